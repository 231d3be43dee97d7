namespace Tidewing.Bench.Tests;

/// <summary>Runs the bench as its command line would, with what it prints on standard output and on the error stream caught.</summary>
internal static class BenchConsole
{
    public static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        TextWriter oldOut = Console.Out, oldError = Console.Error;
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            int code = Program.Run(args, Console.Error);
            return (code, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
