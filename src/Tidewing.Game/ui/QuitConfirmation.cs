using Tidewing.Engine.Scene;

namespace Tidewing.UI;

/// <summary>
/// The question QUIT TO MENU asks before it ends a run: its dialog (this object) stays over the pause menu until
/// the player quits or stays; Escape and the pad's east button stay.
/// </summary>
public sealed class QuitConfirmation : Component
{
    public UIManager? ui;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open() => SceneObject.SetActive(true);

    /// <summary>Back to the pause menu; the run goes on.</summary>
    public void Stay() => SceneObject.SetActive(false);

    /// <summary>The run ends and the main menu comes back.</summary>
    public void Quit()
    {
        SceneObject.SetActive(false);
        (ui ?? UIManager.instance)?.OnGameQuit();
    }
}
