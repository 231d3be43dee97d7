using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.UI;
using Tidewing.Upgrades;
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

    /// <summary>Per stream of the current wave: its enemies alive.</summary>
    public List<int> enemiesCountByType = [];

    public int currentPlayerLevel;
    public float currentPlayerKillPoints;
    public List<int> pointsByLevel = [];
    public float survivalTime;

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
        if (gameManager != null && gameManager.IsHomeScreenBusy())
        {
            return;
        }
        BeginRun();
    }

    /// <summary>The first wave of a run: the wave itself, the survival clock and the level music.</summary>
    public void BeginRun()
    {
        gameManager ??= Managers.Get<GameManager>();
        StartTheWave();
        StartRoutine(SurvivorTimeUpdate());
        Managers.Find<SoundManager>()?.PlayLevelBGMusic();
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
            Managers.Get<UIManager>().TurnOffMiniMovementTutorial();
        }
        gameStarted = true;
        isThisBossLevel = IsBossWave(GetCurrentWaveIndex());
        waveStat = WaveStat.WaveStarted;
        enemiesCountByType = [];
        enemyWaveRoutines = [];
        currntWaveTimer = waveDatas[GetCurrentWaveIndex()].playerSurviveTime;
        Managers.Get<UIManager>().UpdateWaveNumber(currentEnemyWave);
        gameManager.LevelStartEvent(currentEnemyWave);
        if (!isThisBossLevel)
        {
            Managers.Get<UIManager>().UpdateTimer(currntWaveTimer);
            GenerateWaveEnemy();
            return;
        }
        weatherManager?.ChangeWeatherOnLastWave();
        if (Managers.Find<UIManager>() is { } ui)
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
        Managers.Get<UIManager>().SetTextAtStartWave(currentEnemyWave, currntWaveTimer);
        int waveIndex = GetCurrentWaveIndex();
        List<EnemiesInWave> streams = waveDatas[waveIndex].enemiesInWaves;
        for (int i = 0; i < streams.Count; i++)
        {
            enemiesCountByType.Add(0);
            enemyWaveRoutines.Add(StartRoutine(StartEnemyWaveByType(waveIndex, i)));
        }
        if (Managers.Get<UIManager>().timerText is { } timer)
        {
            timer.Enabled = true;
        }
        waveTimerRoutine = StartRoutine(StartWaveTimer());
    }

    public IEnumerable<Wait> StartEnemyWaveByType(int waveIndex, int enemyListIndex)
    {
        while (true)
        {
            yield return Wait.ForSeconds(1f / waveDatas[waveIndex].enemiesInWaves[enemyListIndex].spawnRate);
            EnemiesInWave stream = waveDatas[waveIndex].enemiesInWaves[enemyListIndex];
            if (enemiesCountByType[enemyListIndex] < stream.maxCountInWave && gameManager != null && gameManager.CheckGameStateIsRunning())
            {
                enemyManager?.StartRoutine(enemyManager.GenerateEnemyPlane(enemyListIndex, stream.enemyLevel));
                enemiesCountByType[enemyListIndex]++;
            }
        }
    }

    public IEnumerable<Wait> StartWaveTimer()
    {
        while (true)
        {
            yield return Wait.ForSeconds(1f);
            if (gameManager != null && gameManager.CheckGameStateIsRunning())
            {
                currntWaveTimer -= 1f;
                Managers.Get<UIManager>().UpdateTimer(currntWaveTimer);
            }
            if (currntWaveTimer <= 0f)
            {
                if (isThisBossLevel)
                {
                    if (Managers.Get<UIManager>().waveCompletedText is { } text)
                    {
                        text.Text = "TIME'S UP !";
                    }
                    Managers.Get<PlayerPlaneMovement>().Damage(BossTimeOutDamage, false);
                    // Armour, a shield or a pending level-up may have kept the plane alive: the run ends anyway.
                    Managers.Get<PlayerPlaneMovement>().DestroyOnTimeOut();
                }
                else
                {
                    StartRoutine(OnSurvivalCompleteInWave());
                }
                yield break;
            }
        }
    }

    public IEnumerable<Wait> OnSurvivalCompleteInWave()
    {
        gameManager.LevelCompleteEvent(currentEnemyWave);
        waveStat = WaveStat.Idle;
        enemyManager?.OnResetWave();
        Managers.Get<PlayerPlaneMovement>().RemoveAllEnemiesAfterWaveComplete();
        for (int i = 0; i < enemyWaveRoutines.Count; i++)
        {
            StopRoutine(enemyWaveRoutines[i]);
        }
        currentEnemyWave++;
        Managers.Find<InventoryManager>()?.UpdateWaveTextOnNextWaveButton(currentEnemyWave);
        yield return Wait.ForSeconds(1f);
        Managers.Get<ParticleManager>().CollectXpPointsAtWaveComplete(10f);
        yield return Wait.ForSeconds(1.1f);
        yield return Wait.ForSeconds(Time.DeltaTime);
        while (Managers.Find<UpgradeUIManager>() is { levelUpgradeStatus: not UpgradeUIManager.LevelUpgradeStatus.Idle })
        {
            yield return Wait.ForSeconds(Time.DeltaTime);
        }
        yield return Wait.ForSeconds(0.2f);
        Managers.Get<PlayerPlaneMovement>().RestoreHPAtWaveComplete();
        Managers.Get<PlayerPlaneMovement>().AddCurrentHealthInPercent(10f);
        Managers.Get<ParticleManager>().DestroyExtraXpPoints();
        Managers.Get<InventoryManager>().ToggleInventoryShop(true);
        yield return Wait.ForSeconds(0.5f);
        StartTheWave();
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
        Managers.Find<UpgradeUIManager>()?.UpdatePlayerLevelSlider(currentPlayerKillPoints, GetPointsNeeded(currentPlayerLevel), currentPlayerLevel);
    }

    public void GenerateXpPoint(int enemyLevel, Vector3 enemyPos)
    {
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
            if (gameManager != null && gameManager.CheckGameStateIsRunning())
            {
                survivalTime += Time.DeltaTime;
            }
            yield return Wait.NextFrame;
        }
    }
}
