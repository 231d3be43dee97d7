namespace Tidewing.Engine.Interface;

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A strip growing from the left or right edge.</summary>
    Horizontal,

    /// <summary>A strip growing from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A pie growing around the centre, like a clock hand.</summary>
    Radial,
}

/// <summary>Where a fill starts. <see cref="Default"/> is left for horizontal, bottom for vertical, top for radial.</summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
