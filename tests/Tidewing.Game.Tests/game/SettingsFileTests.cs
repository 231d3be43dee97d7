/*
 * Boots the game on hand-written settings files and checks what it makes of the coins, the unlocks
 * and the log. Each test puts bytes or text in place while no game is open, boots on the folder
 * and reads the managers. Where values are repaired or changed, a second boot shows that the saved
 * result reads back without a damage report.
 */
using System.Text;
using Tidewing.Engine.Services;
using Tidewing.Menu;

namespace Tidewing.Game.Tests.game;

/// <summary>The real game started on a settings file it has to make sense of: its coins, and the unlocks beside it.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private const int MostCoins = int.MaxValue;

    /// <summary>
    /// xUnit creates a new instance for every test case, so each case gets a folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-settings-file-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method, when the games declared in it have been disposed of.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SettingsPath => Path.Combine(folder, SettingsStore.FileName);

    /// <summary>
    /// Each row has a label, the raw file contents and whether the file counts as damaged. Bytes
    /// such as 0xff 0xfe are spliced between literals because they are not valid UTF-8 and no text
    /// literal could hold them. Only the byte-order mark is accepted without a report.
    /// </summary>
    public static TheoryData<string, byte[], bool> Texts => new()
    {
        { "byte-order mark", [.. Encoding.UTF8.GetPreamble(), .. """{"coinCount":500,"mmD":1}"""u8], false },
        { "lone surrogate", """{"coinCount":500,"mmD":1,"AiName":"\ud800"}"""u8.ToArray(), true },
        { "invalid UTF-8 in a value", [.. """{"coinCount":500,"mmD":1,"AiName":"Gu"""u8, 0xff, 0xfe, .. "ll\"}"u8], true },
        { "invalid UTF-8 in a key", [.. """{"coinCount":500,"mmD":1,"Ai"""u8, 0xc3, 0x28, .. "\":\"Gull\"}"u8], true },
        { "lone surrogate in a key", """{"coinCount":500,"\udc00":3,"mmD":1}"""u8.ToArray(), true },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Coins_and_unlocks_survive_a_settings_file_with_odd_text(string kind, byte[] contents, bool damaged)
    {
        using (HeadlessGame first = HeadlessGame.Boot(dataFolder: folder))
        {
            // This first game creates the folder and saves the unlock of plane 2, the progress
            // that must outlive the odd settings file.
            first.Find<MainMenuUIManager>()!.OnUnlockPlane(2);
        }
        File.WriteAllBytes(SettingsPath, contents);

        using (HeadlessGame game = HeadlessGame.Boot(dataFolder: folder))
        {
            Assert.Equal(500, game.Find<GameManager>()!.coinCount);
            Assert.Equal([1, 0, 1, 0], game.Find<MainMenuUIManager>()!.planeUnlockData);
            // The unlocks live in a file of their own, which must not be set aside along with the
            // settings.
            Assert.Empty(Directory.GetFiles(folder, SaveSystem.FileName + ".*-*"));
            // A damaged file has to leave a copy with a .damaged- suffix, and a readable one must
            // leave none; both directions are tested by comparing with the flag.
            Assert.True(damaged == Directory.GetFiles(folder, SettingsStore.FileName + ".damaged-*").Length > 0, $"the {kind} file is {(damaged ? "not " : "")}kept aside");
            Assert.Equal(damaged, game.Log.Any(l => l.Contains("Damaged file settings.json", StringComparison.Ordinal)));
        }

        // What was rebuilt reads cleanly at the next start.
        using HeadlessGame again = HeadlessGame.Boot(dataFolder: folder);
        Assert.Equal(500, again.Find<GameManager>()!.coinCount);
        Assert.DoesNotContain(again.Log, l => l.Contains("Damaged file", StringComparison.Ordinal));
    }

    /// <summary>
    /// The sum stops at int.MaxValue instead of wrapping round: 2,147,483,600 + 200 would be 153
    /// over the limit. At the other end 100 - 500 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(2_147_483_600, 200, MostCoins)]
    [InlineData(5, int.MaxValue, MostCoins)]
    [InlineData(MostCoins, MostCoins, MostCoins)]
    [InlineData(100, -500, 0)]
    public void Coins_added_stop_at_the_most_a_purse_holds_and_are_read_back(int stored, int added, int expected)
    {
        // No game has run on this folder yet, so it must be created before a file can be written
        // into it.
        Directory.CreateDirectory(folder);
        // With two dollar signs only double braces insert a value; the single ones are the braces
        // of the JSON.
        File.WriteAllText(SettingsPath, $$"""{ "mmD": 1, "coinCount": {{stored}} }""");

        using (HeadlessGame game = HeadlessGame.Boot(dataFolder: folder))
        {
            game.Find<GameManager>()!.AddCoin(added);
            Assert.Equal(expected, game.Find<GameManager>()!.coinCount);
        }

        using HeadlessGame again = HeadlessGame.Boot(dataFolder: folder);
        Assert.Equal(expected, again.Find<GameManager>()!.coinCount);
        Assert.DoesNotContain(again.Log, l => l.Contains("Damaged file", StringComparison.Ordinal));
    }

    /// <summary>
    /// 2147483648 is one more than an int can hold and is reported as another kind of value. -1 and
    /// -2147483648 do fit an int, so they fail the lower bound instead and are named in the log.
    /// </summary>
    [Theory]
    [InlineData("2147483648", "'coinCount' held a value of another kind")]
    [InlineData("-1", "'coinCount' held -1 where a whole number of at least 0 belongs; reset to 0")]
    [InlineData("-2147483648", "'coinCount' held -2147483648 where a whole number of at least 0 belongs; reset to 0")]
    public void A_stored_coin_count_outside_the_purse_is_treated_as_the_settings_table_says(string stored, string logged)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsPath, $$"""{ "mmD": 1, "coinCount": {{stored}} }""");

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        Assert.Equal(0, game.Find<GameManager>()!.coinCount);
        Assert.Contains(game.Log, l => l.Contains(logged, StringComparison.Ordinal));
    }
}
