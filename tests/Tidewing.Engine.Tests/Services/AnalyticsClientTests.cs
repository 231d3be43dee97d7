/*
 * Checks the analytics file in the data folder: one JSON object per line, a single complaint when
 * it cannot be written, and a size limit kept by dropping old lines. Each test calls Initialize
 * first, which adds a session line of its own, and then reads the file or the log. The fixture
 * supplies the folder and the log.
 */
using System.Text.Json;
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests.Services;

public sealed class AnalyticsClientTests
{
    [Fact]
    public void Progression_events_are_appended_as_json_lines_in_the_data_folder()
    {
        using var fixture = new SceneFixture();
        var client = new AnalyticsClient(fixture.Runtime.Files, fixture.Runtime.Log, () => new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc));

        client.Initialize();
        client.ProgressionEvent(ProgressionStatus.Start, "Wave_12");
        client.ProgressionEvent(ProgressionStatus.Fail, "Wave_\"quoted\"");

        string[] lines = File.ReadAllLines(fixture.Runtime.Files.PathOf(AnalyticsClient.FileName));
        // Two events make three lines because Initialize writes the session line first, so the
        // events start at index 1.
        Assert.Equal(3, lines.Length);
        using JsonDocument start = JsonDocument.Parse(lines[1]);
        Assert.Equal("progression", start.RootElement.GetProperty("event").GetString());
        Assert.Equal("start", start.RootElement.GetProperty("status").GetString());
        Assert.Equal("Wave_12", start.RootElement.GetProperty("name").GetString());
        Assert.Equal("2026-12-01T10:00:00.0000000Z", start.RootElement.GetProperty("utc").GetString());
        using JsonDocument fail = JsonDocument.Parse(lines[2]);
        Assert.Equal("Wave_\"quoted\"", fail.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_one_log_line_and_the_game_goes_on()
    {
        using var fixture = new SceneFixture();
        // A folder standing under the file's name makes every write fail. Both calls below run
        // into it, yet only one line may be logged.
        Directory.CreateDirectory(fixture.Runtime.Files.PathOf(AnalyticsClient.FileName));
        AnalyticsClient client = AnalyticsClient.Of(fixture.Runtime);

        client.Initialize();
        client.ProgressionEvent(ProgressionStatus.Complete, "Wave_1");

        Assert.Single(fixture.Log, line => line.Contains("Analytics are off", StringComparison.Ordinal));
    }

    [Fact]
    public void Past_its_limit_the_file_drops_its_oldest_whole_lines()
    {
        using var fixture = new SceneFixture();
        string path = fixture.Runtime.Files.PathOf(AnalyticsClient.FileName);
        using (var earlier = new StreamWriter(path))
        {
            for (int n = 0; earlier.BaseStream.Length < AnalyticsClient.MaxBytes; n++)
            {
                earlier.Write($"{{\"n\":{n}}}\n");
                // BaseStream.Length counts only what has left the writer's buffer, so the loop
                // needs this flush to stop just as the limit is reached.
                earlier.Flush();
            }
        }

        new AnalyticsClient(fixture.Runtime.Files, fixture.Runtime.Log).Initialize();

        // The lower bound leaves room for whole lines being dropped, but fails if trimming removes
        // far more than the new session line needs.
        Assert.InRange(new FileInfo(path).Length, AnalyticsClient.MaxBytes - 64, AnalyticsClient.MaxBytes);
        string[] lines = File.ReadAllLines(path);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        Assert.True(JsonDocument.Parse(lines[0]).RootElement.GetProperty("n").GetInt32() > 0);
        Assert.Equal("session", JsonDocument.Parse(lines[^1]).RootElement.GetProperty("event").GetString());
    }
}
