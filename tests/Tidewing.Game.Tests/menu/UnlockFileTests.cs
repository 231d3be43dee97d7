/*
 * Checks how the unlock file is read, repaired and written by booting the headless game on a
 * temporary folder. Tests either let a first game write the saves and then spoil them, or write
 * both files by hand before the only boot. The next boot does the loading and repairing, and the
 * results are read from the menu's lists, the settings, the log and the files left in the folder.
 * The first game is disposed before a file is touched, so the second boot works from disk alone.
 */
using System.Text.Json;
using Tidewing.Engine.Services;
using Tidewing.Menu;
using VantelVariables;

namespace Tidewing.Game.Tests.menu;

/// <summary>The unlock file on the real game scene: its first-run rule, its round trip and what a damaged one becomes.</summary>
public sealed class UnlockFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-unlocks-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws on a missing folder, so a test has to boot a game on it or create it
    /// before it ends.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string UnlockPath => Path.Combine(folder, SaveSystem.FileName);

    [Fact]
    public void A_first_launch_marks_the_store_and_writes_the_defaults_as_json_which_later_launches_read_back()
    {
        using (HeadlessGame first = HeadlessGame.Boot(dataFolder: folder))
        {
            Assert.Equal(1, first.Runtime.Settings.GetInt(SettingKeys.UnlockFileMarker));
            MainMenuUIManager menu = first.Find<MainMenuUIManager>()!;
            Assert.Equal([1, 0, 0, 0], menu.planeUnlockData);
            menu.OnUnlockPlane(2);
            menu.OnUnlockWeapon(3);
            Assert.Contains("UnlockPlane Called...2", first.Log);
        }
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(UnlockPath));
        // The comparison is ordered, so it pins the order of the properties as well as their
        // names.
        Assert.Equal(["planeUnlockData", "weaponUnlockData", "newPlaneUnlockData", "newWeaponUnlockData"],
            json.RootElement.EnumerateObject().Select(p => p.Name));

        using HeadlessGame second = HeadlessGame.Boot(dataFolder: folder);
        MainMenuUIManager again = second.Find<MainMenuUIManager>()!;
        Assert.Equal([1, 0, 1, 0], again.planeUnlockData);
        // An unlock sets two flags: the one that opens the item and the one in the matching
        // \"new\" list, here at index 2 for the plane and 3 for the weapon. The default plane 0 is
        // open without being new.
        Assert.Equal([0, 0, 1, 0], again.newPlaneUnlockData);
        Assert.Equal([1, 0, 0, 1, 0], again.weaponUnlockData);
        Assert.Equal([0, 0, 0, 1, 0], again.newWeaponUnlockData);
    }

    /// <summary>
    /// Each case fails at a different stage. The first two do not parse, the next two parse but
    /// lack usable lists, and the last is valid JSON that is too big: MaxFileBytes spaces plus two
    /// brackets make it two bytes over the limit.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "garbage", "\u0001\u00ffnot json at all" },
        { "truncated", """{ "planeUnlockData": [1, 1, 0""" },
        { "wrong type", """{ "planeUnlockData": "all", "weaponUnlockData": [], "newPlaneUnlockData": [], "newWeaponUnlockData": [] }""" },
        { "missing list", """{ "planeUnlockData": [1, 1, 1, 1] }""" },
        { "huge", "[" + new string(' ', (int)SaveSystem.MaxFileBytes) + "]" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_kept_aside_logged_and_replaced_by_the_previous_good_copy(string kind, string contents)
    {
        using (HeadlessGame first = HeadlessGame.Boot(dataFolder: folder))
        {
            // Two unlocks are needed to tell the copies apart. The lists go from [1, 0, 0, 0] to
            // [1, 1, 0, 0] to [1, 1, 0, 1], and the previous copy holds the middle one.
            first.Find<MainMenuUIManager>()!.OnUnlockPlane(1);
            first.Find<MainMenuUIManager>()!.OnUnlockPlane(3);
        }
        File.WriteAllText(UnlockPath, contents);

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
        // Plane 3 is lost with the damaged file. Falling back to the defaults instead would give
        // [1, 0, 0, 0].
        Assert.Equal([1, 1, 0, 0], menu.planeUnlockData);
        Assert.True(Directory.GetFiles(folder, SaveSystem.FileName + ".damaged-*").Length == 1, $"the {kind} file is not kept aside once");
        Assert.Contains(game.Log, line => line.Contains("Damaged file mmD", StringComparison.Ordinal));
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void With_no_good_copy_left_a_damaged_file_is_rebuilt_from_the_defaults()
    {
        // Booting and disposing is enough to create the folder and the saves, so the body stays
        // empty.
        using (HeadlessGame.Boot(dataFolder: folder))
        {
        }
        File.WriteAllText(UnlockPath, "{ broken");
        File.WriteAllText(Path.Combine(folder, SaveSystem.PreviousCopyName), "also broken");

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        Assert.Equal([1, 0, 0, 0], game.Find<MainMenuUIManager>()!.planeUnlockData);
        // The wider pattern catches the unlock file and its previous copy, each set aside once.
        Assert.Equal(2, Directory.GetFiles(folder, "mmD*.damaged-*").Length);
        using JsonDocument rebuilt = JsonDocument.Parse(File.ReadAllText(UnlockPath));
        Assert.Equal(4, rebuilt.RootElement.EnumerateObject().Count());
    }

    /// <summary>
    /// null stands for no settings file at all. The other two are readable settings that say
    /// nothing about the unlock file, one of them with other data in it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{ \"coinCount\": 70 }")]
    public void Settings_that_lost_track_of_a_sound_unlock_file_keep_using_it(string? settings)
    {
        using (HeadlessGame first = HeadlessGame.Boot(dataFolder: folder))
        {
            first.Find<MainMenuUIManager>()!.OnUnlockPlane(2);
        }
        string settingsPath = Path.Combine(folder, SettingsStore.FileName);
        File.Delete(settingsPath);
        if (settings != null)
        {
            File.WriteAllText(settingsPath, settings);
        }

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        Assert.Equal([1, 0, 1, 0], game.Find<MainMenuUIManager>()!.planeUnlockData);
        // The pattern is broader than \".damaged-*\": a sound file must not be set aside under any
        // dashed suffix.
        Assert.Empty(Directory.GetFiles(folder, SaveSystem.FileName + ".*-*"));
        // The marker is back after this boot, so the settings know about the file again.
        Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.UnlockFileMarker));
        Assert.Contains(game.Log, line => line.Contains("its unlocks are kept", StringComparison.Ordinal));
    }

    [Fact]
    public void Flags_other_than_0_and_1_are_read_as_unlocked_logged_and_saved_as_1()
    {
        // No game has run yet, so the folder must be made before files can be written into it.
        Directory.CreateDirectory(folder);
        File.WriteAllText(UnlockPath,
            """{ "planeUnlockData": [1, 7, 0, -1], "weaponUnlockData": [1, 0, 0, 0, 0], "newPlaneUnlockData": [0, 2, 0, 0], "newWeaponUnlockData": [0, 0, 0, 0, 0] }""");
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), """{ "mmD": 1 }""");

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
        // Any value but 0 counts as unlocked: 7 at index 1 and -1 at index 3 both become 1, so a
        // bad number does not cost the player a plane.
        Assert.Equal([1, 1, 0, 1], menu.planeUnlockData);
        Assert.Equal([0, 1, 0, 0], menu.newPlaneUnlockData);
        Assert.Contains(game.Log, line => line.Contains("plane unlock list holds 7 at 1", StringComparison.Ordinal));
        Assert.Contains(game.Log, line => line.Contains("plane unlock list holds -1 at 3", StringComparison.Ordinal));
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(UnlockPath));
        // No unlock is made in this test, so the corrected list can only have been written during
        // start-up.
        Assert.Equal([1, 1, 0, 1], saved.RootElement.GetProperty("planeUnlockData").EnumerateArray().Select(e => e.GetInt32()));
    }

    /// <summary>
    /// Two entries are padded with zeros to four, seven are cut to the first four, and four zeros
    /// get plane 0 switched on so that there is a plane to fly.
    /// </summary>
    [Theory]
    [InlineData("[1, 1]", new[] { 1, 1, 0, 0 })]
    [InlineData("[1, 0, 1, 0, 1, 1, 1]", new[] { 1, 0, 1, 0 })]
    [InlineData("[0, 0, 0, 0]", new[] { 1, 0, 0, 0 })]
    public void Stored_lists_of_another_length_are_padded_or_trimmed_and_one_plane_stays_unlocked(string planes, int[] expected)
    {
        Directory.CreateDirectory(folder);
        // The other lists have wrong lengths too: one weapon becomes five, no new planes become
        // four, and seven new weapons become five. That is why the \"fitted\" message is expected
        // even for the four zeros, whose own length is right.
        File.WriteAllText(UnlockPath,
            $$"""{ "planeUnlockData": {{planes}}, "weaponUnlockData": [1], "newPlaneUnlockData": [], "newWeaponUnlockData": [0, 0, 0, 0, 0, 0, 0] }""");
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), """{ "mmD": 1 }""");

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
        Assert.Equal(expected, menu.planeUnlockData);
        Assert.Equal(4, menu.newPlaneUnlockData.Count);
        Assert.Equal([1, 0, 0, 0, 0], menu.weaponUnlockData);
        Assert.Equal(5, menu.newWeaponUnlockData.Count);
        Assert.Contains(game.Log, line => line.Contains("it is fitted", StringComparison.Ordinal));
    }

    /// <summary>
    /// Planes 1 and 3 and weapon 0 are unlocked in the file below. Plane 2 and weapon 4 exist but
    /// are locked, 17 and 99 are past the end, and plane 0 shows that the fallback is the lowest
    /// unlocked index, not simply 0.
    /// </summary>
    [Theory]
    [InlineData(SettingKeys.PlaneIndex, 2, 1)]
    [InlineData(SettingKeys.PlaneIndex, 17, 1)]
    [InlineData(SettingKeys.PlaneIndex, 0, 1)]
    [InlineData(SettingKeys.SelectedWeapon, 4, 0)]
    [InlineData(SettingKeys.SelectedWeapon, 99, 0)]
    public void A_stored_choice_that_is_missing_or_locked_falls_back_to_the_first_unlocked_one(string key, int stored, int expected)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(UnlockPath,
            """{ "planeUnlockData": [0, 1, 0, 1], "weaponUnlockData": [1, 0, 0, 0, 0], "newPlaneUnlockData": [0, 0, 0, 0], "newWeaponUnlockData": [0, 0, 0, 0, 0] }""");
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), $$"""{ "mmD": 1, "{{key}}": {{stored}} }""");

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        // The setting itself is corrected, so code that reads the key later sees a usable index.
        Assert.Equal(expected, game.Runtime.Settings.GetInt(key));
        Assert.Contains(game.Log, line => line.Contains($"saved {(key == SettingKeys.PlaneIndex ? "plane" : "weapon")} {stored} does not exist or is locked",
            StringComparison.Ordinal));
    }
}
