using System.Numerics;
using Raylib_cs;

namespace Tidewing.Desktop.Interface;

/// <summary>Where one character sits in an atlas and how it is placed, in atlas pixels.</summary>
internal readonly record struct AtlasGlyph(Rectangle Source, Vector2 Offset, float Advance);

/// <summary>
/// The interface font rasterised at one pixel size: its texture and a table of its characters, copied
/// out of raylib once so that drawing reads only managed memory.
/// </summary>
internal sealed class FontAtlas
{
    private readonly AtlasGlyph[] ascii = new AtlasGlyph[128];
    private readonly bool[] asciiPresent = new bool[128];
    private readonly Dictionary<char, AtlasGlyph> others = [];
    private readonly AtlasGlyph fallback;

    public unsafe FontAtlas(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        PixelSize = font.BaseSize;
        Padding = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo info = font.Glyphs[i];
            Rectangle rec = font.Recs[i];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            var glyph = new AtlasGlyph(rec, new Vector2(info.OffsetX, info.OffsetY), advance);
            int codepoint = info.Value;
            if (codepoint is >= 0 and < 128)
            {
                ascii[codepoint] = glyph;
                asciiPresent[codepoint] = true;
            }
            else if (codepoint is > 0 and <= char.MaxValue)
            {
                others[(char)codepoint] = glyph;
            }
        }
        fallback = asciiPresent['?'] ? ascii['?'] : default;
    }

    public Font Font { get; }

    /// <summary>Whether this atlas was loaded here (and is unloaded here); raylib's own font is not.</summary>
    public bool Owned { get; }

    public int PixelSize { get; }

    public int Padding { get; }

    public uint TextureId => Font.Texture.Id;

    /// <summary>The atlas cache's frame count when a text last drew with this atlas.</summary>
    public int LastUsedFrame { get; set; }

    public AtlasGlyph Glyph(char c)
    {
        if (c < 128)
        {
            return asciiPresent[c] ? ascii[c] : fallback;
        }
        return others.TryGetValue(c, out AtlasGlyph glyph) ? glyph : fallback;
    }

    public bool Has(char c) => c < 128 ? asciiPresent[c] : others.ContainsKey(c);

    public void Unload()
    {
        if (Owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
