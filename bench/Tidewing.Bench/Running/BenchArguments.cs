using System.Globalization;

namespace Tidewing.Bench.Running;

/// <summary>
/// The words after a scenario's name: flags, options with a value ("--seed 3" or "--seed=3") and plain values such
/// as a file. A scenario reads what it takes; a value it cannot use, or a word nobody read, is refused with a
/// <see cref="RefusedArgumentException"/> before any work starts.
/// </summary>
internal sealed class BenchArguments
{
    private readonly List<string> words;
    private readonly bool[] read;

    public BenchArguments(IEnumerable<string> given)
    {
        words = [];
        foreach (string word in given)
        {
            int sign = word.StartsWith("--", StringComparison.Ordinal) ? word.IndexOf('=', StringComparison.Ordinal) : -1;
            if (sign < 0)
            {
                words.Add(word);
                continue;
            }
            if (sign == word.Length - 1)
            {
                throw new RefusedArgumentException($"{word[..sign]} needs a value after '='.");
            }
            words.Add(word[..sign]);
            words.Add(word[(sign + 1)..]);
        }
        read = new bool[words.Count];
        Pace = Flag("--smoke") ? Pace.Smoke : Pace.Full;
    }

    /// <summary>In full, or (<c>--smoke</c>) a few frames of each part to show the scenario still runs.</summary>
    public Pace Pace { get; }

    public bool Flag(string name)
    {
        bool found = false;
        for (int i = 0; i < words.Count; i++)
        {
            if (!read[i] && words[i] == name)
            {
                read[i] = true;
                found = true;
            }
        }
        return found;
    }

    /// <summary>The value after <paramref name="name"/>, or null when the option is not given.</summary>
    public string? Value(string name)
    {
        int at = words.IndexOf(name);
        if (at < 0)
        {
            return null;
        }
        read[at] = true;
        if (words.IndexOf(name, at + 1) >= 0)
        {
            throw new RefusedArgumentException($"{name} is given more than once.");
        }
        if (at + 1 >= words.Count || words[at + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new RefusedArgumentException($"{name} needs a value.");
        }
        read[at + 1] = true;
        return words[at + 1];
    }

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>; <paramref name="fallback"/> when not given.</summary>
    public int Number(string name, int fallback, int least, int most)
    {
        if (Value(name) is not string text)
        {
            return fallback;
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < least || value > most)
        {
            throw new RefusedArgumentException($"{name} needs a whole number from {least} to {most}, not '{text}'.");
        }
        return value;
    }

    /// <summary>The first plain word not yet read, as a full path; null when there is none. Read it after the options, so that no option's value is taken for it.</summary>
    public string? OptionalPath()
    {
        for (int i = 0; i < words.Count; i++)
        {
            if (read[i] || words[i].StartsWith('-'))
            {
                continue;
            }
            read[i] = true;
            string given = words[i];
            try
            {
                return given.Length > 0 && !given.Contains('\0') ? System.IO.Path.GetFullPath(given) : throw new ArgumentException("it is empty");
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                throw new RefusedArgumentException($"'{given}' is not a usable path ({e.Message}).");
            }
        }
        return null;
    }

    /// <summary>As <see cref="OptionalPath"/>, refused when missing.</summary>
    public string Path(string what) => OptionalPath() ?? throw new RefusedArgumentException($"needs {what}.");

    /// <summary>Refuses the first word no one read.</summary>
    public void Done()
    {
        for (int i = 0; i < words.Count; i++)
        {
            if (!read[i])
            {
                throw new RefusedArgumentException(words[i].StartsWith('-') ? $"unknown option '{words[i]}'." : $"unexpected argument '{words[i]}'.");
            }
        }
    }
}
