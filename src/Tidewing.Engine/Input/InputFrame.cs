using System.Numerics;

namespace Tidewing.Engine.Input;

/// <summary>The input a host sets before one frame: pointer, keys (a bit per <see cref="Key"/>), stick, gamepad and focus.</summary>
public readonly record struct InputFrame(Vector2 Pointer, bool PointerHeld, Vector2 Stick, uint Keys, bool Gamepad, bool FocusLost);
