using Tidewing.Engine.Interface;
using Tidewing.Menu;

namespace Tidewing.Bot;

/// <summary>The main menu's buttons, found by name as a player finds them by their label.</summary>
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
}
