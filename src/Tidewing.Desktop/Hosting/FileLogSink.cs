using System.Globalization;
using System.Text;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// Writes the log to "tidewing.log" in the data folder. The logs of the five runs before are kept as
/// "tidewing.1.log" (the last) to "tidewing.5.log", each moved one place older by renaming, so that no
/// earlier log is ever rewritten; a place taken by something else (a folder) is skipped. The log file is
/// made new, never written through a link. Where no log file can be made, or while another copy of the
/// game logs into the folder, the lines go to the standard error stream instead; a file that stops
/// taking lines (a full disk) keeps what it took, the rest goes there too, and <see cref="Problem"/> says why.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "tidewing.log";
    public const int KeptLogs = 5;

    // The name earlier versions kept one previous log under; its place is taken by tidewing.1.log.
    private const string FormerPreviousName = "tidewing.previous.log";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private const string TimeFormat = "HH:mm:ss.fff";
    private const string ErrorMark = " ERROR ";

    private readonly object gate = new();
    private Stream? file;
    // A line is put together and encoded in buffers kept from line to line (under the gate), grown for a longer line.
    private char[] text = new char[256];
    private byte[] bytes = new byte[256];
    private volatile string? problem;

    /// <param name="folderLock">The data folder's lock, taken before: while another copy holds it, that copy's logs are left alone.</param>
    public FileLogSink(string folder, SaveFolderLock? folderLock = null)
        : this(folder, folderLock, static path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read))
    {
    }

    /// <param name="create">Makes the new log file (a test hands in one that fills up).</param>
    internal FileLogSink(string folder, SaveFolderLock? folderLock, Func<string, Stream> create)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        if (folderLock is { HeldByAnotherCopy: true })
        {
            Console.Error.WriteLine($"Tidewing: {SaveFolderLock.HeldElsewhere} ({folder}); logging here instead.");
            return;
        }
        try
        {
            if (File.Exists(folder))
            {
                throw new IOException($"{folder} is a file, not a folder");
            }
            Directory.CreateDirectory(folder);
            KeepEarlierLogs(folder);
            file = create(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tidewing: cannot write the log file {Path} ({e.Message}); logging here instead.");
        }
    }

    public string Path { get; }

    /// <summary>False when the lines go to the standard error stream because no log file could be made.</summary>
    public bool WritesToFile => file != null;

    /// <summary>Why the log file stopped taking lines, or null while it takes them.</summary>
    public string? Problem => problem;

    /// <summary>The name the log of the run <paramref name="runsAgo"/> runs before this one is kept under.</summary>
    public static string KeptName(int runsAgo) => $"tidewing.{runsAgo}.log";

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            ReadOnlySpan<char> text = Compose(level, line);
            if (file != null)
            {
                try
                {
                    file.Write(Encode(text));
                    file.Flush();
                    return;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    StopFile(e);
                }
            }
            Console.Error.Write(text);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // Every line was flushed as it was written; what the disk did not take is on the error stream.
            }
            file = null;
        }
    }

    /// <summary>The line as the log keeps it: the time, the level's mark, the line and its end.</summary>
    private ReadOnlySpan<char> Compose(LogLevel level, string line)
    {
        string mark = level == LogLevel.Error ? ErrorMark : " ";
        string end = System.Environment.NewLine;
        int most = TimeFormat.Length + mark.Length + line.Length + end.Length;
        if (text.Length < most)
        {
            text = new char[Math.Max(most, text.Length * 2)];
        }
        Span<char> into = text;
        DateTime.Now.TryFormat(into, out int length, TimeFormat, CultureInfo.InvariantCulture);
        mark.CopyTo(into[length..]);
        length += mark.Length;
        line.CopyTo(into[length..]);
        length += line.Length;
        end.CopyTo(into[length..]);
        return into[..(length + end.Length)];
    }

    private ReadOnlySpan<byte> Encode(ReadOnlySpan<char> chars)
    {
        int most = Utf8.GetMaxByteCount(chars.Length);
        if (bytes.Length < most)
        {
            bytes = new byte[Math.Max(most, bytes.Length * 2)];
        }
        return bytes.AsSpan(0, Utf8.GetBytes(chars, bytes));
    }

    private void StopFile(Exception e)
    {
        problem = $"the log {FileName} cannot be written ({e.Message})";
        Console.Error.WriteLine($"Tidewing: {problem}; it keeps what it took and the rest of the log follows here.");
        Dispose();
    }

    /// <summary>
    /// Moves each kept log one place older, the oldest place's log giving way, then this run's log into the
    /// first place. A log whose next place cannot take it stays where it is, and the younger ones stay too.
    /// </summary>
    private static void KeepEarlierLogs(string folder)
    {
        TryDelete(System.IO.Path.Combine(folder, FormerPreviousName));
        List<string> places = Enumerable.Range(1, KeptLogs)
            .Select(runsAgo => System.IO.Path.Combine(folder, KeptName(runsAgo)))
            .Where(place => !Directory.Exists(place))
            .ToList();
        if (places.Count == 0)
        {
            return;
        }
        bool nextFree = true;
        for (int i = places.Count - 2; i >= 0; i--)
        {
            nextFree = !File.Exists(places[i]) || (nextFree && TryMove(places[i], places[i + 1]));
        }
        string current = System.IO.Path.Combine(folder, FileName);
        if (nextFree && File.Exists(current))
        {
            TryMove(current, places[0]);
        }
    }

    private static bool TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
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
            // A leftover of an earlier version that cannot go is only clutter.
        }
    }
}
