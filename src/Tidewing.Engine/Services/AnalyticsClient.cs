using System.Buffers;
using System.Globalization;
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
/// <see cref="FileName"/> in the data folder. The file is read once; each event's line is added to the end of a
/// file of the game's own, and the file is replaced whole instead for the first event of a session, past
/// <see cref="MaxBytes"/> (the oldest lines go) or where its name is a link or something else, so a link is
/// replaced rather than written through. A line is built in a buffer kept from event to event. A file that
/// cannot be written costs one log line and the events are dropped; the game goes on.
/// </summary>
public sealed class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The most the file keeps: many thousands of events, far below what the data folder reads.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>Longest time the round-trip format writes: "2026-12-01T10:00:00.0000000+00:00".</summary>
    private const int MaxTimeBytes = 40;

    private static readonly ConditionalWeakTable<GameRuntime, AnalyticsClient> PerRuntime = new();
    private static readonly JsonEncodedText UtcKey = JsonEncodedText.Encode("utc");
    private static readonly JsonEncodedText EventKey = JsonEncodedText.Encode("event");
    private static readonly JsonEncodedText StatusKey = JsonEncodedText.Encode("status");
    private static readonly JsonEncodedText NameKey = JsonEncodedText.Encode("name");

    private readonly DataFolder files;
    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private readonly ArrayBufferWriter<byte> line = new(256);
    private Utf8JsonWriter? json;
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
        ReadOnlySpan<byte> written = Line(kind, status, name);
        try
        {
            bool first = lines == null;
            MemoryStream kept = lines ??= Earlier();
            kept.Write(written);
            bool trimmed = DropOldest(kept);
            // A line added to a file of our own is cheap; the first of a session, one past the limit, or a file
            // that is a link or something else is written whole, replacing whatever stood under the name.
            if (first || trimmed || !files.TryAppend(FileName, written))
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

    /// <summary>The event's JSON object and its line end, in the kept buffer (valid until the next event).</summary>
    private ReadOnlySpan<byte> Line(string kind, string? status, string? name)
    {
        line.ResetWrittenCount();
        if (json == null)
        {
            json = new Utf8JsonWriter(line);
        }
        else
        {
            json.Reset(line);
        }
        Span<byte> time = stackalloc byte[MaxTimeBytes];
        clock().TryFormat(time, out int timeLength, "O", CultureInfo.InvariantCulture);
        json.WriteStartObject();
        json.WriteString(UtcKey, time[..timeLength]);
        json.WriteString(EventKey, kind);
        if (status != null)
        {
            json.WriteString(StatusKey, status);
        }
        if (name != null)
        {
            json.WriteString(NameKey, name);
        }
        json.WriteEndObject();
        json.Flush();
        line.GetSpan(1)[0] = (byte)'\n';
        line.Advance(1);
        return line.WrittenSpan;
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
