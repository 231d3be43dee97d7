/*
 * Checks how SettingsStore and DataFolder cope with bad values, oversized files and paths that
 * cannot be written. Most tests first put a file or folder in the way, then open a store on it and
 * inspect three things: the values in memory, what is on disk, and the error lines caught by the
 * sink. Each test has its own random folder and log, so error counts start from zero.
 */
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests.Services;

/// <summary>A settings file of sound JSON but unsound values, one too big to read, and a folder that cannot be written.</summary>
public sealed class SettingsHardeningTests : IDisposable
{
    /// <summary>
    /// lastRewardedRank and AiName are given no default, so a bad value under either key leaves the
    /// key absent instead of replaced.
    /// </summary>
    private static readonly SettingsTable Table = new(
    [
        new SettingDefinition("coinCount", SettingKind.Integer, DefaultInteger: 0, Minimum: 0),
        new SettingDefinition("volume", SettingKind.Integer, DefaultInteger: 1, Minimum: 0),
        new SettingDefinition("vibration", SettingKind.Integer, DefaultInteger: 1, Minimum: 0, Maximum: 1),
        new SettingDefinition("PlayerRankReward", SettingKind.Integer, DefaultInteger: 1, Minimum: 1, Maximum: 3),
        new SettingDefinition("lastRewardedRank", SettingKind.Integer, Minimum: 1),
        new SettingDefinition("AiName", SettingKind.Text),
    ]);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-hardening-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink sink = new();
    private readonly GameLog log = new();

    public SettingsHardeningTests()
    {
        // The sink is attached before any DataFolder or store exists, so errors raised while
        // opening are caught too.
        log.AddSink(sink);
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        // One test puts a file where the folder was, and Directory.Delete would throw on that.
        if (File.Exists(folder))
        {
            File.Delete(folder);
        }
        else
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string SettingsPath => Path.Combine(folder, SettingsStore.FileName);

    /// <summary>
    /// Each call builds a new DataFolder and store over the same path, which stands for a restart
    /// of the game.
    /// </summary>
    private SettingsStore Open() => new(new DataFolder(folder, log), log, Table);

    private string[] ErrorLines => sink.Lines.Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The second argument is raw JSON and the third is the raw JSON expected after the repair, or
    /// null when the key must vanish. Values are neither converted nor clamped: the text "1" is not
    /// taken as a number, and a volume of -5 becomes the default 1, not the minimum 0.
    /// </summary>
    [Theory]
    [InlineData("coinCount", "\"lots\"", "0")]
    [InlineData("vibration", "\"1\"", "1")]
    [InlineData("volume", "-5", "1")]
    [InlineData("vibration", "7", "1")]
    [InlineData("PlayerRankReward", "0", "1")]
    [InlineData("vibration", "true", "1")]
    [InlineData("AiName", "12", null)]
    [InlineData("lastRewardedRank", "\"high\"", null)]
    public void A_value_of_the_wrong_type_or_range_returns_to_its_default_by_name(string key, string stored, string? rebuilt)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // The volume case writes { "volume": -5, "planeIndex": 2 }.
        File.WriteAllText(SettingsPath, $$"""{ "{{key}}": {{stored}}, "planeIndex": 2 }""");

        SettingsStore store = Open();

        Assert.Single(Directory.GetFiles(folder, SettingsStore.FileName + ".damaged-*"));
        Assert.Contains(ErrorLines, l => l.Contains($"'{key}' held", StringComparison.Ordinal));
        // A key the table does not know comes through untouched; the rebuilt file holds the default or nothing.
        Assert.Equal(2, store.GetInt("planeIndex"));
        using var written = System.Text.Json.JsonDocument.Parse(File.ReadAllText(SettingsPath));
        bool present = written.RootElement.TryGetProperty(key, out System.Text.Json.JsonElement value);
        Assert.Equal(rebuilt != null, present);
        Assert.Equal(rebuilt != null, store.HasKey(key));
        if (rebuilt != null)
        {
            Assert.Equal(rebuilt, value.GetRawText());
            Assert.Equal(rebuilt, store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Opening again must add no error, which shows that the first start left a repaired file
        // on disk.
        int errors = ErrorLines.Length;
        Open();
        Assert.Equal(errors, ErrorLines.Length);
    }

    [Fact]
    public void A_file_above_the_size_limit_is_kept_aside_unread()
    {
        // The text alone is as long as the limit, so the rest of the JSON pushes the file over it.
        // coinCount holds a valid 99, so its absence later shows that nothing was taken from the
        // file.
        File.WriteAllText(SettingsPath, "{ \"coinCount\": 99, \"AiName\": \"" + new string('x', (int)DataFolder.MaxFileBytes) + "\" }");

        SettingsStore store = Open();

        Assert.False(store.HasKey("coinCount"));
        string aside = Assert.Single(Directory.GetFiles(folder, SettingsStore.FileName + ".damaged-*"));
        Assert.True(new FileInfo(aside).Length > DataFolder.MaxFileBytes);
        Assert.Contains(ErrorLines, l => l.Contains("above the limit", StringComparison.Ordinal));
    }

    [Fact]
    public void Any_data_file_above_the_size_limit_is_kept_aside_unread()
    {
        // The ones and commas fill the limit less one byte and the brackets add two. With a limit
        // of 10 that is five ones, four commas and two brackets, 11 bytes. This holds for an even
        // limit.
        File.WriteAllText(Path.Combine(folder, "mmD"), "[" + string.Join(",", Enumerable.Repeat("1", (int)DataFolder.MaxFileBytes / 2)) + "]");
        var files = new DataFolder(folder, log);
        var typeInfo = (System.Text.Json.Serialization.Metadata.JsonTypeInfo<int[]>)System.Text.Json.JsonSerializerOptions.Default.GetTypeInfo(typeof(int[]));

        Assert.False(files.TryReadJson("mmD", typeInfo, out _));
        Assert.False(File.Exists(Path.Combine(folder, "mmD")));
        Assert.Single(Directory.GetFiles(folder, "mmD.damaged-*"));
    }

    [Fact]
    public void A_settings_file_that_is_a_folder_is_reported_once_and_leaves_no_temporary_file()
    {
        // A folder under the settings file's name blocks every save until it is removed.
        Directory.CreateDirectory(SettingsPath);
        var files = new DataFolder(folder, log);
        var store = new SettingsStore(files, log, Table);

        for (int frame = 0; frame < 200; frame++)
        {
            // Integer division gives 0, 1, 2 and 3 for fifty frames each, so the loop mixes real
            // changes with repeated values. All 200 flushes together may log only one error.
            store.SetInt("coinCount", frame / 50);
            store.Flush();
        }

        Assert.Single(ErrorLines);
        Assert.Contains("settings.json could not be saved", ErrorLines[0], StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
        // A failed save must leave the change marked as unsaved, or it would be lost without a
        // trace.
        Assert.True(store.HasUnsavedChanges);
        Assert.NotNull(files.Problem);

        // Once the way is clear again the next change is saved and the problem is gone.
        Directory.Delete(SettingsPath);
        // 40 differs from the 3 left by the loop, so this is a real change and leads to a new
        // save.
        store.SetInt("coinCount", 40);
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        Assert.Null(files.Problem);
        Assert.Contains("\"coinCount\": 40", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_keeps_everything_in_memory()
    {
        // The delete is not recursive and works because the constructor left the folder empty. A
        // file then takes over its name.
        Directory.Delete(folder);
        File.WriteAllText(folder, "not a folder");

        var files = new DataFolder(folder, log);
        var store = new SettingsStore(files, log, Table);
        store.SetInt("coinCount", 12);
        store.Flush();
        store.FlushAtClose();

        Assert.False(files.Usable);
        Assert.Contains("is a file, not a folder", files.Problem, StringComparison.Ordinal);
        Assert.Equal(12, store.GetInt("coinCount"));
        Assert.True(store.HasUnsavedChanges);
        // Opening, Flush and FlushAtClose all meet the same obstacle, but together they log one
        // error.
        Assert.Single(ErrorLines);
        Assert.Equal("not a folder", File.ReadAllText(folder));
    }

    [Fact]
    public void Defaults_come_from_the_table()
    {
        // Covers three outcomes: volume is absent and takes 1 from the table, lastRewardedRank has
        // no default and stays absent, and vibration keeps the 0 set before the call although its
        // default is 1.
        SettingsStore store = Open();
        store.SetDefaultIfMissing("volume");
        store.SetDefaultIfMissing("lastRewardedRank");
        store.SetInt("vibration", 0);
        store.SetDefaultIfMissing("vibration");

        Assert.Equal(1, store.GetInt("volume"));
        Assert.False(store.HasKey("lastRewardedRank"));
        Assert.Equal(0, store.GetInt("vibration"));
        Assert.Equal(1, store.DefaultInt("PlayerRankReward"));
    }
}
