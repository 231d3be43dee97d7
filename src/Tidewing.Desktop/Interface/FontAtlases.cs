using Raylib_cs;
using Tidewing.Desktop.Assets;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Interface;

/// <summary>
/// The interface font at the pixel sizes the window needs. Sizes come from a ladder about 12 % apart and
/// each text uses the first rung at or above its size on screen, so glyphs are only ever slightly
/// reduced, never enlarged. Rungs are rasterised on first use, so a resized window gets glyphs made for
/// its new size; rungs no text has used for a few seconds are dropped. The font is the game's TrueType
/// file beside the executable; without one, raylib's built-in font is used and a log line says so.
/// </summary>
internal sealed class FontAtlases
{
    private const int MetricsSize = 64;
    private const int SmallestSize = 8;
    private const int LargestSize = 224;
    private const float Rung = 1.125f;
    private const int ForgetAfterFrames = 600;

    private static readonly int[] Ladder = BuildLadder();

    private readonly Dictionary<int, FontAtlas> bySize = [];
    private readonly GameLog log;
    private readonly string? fontFile;
    private readonly FontAtlas? builtIn;
    private readonly List<int> stale = [];
    private int frame;

    public FontAtlases(GameLog log)
    {
        this.log = log;
        fontFile = FindFont();
        FontAtlas? measured = fontFile != null ? Rasterise(MetricsSize) : null;
        if (measured == null)
        {
            builtIn = new FontAtlas(Raylib.GetFontDefault(), owned: false);
            log.Info("Interface font: no TrueType font found beside the game; using raylib's built-in font.");
            Metrics = new AtlasFontMetrics(builtIn);
        }
        else
        {
            bySize[MetricsSize] = measured;
            log.Info($"Interface font: {Path.GetFileName(fontFile)}.");
            Metrics = new AtlasFontMetrics(measured);
        }
    }

    public FontMetrics Metrics { get; }

    /// <summary>Counts a frame and drops rungs no text has used for a while (after a resize, those of the old scale).</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0)
        {
            return;
        }
        stale.Clear();
        foreach (KeyValuePair<int, FontAtlas> pair in bySize)
        {
            if (pair.Key != MetricsSize && frame - pair.Value.LastUsedFrame > ForgetAfterFrames)
            {
                stale.Add(pair.Key);
            }
        }
        foreach (int size in stale)
        {
            FontAtlas atlas = bySize[size];
            bySize.Remove(size);
            if (!ReferenceEquals(atlas, bySize.GetValueOrDefault(MetricsSize)))
            {
                atlas.Unload();
            }
        }
        stale.Clear();
    }

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public FontAtlas For(float pixelSize)
    {
        if (builtIn != null)
        {
            return builtIn;
        }
        int size = RungFor(pixelSize);
        if (!bySize.TryGetValue(size, out FontAtlas? atlas))
        {
            atlas = Rasterise(size) ?? bySize[MetricsSize];
            bySize[size] = atlas;
        }
        atlas.LastUsedFrame = frame;
        return atlas;
    }

    public void Unload()
    {
        FontAtlas? kept = bySize.GetValueOrDefault(MetricsSize);
        foreach (FontAtlas atlas in bySize.Values)
        {
            if (!ReferenceEquals(atlas, kept))
            {
                atlas.Unload();
            }
        }
        kept?.Unload();
        bySize.Clear();
    }

    private static int RungFor(float pixelSize)
    {
        for (int i = 0; i < Ladder.Length; i++)
        {
            if (Ladder[i] >= pixelSize)
            {
                return Ladder[i];
            }
        }
        return Ladder[^1];
    }

    private FontAtlas? Rasterise(int pixelSize)
    {
        int[] codepoints = GameFont.Codepoints;
        Font font = Raylib.LoadFontEx(fontFile!, pixelSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            log.Error($"Interface font could not be rasterised at {pixelSize} px.");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        GameFont.DropGlyphImages(font);
        return new FontAtlas(font, owned: true);
    }

    /// <summary>The game's font file beside the executable, else any TrueType or OpenType file in its assets folder.</summary>
    private static string? FindFont()
    {
        if (File.Exists(GameFont.FilePath))
        {
            return GameFont.FilePath;
        }
        string assets = Path.GetDirectoryName(GameFont.FilePath)!;
        if (!Directory.Exists(assets))
        {
            return null;
        }
        string[] files = Directory.GetFiles(assets, "*.*", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            if (Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf")
            {
                return file;
            }
        }
        return null;
    }

    private static int[] BuildLadder()
    {
        var sizes = new List<int>();
        float size = SmallestSize;
        while (size <= LargestSize)
        {
            int rounded = (int)MathF.Round(size);
            if (sizes.Count == 0 || sizes[^1] != rounded)
            {
                sizes.Add(rounded);
            }
            size *= Rung;
        }
        if (!sizes.Contains(MetricsSize))
        {
            sizes.Add(MetricsSize);
            sizes.Sort();
        }
        return [.. sizes];
    }
}
