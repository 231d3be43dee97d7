/*
 * Runs the level-up screen and keeps the counters, the experience bar and the statistics up to
 * date. UpdatePlayerLevelSlider receives the kill points; a full bar sets the status to LevelingUp
 * and starts a routine that plays the effect, stops the clock and shows the screen, then deals the
 * cards. A tapped card reaches OnUpgradeSelection through UpgradeManager, which restarts the
 * clock, hides the screen and raises the player level. Each step checks that the game is still
 * running and otherwise puts the level-up off. The status guards the whole path: while it is not
 * idle, new points are ignored by the bar.
 */
using System.Globalization;
using Tidewing.Audio;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Upgrades;

/// <summary>The experience bar, the level-up sequence and card choice, the currency counters and the statistics panel.</summary>
public sealed class UpgradeUIManager : Component
{
    public enum LevelUpgradeStatus
    {
        LevelingUp = 0,
        Idle = 1,
    }

    public static UpgradeUIManager? instance;

    public GameManager gameManager = null!;
    public LevelUpgradeStatus levelUpgradeStatus = LevelUpgradeStatus.Idle;
    public SceneObject? playerLevelUpPanel;
    public SceneObject? levelUpTopPanel;
    public SceneObject? cardsPanel;
    [Optional]
    public SceneObject? rerollButtonParent;
    public SceneObject? coinNGemsObj;
    public TextElement? playerLevelTextInLevelUpPanel;
    /// <summary>
    /// Card i shows entry i of the dealt hand, so the length of this list limits how many cards can
    /// be seen.
    /// </summary>
    public List<UpgradeCardRefs> upgradeCardsUI = [];
    public TextElement? playerLevelText;

    /// <summary>One counter per currency slot: 0 shop currency, 1 gems.</summary>
    public List<TextElement> currencyCountText = [];

    public Slider? playerLevelSlider;
    public List<SceneObject> inGameScreenPanels = [];
    public List<TextElement> variablesTexts = [];
    public List<ImageElement> variableIconsStatsPanel = [];
    [Optional]
    public TextElement? planeNameText;
    [Optional]
    public TextElement? waveNumberText;
    [Optional]
    public TextElement? levelNumberText;
    [Optional]
    public TextElement? xpCountText;
    [Optional]
    public TextElement? gemCountText;
    [Optional]
    public ImageElement? planeIcon;

    /// <summary>The level the caption over the level slider was last made for.</summary>
    private int captionLevel = -1;

    /// <summary>
    /// Real seconds waited after each step: the screen comes 1.2 s after the effect starts, the
    /// cards 0.25 s later, and the routine ends 1.1 s after that.
    /// </summary>
    private const float PlaneEffectSeconds = 1.2f;
    private const float ScreenShownSeconds = 0.25f;
    private const float CardsShownSeconds = 1.1f;

    /// <summary>
    /// Finished routines are used again, so a level-up need not create a new one.
    /// </summary>
    private readonly RoutinePool<LevelUpRoutine> levelUpRoutines = new();

    /// <summary>True while the level-up cards are up; the wave end and the plane's damage wait on it.</summary>
    public bool IsLevelingUp => levelUpgradeStatus != LevelUpgradeStatus.Idle;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        levelUpgradeStatus = LevelUpgradeStatus.Idle;
    }

    protected override void WhenFirstRuns()
    {
        // Must come first, because the level caption and AddGem below use it without a null check.
        gameManager = Managers.Get<GameManager>();
        if (playerLevelText != null)
        {
            playerLevelText.Text = ShownNumbers.LevelTitle(gameManager.waveAndLevelController?.currentPlayerLevel ?? 0);
        }
        Invoke(SetVariables, 0.25f);
        // Adding 0 changes no balance but writes the present count into the counter.
        AddCurrency(CurrencySlots.Shop, 0);
        AddGem(0);
    }

    protected override void WhenDestroyed()
    {
        // Clears the static field only if it still points here, so a manager created later keeps
        // its place.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>
    /// Called for each collected point, which also earns one unit of shop currency. The bar shows
    /// points over needed points, so 30 of 40 sets it to 0.75.
    /// </summary>
    public void UpdatePlayerLevelSlider(float killPoints, float neededKillPoints, int playerLevel)
    {
        // While a level-up is under way the whole call is dropped, including the captions and the
        // currency, so a full bar cannot start a second sequence.
        if (levelUpgradeStatus != LevelUpgradeStatus.Idle)
        {
            return;
        }
        if (playerLevelSlider != null)
        {
            playerLevelSlider.Value = killPoints / neededKillPoints;
        }
        if (killPoints >= neededKillPoints)
        {
            UpdatePlayerLevel();
        }
        // Every collected point comes here; the caption is made again only when the level it shows changes.
        if (playerLevelText != null && playerLevel != captionLevel)
        {
            captionLevel = playerLevel;
            playerLevelText.Text = ShownNumbers.LevelTitle(playerLevel);
        }
        if (playerLevelTextInLevelUpPanel != null)
        {
            // Shows the level being reached, one above the current one, since the player level
            // rises only after a card is chosen.
            playerLevelTextInLevelUpPanel.Text = ShownNumbers.Number(ShownNumbers.Level(playerLevel + 1));
        }
        AddCurrency(CurrencySlots.Shop, 1);
    }

    public void UpdatePlayerLevel()
    {
        // Set before the routine starts, because its first step may put the level-up off and set
        // the status back to idle; the other order could overwrite that.
        levelUpgradeStatus = LevelUpgradeStatus.LevelingUp;
        StartRoutine(LevelUpSequence());
    }

    /// <summary>
    /// On real time, since it stops the game clock. A level-up that finds the game not running (the boss's
    /// introduction, a run just ended) is put off rather than left hanging: the screen stays hidden and the status
    /// returns to idle, so the plane can be hurt again and the full bar starts the level-up at the next update.
    /// </summary>
    public PooledRoutine LevelUpSequence() => levelUpRoutines.Take().For(this);

    private sealed class LevelUpRoutine : PooledRoutine
    {
        private UpgradeUIManager screen = null!;

        /// <summary>
        /// Hands the routine its screen; Step uses it at once, so this must come before the routine
        /// is started.
        /// </summary>
        public LevelUpRoutine For(UpgradeUIManager manager)
        {
            screen = manager;
            return this;
        }

        /// <summary>
        /// The number says how often the routine has been resumed. Each step does its work and then
        /// asks for a wait; a step that returns false skips the wait and ends the routine, as does
        /// the fourth call.
        /// </summary>
        protected override bool Step(int resumed) => resumed switch
        {
            0 => screen.PlayLevelUpEffect() && WaitFor(Wait.ForRealSeconds(PlaneEffectSeconds)),
            1 => screen.ShowLevelUpScreen() && WaitFor(Wait.ForRealSeconds(ScreenShownSeconds)),
            2 => screen.ShowLevelUpCards() && WaitFor(Wait.ForRealSeconds(CardsShownSeconds)),
            _ => false,
        };

        /// <summary>
        /// Drops the reference so that a routine resting in the pool does not keep an old screen
        /// alive.
        /// </summary>
        protected override void Clear() => screen = null!;
    }

    private bool PlayLevelUpEffect()
    {
        // Nothing has been changed at this point, so only the status needs resetting.
        if (!IsRunning)
        {
            PutOffLevelUp(screenShown: false);
            return false;
        }
        gameManager.playerPlaneMovement.PlaylevelUpEffect();
        return true;
    }

    private bool ShowLevelUpScreen()
    {
        gameManager.OnLowMemory();
        gameManager.ChangeTimescale(0f);
        // Asked once, so both panels and the branch below act on the same answer. A false answer
        // also hides the panels.
        bool running = IsRunning;
        playerLevelUpPanel?.SetActive(running);
        levelUpTopPanel?.SetActive(running);
        if (!running)
        {
            PutOffLevelUp(screenShown: false);
            return false;
        }
        // The loop sound, the camera mask and the in-game panels changed from here on are set back
        // by OnUpgradeSelection or, when the cards cannot be shown, by PutOffLevelUp.
        Managers.Find<SoundManager>()?.ToggleLoopSound(false);
        Managers.Get<CameraManager>().ChangeToUICullingMask();
        ToggleInGameScreenPanels(false);
        gameManager.soundManager.PlayLevelUpPanelSound();
        return true;
    }

    private bool ShowLevelUpCards()
    {
        // The game may have stopped during the wait, and by now the screen is up, so the clock,
        // panels, camera and sound have to be restored.
        if (!IsRunning)
        {
            PutOffLevelUp(screenShown: true);
            return false;
        }
        cardsPanel?.SetActive(true);
        UpgradeManager? upgrades = Upgrades;
        // Without an upgrade manager the hand is empty, and SetCards then ends the level-up by
        // itself.
        SetCards(upgrades != null ? upgrades.GetRandomCards() : []);
        return true;
    }

    public void SetCards(List<CardDataByLevel> cardDataByLevels)
    {
        if (!IsRunning)
        {
            return;
        }
        for (int i = 0; i < upgradeCardsUI.Count; i++)
        {
            // Cards beyond the hand are hidden; with two cards dealt and three on the screen, the
            // third disappears.
            if (i >= cardDataByLevels.Count)
            {
                upgradeCardsUI[i].SceneObject.SetActive(false);
            }
            else
            {
                upgradeCardsUI[i].SetCardInfo(cardDataByLevels[i]);
            }
        }
        // With no card to tap, nothing else would restart the clock, so the level-up is finished
        // here without an upgrade.
        if (cardDataByLevels.Count == 0)
        {
            OnUpgradeSelection();
        }
    }

    /// <summary>
    /// The common end of a level-up, reached from a tapped card or from an empty hand.
    /// </summary>
    public void OnUpgradeSelection()
    {
        gameManager.ChangeTimescale(1f);
        HideLevelUpScreen();
        // Idle comes before the level rises, because UpdatePlayerLevelSlider ignores calls until
        // then.
        levelUpgradeStatus = LevelUpgradeStatus.Idle;
        Managers.Get<WaveAndLevelController>().IncreasePlayerLevel();
        Managers.Find<SoundManager>()?.ToggleLoopSound(true);
        // Runs last, so the statistics include what the chosen card has just added.
        SetVariables();
    }

    public void AddCurrency(int currencyId, int add)
    {
        // Other components may pay or earn before this one has first run.
        GameManager? manager = gameManager ?? Managers.Find<GameManager>();
        if (manager == null)
        {
            return;
        }
        // The balance changes even if no counter exists for the slot; the check below only
        // protects the text.
        manager.AddCurrency(currencyId, add);
        if (currencyId >= 0 && currencyId < currencyCountText.Count && currencyId < manager.currencyCounts.Count)
        {
            currencyCountText[currencyId].Text = manager.currencyCounts[currencyId].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void AddGem(int count)
    {
        AddCurrency(CurrencySlots.Gems, count);
        // Runs after the balance has changed, so the reroll button is checked against the new gem
        // count.
        gameManager.inventoryManager.CheckRerollButton();
    }

    public void SetVariables()
    {
        UpgradeManager? upgrades = Upgrades;
        if (upgrades == null)
        {
            return;
        }
        List<VariableData> variables = upgrades.playerVariables;
        // The three lists share one slot order. A variable without a text or an icon is skipped,
        // so the panel may show fewer than there are.
        for (int i = 0; i < variables.Count; i++)
        {
            if (i < variablesTexts.Count)
            {
                float value = upgrades.GetTotalCurrentAndItemValue(i);
                variablesTexts[i].Text = VariableUnits.Format(i, variables[i]);
                // White marks a variable with a total of 0 from cards and items together; a total
                // other than 0 is green.
                variablesTexts[i].Color = value == 0f ? Color.White : Color.Green;
            }
            if (i < variableIconsStatsPanel.Count)
            {
                variableIconsStatsPanel[i].Picture = variables[i].icon;
            }
        }
    }

    public void SetPlaneVariables()
    {
        if (waveNumberText != null)
        {
            waveNumberText.Text = ShownNumbers.WaveTitle(Managers.Get<WaveAndLevelController>().currentEnemyWave);
        }
        if (levelNumberText != null)
        {
            levelNumberText.Text = "LEVEL " + ShownNumbers.Number(ShownNumbers.Level(Managers.Get<WaveAndLevelController>().currentPlayerLevel));
        }
        if (xpCountText != null)
        {
            xpCountText.Text = CurrencyCount(CurrencySlots.Shop).ToString(CultureInfo.InvariantCulture);
        }
        if (gemCountText != null)
        {
            gemCountText.Text = CurrencyCount(CurrencySlots.Gems).ToString(CultureInfo.InvariantCulture);
        }
        // The plane's name and picture come from the main menu's manager, so without it both keep
        // what they showed.
        if (gameManager.mainMenuUIManager is { } menu)
        {
            if (planeNameText != null)
            {
                planeNameText.Text = menu.GetCurrentPlaneName();
            }
            if (planeIcon != null)
            {
                planeIcon.Picture = menu.GetCurrentPlaneSprite();
            }
        }
    }

    public void ToggleInGameScreenPanels(bool value)
    {
        for (int i = 0; i < inGameScreenPanels.Count; i++)
        {
            inGameScreenPanels[i].SetActive(value);
        }
    }

    /// <summary>
    /// Asked afresh at each step, because the game state can change during the waits between them.
    /// </summary>
    private bool IsRunning => gameManager.CheckGameStateIsRunning();

    private UpgradeManager? Upgrades => Managers.Find<UpgradeManager>();

    /// <summary>
    /// Undoes the visible part of the level-up only; the callers handle the clock, the sound and
    /// the status.
    /// </summary>
    private void HideLevelUpScreen()
    {
        levelUpTopPanel?.SetActive(false);
        cardsPanel?.SetActive(false);
        playerLevelUpPanel?.SetActive(false);
        ToggleInGameScreenPanels(true);
        Managers.Get<CameraManager>().ChangeTo3DCullingMask();
    }

    /// <summary>Leaves the level unchanged and the bar full; what the sequence had changed is put back.</summary>
    private void PutOffLevelUp(bool screenShown)
    {
        // True only from the card step, when the whole screen is already up.
        if (screenShown)
        {
            gameManager.ChangeTimescale(1f);
            HideLevelUpScreen();
            Managers.Find<SoundManager>()?.ToggleLoopSound(true);
        }
        levelUpgradeStatus = LevelUpgradeStatus.Idle;
    }

    /// <summary>
    /// Reads 0 before the game manager is set or for a slot it does not hold, so the statistics
    /// panel can still be filled.
    /// </summary>
    private int CurrencyCount(int slot) =>
        gameManager != null && slot < gameManager.currencyCounts.Count ? gameManager.currencyCounts[slot] : 0;
}
