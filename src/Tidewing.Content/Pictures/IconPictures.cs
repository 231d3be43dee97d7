using System.Numerics;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Pictures;

/// <summary>
/// The white icons of the game screens, drawn once in code with smooth edges and tinted by the interface:
/// the coin, the plane, the gun, a hand, and the vignette of a screen flash.
/// </summary>
public static class IconPictures
{
    private static readonly Lazy<Picture> CoinIcon = new(() => PicturePainter.Mask("CoinIcon", CoinShape()));
    private static readonly Lazy<Picture> PlaneIcon = new(() => PicturePainter.Mask("PlaneIcon", PlaneShape()));
    private static readonly Lazy<Picture> GunIcon = new(() => PicturePainter.Mask("GunIcon", GunShape()));
    private static readonly Lazy<Picture> HandIcon = new(() => PicturePainter.Mask("HandIcon", HandShape()));
    private static readonly Lazy<Picture> VignettePicture = new(() =>
        new PicturePainter("Vignette").Paint(p => Color.White.WithAlpha(VignetteOpacity(p))).Finish());

    public static Picture Coin => CoinIcon.Value;

    public static Picture Plane => PlaneIcon.Value;

    public static Picture Gun => GunIcon.Value;

    public static Picture Hand => HandIcon.Value;

    /// <summary>Clear in the middle, opaque towards the edges: the frame of a screen flash.</summary>
    public static Picture Vignette => VignettePicture.Value;

    private static Vector2 V(float x, float y) => new(x, y);

    private static Shape CoinShape() =>
        Union(Cut(Circle(V(0.5f, 0.5f), 0.44f), Ring(V(0.5f, 0.5f), 0.31f, 0.05f)), Box(V(0.5f, 0.5f), V(0.05f, 0.16f), 0.03f));

    private static Shape PlaneShape() => Union(
        Box(V(0.5f, 0.5f), V(0.07f, 0.4f), 0.07f),
        Polygon(V(0.06f, 0.5f), V(0.5f, 0.7f), V(0.94f, 0.5f), V(0.94f, 0.42f), V(0.5f, 0.5f), V(0.06f, 0.42f)),
        Polygon(V(0.3f, 0.14f), V(0.5f, 0.24f), V(0.7f, 0.14f), V(0.7f, 0.1f), V(0.3f, 0.1f)));

    private static Shape GunShape() => Union(
        Box(V(0.56f, 0.62f), V(0.36f, 0.09f), 0.04f),
        Polygon(V(0.2f, 0.58f), V(0.42f, 0.58f), V(0.36f, 0.16f), V(0.16f, 0.16f)));

    private static Shape HandShape() => Union(
        Box(V(0.46f, 0.68f), V(0.08f, 0.24f), 0.08f),
        Box(V(0.55f, 0.32f), V(0.22f, 0.2f), 0.1f),
        Segment(V(0.3f, 0.42f), V(0.2f, 0.55f), 0.14f));

    /// <summary>The vignette's opacity (0..1): nothing in the middle, rising towards the edges.</summary>
    private static float VignetteOpacity(Vector2 p)
    {
        Vector2 q = (p - V(0.5f, 0.5f)) * 2f;
        float d = MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)) * 0.6f + q.Length() * 0.4f;
        float edge = Math.Clamp((d - 0.55f) / 0.45f, 0f, 1f);
        return edge * edge;
    }
}
