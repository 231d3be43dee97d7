/*
 * Checks the shape functions and the painter that turns them into pixels. A shape maps a point to
 * its signed distance from the outline, in units where the picture is 1 wide; the first test calls
 * shapes directly. The other two paint a small picture and read single pixels back through Pixel,
 * to check edge softness and blending.
 */
using System.Numerics;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Tests.Interface;

public sealed class PicturePainterTests
{
    private const int Size = 16;

    /// <summary>
    /// The second argument of Box is half its size: 0.9 lies 0.4 from the middle, less 0.2, gives
    /// 0.2. The ring's width is split about its radius, so it covers 0.25 to 0.35; the disc's
    /// middle is therefore 0.25 from the cut, and a point at radius 0.3 is 0.05 outside what
    /// remains.
    /// </summary>
    public static TheoryData<string, float, float, float> Distances => new()
    {
        // shape, x, y, signed distance in picture units
        { "circle", 0.5f, 0.5f, -0.25f },
        { "circle", 0.5f, 1f, 0.25f },
        { "box", 0.5f, 0.5f, -0.2f },
        { "box", 0.9f, 0.5f, 0.2f },
        { "counter-clockwise square", 0.5f, 0.5f, -0.25f },
        { "clockwise square", 0.5f, 0.5f, -0.25f },
        { "clockwise square", 0.5f, 0.95f, 0.2f },
        { "ring cut from a disc", 0.5f, 0.5f, -0.25f },
        { "ring cut from a disc", 0.5f, 0.8f, 0.05f },
        { "two discs", 0.2f, 0.5f, -0.1f },
        { "two discs", 0.8f, 0.5f, -0.1f },
        { "two discs", 0.5f, 0.5f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Shapes_give_signed_distances_negative_inside(string shape, float x, float y, float expected) =>
        Assert.Equal(expected, Named(shape)(new Vector2(x, y)), 4);

    [Fact]
    public void A_mask_is_white_throughout_opaque_inside_clear_outside_with_a_soft_edge()
    {
        // The left edge runs through the centre of pixel column 4 of 16: half covered, its neighbours a pixel either side.
        Picture mask = PicturePainter.Mask("Bar", Box(new Vector2(0.5f), new Vector2(0.5f - 4.5f / Size, 0.5f)), Size);

        Assert.Equal((byte)255, Pixel(mask, 8, 8)[3]);
        Assert.Equal((byte)0, Pixel(mask, 0, 8)[3]);
        Assert.Equal((byte)0, Pixel(mask, 3, 8)[3]);
        Assert.Equal((byte)128, Pixel(mask, 4, 8)[3]);
        Assert.Equal((byte)255, Pixel(mask, 5, 8)[3]);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                Assert.Equal([255, 255, 255], Pixel(mask, x, y)[..3]);
            }
        }
    }

    [Fact]
    public void Layers_blend_over_what_is_painted_and_keep_their_colour_over_nothing()
    {
        // Reaches from −0.5 to 1.5, so its soft edges fall outside the picture.
        Shape everywhere = Box(new Vector2(0.5f), new Vector2(1f));
        Shape leftHalf = Box(new Vector2(0f, 0.5f), new Vector2(0.5f, 1f));
        Picture picture = new PicturePainter("Layers", Size)
            .Fill(leftHalf, Color.White)
            .Fill(everywhere, new Color(1f, 0f, 0f, 0.5f))
            .Finish();

        // Half red over opaque white leaves green and blue at 0.5 × 255, rounded to 128.
        Assert.Equal([255, 128, 128, 255], Pixel(picture, 2, 8));
        // Red stays at 255 over nothing: the colour is not multiplied by its alpha.
        Assert.Equal([255, 0, 0, 128], Pixel(picture, 13, 8));
    }

    private static Shape Named(string shape) => shape switch
    {
        "circle" => Circle(new Vector2(0.5f), 0.25f),
        "box" => Box(new Vector2(0.5f), new Vector2(0.2f)),
        "counter-clockwise square" => Polygon(new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.75f, 0.75f), new(0.25f, 0.75f)),
        "clockwise square" => Polygon(new(0.25f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f), new(0.75f, 0.25f)),
        "ring cut from a disc" => Cut(Circle(new Vector2(0.5f), 0.4f), Ring(new Vector2(0.5f), 0.3f, 0.1f)),
        "two discs" => Union(Circle(new Vector2(0.2f, 0.5f), 0.1f), Circle(new Vector2(0.8f, 0.5f), 0.1f)),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Pixels are stored row by row, four bytes each with alpha last, so (4, 8) starts at (8 × 16 +
    /// 4) × 4 = 528.
    /// </summary>
    private static byte[] Pixel(Picture picture, int x, int y) => picture.Pixels[((y * picture.Width + x) * 4)..((y * picture.Width + x) * 4 + 4)];
}
