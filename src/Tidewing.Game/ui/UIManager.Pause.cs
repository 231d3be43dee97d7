using Tidewing.Audio;
using Tidewing.Engine.Interface;
using Tidewing.Game;
using Tidewing.Shop;
using Tidewing.Upgrades;

namespace Tidewing.UI;

/// <summary>
/// The pause menu: its tabs (0 the menu, 1 the plane's statistics, 2 the options), opening from the game
/// or from the between-waves screen, and resuming. The game clock is stopped while it is open; closing it
/// starts the clock again only when no other screen holds it stopped.
/// </summary>
public sealed partial class UIManager
{
    public const int PauseTab = 0;
    public const int StatsTab = 1;
    public const int OptionsTab = 2;

    /// <summary>The pause menu's screen for the keyboard and gamepad; on only while the menu is open.</summary>
    public FocusScope? pauseMenuFocus;

    /// <summary>The question QUIT TO MENU asks before it ends the run.</summary>
    public QuitConfirmation? quitConfirmation;

    private bool pauseOpen;
    private bool pauseFromInventory;
    private bool pauseForFocusLoss;

    /// <summary>Whether the pause menu is open (or opening), from the game or from the between-waves screen.</summary>
    public bool IsPauseOpen => pauseOpen;

    /// <summary>The open pause menu was opened by the window losing focus, not asked for by the player.</summary>
    public bool IsPausedForFocusLoss => pauseOpen && pauseForFocusLoss;

    /// <summary>
    /// Whether a pause from the game may open now: a wave is running, and neither the level-up screen, the
    /// between-waves screen, a run-end flow nor the tutorial is up.
    /// </summary>
    public bool CanPauseFromGame
    {
        get
        {
            GameManager? game = gameManager ?? Managers.Find<GameManager>();
            if (game == null || !game.CheckGameStateIsRunning() || tutorialActivated || pauseOpen)
            {
                return false;
            }
            return !LevelingUp && !ShopOpen;
        }
    }

    public void ActivePauseMenu()
    {
        if (LevelingUp)
        {
            return;
        }
        statsMenuPanel?.SetActive(true);
        variableCharacterStatsPanel?.SetActive(true);
        gameManager.ChangeTimescale(0f);
    }

    /// <param name="forFocusLoss">The window lost focus; the player did not ask for the pause.</param>
    public void TogglePausePanelFromGame(bool active, bool forFocusLoss = false)
    {
        if (LevelingUp || (active && !CanPauseFromGame) || (!active && !pauseOpen))
        {
            return;
        }
        gameManager.ChangeTimescale(0f);
        TogglePauseMenuButtons(PauseTab);
        Managers.Get<SoundManager>().PlayUIOpenSound();
        TogglePausePanel(active);
        pauseForFocusLoss = active && forFocusLoss;
    }

    public void TogglePausePanelFromInventory(bool active)
    {
        if (active && pauseOpen)
        {
            return;
        }
        TogglePauseMenuButtons(StatsTab);
        TogglePausePanel(active);
        pauseFromInventory = active;
        Managers.Get<SoundManager>().PlayUIOpenSound();
    }

    public void TogglePauseMenuButtons(int index)
    {
        for (int i = 0; i < statsPanelButtons.Count; i++)
        {
            statsPanelButtons[i].SetActive(false);
        }
        if ((uint)index < (uint)statsPanelButtons.Count)
        {
            statsPanelButtons[index].SetActive(true);
        }
    }

    public void TogglePausePanel(bool active)
    {
        if (active)
        {
            pauseMenuAnimator?.SceneObject.SetActive(true);
        }
        pauseOpen = active;
        pauseForFocusLoss = false;
        if (!active)
        {
            quitConfirmation?.Stay();
        }
        if (pauseMenuFocus != null)
        {
            pauseMenuFocus.Enabled = active;
        }
        if (variableScaleConstraint != null)
        {
            variableScaleConstraint.Enabled = true;
        }
        pauseMenuAnimator?.SetInteger("Anim", active ? 0 : 1);
    }

    /// <summary>Closes the menu the way it was opened; the clock starts again unless another screen holds it.</summary>
    public void ResumeGame()
    {
        if (pauseFromInventory)
        {
            TogglePausePanelFromInventory(false);
            return;
        }
        TogglePausePanelFromGame(false);
        if (!LevelingUp && !ShopOpen)
        {
            gameManager.ChangeTimescale(1f);
        }
    }

    /// <summary>QUIT TO MENU: asks first, as the run would be lost.</summary>
    public void AskToQuit()
    {
        if (quitConfirmation == null)
        {
            Log.Error("QUIT TO MENU has no question to ask; the pause menu stays.");
            return;
        }
        quitConfirmation.Open();
    }

    public void OnGameQuit()
    {
        Time.TimeScale = 1f;
        if (gameManager != null)
        {
            gameManager.LoadScene(1);
        }
        else
        {
            Scenes.Load(1);
        }
    }

    private bool LevelingUp =>
        (Managers.Find<UpgradeUIManager>()) is { levelUpgradeStatus: UpgradeUIManager.LevelUpgradeStatus.LevelingUp };

    private bool ShopOpen => (Managers.Find<InventoryManager>())?.inventoryShop is { ActiveSelf: true };
}
