namespace Tidewing.Desktop.Hosting;

/// <summary>
/// The window library saves a PNG of its own on F12 ("screenshotNNN.png"), into the folder that was
/// current when the window opened. The window is opened from inside the data folder, so that copy can
/// land nowhere else, and it is removed as soon as the library reports it: the game's own screenshot,
/// with its dated name, is the one kept.
/// </summary>
internal static class StrayScreenshots
{
    private const string Taken = "Screenshot taken successfully";

    /// <summary>Runs <paramref name="open"/> with <paramref name="folder"/> as the current folder, then returns to the one before.</summary>
    public static void OpenFrom(string folder, Action open)
    {
        string previous = Directory.GetCurrentDirectory();
        bool entered = false;
        try
        {
            Directory.SetCurrentDirectory(folder);
            entered = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A folder the game cannot enter cannot be written either; the library's copy then fails on its own or is removed below.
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

    /// <summary>Removes the file a library message of the form "SYSTEM: [path] Screenshot taken successfully" names; true when it was such a message.</summary>
    public static bool RemoveIfReported(string message)
    {
        int open = message.IndexOf('[', StringComparison.Ordinal);
        int close = message.LastIndexOf(']');
        if (!message.EndsWith(Taken, StringComparison.Ordinal) || open < 0 || close <= open)
        {
            return false;
        }
        string path = message[(open + 1)..close];
        try
        {
            if (Path.GetFileName(path).StartsWith("screenshot", StringComparison.Ordinal) && path.EndsWith(".png", StringComparison.Ordinal))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Left where it is: inside the data folder.
        }
        return true;
    }
}
