using System.Globalization;
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.Storms;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game;

/// <summary>The hub of a level: game state, coins and run currencies, the two ends of a level, scene loads.</summary>
public sealed class GameManager : Component
{
    public enum GameState
    {
        HomeScreen = 0,
        Running = 1,
        LevelComplete = 2,
        GameOver = 3,
        EnemyIntro = 4,
    }

    /// <summary>Prefix of the analytics progression name; the wave number follows it.</summary>
    public const string ProgressionPrefix = "Wave_";

    public static GameManager? instance;

    public GameState gameState = GameState.HomeScreen;
    public int coinCount;

    // Stored already, not yet shown by the counter: the coins still flying to it.
    private int coinsOnTheirWay;

    /// <summary>Slot 0 is the shop currency, slot 1 the gems; never below 0.</summary>
    public List<int> currencyCounts = [];

    public int updatePlayerRank;
    public UIManager uiManager = null!;
    public SoundManager soundManager = null!;
    public ParticleManager particleManager = null!;
    public UpgradeUIManager upgradeUIManager = null!;
    public UpgradeManager upgradeManager = null!;
    public WaveAndLevelController waveAndLevelController = null!;
    public PlayerPlaneMovement playerPlaneMovement = null!;
    public InventoryManager inventoryManager = null!;
    public PlayerAutoShootWeaponHandler playerAutoShootWeaponHandler = null!;
    public CameraManager cameraManager = null!;
    public EnemyManager enemyManager = null!;
    public SoundObjectPoolingManager? soundObjectManager;
    public MainMenuUIManager? mainMenuUIManager;

    /// <summary>The search shown before a run; while it runs, taps do not start the run.</summary>
    public RandomOpponent? randomOpponent;

    /// <summary>Left and right confetti effects of a victory.</summary>
    public List<Template> confettiParticle = [];

    private AnalyticsClient Analytics => AnalyticsClient.Of(Runtime);

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        Settings.SetDefaultIfMissing(SettingKeys.Volume);
    }

    protected override void WhenFirstRuns()
    {
        Analytics.Initialize();
        uiManager = Managers.Get<UIManager>();
        soundManager = Managers.Get<SoundManager>();
        particleManager = Managers.Get<ParticleManager>();
        upgradeUIManager = Managers.Get<UpgradeUIManager>();
        upgradeManager = Managers.Get<UpgradeManager>();
        waveAndLevelController = Managers.Get<WaveAndLevelController>();
        playerPlaneMovement = Managers.Get<PlayerPlaneMovement>();
        inventoryManager = Managers.Get<InventoryManager>();
        playerAutoShootWeaponHandler = Managers.Get<PlayerAutoShootWeaponHandler>();
        cameraManager = Managers.Get<CameraManager>();
        enemyManager = Managers.Get<EnemyManager>();
        Time.TargetFrameRate = 120;
        Managers.Find<OptionsManager>()?.ApplyFrameRateCap();
        Settings.SetDefaultIfMissing(SettingKeys.CoinCount);
        coinCount = Settings.GetInt(SettingKeys.CoinCount);
        mainMenuUIManager?.ActiveMainMenuAtStart();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    public void StartTheGame()
    {
        if (gameState == GameState.HomeScreen && !IsHomeScreenBusy())
        {
            gameState = GameState.Running;
        }
    }

    /// <summary>Whether a tap on the home screen belongs to the tutorial, the main menu or the opponent search rather than to the run.</summary>
    public bool IsHomeScreenBusy() =>
        uiManager is { tutorialActivated: true } || mainMenuUIManager is { IsShown: true } || randomOpponent is { IsSearching: true };

    public bool CheckGameStateIsRunning() => gameState == GameState.Running;

    public void ChangeTimescale(float timescale)
    {
        Time.TimeScale = gameState == GameState.Running ? timescale : 1f;
    }

    public void AddCoin(int count)
    {
        coinCount = Settings.ClampToRange(SettingKeys.CoinCount, (long)coinCount + count);
        Settings.SetInt(SettingKeys.CoinCount, coinCount);
        ShowCoins();
    }

    /// <summary>
    /// Stores the coins at once, with whatever else this frame saves, while the counter shows them only
    /// as <see cref="ShowArrivedCoins"/> reports them arriving (a gift's flying coins).
    /// </summary>
    public void AddCoinShownLater(int count)
    {
        coinsOnTheirWay += count;
        AddCoin(count);
    }

    /// <summary>The counter shows <paramref name="count"/> more of the coins already stored (all of them with <see cref="int.MaxValue"/>).</summary>
    public void ShowArrivedCoins(int count)
    {
        coinsOnTheirWay -= Math.Min(count, coinsOnTheirWay);
        ShowCoins();
    }

    private void ShowCoins()
    {
        if (uiManager?.coinText != null)
        {
            uiManager.coinText.Text = (coinCount - coinsOnTheirWay).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void AddCurrency(int index, int count)
    {
        if (index < 0 || index >= currencyCounts.Count)
        {
            Log.Error($"There is no currency slot {index}; the level has {currencyCounts.Count}.");
            return;
        }
        currencyCounts[index] = Math.Max(0, currencyCounts[index] + count);
    }

    public void LevelComplete()
    {
        if (Managers.Find<StormManager>() is { flyingOn: true } storms)
        {
            storms.SunkInFlight(this);
            return;
        }
        StartRoutine(VictorySequence());
    }

    public void GameOver() => StartRoutine(DefeatSequence());

    public void Restart() => LoadScene(1);

    /// <summary>RETRY: the scene loads again and a run with the same plane, weapon and storm starts at once.</summary>
    public void Retry()
    {
        Time.TimeScale = 1f;
        RunRetry.Of(Runtime).Ask();
        LoadScene(1);
    }

    public void LoadScene(int sceneIndex) => StartRoutine(RestartAfterTransition(sceneIndex));

    public IEnumerable<Wait> RestartAfterTransition(int sceneNumber)
    {
        uiManager?.TransitionAnim?.Play("Out");
        yield return Wait.ForSeconds(0.5f);
        OnLowMemory();
        Scenes.Load(sceneNumber);
    }

    public void OnLowMemory()
    {
        Runtime.ReleaseMemory();
        Log.Info("Memory Cleared");
    }

    public void LevelStartEvent(int waveNumber) => Analytics.ProgressionEvent(ProgressionStatus.Start, ProgressionName(waveNumber));

    public void LevelCompleteEvent(int waveNumber) => Analytics.ProgressionEvent(ProgressionStatus.Complete, ProgressionName(waveNumber));

    public void LevelFailEvent(int waveNumber) => Analytics.ProgressionEvent(ProgressionStatus.Fail, ProgressionName(waveNumber));

    /// <summary>"Wave_" followed by the wave number in plain decimal.</summary>
    public static string ProgressionName(int waveNumber) => ProgressionPrefix + waveNumber.ToString(CultureInfo.InvariantCulture);

    public IEnumerable<Wait> GenerateConfettiParticle()
    {
        yield return Wait.ForRealSeconds(2f);
        for (int i = 0; i < 4; i++)
        {
            if (playerPlaneMovement != null && particleManager != null)
            {
                Vector3 plane = playerPlaneMovement.GetPlayerPlanePosition();
                if (confettiParticle.Count > 0)
                {
                    particleManager.GenerateParticle(confettiParticle[0], new Vector3(plane.X - 2f, plane.Y + 4f, 0f));
                }
                if (confettiParticle.Count > 1)
                {
                    particleManager.GenerateParticle(confettiParticle[1], new Vector3(plane.X + 2f, plane.Y + 4f, 0f));
                }
            }
            yield return Wait.ForRealSeconds(1f);
        }
    }

    /// <summary>The ladder's rank change for a finished level: a won level climbs 100 to 160 places, a lost one falls as far.</summary>
    private int RankChangeOfLevel(bool won) => won ? Random.Range(100, 161) : Random.Range(-100, -161);

    private IEnumerable<Wait> VictorySequence()
    {
        if (gameState != GameState.Running)
        {
            yield break;
        }
        updatePlayerRank = RankChangeOfLevel(won: true);
        StormManager? storms = Managers.Find<StormManager>();
        if (storms != null)
        {
            updatePlayerRank = storms.ScaleClimb(updatePlayerRank);
        }
        gameState = GameState.LevelComplete;
        storms?.OnRunEnded(this, waveAndLevelController, won: true);
        Time.TimeScale = 1f;
        Log.Info("WorlsComplete....");
        HideJoystick();
        enemyManager?.OnResetWave();
        StartRoutine(GenerateConfettiParticle());
        yield return Wait.ForRealSeconds(5f);
        uiManager?.StartVictoryUIFlow();
        soundManager?.PlayLevelCompleteSound();
    }

    private IEnumerable<Wait> DefeatSequence()
    {
        if (gameState != GameState.Running)
        {
            yield break;
        }
        StormManager? storms = Managers.Find<StormManager>();
        // A flight on after the submarine keeps the win's climb.
        if (storms is not { flyingOn: true })
        {
            updatePlayerRank = RankChangeOfLevel(won: false);
        }
        gameState = GameState.GameOver;
        storms?.OnRunEnded(this, waveAndLevelController, won: false);
        Time.TimeScale = 1f;
        Log.Info("Gameover....");
        HideJoystick();
        LevelFailEvent(waveAndLevelController?.currentEnemyWave ?? 0);
        yield return Wait.ForRealSeconds(1f);
        enemyManager?.OnResetWave();
        uiManager?.StartGameOverUIFlow();
        soundManager?.PlayGameOverSound();
    }

    private void HideJoystick() => uiManager?.floatingJoystick?.SceneObject.SetActive(false);
}
