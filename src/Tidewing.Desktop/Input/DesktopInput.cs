/*
 * Polls raylib's device state and pushes it into an InputState in a fixed order: pointer, keys,
 * gamepad presence, stick, buttons, then loss of focus. Update is the entry point, and its helpers
 * read raylib themselves. Only the last focus and gamepad states survive between calls, so that a
 * change is reported once and not on every frame. The raylib window must be open before Update
 * runs.
 */
using System.Numerics;
using Raylib_cs;
using Tidewing.Desktop.Hosting;
using Tidewing.Engine.Input;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Input;

/// <summary>
/// Reads mouse, touch, keyboard and the first gamepad once per frame and writes them into the engine's
/// input state: the pointer in canvas units, keys, and one steering stick from keys or the left stick.
/// </summary>
internal sealed class DesktopInput
{
    private const float StickDeadZone = 0.18f;

    /// <summary>How far the left stick leans before it counts as a d-pad direction for moving between controls.</summary>
    private const float StickAsPad = 0.6f;

    private static readonly (GamepadButton Native, PadButton Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    private static readonly (KeyboardKey Native, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.P, Key.P), (KeyboardKey.R, Key.R), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
    ];

    private readonly GameLog log;
    private bool wasFocused = true;
    private bool hadGamepad;

    public DesktopInput(GameLog log) => this.log = log;

    /// <param name="view">The game's view in render pixels.</param>
    /// <param name="pixelScale">Render pixels per window coordinate (above 1 on high-density screens).</param>
    public void Update(InputState input, ViewRect view, Vector2 pixelScale)
    {
        // A touch takes over from the mouse and counts as held by itself. Positions arrive in
        // window coordinates but the view is in render pixels, so at a scale of 2 the point (100,
        // 50) becomes (200, 100) before the canvas mapping.
        bool touching = Raylib.GetTouchPointCount() > 0;
        Vector2 window = (touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition()) * pixelScale;
        bool held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(Letterbox.WindowToCanvas(window, view), held);

        for (int i = 0; i < Keys.Length; i++)
        {
            input.SetKey(Keys[i].Game, Raylib.IsKeyDown(Keys[i].Native));
        }

        bool gamepad = Raylib.IsGamepadAvailable(0);
        // hadGamepad starts false, so a gamepad present at launch is logged by the first Update,
        // while starting without one logs nothing.
        if (gamepad != hadGamepad)
        {
            log.Info(gamepad ? $"Gamepad connected: {Raylib.GetGamepadName_(0)}" : "Gamepad disconnected.");
            hadGamepad = gamepad;
        }
        input.GamepadConnected = gamepad;
        input.SetStick(Steering(gamepad));
        ReadButtons(input, gamepad);

        bool focused = Raylib.IsWindowFocused();
        // Reports only the frame on which focus goes. As wasFocused starts true, a window that
        // opens unfocused reports a loss on the first Update.
        if (wasFocused && !focused)
        {
            input.ReportFocusLost();
        }
        wasFocused = focused;
    }

    private static void ReadButtons(InputState input, bool gamepad)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            // Without a gamepad this still writes false for each mapped button, so one held during
            // a disconnect does not stay down.
            input.SetButton(Buttons[i].Game, gamepad && Raylib.IsGamepadButtonDown(0, Buttons[i].Native));
        }
        if (!gamepad)
        {
            return;
        }
        float x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        float y = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        // Must follow the loop above: LeanAsPad only ever sets true, and the loop's write is what
        // releases a direction. Raylib's Y axis grows downwards, so x = 0.7 with y = -0.7 presses
        // Right and Up together.
        LeanAsPad(input, PadButton.Right, x);
        LeanAsPad(input, PadButton.Left, -x);
        LeanAsPad(input, PadButton.Down, y);
        LeanAsPad(input, PadButton.Up, -y);
    }

    private static void LeanAsPad(InputState input, PadButton button, float lean)
    {
        if (float.IsFinite(lean) && lean > StickAsPad)
        {
            input.SetButton(button, true);
        }
    }

    private static Vector2 Steering(bool gamepad)
    {
        // Opposite keys cancel to 0, which lets the stick through. Two keys on different axes give
        // (1, 1), longer than 1, and it is passed on unscaled.
        float x = Axis(KeyboardKey.Right, KeyboardKey.D) - Axis(KeyboardKey.Left, KeyboardKey.A);
        float y = Axis(KeyboardKey.Up, KeyboardKey.W) - Axis(KeyboardKey.Down, KeyboardKey.S);
        if ((x != 0f || y != 0f) || !gamepad)
        {
            return new Vector2(x, y);
        }
        // Y is negated so that pushing up is positive, as with the keys.
        var stick = new Vector2(
            Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        float length = stick.Length();
        if (!float.IsFinite(length) || length < StickDeadZone)
        {
            return Vector2.Zero;
        }
        // Rescale past the dead zone so that a small push still gives a small value.
        float scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        // The direction is kept and only the length changes: 0.18 gives 0, 0.59 gives 0.41 / 0.82
        // = 0.5, and 1 or more gives 1. The dead zone check has already ruled out dividing by
        // zero.
        return stick / length * scaled;
    }

    private static float Axis(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;
}
