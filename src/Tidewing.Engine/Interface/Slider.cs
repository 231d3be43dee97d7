/*
 * Each setter stores its value and then runs Apply, which pushes the whole state onto the fill
 * image and the handle's anchors. Value, direction and targets can therefore be assigned in any
 * order, and a target assigned late takes the current state at once. A null target is skipped.
 */
using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A bar showing a value from 0 to 1: it fills its <see cref="Fill"/> image to the value along its
/// direction, and moves an optional <see cref="Handle"/> to the value's place.
/// </summary>
public sealed class Slider : Component
{
    private float value;
    private ImageElement? fill;
    private InterfaceRect? handle;
    private SliderDirection direction;

    public float Value
    {
        get => value;
        set
        {
            // NaN and both infinities become 0, so positive infinity empties the bar instead of
            // filling it. The test comes first because Math.Clamp lets NaN through.
            this.value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Apply();
        }
    }

    public ImageElement? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Apply();
        }
    }

    public InterfaceRect? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Apply();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            Apply();
        }
    }

    private void Apply()
    {
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fill != null)
        {
            fill.FillMethod = horizontal ? FillMethod.Horizontal : FillMethod.Vertical;
            fill.FillOrigin = horizontal
                ? (reversed ? FillOrigin.Right : FillOrigin.Left)
                : (reversed ? FillOrigin.Top : FillOrigin.Bottom);
            fill.FillAmount = value;
        }
        if (handle != null)
        {
            // A reversed fill only switches its origin and keeps the amount, but the handle's
            // position must be mirrored: 0.25 from right to left puts it at 0.75.
            float along = reversed ? 1f - value : value;
            Vector2 min = handle.AnchorMin;
            Vector2 max = handle.AnchorMax;
            // Both anchors get the same coordinate along the bar, while those across it are kept.
            handle.AnchorMin = horizontal ? new Vector2(along, min.Y) : new Vector2(min.X, along);
            handle.AnchorMax = horizontal ? new Vector2(along, max.Y) : new Vector2(max.X, along);
        }
    }
}
