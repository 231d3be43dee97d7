using Tidewing.Engine.Input;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.UI;

/// <summary>
/// Opens the pause menu from the keyboard and gamepad during a running wave: Escape, P or Start open it,
/// P or Start close it again (Escape closes it as the "back" of its screen). When the window loses focus
/// during a running wave the menu opens too, unless the player switched that off.
/// </summary>
public sealed class PauseMenuInput : Component
{
    protected override void Tick()
    {
        UIManager? ui = Managers.Find<UIManager>();
        if (ui == null)
        {
            return;
        }
        InputState input = Runtime.Input;
        bool toggle = input.KeyDown(Key.P) || input.ButtonDown(PadButton.Start);
        if (ui.IsPauseOpen)
        {
            if (toggle)
            {
                Consume(input);
                ui.ResumeGame();
            }
            return;
        }
        bool asked = toggle || input.KeyDown(Key.Escape);
        bool focusLost = input.FocusLost && Settings.Allows(SettingKeys.PauseOnFocusLoss);
        if ((asked || focusLost) && ui.CanPauseFromGame)
        {
            Consume(input);
            ui.TogglePausePanelFromGame(true, forFocusLoss: !asked);
        }
    }

    private static void Consume(InputState input)
    {
        input.Consume(Key.P);
        input.Consume(Key.Escape);
        input.Consume(PadButton.Start);
    }
}
