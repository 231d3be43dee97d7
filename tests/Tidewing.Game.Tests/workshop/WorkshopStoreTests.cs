/*
 * Checks that workshop purchases survive a restart and that a start squares the coins with the
 * ranks on disk. The first test passes state from one booted game to the next through a shared
 * data folder, so the order of its blocks matters. The theory writes the workshop and settings
 * files itself, boots once and reads the coins and rank that result.
 */
using Tidewing.Upgrades;
using Tidewing.Workshop;
using VantelVariables;

namespace Tidewing.Game.Tests.workshop;

/// <summary>The workshop's purchases in the real game: what they cost, what the next run gets, and what a damaged or half-written store keeps.</summary>
public sealed class WorkshopStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder name. The folder
    /// itself is not created here, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-workshop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string FilePath => Path.Combine(folder, WorkshopStore.FileName);

    [Fact]
    public void Bought_ranks_cost_their_prices_reach_the_next_run_and_a_refund_gives_every_coin_back()
    {
        float plainHealth;
        // Booted without the data folder, so the baseline health contains no bought ranks.
        using (HeadlessGame plain = HeadlessGame.Boot())
        {
            plainHealth = plain.Find<UpgradeManager>()!.playerVariables[VantelMethods.GetPlayerVariableIndex(VariableTypes.MaxHP)].currentValue;
        }
        using (HeadlessGame game = HeadlessGame.Boot(dataFolder: folder))
        {
            WorkshopManager workshop = game.Find<WorkshopManager>()!;
            GameManager manager = game.Find<GameManager>()!;
            manager.AddCoin(1000);
            int first = workshop.PriceOf(WorkshopEffect.MaxHP);
            Assert.True(workshop.Buy(WorkshopEffect.MaxHP));
            // Read again after the purchase, because the price depends on the rank already held.
            int second = workshop.PriceOf(WorkshopEffect.MaxHP);
            Assert.True(workshop.Buy(WorkshopEffect.MaxHP));
            Assert.True(second > first);
            Assert.Equal(1000 - first - second, manager.coinCount);
            // The settings are written at the end of a frame, so the game must run on before it is
            // disposed and the next one reads the folder.
            game.Frames(2);
        }

        using (HeadlessGame game = HeadlessGame.Boot(dataFolder: folder))
        {
            WorkshopManager workshop = game.Find<WorkshopManager>()!;
            Assert.Equal(2, workshop.RankOf(WorkshopEffect.MaxHP));
            UpgradeManager upgrades = game.Find<UpgradeManager>()!;
            VariableData health = upgrades.playerVariables[VantelMethods.GetPlayerVariableIndex(VariableTypes.MaxHP)];
            // ValueOf gives the whole bonus at the current rank of 2, not the step from one rank
            // to the next.
            Assert.Equal(plainHealth + workshop.ValueOf(WorkshopEffect.MaxHP), health.currentValue);

            workshop.RefundAll();
            Assert.Equal(1000, game.Find<GameManager>()!.coinCount);
            Assert.Equal(0, workshop.RankOf(WorkshopEffect.MaxHP));
            game.Frames(2);
        }
    }

    /// <summary>
    /// Coins after the start are 500 plus the coins charged minus the cost of the ranks held. A
    /// lost file gives 500 + 120 - 0 = 620, and a refund not yet in the file gives 500 + 0 - 120 =
    /// 380. In the last row rank 9 is cut to 5 and 800 is expected as its cost, though the file
    /// says 0 was spent.
    /// </summary>
    public static TheoryData<string, string?, int, int, int> Stores => new()
    {
        // name, the workshop file (null: none), the coins charged in the settings, then the coins and max-health rank after the start.
        { "bought and paid", """{"ranks":[2,0,0,0,0,0,0,0],"spent":120}""", 120, 500, 2 },
        { "paid, the file lost to a kill before it was written", null, 120, 620, 0 },
        { "refunded, the file not yet rewritten", """{"ranks":[2,0,0,0,0,0,0,0],"spent":120}""", 0, 380, 2 },
        { "damaged file", "{ranks: nonsense", 120, 620, 0 },
        { "a rank past the last", """{"ranks":[9,0,0,0,0,0,0,0],"spent":0}""", 0, 500 - 800, 5 },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_start_settles_the_coins_with_the_ranks_the_workshop_file_holds(string name, string? file, int charged, int coins, int rank)
    {
        // Both files must be in place before the boot, since the settling happens at the start.
        Directory.CreateDirectory(folder);
        if (file != null)
        {
            File.WriteAllText(FilePath, file);
        }
        // Doubled braces stand for literal ones in an interpolated string.
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{\"coinCount\":500,\"{SettingKeys.WorkshopCharged}\":{charged}}}");

        using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);

        // The coin count stops at zero: the last row's 500 - 800 = -300 is expected as 0.
        Assert.Equal(Math.Max(0, coins), game.Find<GameManager>()!.coinCount);
        Assert.Equal(rank, game.Find<WorkshopManager>()!.RankOf(WorkshopEffect.MaxHP));
        // The first half is true for the other rows, so only the damaged one has to leave exactly
        // one copy.
        Assert.True(file != "{ranks: nonsense" || Directory.GetFiles(folder, WorkshopStore.FileName + ".damaged-*").Length == 1, $"{name}: the damaged file is kept aside");
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
