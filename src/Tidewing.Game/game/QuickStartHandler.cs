using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Shop;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game;

/// <summary>
/// Starts a run at once from a <see cref="RunStart"/>: on its first frame tick it puts the tutorial, the main menu and the title
/// away (without marking the tutorial as seen), fills the weapon slots, moves the wave counter with the shop
/// currency and gems the earlier waves would have paid, arms the plane and starts the wave.
/// </summary>
public sealed class QuickStartHandler : Component
{
    public RunStart runStart = new();

    private bool started;

    protected override void Tick()
    {
        if (started)
        {
            return;
        }
        started = true;
        if (Managers.Find<GameManager>() is not { } game || Managers.Find<WaveAndLevelController>() is not { } waves)
        {
            Log.Error("The quick start found no game manager or wave controller; the run starts as usual.");
            return;
        }
        PutScreensAway(game);
        game.StartTheGame();
        if (runStart.Wave is int wave)
        {
            waves.currentEnemyWave = wave;
            game.inventoryManager.UpdateWaveTextOnNextWaveButton(wave);
            PayEarlierWaves(game, waves, wave);
        }
        if (runStart.Loadout.Count > 0)
        {
            FillSlots(game);
        }
        waves.BeginRun();
        Log.Info($"Quick start: wave {waves.currentEnemyWave}, weapons {DescribeSlots(game)}.");
    }

    /// <summary>
    /// What the first <paramref name="wave"/> waves pay if every planned plane is shot down: each stream spawns
    /// spawnRate × playerSurviveTime planes, each drops a point (worth one shop coin) with its kind's chance and
    /// a gem with the gem chance, and the wave pays its clear reward. Boss waves pay nothing, as their currency is
    /// spent on winning.
    /// </summary>
    public static (int Currency, int Gems) EarningsOfWaves(WaveAndLevelController waves, int wave)
    {
        float currency = 0f, gems = 0f;
        for (int i = 0; i < wave && waves.waveDatas.Count > 0; i++)
        {
            int index = Math.Min(i, waves.waveDatas.Count - 1);
            if (WaveAndLevelController.IsBossWave(index))
            {
                continue;
            }
            WaveData data = waves.waveDatas[index];
            currency += data.clearReward;
            foreach (EnemiesInWave stream in data.enemiesInWaves)
            {
                float spawned = stream.spawnRate * data.playerSurviveTime;
                int level = (int)stream.enemyLevel;
                float dropChance = level < waves.xpPossibilityByEnemies.Count ? waves.xpPossibilityByEnemies[level] : 0f;
                currency += spawned * dropChance;
                gems += spawned * WaveAndLevelController.GemChance;
            }
        }
        return ((int)MathF.Round(currency), (int)MathF.Round(gems));
    }

    /// <summary>Hides the tutorial and the main menu for a run started on the spot, leaving the tutorial unseen in the store.</summary>
    public static void PutScreensAway(GameManager game)
    {
        if (game.uiManager is { } ui)
        {
            ui.tutorialActivated = false;
            ui.tutorialPanel?.SetActive(false);
        }
        game.mainMenuUIManager?.SceneObject.SetActive(false);
    }

    private static void PayEarlierWaves(GameManager game, WaveAndLevelController waves, int wave)
    {
        (int currency, int gems) = EarningsOfWaves(waves, wave);
        if (game.upgradeUIManager is { } upgrades)
        {
            upgrades.AddCurrency(CurrencySlots.Shop, currency);
            upgrades.AddGem(gems);
        }
        else
        {
            game.AddCurrency(CurrencySlots.Shop, currency);
            game.AddCurrency(CurrencySlots.Gems, gems);
        }
    }

    private void FillSlots(GameManager game)
    {
        if (game.inventoryManager.weaponSlotHandler is not { } slots)
        {
            Log.Error("The quick start found no weapon slots; the plane keeps its start weapon.");
            return;
        }
        List<WeaponSlotReferences> held = slots.weaponSlotReferences;
        for (int i = 0; i < held.Count; i++)
        {
            Destroy(held[i].SceneObject);
        }
        held.Clear();
        for (int i = 0; i < runStart.Loadout.Count; i++)
        {
            slots.AddWeapon(runStart.Loadout[i]);
        }
        (game.playerAutoShootWeaponHandler ?? Managers.Find<PlayerAutoShootWeaponHandler>())?.SetWeaponsFromSlots(held);
    }

    private static string DescribeSlots(GameManager game)
    {
        List<WeaponSlotReferences>? held = game.inventoryManager.weaponSlotHandler?.weaponSlotReferences;
        if (held == null || held.Count == 0)
        {
            return "none";
        }
        var names = new string[held.Count];
        for (int i = 0; i < held.Count; i++)
        {
            WeaponWithLevel weapon = held[i].loadedWeaponWithLevel;
            names[i] = weapon.weaponType + ":" + weapon.rarityTypes;
        }
        return string.Join(",", names);
    }
}
