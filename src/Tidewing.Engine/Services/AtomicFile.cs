using System.Text;

namespace Tidewing.Engine.Services;

/// <summary>
/// Whole-file writes that never leave a half-written file behind and never write through a link: the
/// contents go to a temporary file that is newly made (an existing file, link or pipe under that name is
/// never opened), flushed to disk, then renamed over the target, which replaces a link itself rather
/// than the file it points to.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string contents) => Write(path, stream =>
    {
        using var writer = new StreamWriter(stream, Utf8, leaveOpen: true);
        writer.Write(contents);
    });

    public static void WriteAllBytes(string path, ReadOnlyMemory<byte> contents) => Write(path, stream => stream.Write(contents.Span));

    /// <summary>Lets <paramref name="write"/> fill a temporary file beside <paramref name="path"/>, flushes it to disk, then renames it over the target.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temporary = Path.Combine(directory, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (FileStream stream = CreateNew(temporary))
            {
                write(stream);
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

    /// <summary>
    /// Makes the file afresh: a leftover of a run that was killed while writing (or anything else under
    /// that name, such as a link) is removed first, never written through.
    /// </summary>
    private static FileStream CreateNew(string temporary)
    {
        try
        {
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (Path.Exists(temporary) || new FileInfo(temporary).LinkTarget != null)
        {
            File.Delete(temporary);
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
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
