using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Menu;

/// <summary>
/// Keeps the run's display faded out while the main menu is up; once the menu is gone, however it went, the
/// display shows and the menu's plane models in front of the camera go away for good.
/// </summary>
public sealed class MenuCover : Component
{
    public MainMenuUIManager? menu;
    public InterfaceGroup? display;

    protected override void LateTick()
    {
        if (menu == null || display == null)
        {
            return;
        }
        if (menu.IsShown)
        {
            display.Alpha = 0f;
            return;
        }
        display.Alpha = 1f;
        menu.planeMeshParent?.SetActive(false);
        Enabled = false;
    }
}
