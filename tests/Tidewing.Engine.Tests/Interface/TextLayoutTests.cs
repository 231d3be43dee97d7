/*
 * Checks how a text element lays out its text: line breaks, shrinking to fit, alignment, coloured
 * glyphs and reuse of an unchanged layout. Label builds a canvas with one text element and runs a
 * frame; the tests then change properties and read Layout, which has to reflect the new values
 * without another frame.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

/// <summary>Layouts here use the even approximation of the font, so widths are known: 'a' is 0.52 em, a space 0.28.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// At size 50 an 'a' is 26 wide and a space 14, so one word takes 104 and two take 222. Two
    /// words therefore share a line at 250 but not at 200. The unbroken word splits after three
    /// letters (78), as a fourth would reach 104, and an empty text still counts as one line.
    /// </summary>
    [Theory]
    [InlineData("aaaa aaaa aaaa", 500f, false, 1)]
    [InlineData("aaaa aaaa aaaa", 200f, true, 3)]
    [InlineData("aaaa aaaa aaaa", 250f, true, 2)]
    [InlineData("aaaaaaaaaaaa", 100f, true, 4)]
    [InlineData("one\ntwo\nthree", 1000f, true, 3)]
    [InlineData("", 100f, true, 1)]
    public void Lines_break_at_newlines_and_at_the_box_width_when_wrapping(string text, float width, bool wrap, int lines)
    {
        using var fixture = new SceneFixture();
        TextElement label = Label(fixture, text, new Vector2(width, 500f));
        label.Wrap = wrap;
        label.FontSize = 50f;

        Assert.Equal(lines, label.Layout.LineCount);
        if (wrap)
        {
            Assert.True(label.Layout.Size.X <= width + 0.01f || text.Length == 1);
        }
    }

    /// <summary>
    /// Ten letters are 5.2 em wide, so a width of 260 allows size 50; the line height of 60 at that
    /// size fits the 100 available, which leaves width as the limit.
    /// </summary>
    [Fact]
    public void Auto_shrink_picks_the_largest_size_that_fits_and_stops_at_the_minimum()
    {
        using var fixture = new SceneFixture();
        TextElement label = Label(fixture, "aaaaaaaaaa", new Vector2(260f, 100f));
        label.Wrap = false;
        label.FontSize = 80f;
        label.AutoShrink = true;
        label.MinFontSize = 10f;

        float size = label.Layout.FontSize;
        Assert.InRange(size, 49.5f, 50.01f);

        // At 70 the text is 364 wide and overflows the box, yet the size must not go below the
        // minimum.
        label.MinFontSize = 70f;
        Assert.Equal(70f, label.Layout.FontSize, 0.01f);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 0f)]
    [InlineData(Alignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(Alignment.LowerRight, 1f, 1f)]
    public void Alignment_places_the_block_inside_the_box(Alignment alignment, float across, float down)
    {
        using var fixture = new SceneFixture();
        TextElement label = Label(fixture, "aa", new Vector2(400f, 300f));
        label.FontSize = 50f;
        label.Alignment = alignment;

        PlacedGlyph first = label.Layout.Glyphs[0];
        float lineWidth = 2f * 0.52f * 50f;
        float lineHeight = 1.2f * 50f;
        Assert.Equal((400f - lineWidth) * across, first.X, 0.01f);
        // Top is measured downwards from the box's upper edge. The line is 60 high for a size of
        // 50, and half of the extra 10 lies above the glyph: centred, that gives 240 * 0.5 + 5 =
        // 125.
        Assert.Equal((300f - lineHeight) * down + (lineHeight - 50f) * 0.5f, first.Top, 0.01f);
    }

    [Fact]
    public void Rich_text_colours_the_glyphs_and_its_tags_take_no_room()
    {
        using var fixture = new SceneFixture();
        TextElement label = Label(fixture, "<color=green>ab</color>c", new Vector2(1000f, 100f));

        ReadOnlySpan<PlacedGlyph> glyphs = label.Layout.Glyphs;
        Assert.Equal(3, glyphs.Length);
        Assert.True(glyphs[0].HasColor && glyphs[1].HasColor && !glyphs[2].HasColor);
        Assert.Equal(Tidewing.Engine.Rendering.Color.Green, glyphs[0].Color);
        Assert.Equal('c', glyphs[2].Character);
    }

    [Fact]
    public void An_unchanged_text_is_not_laid_out_again_and_allocates_nothing()
    {
        using var fixture = new SceneFixture();
        TextElement label = Label(fixture, "<color=green>+12</color> Damage and a long tail that wraps", new Vector2(300f, 400f));
        // Reading the layout here does the work and its allocations before the measurement starts.
        TextLayout layout = label.Layout;
        float size = layout.FontSize;

        long spent = Allocations.During(() =>
        {
            label.Text = "<color=green>+12</color> Damage and a long tail that wraps";
            _ = label.Layout.GlyphCount;
        });

        Assert.Equal(0, spent);
        Assert.Same(layout, label.Layout);
        Assert.Equal(size, label.Layout.FontSize);
    }

    private static TextElement Label(SceneFixture fixture, string text, Vector2 size)
    {
        Canvas canvas = Canvas(fixture);
        InterfaceRect rect = Rect(canvas.SceneObject, "Label", new Vector2(0.5f), Vector2.Zero, size);
        TextElement label = rect.SceneObject.AddComponent<TextElement>();
        label.Text = text;
        fixture.Frames(1);
        return label;
    }
}
