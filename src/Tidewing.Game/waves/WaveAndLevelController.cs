using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Storms;
using VantelVariables;

namespace Tidewing.Waves;

/// <summary>Runs a level as timed waves; keeps experience, player level, the drop decision and the survival clock.</summary>
public sealed class WaveAndLevelController : Component
{
    /// <summary>Every fifteenth position of the wave list holds a boss.</summary>
    public const int BossWaveSpacing = 15;

    /// <summary>Chance, for every enemy kind alike, that a destroyed enemy drops a gem.</summary>
    public const float GemChance = 0.025f;

    /// <summary>What the boss wave's time-out deals to the plane.</summary>
    public const float BossTimeOutDamage = 10000f;

    public static WaveAndLevelController? instance;

    public EnemyManager? enemyManager;
    public WeatherManager? weatherManager;
    public GameManager gameManager = null!;
    public WaveStat waveStat = WaveStat.Idle;
    public int currentEnemyWave;
    public List<WaveData> waveDatas = [];
    public bool gameStarted;
    public bool isThisBossLevel;

    /// <summary>Entry 0 is the submarine boss, inactive until the boss wave.</summary>
    public List<SceneObject> bosses = [];

    public RoutineHandle waveTimerRoutine;
    public float currntWaveTimer;
    public List<RoutineHandle> enemyWaveRoutines = [];
    private readonly RoutinePool<StreamRoutine> streamRoutines = new();
    private readonly RoutinePool<WaveTimerRoutine> waveTimers = new();
    private readonly RoutinePool<SurvivalCompleteRoutine> survivalRoutines = new();

    /// <summary>Per stream of the current wave: its enemies alive.</summary>
    public List<int> enemiesCountByType = [];

    public int currentPlayerLevel;
    public float currentPlayerKillPoints;
    public List<int> pointsByLevel = [];
    public float survivalTime;

    /// <summary>Enemy planes shot down this run.</summary>
    public int enemiesDestroyed;

    /// <summary>Indexed by enemy level: chance from 0 to 1 of an experience-point drop.</summary>
    public List<float> xpPossibilityByEnemies = [];

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    protected override void Tick()
    {
        if (!(Input.PointerDown || Input.ConfirmDown) || gameStarted)
        {
            return;
        }
        if (gameManager.IsHomeScreenBusy())
        {
            return;
        }
        BeginRun();
    }

    /// <summary>
    /// The first wave of a run: the level music (and the engine's hum), then the wave itself, whose own music, a
    /// run begun at the submarine's wave, then takes over; and the survival clock.
    /// </summary>
    public void BeginRun()
    {
        gameManager ??= Managers.Get<GameManager>();
        // The level music starts before the wave, so that a boss wave's own music follows it rather than the other way round.
        Managers.Find<SoundManager>()?.PlayLevelBGMusic();
        StartTheWave();
        StartRoutine(SurvivorTimeUpdate());
    }

    /// <summary>
    /// A run that begins in the shop as it opens before wave index <paramref name="wave"/> (a try of the shop): the
    /// shop opens now, and the wave starts half a second after it closes, with the survival clock and the flight
    /// music, as the first wave of a run does.
    /// </summary>
    public void BeginRunInShop(int wave)
    {
        gameManager ??= Managers.Get<GameManager>();
        currentEnemyWave = Math.Max(0, wave);
        // A tap in the shop is the shop's, not the start of a run.
        gameStarted = true;
        gameManager?.uiManager?.TurnOffMiniMovementTutorial();
        // The clock stops with the shop before the statistics' first filling would come: they are filled now.
        gameManager?.upgradeUIManager?.SetVariables();
        gameManager?.inventoryManager?.UpdateWaveTextOnNextWaveButton(currentEnemyWave);
        gameManager?.inventoryManager?.ToggleInventoryShop(true);
        StartRoutine(BeginRunAfterShop());
    }

    private IEnumerable<Wait> BeginRunAfterShop()
    {
        // Scaled time stands still while the shop is open.
        yield return Wait.ForSeconds(0.5f);
        BeginRun();
    }

    public static bool IsBossWave(int waveIndex) => (waveIndex + 1) % BossWaveSpacing == 0;

    public void StartTheWave()
    {
        if (waveDatas.Count == 0)
        {
            Log.Error("The wave controller has no waves; no wave can start.");
            return;
        }
        if (!gameStarted)
        {
            gameManager.uiManager.TurnOffMiniMovementTutorial();
        }
        gameStarted = true;
        Managers.Find<StormManager>()?.PrepareWave(waveDatas, currentEnemyWave);
        isThisBossLevel = IsBossWave(GetCurrentWaveIndex());
        waveStat = WaveStat.WaveStarted;
        enemiesCountByType.Clear();
        enemyWaveRoutines.Clear();
        currntWaveTimer = waveDatas[GetCurrentWaveIndex()].playerSurviveTime;
        if (isThisBossLevel && Managers.Find<StormManager>() is { } storms)
        {
            currntWaveTimer = MathF.Round(currntWaveTimer * storms.Multiplier(StormEffect.BossCountdown));
        }
        gameManager.uiManager.UpdateWaveNumber(currentEnemyWave);
        gameManager.LevelStartEvent(currentEnemyWave);
        if (!isThisBossLevel)
        {
            gameManager.uiManager.UpdateTimer(currntWaveTimer);
            GenerateWaveEnemy();
            return;
        }
        weatherManager?.ChangeWeatherOnLastWave();
        if (gameManager.uiManager is { } ui)
        {
            ui.waveNumberText?.SceneObject.Parent?.SetActive(false);
            if (ui.timerText != null)
            {
                ui.timerText.Enabled = false;
            }
        }
        ActiveBoss();
        Managers.Get<PlayerPlaneMovement>().SetShootRangeForBossLevel(15f);
    }

    public int GetCurrentWaveIndex() => currentEnemyWave < waveDatas.Count ? currentEnemyWave : waveDatas.Count - 1;

    public void GenerateWaveEnemy()
    {
        gameManager.uiManager.SetTextAtStartWave(currentEnemyWave, currntWaveTimer);
        int waveIndex = GetCurrentWaveIndex();
        List<EnemiesInWave> streams = waveDatas[waveIndex].enemiesInWaves;
        for (int i = 0; i < streams.Count; i++)
        {
            enemiesCountByType.Add(0);
            enemyWaveRoutines.Add(StartRoutine(StartEnemyWaveByType(waveIndex, i)));
        }
        if (gameManager.uiManager.timerText is { } timer)
        {
            timer.Enabled = true;
        }
        waveTimerRoutine = StartRoutine(StartWaveTimer());
    }

    /// <summary>One stream of the wave: a plane every 1/spawn-rate seconds while the stream is below its most and the game runs.</summary>
    public PooledRoutine StartEnemyWaveByType(int waveIndex, int enemyListIndex) =>
        streamRoutines.Take().For(this, waveIndex, enemyListIndex);

    private sealed class StreamRoutine : PooledRoutine
    {
        private WaveAndLevelController waves = null!;
        private int waveIndex;
        private int enemyListIndex;

        public StreamRoutine For(WaveAndLevelController controller, int wave, int stream)
        {
            waves = controller;
            waveIndex = wave;
            enemyListIndex = stream;
            return this;
        }

        protected override bool Step(int resumed)
        {
            if (resumed > 0)
            {
                waves.SpawnFromStream(waveIndex, enemyListIndex);
            }
            float rate = waves.waveDatas[waveIndex].enemiesInWaves[enemyListIndex].spawnRate;
            return WaitFor(Wait.ForSeconds(1f / (rate * (waves.Managers.Find<StormManager>()?.Multiplier(StormEffect.SpawnRate) ?? 1f))));
        }

        protected override void Clear() => waves = null!;
    }

    private void SpawnFromStream(int waveIndex, int enemyListIndex)
    {
        EnemiesInWave stream = waveDatas[waveIndex].enemiesInWaves[enemyListIndex];
        int most = Managers.Find<StormManager>()?.CrowdOf(stream.maxCountInWave) ?? stream.maxCountInWave;
        if (enemiesCountByType[enemyListIndex] < most && gameManager.CheckGameStateIsRunning())
        {
            enemyManager?.StartRoutine(enemyManager.GenerateEnemyPlane(enemyListIndex, stream.enemyLevel));
            enemiesCountByType[enemyListIndex]++;
        }
    }

    /// <summary>The wave's countdown: a second off the timer every second of a running game, then the wave's end.</summary>
    public PooledRoutine StartWaveTimer() => waveTimers.Take().For(this);

    private sealed class WaveTimerRoutine : PooledRoutine
    {
        private WaveAndLevelController waves = null!;

        public WaveTimerRoutine For(WaveAndLevelController controller)
        {
            waves = controller;
            return this;
        }

        protected override bool Step(int resumed) => (resumed == 0 || waves.CountDownASecond()) && WaitFor(Wait.ForSeconds(1f));

        protected override void Clear() => waves = null!;
    }

    /// <summary>One second of the countdown; false once the time is up and the wave has been ended.</summary>
    private bool CountDownASecond()
    {
        if (gameManager.CheckGameStateIsRunning())
        {
            currntWaveTimer -= 1f;
            gameManager.uiManager.UpdateTimer(currntWaveTimer);
        }
        if (currntWaveTimer > 0f)
        {
            return true;
        }
        if (isThisBossLevel)
        {
            if (gameManager.uiManager.waveCompletedText is { } text)
            {
                text.Text = "TIME'S UP !";
            }
            gameManager.playerPlaneMovement.Damage(BossTimeOutDamage, false, RunEnd.TimeOut);
            // Armour, a shield or a pending level-up may have kept the plane alive: the run ends anyway.
            gameManager.playerPlaneMovement.DestroyOnTimeOut();
        }
        else
        {
            StartRoutine(OnSurvivalCompleteInWave());
        }
        return false;
    }

    /// <summary>
    /// The wave survived: its enemies and streams end, the points left fly to the plane, a level-up still showing is
    /// waited for, the plane is healed and the shop opens; the next wave starts once the shop has closed.
    /// </summary>
    public PooledRoutine OnSurvivalCompleteInWave() => survivalRoutines.Take().For(this);

    private sealed class SurvivalCompleteRoutine : PooledRoutine
    {
        private WaveAndLevelController waves = null!;
        private int phase;

        public SurvivalCompleteRoutine For(WaveAndLevelController controller)
        {
            waves = controller;
            return this;
        }

        protected override bool Step(int resumed)
        {
            switch (phase++)
            {
                case 0:
                    waves.EndSurvivedWave();
                    return WaitFor(Wait.ForSeconds(1f));
                case 1:
                    waves.gameManager.particleManager.CollectXpPointsAtWaveComplete(10f);
                    return WaitFor(Wait.ForSeconds(1.1f));
                case 2:
                    return WaitFor(Wait.ForSeconds(waves.Time.DeltaTime));
                case 3:
                    if (waves.gameManager.upgradeUIManager is { IsLevelingUp: true })
                    {
                        phase = 3;
                        return WaitFor(Wait.ForSeconds(waves.Time.DeltaTime));
                    }
                    return WaitFor(Wait.ForSeconds(0.2f));
                case 4:
                    waves.HealAndOpenShop();
                    return WaitFor(Wait.ForSeconds(0.5f));
                default:
                    waves.StartTheWave();
                    return false;
            }
        }

        protected override void Clear()
        {
            waves = null!;
            phase = 0;
        }
    }

    private void EndSurvivedWave()
    {
        gameManager.LevelCompleteEvent(currentEnemyWave);
        PayClearReward(waveDatas[GetCurrentWaveIndex()].clearReward);
        waveStat = WaveStat.Idle;
        enemyManager?.OnResetWave();
        Managers.Get<PlayerPlaneMovement>().RemoveAllEnemiesAfterWaveComplete();
        for (int i = 0; i < enemyWaveRoutines.Count; i++)
        {
            StopRoutine(enemyWaveRoutines[i]);
        }
        currentEnemyWave++;
        gameManager.inventoryManager.UpdateWaveTextOnNextWaveButton(currentEnemyWave);
    }

    private void HealAndOpenShop()
    {
        float healing = Managers.Find<StormManager>()?.Multiplier(StormEffect.Healing) ?? 1f;
        gameManager.playerPlaneMovement.RestoreHPAtWaveComplete(healing);
        gameManager.playerPlaneMovement.AddCurrentHealthInPercent(10f * healing);
        gameManager.particleManager.DestroyExtraXpPoints();
        gameManager.inventoryManager.ToggleInventoryShop(true);
    }

    private void PayClearReward(int reward)
    {
        if (reward <= 0)
        {
            return;
        }
        gameManager.upgradeUIManager.AddCurrency(CurrencySlots.Shop, reward);
    }

    public void ActiveBoss()
    {
        Managers.Find<SoundManager>()?.PlayBossLevelBGMusic();
        if (bosses.Count == 0 || bosses[0] is not { IsDestroyed: false } boss)
        {
            Log.Error("The boss wave has begun but the wave controller has no boss.");
            return;
        }
        Vector3 place = boss.Position;
        if (Managers.Find<PlayerPlaneMovement>() is { } plane)
        {
            place.X = plane.GetPlayerPlanePosition().X;
        }
        boss.Position = place;
        boss.SetActive(true);
        if (Managers.Find<StormManager>() is { } storms && boss.GetComponent<EnemySubmarineHandler>() is { } submarine)
        {
            storms.Surface(submarine);
        }
    }

    public void AddXPPoint(float amount)
    {
        currentPlayerKillPoints += amount;
        SetPlayerLevelUI();
    }

    public void IncreasePlayerLevel()
    {
        currentPlayerLevel++;
        currentPlayerKillPoints = 0f;
        SetPlayerLevelUI();
    }

    /// <summary>Experience needed to leave <paramref name="playerLevel"/>; levels beyond the list use its last entry.</summary>
    public int GetPointsNeeded(int playerLevel)
    {
        if (pointsByLevel.Count == 0)
        {
            return 0;
        }
        return pointsByLevel[Math.Clamp(playerLevel, 0, pointsByLevel.Count - 1)];
    }

    public void SetPlayerLevelUI()
    {
        gameManager.upgradeUIManager.UpdatePlayerLevelSlider(currentPlayerKillPoints, GetPointsNeeded(currentPlayerLevel), currentPlayerLevel);
    }

    public void GenerateXpPoint(int enemyLevel, Vector3 enemyPos)
    {
        enemiesDestroyed++;
        float chance = enemyLevel >= 0 && enemyLevel < xpPossibilityByEnemies.Count ? xpPossibilityByEnemies[enemyLevel] : -1f;
        float r = Random.Value;
        bool pointDropped = chance >= r;
        if (pointDropped)
        {
            Managers.Get<ParticleManager>().InstantiateXpPoints(enemyPos, 1);
        }
        if (Random.Value <= GemChance)
        {
            Vector3 gemPos = pointDropped ? enemyPos + Random.OnUnitSphere() * 0.7f : enemyPos;
            Managers.Get<ParticleManager>().InstantiateGem(gemPos, 1);
        }
    }

    public IEnumerable<Wait> SurvivorTimeUpdate()
    {
        while (true)
        {
            if (gameManager.CheckGameStateIsRunning())
            {
                survivalTime += Time.DeltaTime;
            }
            yield return Wait.NextFrame;
        }
    }
}
