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
/// Records the game's analytics events on this machine only: one JSON object per line, appended to
/// <see cref="FileName"/> in the data folder. A file that cannot be written costs one log line and the
/// events are dropped; the game goes on.
/// </summary>
public sealed class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private static readonly ConditionalWeakTable<GameRuntime, AnalyticsClient> PerRuntime = new();

    private readonly DataFolder files;
    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private bool failed;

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
            using var file = new FileStream(files.PathOf(FileName), FileMode.Append, FileAccess.Write, FileShare.Read);
            line.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Error($"Analytics are off for this session: {FileName} cannot be written ({e.Message}).");
        }
    }
}
