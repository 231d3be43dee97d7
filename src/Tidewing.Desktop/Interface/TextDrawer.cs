/*
 * Turns a text element's finished layout into one textured quad per visible glyph. Draw picks the
 * font atlas for the size on screen, then runs DrawGlyphs over the same glyphs several times: for
 * the shadow, for the rim and last for the face, so that later passes cover earlier ones.
 * DrawGlyphs works out colour, size and atlas coordinates in layout units and hands window corners
 * to ShapeDrawer.Quad.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using EngineColor = Tidewing.Engine.Rendering.Color;

namespace Tidewing.Desktop.Interface;

/// <summary>
/// Draws text elements from their layouts with the atlas rung that matches their size on screen. Upright
/// text sits on whole pixel rows so it stays sharp (columns keep their exact spacing); turned or tilted
/// text is drawn as it falls.
/// </summary>
internal sealed class TextDrawer
{
    /// <summary>The eight ways a rim copy of the characters is pushed out, each of unit length.</summary>
    private static readonly Vector2[] RimDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontAtlases fonts;

    public TextDrawer(FontAtlases fonts) => this.fonts = fonts;

    public void Draw(TextElement text, Matrix3x2 toWindow, float alpha)
    {
        TextLayout layout = text.Layout;
        if (layout.GlyphCount == 0)
        {
            return;
        }
        float screenScale = ImageDrawer.ScreenScale(toWindow);
        // A matrix that shrinks the text to nothing leaves no usable size to choose an atlas by.
        if (screenScale <= 1e-4f)
        {
            return;
        }
        FontAtlas atlas = fonts.For(layout.FontSize * screenScale);
        InterfaceBox box = text.Rect.Rect;
        // Converts atlas pixels to layout units: a layout size of 24 on a 48 pixel atlas gives
        // 0.5.
        float unitsPerAtlasPixel = layout.FontSize / atlas.PixelSize;
        // Upright needs M22 below zero because the element's y runs up and the window's runs down;
        // mirrored text fails the test and takes the general path.
        bool upright = toWindow.M12 == 0f && toWindow.M21 == 0f && toWindow.M11 > 0f && toWindow.M22 < 0f;
        EngineColor tint = text.Tint;
        if (text.ShadowColor.A > 0f)
        {
            EngineColor shadow = text.ShadowColor.WithAlpha(text.ShadowColor.A * alpha * text.Color.A * tint.A);
            DrawGlyphs(layout, atlas, box, text.ShadowOffset, toWindow, unitsPerAtlasPixel, upright, shadow, forceColor: true, tint, alpha);
        }
        if (text.OutlineColor.A > 0f)
        {
            EngineColor rim = text.OutlineColor.WithAlpha(text.OutlineColor.A * text.Color.A * tint.A);
            foreach (Vector2 direction in RimDirections)
            {
                DrawGlyphs(layout, atlas, box, direction * text.OutlineWidth, toWindow, unitsPerAtlasPixel, upright, rim, forceColor: true, tint, alpha);
            }
        }
        DrawGlyphs(layout, atlas, box, Vector2.Zero, toWindow, unitsPerAtlasPixel, upright, text.Color, forceColor: false, tint, alpha);
    }

    private static void DrawGlyphs(TextLayout layout, FontAtlas atlas, InterfaceBox box, Vector2 offset, Matrix3x2 toWindow,
        float k, bool upright, EngineColor baseColor, bool forceColor, EngineColor tint, float alpha)
    {
        float textureWidth = atlas.Font.Texture.Width;
        float textureHeight = atlas.Font.Texture.Height;
        float padding = atlas.Padding;
        ReadOnlySpan<PlacedGlyph> glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            PlacedGlyph placed = glyphs[i];
            AtlasGlyph glyph = atlas.Glyph(placed.Character);
            if (glyph.Source.Width <= 0f)
            {
                continue;
            }
            // Forced passes ignore a glyph's own colour, so a coloured word still casts a plain
            // shadow. Otherwise that colour replaces the text's but keeps its opacity: 0.5 on 0.5
            // text gives 0.25.
            EngineColor color = forceColor || !placed.HasColor ? baseColor : placed.Color.WithAlpha(placed.Color.A * baseColor.A);
            if (!forceColor)
            {
                color *= tint;
            }
            (byte r, byte g, byte b, byte a) = color.WithAlpha(color.A * alpha).ToBytes();
            if (a == 0)
            {
                continue;
            }
            // The quad and the UV box grow by the same padding, so the glyph keeps its scale: a 10
            // pixel source with padding 2 and k 0.5 becomes 7 units wide over 14 texels.
            float width = (glyph.Source.Width + 2f * padding) * k;
            float height = (glyph.Source.Height + 2f * padding) * k;
            // The layout measures down from the top of the box while y runs up, hence the
            // subtractions from Max.Y.
            var topLeft = new Vector2(
                box.Min.X + placed.X + (glyph.Offset.X - padding) * k + offset.X,
                box.Max.Y - placed.Top - (glyph.Offset.Y - padding) * k + offset.Y);
            var uv = new Vector4(
                (glyph.Source.X - padding) / textureWidth,
                (glyph.Source.Y - padding) / textureHeight,
                (glyph.Source.X + glyph.Source.Width + padding) / textureWidth,
                (glyph.Source.Y + glyph.Source.Height + padding) / textureHeight);
            Vector2 tl, bl, br, tr;
            if (upright)
            {
                tl = Vector2.Transform(topLeft, toWindow);
                // Only the top edge is rounded; the other corners follow from it, so the glyph's
                // size is unchanged.
                tl = new Vector2(tl.X, MathF.Round(tl.Y));
                // M22 is negative here, so the minus makes the height positive, downwards in the
                // window: 7 units at -2 give 14 pixels.
                Vector2 size = new Vector2(width * toWindow.M11, -height * toWindow.M22);
                br = tl + size;
                bl = new Vector2(tl.X, br.Y);
                tr = new Vector2(br.X, tl.Y);
            }
            else
            {
                tl = Vector2.Transform(topLeft, toWindow);
                bl = Vector2.Transform(topLeft + new Vector2(0f, -height), toWindow);
                br = Vector2.Transform(topLeft + new Vector2(width, -height), toWindow);
                tr = Vector2.Transform(topLeft + new Vector2(width, 0f), toWindow);
            }
            ShapeDrawer.Quad(tl, bl, br, tr, uv, atlas.TextureId, r, g, b, a);
        }
    }
}
