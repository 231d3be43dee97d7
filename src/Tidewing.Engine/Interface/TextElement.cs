using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Interface;

/// <summary>
/// A text in the object's rectangle, in the interface font: size in canvas units, colour, alignment,
/// word wrap, auto-shrink between <see cref="MinFontSize"/> and <see cref="FontSize"/>, and colour tags
/// (see <see cref="RichTextParser"/>). The layout is kept until something it depends on changes, so
/// an unchanged text costs no parsing, no layout and no allocation.
/// </summary>
public sealed class TextElement : InterfaceGraphic
{
    private readonly RichTextParser parser = new();
    private readonly List<TextRun> runs = new(2);
    private readonly TextLayout layout = new();
    private string text = "";
    private LayoutKey builtFor;
    private bool built;

    private readonly record struct LayoutKey(
        string Text, float FontSize, float MinFontSize, bool AutoShrink, bool Wrap, Alignment Alignment,
        float LineSpacing, bool RichText, Vector2 Box, FontMetrics Metrics);

    public TextElement() => BlocksPointer = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The em size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>The smallest size an auto-shrink goes down to.</summary>
    public float MinFontSize { get; set; } = 18f;

    /// <summary>Shrinks the text until it fits the rectangle.</summary>
    public bool AutoShrink { get; set; }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Distance between lines as a share of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Reads colour tags; off shows them as typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>A drop shadow behind the characters; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The shadow's offset in canvas units, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    /// <summary>A rim drawn all around the characters, so light text reads over light ground; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>How far the rim reaches past the characters, canvas units.</summary>
    public float OutlineWidth { get; set; } = 4f;

    /// <summary>The runs of visible characters of the current text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureLayout();
            return runs;
        }
    }

    /// <summary>The layout for the rectangle as of the last interface layout, rebuilt only when needed.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    private void EnsureLayout()
    {
        var key = new LayoutKey(text, FontSize, MinFontSize, AutoShrink, Wrap, Alignment, LineSpacing, RichText,
            Rect.Rect.Size, FontMetrics.Current);
        if (built && key == builtFor)
        {
            return;
        }
        if (!built || !string.Equals(key.Text, builtFor.Text, StringComparison.Ordinal) || key.RichText != builtFor.RichText)
        {
            if (RichText)
            {
                parser.Parse(text, runs);
            }
            else
            {
                runs.Clear();
                runs.Add(new TextRun(0, text.Length, Color.White, false));
            }
        }
        layout.Build(text, runs, this, key.Box, key.Metrics);
        builtFor = key;
        built = true;
    }
}
