using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>
/// A viewport whose <see cref="Content"/> rectangle the player drags; the content's anchored position is
/// the scroll offset. A drag keeps content larger than the viewport covering it, and lets go with a
/// glide that slows down in real time. The content is a child of the scroll area's object; put a
/// <see cref="Mask"/> beside the scroll area to clip it.
/// </summary>
public sealed class ScrollArea : PointerTarget
{
    private const float StopSpeed = 5f;

    private Vector2 velocity;
    private bool dragging;

    public InterfaceRect? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float GlideKeptPerSecond { get; set; } = 0.05f;

    public bool IsDragging => dragging;

    /// <summary>The content's offset from its resting place (its anchored position).</summary>
    public Vector2 Offset
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content != null)
            {
                Content.AnchoredPosition = value;
            }
        }
    }

    /// <summary>Stops a glide in progress.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    protected internal override bool HandlesDrag => true;

    protected override void PointerPressed(Vector2 point)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    protected override void PointerDragged(Vector2 point, Vector2 delta)
    {
        if (Content == null)
        {
            return;
        }
        Vector2 move = Allowed(SceneObject.GetComponent<InterfaceRect>()?.CanvasToLocalDirection(delta) ?? Vector2.Zero);
        Offset = Clamp(Offset + move);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            velocity = Vector2.Lerp(velocity, move / dt, 0.5f);
        }
    }

    protected override void PointerReleased(Vector2 point, bool over) => dragging = false;

    protected override void PointerCancelled() => dragging = false;

    protected internal override void WhenDeactivated()
    {
        base.WhenDeactivated();
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void Tick()
    {
        if (dragging || velocity == Vector2.Zero || Content == null)
        {
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        Vector2 before = Offset;
        Vector2 after = Clamp(before + velocity * dt);
        Offset = after;
        velocity *= MathF.Pow(Math.Clamp(GlideKeptPerSecond, 0f, 1f), dt);
        if (velocity.Length() < StopSpeed || (dt > 0f && after == before))
        {
            velocity = Vector2.Zero;
        }
    }

    private Vector2 Allowed(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);

    /// <summary>Keeps content that is larger than the viewport covering it, axis by axis.</summary>
    private Vector2 Clamp(Vector2 offset)
    {
        InterfaceRect? view = SceneObject.GetComponent<InterfaceRect>();
        if (view == null || Content == null)
        {
            return offset;
        }
        InterfaceBox viewBox = view.Rect;
        InterfaceBox contentBox = Content.Rect;
        Vector2 resting = Content.AnchorReference;
        return new Vector2(
            ClampAxis(offset.X, resting.X, contentBox.Min.X, contentBox.Max.X, viewBox.Min.X, viewBox.Max.X),
            ClampAxis(offset.Y, resting.Y, contentBox.Min.Y, contentBox.Max.Y, viewBox.Min.Y, viewBox.Max.Y));
    }

    private static float ClampAxis(float offset, float resting, float contentMin, float contentMax, float viewMin, float viewMax)
    {
        float contentSize = contentMax - contentMin;
        if (contentSize <= viewMax - viewMin)
        {
            return offset;
        }
        float low = viewMax - contentMax - resting;
        float high = viewMin - contentMin - resting;
        return Math.Clamp(offset, low, high);
    }
}
