/*
 * Builds outlines in the element's own units and hands them to ShapeDrawer with the matrix to the
 * window. Draw settles the box, scale and corner segments once, then runs the shadow, body and
 * border passes in that order, so each lies over the one before. The point lists are scratch space
 * reused by the passes and by later images, which avoids new lists per draw, so a pass must submit
 * its points before the next one fills them.
 */
using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Interface;
using EngineColor = Tidewing.Engine.Rendering.Color;

namespace Tidewing.Desktop.Interface;

/// <summary>
/// Draws image elements: soft shadow, then the picture or plain shape with its fill, then the border.
/// A horizontal or vertical fill draws the shape over the part shown (the picture is cut, not squeezed);
/// a radial fill draws the pie of the shape.
/// </summary>
internal sealed class ImageDrawer
{
    private readonly PictureTextures textures;
    private readonly List<Vector2> outline = new(64);
    private readonly List<Vector2> inner = new(64);
    private readonly List<Vector2> fan = new(80);

    public ImageDrawer(PictureTextures textures) => this.textures = textures;

    public void Draw(ImageElement image, Matrix3x2 toWindow, float alpha)
    {
        InterfaceBox box = image.Rect.Rect;
        // Written as negated comparisons so that a NaN size is rejected along with zero and
        // negative ones.
        if (!(box.Width > 0f) || !(box.Height > 0f))
        {
            return;
        }
        // Raylib's default texture is plain white, so a shape without a picture takes the same
        // path and shows just its colour.
        uint texture = Rlgl.GetTextureIdDefault();
        if (image.Picture != null)
        {
            Texture2D uploaded = textures.TextureOf(image.Picture);
            texture = uploaded.Id;
            if (image.PreserveAspect)
            {
                box = ImageGeometry.AspectFit(box, image.Picture.Width, image.Picture.Height);
            }
        }
        float screenScale = ScreenScale(toWindow);
        // A transform squashed to almost nothing has nothing to show, and leaving here keeps the
        // division below finite.
        if (screenScale <= 1e-4f)
        {
            return;
        }
        float unitsPerPixel = 1f / screenScale;
        int segments = Segments(image.CornerRadius, screenScale);
        EngineColor color = Multiply(image.Color * image.Tint, alpha);
        bool radial = image.FillMethod == FillMethod.Radial;
        InterfaceBox shown = ImageGeometry.LinearFill(box, image.FillMethod, image.FillOrigin, image.FillAmount);
        // Skips slivers under a quarter of a pixel: at 2 pixels per unit, anything up to 0.125
        // units wide or high. A radial fill is exempt because it draws from the whole box.
        if (!radial && (shown.Width <= unitsPerPixel * 0.25f || shown.Height <= unitsPerPixel * 0.25f))
        {
            return;
        }
        if (image.Shadow.IsVisible)
        {
            // A radial image casts the shadow of its full box whatever its fill amount; a linear
            // one casts that of the part shown.
            DrawShadow(radial ? box : shown, image.CornerRadius, image.Shadow, toWindow, alpha, segments);
        }
        if (color.A > 0f)
        {
            if (radial)
            {
                ImageGeometry.RoundedOutline(box, image.CornerRadius, segments, outline);
                float start = ImageGeometry.RadialStartDegrees(image.FillOrigin);
                ImageGeometry.RadialFill(outline, box.Center, start, image.FillAmount, image.FillClockwise, fan);
                ShapeDrawer.Polygon(fan, toWindow, color, texture, box);
            }
            else
            {
                ImageGeometry.RoundedOutline(shown, image.CornerRadius, segments, outline);
                // The outline follows the part shown, but the texture is laid over the full box,
                // which is what cuts the picture instead of squeezing it.
                ShapeDrawer.Polygon(outline, toWindow, color, texture, box);
            }
        }
        if (!radial && image.BorderWidth > 0f && image.BorderColor.A > 0f)
        {
            DrawBorder(shown, image.CornerRadius, image.BorderWidth, Multiply(image.BorderColor * image.Tint, alpha), toWindow, segments);
        }
    }

    private void DrawShadow(InterfaceBox box, float radius, SoftShadow shadow, Matrix3x2 toWindow, float alpha, int segments)
    {
        float soft = MathF.Max(shadow.Softness, 0f);
        InterfaceBox placed = new(box.Min + shadow.Offset, box.Max + shadow.Offset);
        float half = soft * 0.5f;
        // The fade straddles the shadow's edge. A box 100 wide with softness 20 gets a solid core
        // 80 wide and a spread 120 wide, with alpha falling to 0 between them.
        var core = new InterfaceBox(placed.Min + new Vector2(half), placed.Max - new Vector2(half));
        if (core.Width <= 0f || core.Height <= 0f)
        {
            // Softness larger than the box turns the core inside out, so each such axis collapses
            // to 0.01 about the centre: 10 by 100 with softness 20 gives 0.01 by 80.
            core = InterfaceBox.FromCenter(placed.Center, Vector2.Max(core.Size, new Vector2(0.01f)));
        }
        var spread = new InterfaceBox(placed.Min - new Vector2(half), placed.Max + new Vector2(half));
        // Both outlines use one segment count and a radius above zero, so that their points pair
        // up for the ring, even where Segments returned 0 for square corners.
        int ringSegments = Math.Max(segments, 4);
        ImageGeometry.RoundedOutline(core, MathF.Max(radius - half, 0.01f), ringSegments, inner);
        ImageGeometry.RoundedOutline(spread, MathF.Max(radius + half, 0.01f), ringSegments, outline);
        EngineColor solid = Multiply(shadow.Color, alpha);
        ShapeDrawer.Polygon(inner, toWindow, solid, Rlgl.GetTextureIdDefault(), core);
        ShapeDrawer.Ring(inner, outline, toWindow, solid, solid.WithAlpha(0f));
    }

    private void DrawBorder(InterfaceBox box, float radius, float width, EngineColor color, Matrix3x2 toWindow, int segments)
    {
        // The border grows inwards and stops at half the shorter side. A width of 10 on a 12 by 40
        // box becomes 6, leaving no inside, so the box is filled solid below.
        float w = MathF.Min(width, MathF.Min(box.Width, box.Height) * 0.5f);
        var insideBox = new InterfaceBox(box.Min + new Vector2(w), box.Max - new Vector2(w));
        if (insideBox.Width <= 0.02f || insideBox.Height <= 0.02f)
        {
            ImageGeometry.RoundedOutline(box, radius, segments, outline);
            ShapeDrawer.Polygon(outline, toWindow, color, Rlgl.GetTextureIdDefault(), box);
            return;
        }
        int ringSegments = Math.Max(segments, 1);
        float outerRadius = MathF.Max(radius, 0.01f);
        ImageGeometry.RoundedOutline(box, outerRadius, ringSegments, outline);
        ImageGeometry.RoundedOutline(insideBox, MathF.Max(outerRadius - w, 0.01f), ringSegments, inner);
        ShapeDrawer.Ring(inner, outline, toWindow, color, color);
    }

    /// <summary>Corner segments for a smooth arc at this size on screen.</summary>
    private static int Segments(float radius, float pixelsPerUnit)
    {
        float pixels = radius * pixelsPerUnit;
        // Grows with the square root of the on-screen radius: 16 pixels gives 4 * 1.6 = 6.4, so 7
        // segments, and 100 pixels gives 16, the cap. Half a pixel or less counts as square.
        return pixels <= 0.5f ? 0 : Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(pixels) * 1.6f), 2, 16);
    }

    /// <summary>Window pixels per unit of the element, on average over both axes.</summary>
    internal static float ScreenScale(Matrix3x2 toWindow) =>
        MathF.Sqrt(MathF.Abs(toWindow.M11 * toWindow.M22 - toWindow.M12 * toWindow.M21));

    private static EngineColor Multiply(EngineColor color, float alpha) => color.WithAlpha(color.A * alpha);
}
