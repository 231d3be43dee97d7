using System.Globalization;
using System.Text;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// Writes the log to "tidewing.log" in the data folder. The logs of the five runs before are kept as
/// "tidewing.1.log" (the last) to "tidewing.5.log". Where no log file can be written, the lines go to
/// the standard error stream instead.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "tidewing.log";
    public const int KeptLogs = 5;

    // The name earlier versions kept one previous log under; its place is taken by tidewing.1.log.
    private const string FormerPreviousName = "tidewing.previous.log";

    private readonly object gate = new();
    private readonly TextWriter writer;
    private readonly bool ownsWriter;

    public FileLogSink(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(folder))
            {
                throw new IOException($"{folder} is a file, not a folder");
            }
            Directory.CreateDirectory(folder);
            KeepEarlierLogs(folder);
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
            ownsWriter = true;
            WritesToFile = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = Console.Error;
            Console.Error.WriteLine($"Tidewing: cannot write the log file {Path} ({e.Message}); logging here instead.");
        }
    }

    public string Path { get; }

    /// <summary>False when the lines go to the standard error stream because no log file could be made.</summary>
    public bool WritesToFile { get; }

    /// <summary>The name the log of the run <paramref name="runsAgo"/> runs before this one is kept under.</summary>
    public static string KeptName(int runsAgo) => $"tidewing.{runsAgo}.log";

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            string time = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
            writer.Write(time);
            writer.Write(level == LogLevel.Error ? " ERROR " : " ");
            writer.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (ownsWriter)
            {
                writer.Dispose();
            }
        }
    }

    private static void KeepEarlierLogs(string folder)
    {
        string Kept(int runsAgo) => System.IO.Path.Combine(folder, KeptName(runsAgo));
        File.Delete(System.IO.Path.Combine(folder, FormerPreviousName));
        File.Delete(Kept(KeptLogs));
        for (int runsAgo = KeptLogs - 1; runsAgo >= 1; runsAgo--)
        {
            if (File.Exists(Kept(runsAgo)))
            {
                File.Move(Kept(runsAgo), Kept(runsAgo + 1));
            }
        }
        string current = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(current))
        {
            File.Move(current, Kept(1));
        }
    }
}
