using System.Numerics;

namespace Tidewing.Engine.Input;

/// <summary>Keys the game can ask about; the desktop host maps its keyboard onto them.</summary>
public enum Key
{
    None, Escape, Space, Enter, Left, Right, Up, Down, W, A, S, D, P, R, F11, F12, Tab, Backspace,
}

/// <summary>
/// Gamepad buttons the game can ask about, by their place on the pad: <see cref="South"/> is the
/// bottom face button (A on most pads), <see cref="East"/> the right one (B). The host also holds the
/// d-pad directions while the left stick leans far that way.
/// </summary>
public enum PadButton
{
    South, East, Start, Up, Down, Left, Right,
}

/// <summary>
/// The input of one frame as the host reports it: the primary pointer in canvas coordinates
/// (1080 × 1920 reference), keys, gamepad buttons, and the steering stick that keyboard, gamepad or a
/// test holds. A key or button edge that one reader has acted on can be consumed, so that no other
/// reader acts on it in the same frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private readonly bool[] consumed = new bool[KeyCount];
    private readonly bool[] padHeld = new bool[PadCount];
    private readonly bool[] padWasHeld = new bool[PadCount];
    private readonly bool[] padConsumed = new bool[PadCount];
    private bool pointerHeldNow;
    private bool pointerHeldBefore;
    private Vector2 pointerBefore;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld => pointerHeldNow;

    /// <summary>The primary pointer went down in this frame.</summary>
    public bool PointerDown => pointerHeldNow && !pointerHeldBefore;

    public bool PointerUp => !pointerHeldNow && pointerHeldBefore;

    /// <summary>The pointer is somewhere else than in the last frame.</summary>
    public bool PointerMoved => PointerPosition != pointerBefore;

    /// <summary>Steering from keys, a gamepad stick or a test, each axis in [−1, 1], at most 1 long.</summary>
    public Vector2 Stick { get; private set; }

    public bool GamepadConnected { get; set; }

    /// <summary>The window lost focus since the last frame (the host reports it).</summary>
    public bool FocusLost { get; private set; }

    public bool KeyHeld(Key key) => held[(int)key];

    /// <summary>The key went down in this frame and no reader has consumed it yet.</summary>
    public bool KeyDown(Key key) => held[(int)key] && !wasHeld[(int)key] && !consumed[(int)key];

    /// <summary>Enter, Space or the pad's south button went down in this frame, unconsumed: the keyboard's and gamepad's tap.</summary>
    public bool ConfirmDown => KeyDown(Key.Enter) || KeyDown(Key.Space) || ButtonDown(PadButton.South);

    public bool ButtonHeld(PadButton button) => padHeld[(int)button];

    /// <summary>The button went down in this frame and no reader has consumed it yet.</summary>
    public bool ButtonDown(PadButton button) => padHeld[(int)button] && !padWasHeld[(int)button] && !padConsumed[(int)button];

    /// <summary>Makes this frame's edge of <paramref name="key"/> invisible to later readers.</summary>
    public void Consume(Key key) => consumed[(int)key] = true;

    public void Consume(PadButton button) => padConsumed[(int)button] = true;

    /// <summary>What the host set for this frame, to be recorded and set again on replay.</summary>
    public InputFrame Capture()
    {
        uint keys = 0;
        for (int i = 1; i < held.Length && i < 32; i++)
        {
            if (held[i])
            {
                keys |= 1u << i;
            }
        }
        return new InputFrame(PointerPosition, pointerHeldNow, Stick, keys, GamepadConnected, FocusLost);
    }

    /// <summary>Sets everything a host sets before a frame from a recorded frame.</summary>
    public void Apply(in InputFrame frame)
    {
        SetPointer(frame.Pointer, frame.PointerHeld);
        for (int i = 1; i < held.Length && i < 32; i++)
        {
            held[i] = (frame.Keys & (1u << i)) != 0;
        }
        Stick = frame.Stick;
        GamepadConnected = frame.Gamepad;
        FocusLost = frame.FocusLost;
    }

    // ---------- written by the host before each frame ----------

    public void SetPointer(Vector2 canvasPosition, bool isHeld)
    {
        PointerPosition = canvasPosition;
        pointerHeldNow = isHeld;
    }

    public void SetKey(Key key, bool isHeld) => held[(int)key] = isHeld;

    public void SetButton(PadButton button, bool isHeld) => padHeld[(int)button] = isHeld;

    public void SetStick(Vector2 value)
    {
        float x = float.IsFinite(value.X) ? Math.Clamp(value.X, -1f, 1f) : 0f;
        float y = float.IsFinite(value.Y) ? Math.Clamp(value.Y, -1f, 1f) : 0f;
        var v = new Vector2(x, y);
        float length = v.Length();
        Stick = length > 1f ? v / length : v;
    }

    public void ReportFocusLost() => FocusLost = true;

    /// <summary>Called after each frame so that "went down this frame" edges last one frame.</summary>
    internal void EndFrame()
    {
        pointerHeldBefore = pointerHeldNow;
        pointerBefore = PointerPosition;
        Array.Copy(held, wasHeld, held.Length);
        Array.Copy(padHeld, padWasHeld, padHeld.Length);
        Array.Clear(consumed);
        Array.Clear(padConsumed);
        FocusLost = false;
    }
}
