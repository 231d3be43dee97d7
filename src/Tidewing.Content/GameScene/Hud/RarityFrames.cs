/*
 * Paints one framed tile per rarity colour when ByRarity is first read and keeps the list for
 * later reads. For each pixel, Draw takes the distance to a rounded box from IconShapes and
 * derives two things from it: the alpha of the outer edge and the share of rim colour over a
 * vertical gradient.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// The frames of weapon slots by rarity: a rounded tile in the rarity's colour, lighter at the top, with a
/// bright rim. Drawn once in colour (shown untinted).
/// </summary>
public static class RarityFrames
{
    private const int Size = 128;
    private const float Corner = 0.2f;
    /// <summary>
    /// Rim width as a share of the tile, about 7 of the 128 pixels.
    /// </summary>
    private const float Rim = 0.055f;

    /// <summary>
    /// The list is indexed by rarity value, so the order of the entries must follow it.
    /// </summary>
    private static readonly Lazy<List<Picture>> Frames = new(() =>
    [
        Draw("FrameCommon", Palette.Common), Draw("FrameRare", Palette.Rare), Draw("FrameEpic", Palette.Epic), Draw("FrameLegendary", Palette.Legendary),
    ]);

    /// <summary>Frames by rarity value: Common, Rare, Epic, Legendary.</summary>
    public static List<Picture> ByRarity => Frames.Value;

    private static Picture Draw(string name, Color color)
    {
        var picture = new Picture(name, Size, Size);
        byte[] pixels = picture.Pixels;
        Color rim = Color.Lerp(color, Color.White, 0.45f);
        Color top = Color.Lerp(color, Color.FromRgb(0x1D3C66), 0.45f);
        Color bottom = Color.Lerp(color, Color.FromRgb(0x0B1B33), 0.7f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, 1f - (y + 0.5f) / Size);
                // The box ends one pixel short of the picture's border, which leaves room for the
                // smoothed edge.
                float d = IconShapes.Box(p, new Vector2(0.5f), new Vector2(0.5f - 1f / Size), Corner);
                float coverage = Math.Clamp(0.5f - d * Size, 0f, 1f);
                // Here -d is the depth inside the tile: the outline gives 1, a depth of 0.055
                // gives 0.5, and ten pixels deep gives 0.
                float rimAmount = Math.Clamp(0.5f - (-d - Rim) * Size, 0f, 1f);
                // p.Y is close to 1 in the first row, so the top shade lands at the top.
                Color fill = Color.Lerp(bottom, top, p.Y);
                Color shade = Color.Lerp(fill, rim, rimAmount);
                (byte r, byte g, byte b, _) = shade.ToBytes();
                int i = (y * Size + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        picture.MarkChanged();
        return picture;
    }
}
