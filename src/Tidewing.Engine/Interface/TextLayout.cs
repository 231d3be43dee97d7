using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Interface;

/// <summary>One character placed by a text layout, relative to the box's top-left corner (y down).</summary>
public struct PlacedGlyph
{
    public char Character;

    /// <summary>The pen position: left of the character's advance.</summary>
    public float X;

    /// <summary>Top of the character's em box.</summary>
    public float Top;

    public Color Color;

    /// <summary>False: the element's own colour.</summary>
    public bool HasColor;
}

/// <summary>
/// Lines and character positions of a text in a box: line breaks at '\n', word wrap (a word longer
/// than the line breaks between characters), alignment, and the font size an auto-shrink chose. Its
/// arrays are reused, so laying out again allocates only when a text is longer than any before.
/// </summary>
public sealed class TextLayout
{
    private const int ShrinkSteps = 12;

    private readonly List<Line> lines = new(4);
    private PlacedGlyph[] glyphs = new PlacedGlyph[32];
    private char[] characters = new char[32];
    private Color[] colors = new Color[32];
    private bool[] colored = new bool[32];
    private int characterCount;
    private FontMetrics metrics = FontMetrics.Fallback;

    private readonly record struct Line(int Start, int End, float Width);

    public int GlyphCount { get; private set; }

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);

    /// <summary>The font size used, after any shrink.</summary>
    public float FontSize { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    internal void Build(string text, List<TextRun> runs, TextElement settings, Vector2 box, FontMetrics fontMetrics)
    {
        metrics = fontMetrics;
        Flatten(text, runs);
        float size = MathF.Max(settings.FontSize, 0f);
        float limit = settings.Wrap ? box.X : float.PositiveInfinity;
        float spacing = settings.LineSpacing;
        if (settings.AutoShrink && !Fits(size, limit, spacing, box))
        {
            float low = MathF.Min(MathF.Max(settings.MinFontSize, 1f), size);
            float high = size;
            for (int i = 0; i < ShrinkSteps; i++)
            {
                float middle = (low + high) * 0.5f;
                if (Fits(middle, limit, spacing, box))
                {
                    low = middle;
                }
                else
                {
                    high = middle;
                }
            }
            size = low;
        }
        Vector2 extent = BreakLines(size, limit, spacing);
        FontSize = size;
        Size = extent;
        Place(size, spacing, box, extent, settings.Alignment);
    }

    private void Flatten(string text, List<TextRun> runs)
    {
        if (characters.Length < text.Length)
        {
            int capacity = Math.Max(text.Length, characters.Length * 2);
            characters = new char[capacity];
            colors = new Color[capacity];
            colored = new bool[capacity];
        }
        characterCount = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            for (int i = run.Start; i < run.Start + run.Length; i++)
            {
                characters[characterCount] = text[i] == '\r' ? ' ' : text[i];
                colors[characterCount] = run.Color;
                colored[characterCount] = run.HasColor;
                characterCount++;
            }
        }
    }

    private bool Fits(float size, float limit, float spacing, Vector2 box)
    {
        Vector2 extent = BreakLines(size, limit, spacing);
        return extent.X <= box.X + 0.01f && extent.Y <= box.Y + 0.01f;
    }

    /// <summary>Breaks the characters into lines at <paramref name="size"/>; returns the widest line's width and the total height.</summary>
    private Vector2 BreakLines(float size, float limit, float spacing)
    {
        lines.Clear();
        int lineStart = 0;
        int lastSpace = -1;
        float width = 0f;
        for (int i = 0; i < characterCount; i++)
        {
            char c = characters[i];
            if (c == '\n')
            {
                lines.Add(new Line(lineStart, i, Measure(lineStart, i, size)));
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            float advance = metrics.Advance(c) * size;
            if (c != ' ' && i > lineStart && width + advance > limit)
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add(new Line(lineStart, lastSpace, Measure(lineStart, lastSpace, size)));
                    lineStart = lastSpace + 1;
                    width = Measure(lineStart, i, size);
                }
                else
                {
                    lines.Add(new Line(lineStart, i, Measure(lineStart, i, size)));
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
            }
            width += advance;
        }
        lines.Add(new Line(lineStart, characterCount, Measure(lineStart, characterCount, size)));
        float widest = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            widest = MathF.Max(widest, lines[i].Width);
        }
        return new Vector2(widest, lines.Count * metrics.LineHeight * size * spacing);
    }

    /// <summary>Width of characters [start, end) without trailing spaces.</summary>
    private float Measure(int start, int end, float size)
    {
        while (end > start && characters[end - 1] == ' ')
        {
            end--;
        }
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += metrics.Advance(characters[i]);
        }
        return width * size;
    }

    private void Place(float size, float spacing, Vector2 box, Vector2 extent, Alignment alignment)
    {
        if (glyphs.Length < characterCount)
        {
            glyphs = new PlacedGlyph[Math.Max(characterCount, glyphs.Length * 2)];
        }
        float step = metrics.LineHeight * size * spacing;
        float top = (box.Y - extent.Y) * alignment.Vertical() + (step - size) * 0.5f;
        int count = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            Line line = lines[l];
            float x = (box.X - line.Width) * alignment.Horizontal();
            float lineTop = top + l * step;
            for (int i = line.Start; i < line.End; i++)
            {
                char c = characters[i];
                if (c != ' ')
                {
                    glyphs[count++] = new PlacedGlyph { Character = c, X = x, Top = lineTop, Color = colors[i], HasColor = colored[i] };
                }
                x += metrics.Advance(c) * size;
            }
        }
        GlyphCount = count;
    }
}
