using Tidewing.Desktop.Hosting;

namespace Tidewing.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!HostOptions.TryParse(args, out HostOptions options, out string error))
        {
            Console.Error.WriteLine("Tidewing: " + error);
            Console.Error.WriteLine("Usage: " + HostOptions.Usage);
            return 2;
        }
        foreach (string ignored in options.Ignored)
        {
            Console.Error.WriteLine($"Tidewing: ignoring unknown option '{ignored}'.");
        }
        using var host = new DesktopHost(options);
        return host.Run();
    }
}
