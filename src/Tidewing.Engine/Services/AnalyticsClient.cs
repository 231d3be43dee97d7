using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Tidewing.Engine.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>
/// Records the game's analytics events on this machine only: one JSON object per line in
/// <see cref="FileName"/> in the data folder. The file is read once and replaced whole with each event
/// (never appended to in place, so a link in its name is replaced rather than written through); past
/// <see cref="MaxBytes"/> the oldest lines go. A file that cannot be written costs one log line and the
/// events are dropped; the game goes on.
/// </summary>
public sealed class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The most the file keeps: many thousands of events, far below what the data folder reads.</summary>
    public const int MaxBytes = 256 * 1024;

    private static readonly ConditionalWeakTable<GameRuntime, AnalyticsClient> PerRuntime = new();

    private readonly DataFolder files;
    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private bool failed;
    private MemoryStream? lines;

    public AnalyticsClient(DataFolder files, GameLog log, Func<DateTime>? utcClock = null)
    {
        this.files = files;
        this.log = log;
        clock = utcClock ?? (static () => DateTime.UtcNow);
    }

    public static AnalyticsClient Of(GameRuntime runtime) =>
        PerRuntime.GetValue(runtime, static r => new AnalyticsClient(r.Files, r.Log));

    public bool IsInitialized { get; private set; }

    /// <summary>Opens a session; events before it are recorded as well.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        Append("session", null, null);
    }

    public void ProgressionEvent(ProgressionStatus status, string name) =>
        Append("progression", status switch
        {
            ProgressionStatus.Start => "start",
            ProgressionStatus.Complete => "complete",
            _ => "fail",
        }, name ?? "");

    private void Append(string kind, string? status, string? name)
    {
        if (failed)
        {
            return;
        }
        using var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("utc", clock().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", kind);
            if (status != null)
            {
                json.WriteString("status", status);
            }
            if (name != null)
            {
                json.WriteString("name", name);
            }
            json.WriteEndObject();
        }
        try
        {
            line.WriteByte((byte)'\n');
            bool first = lines == null;
            MemoryStream kept = lines ??= Earlier();
            line.WriteTo(kept);
            bool trimmed = DropOldest(kept);
            // A line added to a file of our own is cheap; the first of a session, one past the limit, or a file
            // that is a link or something else is written whole, replacing whatever stood under the name.
            if (first || trimmed || !files.TryAppend(FileName, line.GetBuffer().AsSpan(0, (int)line.Length)))
            {
                files.Replace(FileName, kept.GetBuffer().AsMemory(0, (int)kept.Length));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Error($"Analytics are off for this session: {FileName} cannot be written ({e.Message}).");
        }
    }

    /// <summary>The lines recorded before this session, ending with a whole line.</summary>
    private MemoryStream Earlier()
    {
        var kept = new MemoryStream();
        byte[]? bytes = files.ReadAllBytes(FileName);
        if (bytes is { Length: > 0 })
        {
            int end = Array.LastIndexOf(bytes, (byte)'\n') + 1;
            kept.Write(bytes, 0, end);
        }
        return kept;
    }

    /// <summary>Drops the oldest whole lines past the limit; true when any went.</summary>
    private static bool DropOldest(MemoryStream kept)
    {
        if (kept.Length <= MaxBytes)
        {
            return false;
        }
        byte[] buffer = kept.GetBuffer();
        int from = Array.IndexOf(buffer, (byte)'\n', (int)kept.Length - MaxBytes, MaxBytes) + 1;
        int length = (int)kept.Length - from;
        Buffer.BlockCopy(buffer, from, buffer, 0, length);
        kept.SetLength(length);
        return true;
    }
}
