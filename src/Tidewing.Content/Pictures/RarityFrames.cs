using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Pictures;

/// <summary>
/// The frames of weapon slots by rarity: a rounded tile in the rarity's colour, lighter at the top, with a
/// bright rim. Drawn once in colour (shown untinted).
/// </summary>
public static class RarityFrames
{
    private const float Corner = 0.2f;
    private const float Rim = 0.055f;

    private static readonly Lazy<List<Picture>> Frames = new(() =>
    [
        Draw("FrameCommon", Palette.Common), Draw("FrameRare", Palette.Rare), Draw("FrameEpic", Palette.Epic), Draw("FrameLegendary", Palette.Legendary),
    ]);

    /// <summary>Frames by rarity value: Common, Rare, Epic, Legendary.</summary>
    public static List<Picture> ByRarity => Frames.Value;

    private static Picture Draw(string name, Color color)
    {
        Color rim = Color.Lerp(color, Color.White, 0.45f);
        Color top = Color.Lerp(color, Color.FromRgb(0x1D3C66), 0.45f);
        Color bottom = Color.Lerp(color, Color.FromRgb(0x0B1B33), 0.7f);
        Shape tile = PictureShapes.Box(new Vector2(0.5f), new Vector2(0.5f - 1f / PicturePainter.DefaultSize), Corner);
        var painter = new PicturePainter(name);
        return painter.Paint(p =>
        {
            float d = tile(p);
            Color fill = Color.Lerp(bottom, top, p.Y);
            return Color.Lerp(fill, rim, painter.Coverage(-d - Rim)).WithAlpha(painter.Coverage(d));
        }).Finish();
    }
}
