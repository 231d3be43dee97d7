/*
 * Scales one atlas's advances to a font size of 1, with the ASCII ones worked out once in the
 * constructor.
 */
using Tidewing.Engine.Interface;

namespace Tidewing.Desktop.Interface;

/// <summary>Character advances measured on a rasterised atlas, per unit of font size.</summary>
internal sealed class AtlasFontMetrics : FontMetrics
{
    private readonly FontAtlas atlas;
    private readonly float[] ascii = new float[128];

    public AtlasFontMetrics(FontAtlas atlas)
    {
        this.atlas = atlas;
        for (int c = 0; c < ascii.Length; c++)
        {
            // An advance of 32 at pixel size 64 is stored as 0.5.
            ascii[c] = atlas.Glyph((char)c).Advance / atlas.PixelSize;
        }
    }

    public override float LineHeight => 1.2f;

    public override float Advance(char c) => c < 128 ? ascii[c] : atlas.Glyph(c).Advance / atlas.PixelSize;
}
