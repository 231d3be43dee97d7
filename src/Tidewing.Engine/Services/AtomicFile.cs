namespace Tidewing.Engine.Services;

/// <summary>Whole-file writes that never leave a half-written file behind.</summary>
public static class AtomicFile
{
    /// <summary>Writes to a temporary file beside <paramref name="path"/>, flushes it to disk, then renames it over the target.</summary>
    public static void WriteAllText(string path, string contents)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temporary = Path.Combine(directory, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(contents);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and says why; a temporary file that cannot go either is left.
        }
    }

    /// <summary>Moves a damaged file aside under a timestamped name and returns that name.</summary>
    public static string KeepAside(string path, DateTime now) => KeepAside(path, now, "damaged");

    /// <summary>Moves a file aside as "&lt;path&gt;.&lt;label&gt;-&lt;time&gt;" and returns that name.</summary>
    public static string KeepAside(string path, DateTime now, string label)
    {
        string aside = $"{path}.{label}-{now:yyyyMMdd-HHmmss-fff}";
        int n = 1;
        while (File.Exists(aside))
        {
            aside = $"{path}.{label}-{now:yyyyMMdd-HHmmss-fff}-{n++}";
        }
        File.Move(path, aside);
        return aside;
    }
}
