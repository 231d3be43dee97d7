using Raylib_cs;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Assets;

/// <summary>The game's TrueType font, shipped beside the executable in "assets/".</summary>
public static class GameFont
{
    public const string FileName = "Lato-Black.ttf";

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "assets", FileName);

    /// <summary>Printable ASCII, Latin-1 and a few symbols the game's texts use.</summary>
    public static int[] Codepoints { get; } = BuildCodepoints();

    /// <summary>The font rasterised at <paramref name="pixelSize"/>; raylib's built-in font (with a log line) when the file is missing or broken.</summary>
    public static Font Load(int pixelSize, GameLog log)
    {
        string path = FilePath;
        if (!File.Exists(path))
        {
            log.Error($"Font: {path} is missing; text uses the built-in pixel font.");
            return Raylib.GetFontDefault();
        }
        Font font = Raylib.LoadFontEx(path, Math.Clamp(pixelSize, 8, 256), Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Error($"Font: {path} could not be read as a TrueType font; text uses the built-in pixel font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        return font;
    }

    /// <summary>
    /// Frees the glyph bitmaps raylib keeps on the CPU side once it has built a font's atlas texture: text is drawn
    /// from the texture and the glyphs' rectangles, never from them. Unloading the font later passes over the
    /// emptied bitmaps.
    /// </summary>
    public static unsafe void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>Unloads a font from <see cref="Load"/> (the built-in font is left alone).</summary>
    public static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>(256);
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x20AC, 0x2013, 0x2014]);
        return [.. list];
    }
}
