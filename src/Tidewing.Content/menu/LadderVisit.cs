using System.Globalization;
using Tidewing.Game;
using Tidewing.Menu;
using Tidewing.UI;

namespace Tidewing.Content.Menu;

/// <summary>The world ranking after a run, and the same screen opened at once for watching and measuring it.</summary>
public static class LadderVisit
{
    /// <summary>Shows the ladder; its coin counter shows the coins owned and takes the gift's coins while it is up.</summary>
    public static void Show(UIManager ui, GameManager game, RankUIManager ladder)
    {
        // Built with the scene, before the coins were read from the store: it shows them from now on.
        if (ladder.coinCounter is { } counter)
        {
            counter.Text = game.coinCount.ToString(CultureInfo.InvariantCulture);
        }
        ui.coinText = ladder.coinCounter;
        // Opened from the home screen, the ladder follows no results, which would have hidden the run's display.
        ui.HideRunDisplay();
        ladder.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Opens the ladder from the home screen as after a run that moved the rank by <paramref name="change"/>
    /// (a climb is positive); false while the game scene's managers have not all run yet.
    /// </summary>
    public static bool Open(int change)
    {
        // The game manager's first run shows the menu, so the ladder waits for it. The ladder itself waits
        // unmade until it is first shown, so it is looked up rather than asked for.
        if (GameManager.instance is not { waveAndLevelController: not null } game || UIManager.instance is not { } ui ||
            game.SceneObject.Runtime?.FindComponent<RankUIManager>() is not { } ladder)
        {
            return false;
        }
        ui.DisableTutorial();
        game.mainMenuUIManager?.SceneObject.SetActive(false);
        ui.miniMovementTutTransform?.SetActive(false);
        game.updatePlayerRank = change;
        Show(ui, game, ladder);
        return true;
    }
}
