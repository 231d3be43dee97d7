using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Menu;

/// <summary>Lets the pointer, the keyboard and the gamepad reach only the menu page at rest on screen, not the ones slid away.</summary>
public sealed class MenuPageReach : Component
{
    public List<InterfaceGroup> pages = [];

    protected override void LateTick()
    {
        for (int i = 0; i < pages.Count; i++)
        {
            InterfaceGroup page = pages[i];
            page.Interactable = MathF.Abs(page.SceneObject.LocalPosition.Y) < 1f;
        }
    }
}
