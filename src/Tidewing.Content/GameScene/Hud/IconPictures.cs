/*
 * Rasterises small white pictures from mathematical shapes, so the icons need no image files.
 * Reading a property runs its Lazy once, which calls Draw with one of the shape functions; later
 * reads return the same Picture, so its pixels are shared by all users. Draw asks the shape
 * function for a value at every pixel centre and stores the answer in alpha alone. The icon shapes
 * combine signed distances from IconShapes, while the vignette returns an opacity, and the soft
 * flag tells Draw which of the two it receives.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.GameScene.Hud.IconShapes;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// The white icons of the game screens, drawn once in code with smooth edges and tinted by the interface:
/// the coin, the plane, the gun, a hand, and the vignette of a screen flash.
/// </summary>
public static class IconPictures
{
    /// <summary>
    /// Width and height in pixels. It also converts distances in the unit square to pixels, so
    /// edges stay one pixel wide when it changes.
    /// </summary>
    private const int Size = 128;

    private static readonly Lazy<Picture> CoinIcon = new(() => Draw("CoinIcon", CoinShape));
    private static readonly Lazy<Picture> PlaneIcon = new(() => Draw("PlaneIcon", PlaneShape));
    private static readonly Lazy<Picture> GunIcon = new(() => Draw("GunIcon", GunShape));
    private static readonly Lazy<Picture> HandIcon = new(() => Draw("HandIcon", HandShape));
    private static readonly Lazy<Picture> VignettePicture = new(() => Draw("Vignette", VignetteShape, soft: true));

    public static Picture Coin => CoinIcon.Value;

    public static Picture Plane => PlaneIcon.Value;

    public static Picture Gun => GunIcon.Value;

    public static Picture Hand => HandIcon.Value;

    /// <summary>Clear in the middle, opaque towards the edges: the frame of a screen flash.</summary>
    public static Picture Vignette => VignettePicture.Value;

    private static Picture Draw(string name, Func<Vector2, float> shape, bool soft = false)
    {
        var picture = new Picture(name, Size, Size);
        byte[] pixels = picture.Pixels;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples the pixel's centre and flips y, because row 0 is the top while shapes
                // have y up: row 0 gives 0.996, row 127 gives 0.004.
                var p = new Vector2((x + 0.5f) / Size, 1f - (y + 0.5f) / Size);
                float value = shape(p);
                // For a distance, the edge ramps over one pixel: half a pixel inside gives 1, the
                // outline itself 0.5 and half a pixel outside 0.
                float coverage = soft ? Math.Clamp(value, 0f, 1f) : Math.Clamp(0.5f - value * Size, 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        picture.MarkChanged();
        return picture;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Cutting the ring leaves a groove between 0.285 and 0.335 from the centre of the disc.
    /// </summary>
    private static float CoinShape(Vector2 p) =>
        Union(Cut(Circle(p, V(0.5f, 0.5f), 0.44f), Ring(p, V(0.5f, 0.5f), 0.31f, 0.05f)), Box(p, V(0.5f, 0.5f), V(0.05f, 0.16f), 0.03f));

    private static float PlaneShape(Vector2 p)
    {
        // The corner radius equals the half width, so both ends of the body are half circles.
        float body = Box(p, V(0.5f, 0.5f), V(0.07f, 0.4f), 0.07f);
        float wings = Polygon(p, [V(0.06f, 0.5f), V(0.5f, 0.7f), V(0.94f, 0.5f), V(0.94f, 0.42f), V(0.5f, 0.5f), V(0.06f, 0.42f)]);
        float tail = Polygon(p, [V(0.3f, 0.14f), V(0.5f, 0.24f), V(0.7f, 0.14f), V(0.7f, 0.1f), V(0.3f, 0.1f)]);
        return Union(body, Union(wings, tail));
    }

    private static float GunShape(Vector2 p)
    {
        float barrel = Box(p, V(0.56f, 0.62f), V(0.36f, 0.09f), 0.04f);
        // The grip starts at y 0.58, above the barrel's lower edge at 0.53, so the two overlap
        // without a seam.
        float grip = Polygon(p, [V(0.2f, 0.58f), V(0.42f, 0.58f), V(0.36f, 0.16f), V(0.16f, 0.16f)]);
        return Union(barrel, grip);
    }

    private static float HandShape(Vector2 p)
    {
        float finger = Box(p, V(0.46f, 0.68f), V(0.08f, 0.24f), 0.08f);
        float palm = Box(p, V(0.55f, 0.32f), V(0.22f, 0.2f), 0.1f);
        float thumb = Segment(p, V(0.3f, 0.42f), V(0.2f, 0.55f), 0.14f);
        return Union(finger, Union(palm, thumb));
    }

    /// <summary>The vignette's opacity (0..1), where the other shapes give a distance.</summary>
    private static float VignetteShape(Vector2 p)
    {
        Vector2 q = (p - V(0.5f, 0.5f)) * 2f;
        // Mixes square and round distance, which gives a frame with softened corners. The middle
        // of a side reaches 1; a point at 0.775 along an axis gives an edge of 0.5 and, squared,
        // an opacity of 0.25.
        float d = MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)) * 0.6f + q.Length() * 0.4f;
        float edge = Math.Clamp((d - 0.55f) / 0.45f, 0f, 1f);
        return edge * edge;
    }
}
