/*
 * Finds colour tags in a text and reports the stretches between them as runs that hold positions
 * in the original string, so no text is copied. Parse works in three steps that depend on each
 * other: FindTags records readable tags in text order, MatchTags marks those that form pairs, and
 * a final walk cuts the text at the marked tags while a stack tracks the current colour. The lists
 * are scratch space shared by these steps, so one instance can handle only one text at a time.
 */
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Interface;

/// <summary>
/// Splits a text with colour tags — <c>&lt;color=green&gt;…&lt;/color&gt;</c>, a colour name or
/// <c>#RRGGBB</c> / <c>#RRGGBBAA</c> — into runs of visible characters. Tags nest. A tag that cannot be
/// read, names an unknown colour, or has no partner is kept as plain text. Reuses its lists: parsing
/// allocates nothing once they have grown.
/// </summary>
public sealed class RichTextParser
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";
    /// <summary>
    /// Upper limit for the characters between the prefix and the closing bracket, quotes included.
    /// </summary>
    private const int LongestValue = 24;

    private readonly List<Tag> tags = new(8);
    private readonly List<int> openStack = new(4);
    private readonly List<Color> colorStack = new(4);

    private struct Tag
    {
        public int Start;
        public int Length;
        public bool Opens;
        public bool Matched;
        public Color Color;
    }

    /// <summary>Fills <paramref name="runs"/> (cleared first) with the visible runs of <paramref name="text"/>.</summary>
    public void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        FindTags(text);
        MatchTags();
        colorStack.Clear();
        // For "a<color=red>b</color>c" the tags start at 1 (length 11) and 13 (length 8), giving
        // runs at 0, 12 and 21 of one character each, with only the middle one coloured.
        int position = 0;
        for (int i = 0; i < tags.Count; i++)
        {
            Tag tag = tags[i];
            if (!tag.Matched)
            {
                continue;
            }
            AddRun(runs, position, tag.Start - position);
            if (tag.Opens)
            {
                colorStack.Add(tag.Color);
            }
            else
            {
                // The stack cannot be empty here: a closing tag is matched only to an opening tag
                // before it, whose colour was already pushed.
                colorStack.RemoveAt(colorStack.Count - 1);
            }
            position = tag.Start + tag.Length;
        }
        AddRun(runs, position, text.Length - position);
    }

    private void AddRun(List<TextRun> runs, int start, int length)
    {
        // Tags side by side or at either end of the text leave nothing between them.
        if (length <= 0)
        {
            return;
        }
        // The flag separates text that a tag made white from text outside matched tags, which also
        // gets white.
        bool colored = colorStack.Count > 0;
        runs.Add(new TextRun(start, length, colored ? colorStack[^1] : Color.White, colored));
    }

    private void FindTags(string text)
    {
        tags.Clear();
        int i = text.IndexOf('<');
        while (i >= 0 && i < text.Length)
        {
            ReadOnlySpan<char> rest = text.AsSpan(i);
            if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
            {
                tags.Add(new Tag { Start = i, Length = CloseTag.Length, Opens = false });
                i += CloseTag.Length;
            }
            else if (rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase) && TryReadOpen(rest, out int length, out Color color))
            {
                tags.Add(new Tag { Start = i, Length = length, Opens = true, Color = color });
                i += length;
            }
            else
            {
                // Steps past this bracket only, so a valid tag starting right after it is still
                // found.
                i++;
            }
            i = i < text.Length ? text.IndexOf('<', i) : -1;
        }
    }

    /// <summary>Pairs each closing tag with the latest unpaired opening tag; the rest stay plain text.</summary>
    private void MatchTags()
    {
        openStack.Clear();
        for (int i = 0; i < tags.Count; i++)
        {
            if (tags[i].Opens)
            {
                openStack.Add(i);
            }
            else if (openStack.Count > 0)
            {
                // In "<color=red>a<color=blue>b</color>" the closing tag pairs with blue, and the
                // red tag stays visible as text.
                int open = openStack[^1];
                openStack.RemoveAt(openStack.Count - 1);
                SetMatched(open);
                SetMatched(i);
            }
        }
    }

    private void SetMatched(int index)
    {
        // Tag is a struct, so the indexer returns a copy that must be written back.
        Tag tag = tags[index];
        tag.Matched = true;
        tags[index] = tag;
    }

    private static bool TryReadOpen(ReadOnlySpan<char> rest, out int length, out Color color)
    {
        length = 0;
        color = Color.White;
        ReadOnlySpan<char> afterPrefix = rest[OpenPrefix.Length..];
        int close = afterPrefix.IndexOf('>');
        // Refuses a missing closing bracket (-1), an empty value (0) and an overlong one.
        if (close <= 0 || close > LongestValue)
        {
            return false;
        }
        ReadOnlySpan<char> value = afterPrefix[..close];
        if (value.IndexOf('<') >= 0)
        {
            return false;
        }
        // Strips one pair of equal quotes; the length check keeps a lone quote from counting as
        // both.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }
        if (!TryColor(value, out color))
        {
            return false;
        }
        // Uses the position found before the quotes were stripped, so they count towards the tag:
        // <color="red"> gives 7 + 5 + 1 = 13.
        length = OpenPrefix.Length + close + 1;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return TryHex(value[1..], out color);
        }
        return TryName(value, out color);
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.White;
        if (hex.Length != 6 && hex.Length != 8)
        {
            return false;
        }
        uint value = 0;
        for (int i = 0; i < hex.Length; i++)
        {
            int digit = HexDigit(hex[i]);
            if (digit < 0)
            {
                return false;
            }
            // Each digit shifts the earlier ones up four bits, so "1A" gives 1 * 16 + 10 = 26;
            // eight digits exactly fill the 32 bits.
            value = (value << 4) | (uint)digit;
        }
        color = hex.Length == 6 ? Color.FromRgb(value) : Color.FromRgba(value);
        return true;
    }

    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private static bool TryName(ReadOnlySpan<char> name, out Color color)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            if (name.Equals(Names[i].Name, StringComparison.OrdinalIgnoreCase))
            {
                color = Names[i].Color;
                return true;
            }
        }
        color = Color.White;
        return false;
    }

    /// <summary>
    /// Compared without regard to case. A new name must fit LongestValue and not start with '#', or
    /// it is never looked up here.
    /// </summary>
    private static readonly (string Name, Color Color)[] Names =
    [
        ("white", Color.White),
        ("black", Color.Black),
        ("red", Color.Red),
        ("green", Color.Green),
        ("blue", new Color(0f, 0f, 1f)),
        ("yellow", Color.Yellow),
        ("cyan", new Color(0f, 1f, 1f)),
        ("magenta", new Color(1f, 0f, 1f)),
        ("orange", new Color(1f, 0.647f, 0f)),
        ("grey", new Color(0.5f, 0.5f, 0.5f)),
        ("gray", new Color(0.5f, 0.5f, 0.5f)),
    ];
}
