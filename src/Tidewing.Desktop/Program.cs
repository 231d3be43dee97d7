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
        if (options.PrintVersion)
        {
            Console.Out.WriteLine(GameVersion.Title);
            return 0;
        }
        if (options.WriteIconsTo is string iconFolder)
        {
            return WriteIcons(iconFolder);
        }
        using var host = new DesktopHost(options);
        return host.Run();
    }

    private static int WriteIcons(string folder)
    {
        try
        {
            foreach (string file in GameIcon.WriteFiles(folder))
            {
                Console.Out.WriteLine(file);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tidewing: the icons could not be written to {folder}: {e.Message}");
            return 1;
        }
    }
}
