namespace Tidewing.Content.Interface;

/// <summary>
/// The interface's shared sizes in canvas units (the canvas is 1080 wide): type sizes, corner radii, edges,
/// the spacing between things and the heights of the usual controls. Colours are in <see cref="Palette"/>.
/// A size one screen alone uses stays a named constant of that screen.
/// </summary>
public static class Metrics
{
    // ---------- type ----------

    public const float TitleSize = 76f;

    public const float HeadingSize = 50f;

    public const float BodySize = 38f;

    public const float SmallSize = 30f;

    /// <summary>The label of a settings row, a little above the small size.</summary>
    public const float RowLabelSize = SmallSize + 2f;

    // ---------- shape ----------

    public const float Radius = 36f;

    public const float RadiusSmall = 20f;

    /// <summary>The fine edge of panels and buttons.</summary>
    public const float Edge = 4f;

    /// <summary>The edge of a dark track.</summary>
    public const float TrackEdge = 3f;

    // ---------- spacing ----------

    /// <summary>Space kept free along the screen's edges.</summary>
    public const float Margin = 40f;

    public const float Gap = 24f;

    /// <summary>Inside a panel, from its top to the first row and between its edge and a row's contents.</summary>
    public const float PanelPad = 30f;

    /// <summary>The side padding inside a list row.</summary>
    public const float RowPad = 24f;

    /// <summary>Between the rows of a list.</summary>
    public const float RowGap = 8f;

    // ---------- controls ----------

    /// <summary>A window's title: its height and its distance from the window's top.</summary>
    public const float TitleHeight = 100f;

    public const float TitleTop = 40f;

    /// <summary>A full-width list row inside a window (a setting, a statistic).</summary>
    public const float RowWidth = 900f;

    /// <summary>The main action of a screen.</summary>
    public const float MainButtonHeight = 150f;

    /// <summary>The other actions of a screen.</summary>
    public const float ButtonHeight = 130f;

    public const float ButtonWidth = 640f;

    /// <summary>A small button inside a row (a switch, a choice).</summary>
    public const float RowButtonHeight = 76f;

    public const float IconSize = 64f;
}
