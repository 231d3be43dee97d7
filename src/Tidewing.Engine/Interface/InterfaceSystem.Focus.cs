using System.Numerics;
using Tidewing.Engine.Input;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

public sealed partial class InterfaceSystem
{
    private readonly List<FocusScope> scopes = new(8);
    private readonly List<PointerTarget> candidates = new(32);
    private long scopeStamp;
    private FocusScope? focusScope;
    private PointerTarget? focused;
    private SceneObject? ring;
    private ImageElement? ringImage;
    private Vector2 heldDirection;
    private float heldSeconds;
    private float nextRepeat;

    /// <summary>A direction held this long starts to repeat, as a held key does in a text field.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>Seconds between the repeats of a held direction.</summary>
    public const float RepeatInterval = 0.11f;

    /// <summary>The control the keyboard and gamepad act on, if a focus scope is on screen.</summary>
    public PointerTarget? Focused => focused;

    /// <summary>The screen whose controls the keyboard and gamepad reach now.</summary>
    public FocusScope? FocusScope => focusScope;

    /// <summary>Whether the focus ring shows: after a key or pad button, until the pointer moves.</summary>
    public bool FocusRingVisible { get; private set; }

    /// <summary>Gives the focus to <paramref name="target"/> (a control inside the top screen).</summary>
    public void SetFocus(PointerTarget? target)
    {
        focused = target;
        PlaceRing();
    }

    internal long NextScopeStamp() => ++scopeStamp;

    internal void AddScope(FocusScope scope)
    {
        if (!scopes.Contains(scope))
        {
            scopes.Add(scope);
        }
    }

    internal void RemoveScope(FocusScope scope) => scopes.Remove(scope);

    /// <summary>Moves the focus and presses or backs out for this frame's keys and pad buttons.</summary>
    private void NavigateFocus(InputState input)
    {
        if (scopes.Count == 0)
        {
            if (focusScope != null)
            {
                focusScope = null;
                focused = null;
                PlaceRing();
            }
            return;
        }
        FocusScope? top = TopScope();
        if (top != focusScope)
        {
            if (focusScope != null)
            {
                focusScope.Remembered = focused;
            }
            focusScope = top;
            focused = top?.Remembered;
        }
        if (top == null)
        {
            return;
        }
        if (input.PointerDown || input.PointerMoved)
        {
            FocusRingVisible = false;
        }
        if (focused == null || !Reachable(top, focused))
        {
            focused = Reachable(top, top.FirstFocus) ? top.FirstFocus : FirstControl(top);
        }

        Vector2 direction = RepeatHeld(input, ReadDirection(input));
        if (direction != Vector2.Zero && focused != null)
        {
            if (!FocusRingVisible)
            {
                FocusRingVisible = true;
            }
            else if (direction.Y != 0f || !focused.FocusStep(direction.X > 0f ? 1 : -1))
            {
                focused = Neighbour(top, focused, direction) ?? focused;
            }
        }
        if (Took(input, Key.Enter) | Took(input, Key.Space) | Took(input, PadButton.South))
        {
            FocusRingVisible = true;
            focused?.FocusPress();
        }
        if (top.Back.ListenerCount > 0 && (Took(input, Key.Escape) | Took(input, PadButton.East)))
        {
            // The keys act on the screen under the one that closed: the ring shows where they now act.
            FocusRingVisible = true;
            top.Back.Invoke();
        }
        PlaceRing();
    }

    /// <summary>The newest active scope of the highest canvas, counting only scopes not inside another active scope.</summary>
    private FocusScope? TopScope()
    {
        FocusScope? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < scopes.Count; i++)
        {
            FocusScope scope = scopes[i];
            if (!scope.IsActiveAndEnabled || InsideOtherScope(scope))
            {
                continue;
            }
            int order = scope.SceneObject.GetComponentInParent<Canvas>()?.SortOrder ?? 0;
            if (best == null || order > bestOrder || (order == bestOrder && scope.ActivatedAt > best.ActivatedAt))
            {
                best = scope;
                bestOrder = order;
            }
        }
        return best;
    }

    private bool InsideOtherScope(FocusScope scope)
    {
        for (SceneObject? node = scope.SceneObject.Parent; node != null; node = node.Parent)
        {
            if (node.GetComponent<FocusScope>() is { } outer && outer.IsActiveAndEnabled && scopes.Contains(outer))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Reachable(FocusScope scope, PointerTarget? target)
    {
        if (target == null || !target.TakesFocus || !target.CanReceivePointer)
        {
            return false;
        }
        for (SceneObject? node = target.SceneObject; node != null; node = node.Parent)
        {
            if (node == scope.SceneObject)
            {
                return true;
            }
        }
        return false;
    }

    private PointerTarget? FirstControl(FocusScope scope)
    {
        CollectControls(scope);
        return candidates.Count > 0 ? candidates[0] : null;
    }

    private void CollectControls(FocusScope scope)
    {
        candidates.Clear();
        scope.SceneObject.GetComponentsInChildren(candidates);
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (!candidates[i].TakesFocus || !candidates[i].CanReceivePointer)
            {
                candidates.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The nearest control whose centre lies in <paramref name="direction"/> from the focused one's; a
    /// control off to the side counts as twice as far, so the focus moves along rows and columns first.
    /// </summary>
    private PointerTarget? Neighbour(FocusScope scope, PointerTarget from, Vector2 direction)
    {
        EnsureLayouts();
        CollectControls(scope);
        Vector2 origin = CentreOf(from);
        PointerTarget? best = null;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            PointerTarget candidate = candidates[i];
            if (candidate == from)
            {
                continue;
            }
            Vector2 delta = CentreOf(candidate) - origin;
            float along = Vector2.Dot(delta, direction);
            if (along <= 1f)
            {
                continue;
            }
            float side = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            float score = along + side * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private static Vector2 CentreOf(PointerTarget target) =>
        target.SceneObject.GetComponent<InterfaceRect>()?.CanvasCenter ?? Vector2.Zero;

    /// <summary>Canvas y grows upwards, so up is +y.</summary>
    /// <summary>The direction pressed this frame, else the held one each time its repeat comes round.</summary>
    private Vector2 RepeatHeld(InputState input, Vector2 pressed)
    {
        if (pressed != Vector2.Zero)
        {
            heldDirection = pressed;
            heldSeconds = 0f;
            nextRepeat = RepeatDelay;
            return pressed;
        }
        if (heldDirection == Vector2.Zero || !StillHeld(input, heldDirection))
        {
            heldDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        heldSeconds += runtime.Clock.UnscaledDeltaTime;
        if (heldSeconds < nextRepeat)
        {
            return Vector2.Zero;
        }
        nextRepeat += RepeatInterval;
        return heldDirection;
    }

    private static bool StillHeld(InputState input, Vector2 direction) => direction switch
    {
        { Y: > 0f } => input.KeyHeld(Key.Up) || input.KeyHeld(Key.W) || input.ButtonHeld(PadButton.Up),
        { Y: < 0f } => input.KeyHeld(Key.Down) || input.KeyHeld(Key.S) || input.ButtonHeld(PadButton.Down),
        { X: < 0f } => input.KeyHeld(Key.Left) || input.KeyHeld(Key.A) || input.ButtonHeld(PadButton.Left),
        _ => input.KeyHeld(Key.Right) || input.KeyHeld(Key.D) || input.ButtonHeld(PadButton.Right),
    };

    private static Vector2 ReadDirection(InputState input)
    {
        if (Took(input, Key.Up) | Took(input, Key.W) | Took(input, PadButton.Up))
        {
            return Vector2.UnitY;
        }
        if (Took(input, Key.Down) | Took(input, Key.S) | Took(input, PadButton.Down))
        {
            return -Vector2.UnitY;
        }
        if (Took(input, Key.Left) | Took(input, Key.A) | Took(input, PadButton.Left))
        {
            return -Vector2.UnitX;
        }
        if (Took(input, Key.Right) | Took(input, Key.D) | Took(input, PadButton.Right))
        {
            return Vector2.UnitX;
        }
        return Vector2.Zero;
    }

    private static bool Took(InputState input, Key key)
    {
        if (!input.KeyDown(key))
        {
            return false;
        }
        input.Consume(key);
        return true;
    }

    private static bool Took(InputState input, PadButton button)
    {
        if (!input.ButtonDown(button))
        {
            return false;
        }
        input.Consume(button);
        return true;
    }

    /// <summary>Hangs the ring under the focused control, covering it with the scope's outset, or hides it.</summary>
    private void PlaceRing()
    {
        bool show = FocusRingVisible && focused != null && focusScope != null && focused.CanReceivePointer;
        if (!show)
        {
            if (ring != null && !ring.IsDestroyed && ring.ActiveSelf)
            {
                ring.SetActive(false);
            }
            return;
        }
        if (ring == null || ring.IsDestroyed)
        {
            ring = new SceneObject("Focus Ring");
            ring.AddComponent<InterfaceRect>();
            ringImage = ring.AddComponent<ImageElement>();
            ringImage.BlocksPointer = false;
            ringImage.Color = Rendering.Color.Clear;
        }
        if (ring.Parent != focused!.SceneObject)
        {
            FocusScope scope = focusScope!;
            ringImage!.BorderColor = scope.RingColor;
            ringImage.BorderWidth = scope.RingWidth;
            // A rounded control gets a ring that follows its corners at the outset.
            ringImage.CornerRadius = focused.SceneObject.GetComponent<ImageElement>() is { CornerRadius: > 0f } face
                ? face.CornerRadius + scope.RingOutset
                : scope.RingRadius;
            ring.GetComponent<InterfaceRect>()!.Stretch(-scope.RingOutset);
            ring.SetParent(focused.SceneObject, keepWorldPosition: false);
        }
        if (!ring.ActiveSelf)
        {
            ring.SetActive(true);
        }
    }
}
