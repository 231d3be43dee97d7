using Tidewing.Engine.Interface;
using Tidewing.Menu;
using Tidewing.UI;

namespace Tidewing.Bot;

/// <summary>The buttons of the menu screens, found by name as a player finds them by their label.</summary>
internal static class MainMenuButtons
{
    /// <summary>The main menu's play button, active or not.</summary>
    public static Button? Play(MainMenuUIManager menu)
    {
        foreach (Button button in menu.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.SceneObject.Name == "Play")
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>The results screen's CONTINUE, on to the world ranking, once it has popped in; null before.</summary>
    public static Button? Continue(UIManager ui) =>
        ui.gameOverPanel is { ActiveInHierarchy: true } results && results.FindChild("Buttons")?.FindChild("Continue")?.GetComponent<Button>() is
        { IsActiveAndEnabled: true, Interactable: true } button
            ? button
            : null;
}
