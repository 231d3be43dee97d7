/*
 * Checks that settings survive a restart, that a damaged file is set aside while its readable
 * values are kept, and that DataFolder accepts only names inside its folder. A restart is played
 * by calling Open twice over the same random folder. These stores are opened without a settings
 * table, so no defaults or ranges apply to the values.
 */
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests.Services;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink sink = new();
    private readonly GameLog log = new();

    public SettingsStoreTests() => log.AddSink(sink);

    /// <summary>
    /// Directory.Delete throws if the folder is missing, so it must exist by the end of each test.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SettingsStore Open() => new(new DataFolder(folder, log), log);

    private string SettingsPath => Path.Combine(folder, SettingsStore.FileName);

    [Fact]
    public void Values_survive_a_restart_and_absent_keys_read_as_defaults()
    {
        SettingsStore store = Open();
        Assert.False(store.HasKey("coinCount"));
        Assert.Equal(0, store.GetInt("coinCount"));
        Assert.Equal("", store.GetString("AiName"));
        store.SetInt("coinCount", 15);
        // Quotes and a character outside ASCII show that text is escaped and encoded so that it
        // reads back unchanged.
        store.SetString("AiName", "Gull \"7\" ✈");
        store.SetInt("volume", 1);
        // volume is set and deleted before the flush, so it must not turn up in the reopened
        // store.
        store.DeleteKey("volume");
        store.Flush();

        SettingsStore reopened = Open();
        Assert.Equal(15, reopened.GetInt("coinCount"));
        Assert.Equal("Gull \"7\" ✈", reopened.GetString("AiName"));
        Assert.False(reopened.HasKey("volume"));
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number counts only coinCount, AiName and sound; planeIndex is left out. The file cut off
    /// mid-write still yields the first two. In the second case the array under planeIndex must not
    /// stop the reader from reaching sound behind it, which makes three.
    /// </summary>
    [Theory]
    [InlineData("{\"coinCount\": 15, \"AiName\": \"Kite\", \"planeIndex\": 2", 2)] // cut off mid-write
    [InlineData("{\"coinCount\": 15, \"AiName\": \"Kite\", \"planeIndex\": [1], \"sound\": 1}", 3)] // a value of the wrong kind
    [InlineData("\u0000\u0000\u0000garbage", 0)]
    [InlineData("[1, 2, 3]", 0)]
    [InlineData("", 0)]
    public void A_damaged_file_is_kept_aside_logged_and_what_could_be_read_survives(string contents, int keysKept)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, contents);

        SettingsStore store = Open();

        string[] aside = Directory.GetFiles(folder, SettingsStore.FileName + ".damaged-*");
        Assert.Single(aside);
        // The copy set aside must hold the damaged text in full, not just the part that could not
        // be read.
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Contains(sink.Lines, l => l.StartsWith("ERROR Damaged file settings.json", StringComparison.Ordinal));
        int kept = (store.HasKey("coinCount") ? 1 : 0) + (store.HasKey("AiName") ? 1 : 0) + (store.HasKey("sound") ? 1 : 0);
        Assert.Equal(keysKept, kept);
        if (keysKept > 0)
        {
            Assert.Equal(15, store.GetInt("coinCount"));
            Assert.Equal("Kite", store.GetString("AiName"));
        }

        // The rebuilt file is sound: a second start reads it without complaint.
        int errors = sink.Lines.Count;
        SettingsStore again = Open();
        // All log lines are counted, not only errors, so the second start must log nothing at all.
        Assert.Equal(errors, sink.Lines.Count);
        Assert.Equal(store.GetInt("coinCount"), again.GetInt("coinCount"));
    }

    /// <summary>
    /// Covers climbing out of the folder, a subfolder, the parent folder itself and an empty name.
    /// Each must throw instead of being turned into some other path.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void File_names_cannot_leave_the_data_folder(string name)
    {
        var data = new DataFolder(folder, log);
        Assert.Throws<ArgumentException>(() => data.PathOf(name));
    }

    [Fact]
    public void A_leading_slash_names_a_file_inside_the_folder()
    {
        // Path.Combine would drop the root if its second part began with a slash, so the slash has
        // to be removed before the two are joined.
        var data = new DataFolder(folder, log);
        Assert.Equal(Path.Combine(data.Root, "mmD"), data.PathOf("/mmD"));
    }
}
