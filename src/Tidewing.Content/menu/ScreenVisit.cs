using Tidewing.Engine.Interface;
using Tidewing.Game;
using Tidewing.Storms;
using Tidewing.UI;
using Tidewing.Waves;
using Tidewing.Workshop;

namespace Tidewing.Content.Menu;

/// <summary>
/// Opens one of the game's screens at once, as a player would reach it, for looking at it in a window and
/// comparing screenshots of it. The screens that belong to a run start a run first.
/// </summary>
public static class ScreenVisit
{
    public const string Hangar = "hangar";
    public const string Armory = "armory";
    public const string Search = "search";
    public const string Settings = "settings";
    public const string MoreOptions = "moreoptions";
    public const string Pause = "pause";
    public const string Options = "options";
    public const string Quit = "quit";
    public const string LevelUp = "levelup";
    public const string GameOver = "gameover";
    public const string Victory = "victory";
    public const string Workshop = "workshop";
    public const string Endless = "endless";

    public static readonly IReadOnlyList<string> Names = [Hangar, Armory, Search, Settings, MoreOptions, Pause, Options, Quit, LevelUp, GameOver, Victory, Workshop, Endless];

    /// <summary>False while the game scene's managers have not all run yet, or the run cannot show the screen yet; asked again each frame.</summary>
    public static bool Open(string name)
    {
        if (GameManager.instance is not { waveAndLevelController: { } waves, mainMenuUIManager: { } menu } game ||
            UIManager.instance is not { } ui)
        {
            return false;
        }
        switch (name)
        {
            case Hangar:
                menu.ActivatePamelNumber(1);
                return true;
            case Workshop:
                menu.ActivatePamelNumber(1);
                menu.SceneObject.GetComponentInChildren<WorkshopView>(includeInactive: true)?.Open();
                return true;
            case Armory:
                menu.ActivatePamelNumber(2);
                return true;
            case Search:
                if (game.randomOpponent is not { } search)
                {
                    return false;
                }
                ui.DisableTutorial();
                menu.SceneObject.SetActive(false);
                search.SceneObject.SetActive(true);
                return true;
            case Settings:
                menu.OpenSettingsMenu();
                return true;
            case MoreOptions:
                menu.OpenSettingsMenu();
                menu.settingsPanel?.FindChild("Panel")?.FindChild("MoreOptions")?.GetComponent<Button>()?.Click.Invoke();
                return true;
        }
        ui.DisableTutorial();
        menu.SceneObject.SetActive(false);
        game.StartTheGame();
        switch (name)
        {
            case Pause or Options or Quit when !ui.CanPauseFromGame:
                return false;
            case Pause:
                ui.TogglePausePanelFromGame(true);
                break;
            case Options:
                ui.TogglePausePanelFromGame(true);
                ui.TogglePauseMenuButtons(UIManager.OptionsTab);
                break;
            case Quit:
                ui.TogglePausePanelFromGame(true);
                ui.AskToQuit();
                break;
            case LevelUp:
                waves.AddXPPoint(waves.GetPointsNeeded(waves.currentPlayerLevel));
                break;
            case GameOver:
                game.GameOver();
                break;
            case Victory:
                game.LevelComplete();
                break;
            case Endless:
                return FlyOnAfterVictory(game, ui);
        }
        return true;
    }

    /// <summary>A won run flown on: the victory, FLY ON once its results are up, then the shop's start of the next wave.</summary>
    private static bool FlyOnAfterVictory(GameManager game, UIManager ui)
    {
        if (StormManager.instance is not { } storms)
        {
            return true;
        }
        // On the submarine's wave, the victory waits for the fight to begin, as the submarine's introduction would end it.
        if (game.gameState == GameManager.GameState.Running && !storms.flyingOn && game.waveAndLevelController is { } waves &&
            (!waves.isThisBossLevel || waves.bosses is [{ } boss, ..] && boss.GetComponent<EnemySubmarineHandler>() is { isPlayerInRange: true }))
        {
            game.LevelComplete();
        }
        else if (game.gameState == GameManager.GameState.LevelComplete && ui.gameOverPanel is { ActiveSelf: true })
        {
            storms.FlyOn();
        }
        else if (storms.flyingOn && game.inventoryManager is { inventoryShop.ActiveInHierarchy: true } shop)
        {
            shop.ToggleInventoryShop(false);
            return true;
        }
        return false;
    }
}
