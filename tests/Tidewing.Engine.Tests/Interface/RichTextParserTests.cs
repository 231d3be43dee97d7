/*
 * Checks that the parser turns colour tags into runs, each a start and length in the source text
 * with an optional colour, and that a second parse of the same text allocates nothing. Describe
 * and Hex write the runs as "text|RRGGBB", with "-" for no colour, so that a whole result compares
 * as one string.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Tests.Interface;

public sealed class RichTextParserTests
{
    /// <summary>
    /// Text between two tags is a run of its own, even a single space. A closing tag returns to the
    /// enclosing colour, so "c" in the nested case is green again, and an empty pair of tags gives
    /// no run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("<color=green>+5</color> <color=white>Damage</color>", "+5|00FF00, |-,Damage|FFFFFF")]
    [InlineData("<color=#FF8000>hot</color>", "hot|FF8000")]
    [InlineData("<COLOR=Green>a</color>", "a|00FF00")]
    [InlineData("<color=green>a<color=#0000FF>b</color>c</color>", "a|00FF00,b|0000FF,c|00FF00")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>|-")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>|-")]
    [InlineData("<color=green>never closed", "<color=green>never closed|-")]
    [InlineData("stray</color> end", "stray</color> end|-")]
    [InlineData("<color=green", "<color=green|-")]
    [InlineData("<color=>x</color>", "<color=>x</color>|-")]
    [InlineData("a < b <color=red>c</color>", "a < b |-,c|FF0000")]
    [InlineData("<color=green></color>", "")]
    [InlineData("", "")]
    public void Colour_tags_become_runs_and_anything_malformed_stays_as_typed(string text, string expected)
    {
        var parser = new RichTextParser();
        var runs = new List<TextRun>();

        parser.Parse(text, runs);

        Assert.Equal(expected, Describe(text, runs));
    }

    [Fact]
    public void Parsing_the_same_text_again_allocates_nothing()
    {
        var parser = new RichTextParser();
        var runs = new List<TextRun>();
        const string text = "<color=green>+12</color> <color=white>Damage</color> and <color=#FFC53D>gold</color>";
        // This first parse lets the list grow to hold its five runs, so that growth is not counted
        // in the measured call.
        parser.Parse(text, runs);

        Assert.Equal(0, Allocations.During(() => parser.Parse(text, runs)));
    }

    private static string Describe(string text, List<TextRun> runs) =>
        string.Join(",", runs.Select(r => text.Substring(r.Start, r.Length) + "|" + (r.HasColor ? Hex(r.Color) : "-")));

    private static string Hex(Color c)
    {
        (byte r, byte g, byte b, _) = c.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}";
    }
}
