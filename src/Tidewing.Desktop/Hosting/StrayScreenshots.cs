namespace Tidewing.Desktop.Hosting;

/// <summary>
/// The window library saves a PNG of its own on F12 ("screenshotNNN.png"), into the folder that was
/// current when the window opened. The window is opened from a fresh private temporary folder made for
/// that alone, so the library's copy can land nowhere a player keeps files; it is removed from there as
/// soon as the library reports it, and the folder goes when the window closes. The game's own
/// screenshot, with its dated name in the data folder, is the one kept.
/// </summary>
internal static class StrayScreenshots
{
    private const string Taken = "Screenshot taken successfully";

    private static string? catchFolder;

    /// <summary>Runs <paramref name="open"/> from the catching folder, then returns to the folder before.</summary>
    public static void OpenWindow(Action open)
    {
        string previous = Directory.GetCurrentDirectory();
        bool entered = false;
        try
        {
            // Named for this process, so that a start after a killed copy sweeps it.
            catchFolder = Directory.CreateDirectory(FreshProfiles.NewPath(Path.GetTempPath(), FreshProfiles.WindowPrefix)).FullName;
            Directory.SetCurrentDirectory(catchFolder);
            entered = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a temporary folder the library's copy goes to the top of the file system, which a player's account cannot write.
            catchFolder = null;
            entered = TryEnter(Path.GetPathRoot(previous) ?? "/");
        }
        try
        {
            open();
        }
        finally
        {
            if (entered)
            {
                Directory.SetCurrentDirectory(previous);
            }
        }
    }

    /// <summary>
    /// Removes the file a library message of the form "SYSTEM: [path] Screenshot taken successfully" names,
    /// when it lies in the catching folder (anywhere else it is left alone); true when it was such a message.
    /// </summary>
    public static bool RemoveIfReported(string message)
    {
        int open = message.IndexOf('[', StringComparison.Ordinal);
        int close = message.LastIndexOf(']');
        if (!message.EndsWith(Taken, StringComparison.Ordinal) || open < 0 || close <= open)
        {
            return false;
        }
        try
        {
            string path = Path.GetFullPath(message[(open + 1)..close]);
            if (catchFolder != null && Path.GetDirectoryName(path) == catchFolder && Path.GetFileName(path).StartsWith("screenshot", StringComparison.Ordinal) &&
                path.EndsWith(".png", StringComparison.Ordinal))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Left where it is: in the temporary folder, which goes with the window.
        }
        return true;
    }

    /// <summary>Removes the catching folder once the window has closed.</summary>
    public static void Forget()
    {
        if (catchFolder == null)
        {
            return;
        }
        try
        {
            Directory.Delete(catchFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the temporary-files cleaner.
        }
        catchFolder = null;
    }

    private static bool TryEnter(string folder)
    {
        try
        {
            Directory.SetCurrentDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
