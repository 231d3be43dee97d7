using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Pictures;

/// <summary>
/// Paints a square picture in code, in picture units (0..1, y up, sampled at pixel centres). Layers go on
/// one over another, each covering what a <see cref="Shape"/> is inside of with a smooth one-pixel edge.
/// The layers are noted down as they are given; the picture is painted once, off the game's thread, and shared.
/// </summary>
public sealed class PicturePainter
{
    public const int DefaultSize = 128;

    private readonly string name;
    private readonly int size;
    private readonly List<Action<byte[]>> steps = [];

    public PicturePainter(string name, int size = DefaultSize)
    {
        this.name = name;
        this.size = size;
    }

    /// <summary>
    /// A white picture, opaque where <paramref name="shape"/> is inside, for tinting by the interface. The clear
    /// pixels stay white too, so a scaled picture shows no dark fringe.
    /// </summary>
    public static Picture Mask(string name, Shape shape, int size = DefaultSize)
    {
        var painter = new PicturePainter(name, size);
        return painter.Paint(p => Color.White.WithAlpha(painter.Coverage(shape(p)))).Finish();
    }

    /// <summary>How much of a pixel a shape covers whose signed distance there is <paramref name="distance"/>.</summary>
    public float Coverage(float distance) => Math.Clamp(0.5f - distance * size, 0f, 1f);

    /// <summary>Sets every pixel to the colour <paramref name="shade"/> gives at its centre, replacing what was painted.</summary>
    public PicturePainter Paint(Func<Vector2, Color> shade)
    {
        steps.Add(pixels => Replace(pixels, shade));
        return this;
    }

    /// <summary>Lays <paramref name="color"/> over what is painted wherever <paramref name="shape"/> is inside.</summary>
    public PicturePainter Fill(Shape shape, Color color) => Layer(p => Coverage(shape(p)), color);

    /// <summary>Lays <paramref name="color"/> over what is painted, as much as <paramref name="coverage"/> (0..1) gives at each pixel.</summary>
    public PicturePainter Layer(Func<Vector2, float> coverage, Color color)
    {
        steps.Add(pixels => Lay(pixels, coverage, color));
        return this;
    }

    /// <summary>A round glow: <paramref name="color"/> at the centre, fading smoothly to nothing at <paramref name="radius"/>.</summary>
    public PicturePainter Glow(Vector2 center, float radius, Color color) => Layer(
        p =>
        {
            float fade = Math.Clamp(1f - Vector2.Distance(p, center) / radius, 0f, 1f);
            return fade * fade;
        },
        color);

    /// <summary>The shape grown by <paramref name="width"/> in a dark edge colour, then the shape itself.</summary>
    public PicturePainter Outlined(Shape shape, Color color, Color edge, float width = 0.035f) =>
        Fill(PictureShapes.Grow(shape, width), edge).Fill(shape, color);

    public Picture Finish()
    {
        Action<byte[]>[] layers = [.. steps];
        return Picture.PaintedLater(name, size, size, pixels =>
        {
            foreach (Action<byte[]> layer in layers)
            {
                layer(pixels);
            }
        });
    }

    private void Replace(byte[] pixels, Func<Vector2, Color> shade)
    {
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                (byte r, byte g, byte b, byte a) = shade(Centre(x, y)).ToBytes();
                int i = (y * size + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }
    }

    private void Lay(byte[] pixels, Func<Vector2, float> coverage, Color color)
    {
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float amount = coverage(Centre(x, y)) * color.A;
                if (amount > 0f)
                {
                    Blend(pixels, (y * size + x) * 4, color, amount);
                }
            }
        }
    }

    private Vector2 Centre(int x, int y) => new((x + 0.5f) / size, 1f - (y + 0.5f) / size);

    private static void Blend(byte[] pixels, int i, Color color, float coverage)
    {
        float destinationAlpha = pixels[i + 3] / 255f;
        float alpha = coverage + destinationAlpha * (1f - coverage);
        pixels[i] = Mix(pixels[i], color.R, coverage, destinationAlpha, alpha);
        pixels[i + 1] = Mix(pixels[i + 1], color.G, coverage, destinationAlpha, alpha);
        pixels[i + 2] = Mix(pixels[i + 2], color.B, coverage, destinationAlpha, alpha);
        pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
    }

    private static byte Mix(byte destination, float source, float coverage, float destinationAlpha, float alpha)
    {
        float value = (Math.Clamp(source, 0f, 1f) * coverage + destination / 255f * destinationAlpha * (1f - coverage)) / alpha;
        return (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
    }
}
