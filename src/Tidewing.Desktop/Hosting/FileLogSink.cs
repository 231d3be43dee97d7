using System.Globalization;
using System.Text;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Hosting;

/// <summary>Writes the log to "tidewing.log" in the data folder (the previous run's log is kept as "tidewing.previous.log").</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "tidewing.log";
    public const string PreviousFileName = "tidewing.previous.log";

    private readonly object gate = new();
    private readonly StreamWriter? writer;

    public FileLogSink(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(Path))
            {
                File.Move(Path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            }
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tidewing: cannot write the log file {Path}: {e.Message}");
        }
    }

    public string Path { get; }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (writer == null)
            {
                return;
            }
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
            writer?.Dispose();
        }
    }
}
