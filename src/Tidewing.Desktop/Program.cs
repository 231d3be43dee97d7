using Tidewing.Desktop.Hosting;

namespace Tidewing.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!HostOptions.TryParse(args, out HostOptions options, out string error))
        {
            Console.Error.WriteLine("Tidewing: " + error);
            Console.Error.Write(HostOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Out.Write(HostOptions.Usage);
            return 0;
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
        if (DisplayProbe.FindProblem() is string problem)
        {
            Console.Error.WriteLine("Tidewing: no display found: " + problem + "; the game needs an X11 or Wayland desktop.");
            return 1;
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
