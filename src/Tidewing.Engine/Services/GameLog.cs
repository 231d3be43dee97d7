namespace Tidewing.Engine.Services;

public enum LogLevel
{
    Information,
    Error,
}

/// <summary>Receives the game's log lines; the headless host keeps them, the desktop host writes a file.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>Plain text log lines at two levels.</summary>
public sealed class GameLog
{
    private readonly List<ILogSink> sinks = [];

    public int ErrorCount { get; private set; }

    /// <summary>Lines written since the log was made, of both levels.</summary>
    public int LineCount { get; private set; }

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string line) => Write(LogLevel.Information, line);

    public void Error(string line)
    {
        ErrorCount++;
        Write(LogLevel.Error, line);
    }

    private void Write(LogLevel level, string line)
    {
        LineCount++;
        for (int i = 0; i < sinks.Count; i++)
        {
            try
            {
                sinks[i].Write(level, line);
            }
            catch (IOException)
            {
                // A full disk or a vanished log file must not stop the game; the line is lost.
            }
        }
    }
}

/// <summary>Keeps every line in memory, in order.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> lines = [];
    private readonly object gate = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            lines.Add(level == LogLevel.Error ? "ERROR " + line : line);
        }
    }
}
