using System.Numerics;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Pictures;

/// <summary>
/// The game's icon: a white and red fighter climbing over a teal sea under a low sun, on a rounded square.
/// Painted in picture units, so the window icon and every desktop icon size come from the same drawing.
/// </summary>
public static class GameIconPicture
{
    /// <summary>The sizes a desktop asks for: menus, task bars, launchers and file managers.</summary>
    public static readonly int[] DesktopSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const float Horizon = 0.4f;

    private static readonly Color SkyHigh = Color.FromRgb(0x5692E2);
    private static readonly Color SkyLow = Color.FromRgb(0xFFB05C);
    private static readonly Color SeaNear = Color.FromRgb(0x0A3668);
    private static readonly Color SeaFar = Color.FromRgb(0x125C96);
    private static readonly Color Sun = Color.FromRgb(0xFFE496);
    private static readonly Color Glint = Color.FromRgb(0x82C8EB);
    private static readonly Color Hull = Color.FromRgb(0xFAFAFC);
    private static readonly Color Wing = Color.FromRgb(0xE2403A);
    private static readonly Color Edge = Color.FromRgb(0x1B2A3C);
    private static readonly Color Canopy = Color.FromRgb(0x3CB4E6);

    public static Picture Paint(int size)
    {
        // Small icons lose thin strokes, so the outline grows as the picture shrinks.
        float outline = MathF.Max(0.02f, 1.2f / size);
        Shape square = Box(new Vector2(0.5f), new Vector2(0.46f), 0.19f);
        var painter = new PicturePainter("GameIcon" + size, size);
        return painter
            .Paint(p => Background(p).WithAlpha(painter.Coverage(square(p))))
            .Layer(p => painter.Coverage(Intersect(square, Circle(new Vector2(0.7f, 0.5f), 0.14f))(p)), Sun)
            .Fill(Intersect(square, Segment(new Vector2(0.19f, 0.28f), new Vector2(0.41f, 0.28f), 0.025f)), Glint)
            .Fill(Intersect(square, Segment(new Vector2(0.53f, 0.2f), new Vector2(0.81f, 0.2f), 0.025f)), Glint)
            .Outlined(Wings(), Wing, Edge, outline)
            .Outlined(Fuselage(), Hull, Edge, outline)
            .Fill(Circle(new Vector2(0.6f, 0.66f), 0.045f), Canopy)
            .Finish();
    }

    private static Color Background(Vector2 p)
    {
        if (p.Y >= Horizon)
        {
            return Color.Lerp(SkyLow, SkyHigh, (p.Y - Horizon) / (1f - Horizon));
        }
        return Color.Lerp(SeaNear, SeaFar, p.Y / Horizon);
    }

    // The plane climbs to the upper right, nose at the top corner.
    private static Shape Fuselage() => Polygon(
        new Vector2(0.22f, 0.31f), new Vector2(0.7f, 0.78f), new Vector2(0.76f, 0.8f), new Vector2(0.74f, 0.72f), new Vector2(0.27f, 0.25f));

    private static Shape Wings() => Union(
        Polygon(new Vector2(0.25f, 0.6f), new Vector2(0.53f, 0.53f), new Vector2(0.47f, 0.47f)),
        Polygon(new Vector2(0.42f, 0.44f), new Vector2(0.53f, 0.53f), new Vector2(0.59f, 0.22f)),
        Polygon(new Vector2(0.14f, 0.42f), new Vector2(0.27f, 0.33f), new Vector2(0.23f, 0.29f)),
        Polygon(new Vector2(0.2f, 0.26f), new Vector2(0.27f, 0.33f), new Vector2(0.33f, 0.16f)));
}
