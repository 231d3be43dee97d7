using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Storms;

/// <summary>
/// The storm of the run: which level is chosen and unlocked (stored), the multipliers its modifiers add up to, and
/// the endless flight after the submarine, whose depth past the wave list makes every multiplier of the enemies grow.
/// </summary>
public sealed partial class StormManager : Component
{
    public static StormManager? instance;

    /// <summary>Storm 0 first; level k adds its modifier to those of the levels below it.</summary>
    public List<StormLevel> stormLevels = [];

    public EndlessRule endlessRule;

    public CoinRule coinRule;

    /// <summary>How many waves the designer's list holds; endless waves come after them.</summary>
    public int listedWaves;

    public int chosenStorm;
    public int unlockedStorm;

    /// <summary>Whether the run flies on after its submarine.</summary>
    public bool flyingOn;

    /// <summary>Raised when another storm is chosen.</summary>
    public event Action? Changed;

    private readonly Dictionary<HealthHandler, float> builtTurretHealth = [];
    private readonly float[] multipliers = new float[Enum.GetValues<StormEffect>().Length];
    private int endlessDepth;

    public int TopStorm => Math.Max(0, stormLevels.Count - 1);

    public StormLevel Chosen => chosenStorm < stormLevels.Count ? stormLevels[chosenStorm] : default;

    /// <summary>The waves past the list the run has reached: 0 until it flies on.</summary>
    public int EndlessDepth => endlessDepth;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        Load();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>Chooses an unlocked storm for the next run and stores it; a locked one is refused.</summary>
    public bool Choose(int storm)
    {
        if (storm < 0 || storm > unlockedStorm || storm == chosenStorm)
        {
            return false;
        }
        chosenStorm = storm;
        Settings.SetInt(SettingKeys.Storm, storm);
        AddUpMultipliers();
        Changed?.Invoke();
        return true;
    }

    /// <summary>The product of the chosen storm's modifiers for <paramref name="effect"/>: 1 at storm 0.</summary>
    public float Multiplier(StormEffect effect) => multipliers[(int)effect];

    /// <summary>The enemies' health scale: the storm's, grown by the depth of an endless flight.</summary>
    public float EnemyHealthScale => Multiplier(StormEffect.EnemyHealth) * EndlessGrowth;

    /// <summary>How much tougher an endless flight's depth makes everything: each wave past the list tougher than the one before.</summary>
    public float EndlessGrowth => endlessDepth == 0 ? 1f : MathF.Pow(1f + endlessRule.healthPerWave, endlessDepth);

    /// <summary>A won run at the chosen storm unlocks the next one.</summary>
    public void RecordWin()
    {
        if (chosenStorm == unlockedStorm && unlockedStorm < TopStorm)
        {
            unlockedStorm++;
            Settings.SetInt(SettingKeys.StormUnlocked, unlockedStorm);
            Log.Info($"Storm {unlockedStorm} unlocked.");
        }
    }

    /// <summary>The furthest endless wave flown at <paramref name="storm"/>, numbered as the game shows waves (the first after the list is 15); 0 when none.</summary>
    public int BestEndlessWave(int storm) => storm >= 0 && storm < SettingKeys.EndlessBest.Length ? Settings.GetInt(SettingKeys.EndlessBest[storm]) : 0;

    /// <summary>Keeps <paramref name="wave"/> as the chosen storm's best endless wave when it is further; true when it is.</summary>
    public bool RecordEndlessWave(int wave)
    {
        if (chosenStorm >= SettingKeys.EndlessBest.Length || wave <= BestEndlessWave(chosenStorm))
        {
            return false;
        }
        Settings.SetInt(SettingKeys.EndlessBest[chosenStorm], wave);
        return true;
    }

    /// <summary>
    /// Before wave <paramref name="waveIndex"/> starts: on an endless flight, the list gains the wave if it lacks it,
    /// and the depth past the list that hardens the enemies follows the wave.
    /// </summary>
    public void PrepareWave(List<WaveData> waves, int waveIndex)
    {
        if (!flyingOn || listedWaves == 0)
        {
            return;
        }
        endlessDepth = Math.Max(0, waveIndex - (listedWaves - 1));
        while (waves.Count <= waveIndex)
        {
            waves.Add(EndlessWaves.Make(waves, listedWaves, waves.Count, endlessRule));
        }
    }

    /// <summary>The submarine as it surfaces: on an endless flight it comes back for a fight of its own, and its turrets take the storm's and the endless depth's health.</summary>
    public void Surface(EnemySubmarineHandler boss)
    {
        if (flyingOn)
        {
            boss.Resurface();
        }
        if (Multiplier(StormEffect.BossHealth) != 1f || endlessDepth > 0)
        {
            StormHardening.Harden(this, boss, builtTurretHealth);
        }
    }

    /// <summary>A stream's most planes alive at once under the storm (at least what the wave says).</summary>
    public int CrowdOf(int listed) => Math.Max(listed, (int)MathF.Ceiling(listed * Multiplier(StormEffect.EnemyCount) - 0.001f));

    private void AddUpMultipliers()
    {
        Array.Fill(multipliers, 1f);
        for (int i = 1; i <= chosenStorm && i < stormLevels.Count; i++)
        {
            multipliers[(int)stormLevels[i].effect] += stormLevels[i].amount;
        }
        multipliers[(int)StormEffect.None] = 1f;
    }

    /// <summary>Reads the stored choice (the levels are filled in by then); a choice above the unlocked storm falls back to it, logged.</summary>
    private void Load()
    {
        Settings.SetDefaultIfMissing(SettingKeys.Storm);
        Settings.SetDefaultIfMissing(SettingKeys.StormUnlocked);
        unlockedStorm = Math.Min(Settings.GetInt(SettingKeys.StormUnlocked), TopStorm);
        int stored = Settings.GetInt(SettingKeys.Storm);
        if (stored > unlockedStorm)
        {
            Log.Error($"The stored storm {stored} is not unlocked (storm {unlockedStorm} is the highest); storm {unlockedStorm} is chosen.");
            stored = unlockedStorm;
            Settings.SetInt(SettingKeys.Storm, stored);
        }
        chosenStorm = stored;
        AddUpMultipliers();
    }
}
