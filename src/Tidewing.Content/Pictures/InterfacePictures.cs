using System.Numerics;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Pictures;

/// <summary>
/// Small white pictures drawn in code with smooth edges, for tinting by the interface: an arrow pointing
/// up, a five-pointed star and a diamond gem. Each is drawn once and shared.
/// </summary>
public static class InterfacePictures
{
    private static Picture? arrow;
    private static Picture? star;
    private static Picture? gem;

    public static Picture Arrow => arrow ??= PicturePainter.Mask("Arrow", Polygon(new(0.5f, 0.94f), new(0.9f, 0.18f), new(0.5f, 0.36f), new(0.1f, 0.18f)));

    public static Picture Star => star ??= PicturePainter.Mask("Star", PictureShapes.Star(new Vector2(0.5f, 0.48f), 0.47f, 0.2f, 5));

    public static Picture Gem => gem ??= PicturePainter.Mask("Gem", Polygon(new(0.5f, 0.95f), new(0.9f, 0.62f), new(0.5f, 0.05f), new(0.1f, 0.62f)));
}
