/*
 * Turns a recorded run into text and back, so that the same input can be fed to the game again.
 * Save wraps Write in an atomic file write; Load checks that the file exists and its size, then
 * hands over to Read, which takes the lines in the fixed order header, seed, options, frame count,
 * frames. Write and Read must change together, and Header with them when the format does. Numbers
 * are written and parsed with the invariant culture, so a file reads the same on any machine.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Input;

/// <summary>
/// A run kept for replay: its seed, the host options it was started with and the input of every frame, each frame
/// lasting 1/120 s. Stored as lines of text: a versioned header, "seed S", one "option TEXT" per option,
/// "frames N", then one line per frame ("x y held stickX stickY keys gamepad focusLost") where "= N" repeats the
/// frame before N more times. Reading checks every line and the size, and a damaged file is a clear error.
/// </summary>
public sealed class InputRecording
{
    public const string Header = "tidewing-replay 1";

    /// <summary>Larger files are refused unread (an hour of play is well under a tenth of it).</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>
    /// 24 hours at 120 frames a second, 10,368,000 frames. Read checks it before sizing its list,
    /// so a damaged count cannot ask for a huge allocation.
    /// </summary>
    private const int MaxFrames = 120 * 60 * 60 * 24;

    public int Seed { get; init; }

    public List<string> Options { get; init; } = [];

    public List<InputFrame> Frames { get; init; } = [];

    /// <summary>Writes the recording whole; a failed write leaves no temporary file.</summary>
    public void Save(string path) => AtomicFile.Write(path, stream =>
    {
        // Disposing the writer at the end of the callback flushes its text; the stream itself
        // stays open for AtomicFile.Write to finish with.
        using var writer = new StreamWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        Write(writer);
    });

    public void Write(TextWriter writer)
    {
        writer.Write(Header + "\n");
        writer.Write(string.Create(CultureInfo.InvariantCulture, $"seed {Seed}\n"));
        foreach (string option in Options)
        {
            // A line break inside an option would split it into a second line that Read could not
            // place, so breaks become spaces and such an option does not come back exactly.
            writer.Write("option " + option.Replace('\n', ' ').Replace('\r', ' ') + "\n");
        }
        writer.Write(string.Create(CultureInfo.InvariantCulture, $"frames {Frames.Count}\n"));
        for (int i = 0; i < Frames.Count;)
        {
            InputFrame frame = Frames[i];
            int repeats = 0;
            // Counts the equal frames that follow this one. Five equal frames give one frame line
            // and "= 4", and i then moves on by 5.
            while (i + 1 + repeats < Frames.Count && Frames[i + 1 + repeats] == frame)
            {
                repeats++;
            }
            // R writes floats so that they parse back to the same value. Keys is hexadecimal
            // without a prefix: bits 2 and 4 set make 4 + 16 = 20, written as 14.
            writer.Write(string.Create(CultureInfo.InvariantCulture,
                $"{frame.Pointer.X:R} {frame.Pointer.Y:R} {Bit(frame.PointerHeld)} {frame.Stick.X:R} {frame.Stick.Y:R} {frame.Keys:x} {Bit(frame.Gamepad)} {Bit(frame.FocusLost)}\n"));
            if (repeats > 0)
            {
                writer.Write(string.Create(CultureInfo.InvariantCulture, $"= {repeats}\n"));
            }
            i += 1 + repeats;
        }
    }

    /// <summary>Reads a recording; throws <see cref="InvalidDataException"/> saying what is wrong and where.</summary>
    public static InputRecording Load(string path)
    {
        var info = new FileInfo(path);
        // Reported as InvalidDataException, so that callers meet a missing file and a damaged one
        // as the same kind of error.
        if (!info.Exists)
        {
            throw new InvalidDataException($"replay file '{path}' does not exist");
        }
        if (info.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"replay file '{path}' is {info.Length} bytes, more than a replay can be ({MaxFileBytes})");
        }
        using var reader = new StreamReader(path, Encoding.UTF8);
        return Read(reader, path);
    }

    public static InputRecording Read(TextReader reader, string name = "replay")
    {
        int lineNumber = 0;
        string Next()
        {
            lineNumber++;
            return reader.ReadLine() ?? throw new InvalidDataException($"{name}: ends early, at line {lineNumber}");
        }
        InvalidDataException Bad(string what) => new($"{name}, line {lineNumber}: {what}");

        if (Next() != Header)
        {
            throw Bad($"not a replay of this version (the first line should be '{Header}')");
        }
        string seedLine = Next();
        if (!seedLine.StartsWith("seed ", StringComparison.Ordinal) ||
            !int.TryParse(seedLine.AsSpan(5), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
        {
            throw Bad("expected 'seed' and a whole number");
        }
        var options = new List<string>();
        string line = Next();
        while (line.StartsWith("option ", StringComparison.Ordinal))
        {
            options.Add(line[7..]);
            line = Next();
        }
        // NumberStyles.None takes digits only, so a negative count fails to parse, as does one too
        // large for an int. A count of 0 is valid and gives an empty recording.
        if (!line.StartsWith("frames ", StringComparison.Ordinal) ||
            !int.TryParse(line.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count > MaxFrames)
        {
            throw Bad("expected 'frames' and a frame count");
        }
        var frames = new List<InputFrame>(count);
        while (frames.Count < count)
        {
            line = Next();
            if (line.StartsWith("= ", StringComparison.Ordinal))
            {
                // Compared with the room left instead of adding to frames.Count, which could
                // overflow for a huge repeat. With 5 frames announced and 1 read, at most 4
                // repeats fit.
                if (frames.Count == 0 || !int.TryParse(line.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out int repeats) ||
                    repeats < 1 || repeats > count - frames.Count)
                {
                    throw Bad("a repeat with no frame before it or beyond the frame count");
                }
                InputFrame last = frames[^1];
                for (int i = 0; i < repeats; i++)
                {
                    frames.Add(last);
                }
                continue;
            }
            frames.Add(ParseFrame(line) ?? throw Bad("expected a frame: x y held stickX stickY keys gamepad focusLost"));
        }
        // Read directly and not through Next, because here the end of the file is the expected
        // result; the line number is therefore raised by hand.
        if (reader.ReadLine() is { Length: > 0 })
        {
            lineNumber++;
            throw Bad($"more frames than the {count} announced");
        }
        return new InputRecording { Seed = seed, Options = options, Frames = frames };
    }

    /// <summary>
    /// Gives null for a malformed line, so that Read can throw with the line number. Fields are
    /// split at single spaces: a doubled space makes an empty ninth part and the line is refused.
    /// </summary>
    private static InputFrame? ParseFrame(string line)
    {
        string[] parts = line.Split(' ');
        if (parts.Length != 8 ||
            !Number(parts[0], out float x) || !Number(parts[1], out float y) || !Flag(parts[2], out bool held) ||
            !Number(parts[3], out float sx) || !Number(parts[4], out float sy) ||
            !uint.TryParse(parts[5], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint keys) ||
            !Flag(parts[6], out bool gamepad) || !Flag(parts[7], out bool focus) ||
            MathF.Abs(sx) > 1f || MathF.Abs(sy) > 1f)
        {
            return null;
        }
        return new InputFrame(new Vector2(x, y), held, new Vector2(sx, sy), keys, gamepad, focus);
    }

    /// <summary>
    /// Parsing accepts NaN and infinities, so they are refused here; a NaN stick would otherwise
    /// pass the range test in ParseFrame, since comparing NaN with 1 is false.
    /// </summary>
    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool Flag(string text, out bool value)
    {
        // The result tells whether the text was a flag at all, apart from its value: "2" sets
        // value to false and also returns false.
        value = text == "1";
        return text is "0" or "1";
    }

    private static char Bit(bool value) => value ? '1' : '0';
}
