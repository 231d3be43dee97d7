namespace Tidewing.Desktop.Hosting;

/// <summary>Whether <c>--record</c> can write its file, asked before the run starts so that a run is not played for nothing.</summary>
internal static class RecordTarget
{
    /// <summary>Why the recording could not be written to <paramref name="path"/> (a full path), or null when it can.</summary>
    public static string? FindProblem(string path)
    {
        if (Directory.Exists(path))
        {
            return $"--record: '{path}' is a folder; give the file to write the run to.";
        }
        string? folder = Path.GetDirectoryName(path);
        if (folder == null || !Directory.Exists(folder))
        {
            return $"--record: the folder of '{path}' does not exist.";
        }
        // A file made and removed at once beside the target is the sure test that the folder takes new files.
        string trial = Path.Combine(folder, $".{Path.GetFileName(path)}.{System.Environment.ProcessId}.trial");
        try
        {
            using (new FileStream(trial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--record: no file can be written in '{folder}': {e.Message}";
        }
    }
}
