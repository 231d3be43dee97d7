using System.Diagnostics;

namespace Tidewing.Desktop.Tests;

/// <summary>Runs the built game as a player's shell would and collects what it prints.</summary>
internal static class GameProcess
{
    public static (int ExitCode, string Output, string Errors) Run(string workingDirectory, params string[] args) =>
        Run(workingDirectory, null, args);

    /// <param name="environment">Variables to set (a null value removes the variable).</param>
    public static (int ExitCode, string Output, string Errors) Run(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tidewing.dll");
        Assert.True(File.Exists(game), $"the built game is not beside the tests: {game}");
        string dotnet = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (environment != null)
        {
            foreach ((string name, string? value) in environment)
            {
                if (value == null)
                {
                    start.Environment.Remove(name);
                }
                else
                {
                    start.Environment[name] = value;
                }
            }
        }
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish within 90 s");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }
}
