using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Interface;

/// <summary>
/// A picture, or a plain shape when there is none, in the object's rectangle: colour with alpha, rounded
/// corners, a border, a soft shadow, and a fill that shows part of it (see <see cref="ImageGeometry"/>).
/// </summary>
public sealed class ImageElement : InterfaceGraphic
{
    private float fillAmount = 1f;

    /// <summary>The picture drawn; null draws a plain shape in <see cref="InterfaceGraphic.Color"/>.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Keeps the picture's width-to-height ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Radius of the corners in canvas units; half the shorter side or more gives a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    /// <summary>Width of the border inside the edge, in canvas units; 0 for none.</summary>
    public float BorderWidth { get; set; }

    public SoftShadow Shadow { get; set; } = SoftShadow.None;

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise from their origin unless this is off.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The part shown, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
