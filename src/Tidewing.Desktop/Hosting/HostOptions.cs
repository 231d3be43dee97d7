using System.Globalization;

namespace Tidewing.Desktop.Hosting;

/// <summary>The host's command-line options, for tests and measurement; the game itself reads none.</summary>
public sealed record HostOptions
{
    public const string Usage =
        "Tidewing [--frames N] [--screenshot PATH] [--seed S] [--data-dir DIR] [--uncapped] [--bench-render] [--gallery] [--shop WAVE]";

    /// <summary>Run this many frames, print the frame statistics and quit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG of the last frame (with <see cref="Frames"/>) or of the frame when the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    public int Seed { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>No vertical sync and no frame cap.</summary>
    public bool Uncapped { get; init; }

    /// <summary>The render stress scene instead of the game.</summary>
    public bool BenchRender { get; init; }

    /// <summary>The interface gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Open the shop at once, as before this wave, with a purse to try it; null plays normally.</summary>
    public int? ShopWave { get; init; }

    /// <summary>Options that were not recognised (reported, then ignored).</summary>
    public IReadOnlyList<string> Ignored { get; init; } = [];

    /// <summary>Reads the arguments; false with a reason for a value that cannot be used.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        var ignored = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--uncapped":
                    options = options with { Uncapped = true };
                    break;
                case "--bench-render":
                    options = options with { BenchRender = true };
                    break;
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, arg, out string frames, out error))
                    {
                        return false;
                    }
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count <= 0)
                    {
                        error = $"--frames needs a whole number above 0, not '{frames}'.";
                        return false;
                    }
                    options = options with { Frames = count };
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, arg, out string seed, out error))
                    {
                        return false;
                    }
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                    {
                        error = $"--seed needs a whole number, not '{seed}'.";
                        return false;
                    }
                    options = options with { Seed = value };
                    break;
                case "--shop":
                    if (!TakeValue(args, ref i, arg, out string wave, out error))
                    {
                        return false;
                    }
                    if (!int.TryParse(wave, NumberStyles.None, CultureInfo.InvariantCulture, out int shopWave))
                    {
                        error = $"--shop needs a wave number of 0 or more, not '{wave}'.";
                        return false;
                    }
                    options = options with { ShopWave = shopWave };
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, arg, out string path, out error) || !FullPath(arg, path, out path, out error))
                    {
                        return false;
                    }
                    options = options with { ScreenshotPath = path };
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, arg, out string folder, out error) || !FullPath(arg, folder, out folder, out error))
                    {
                        return false;
                    }
                    options = options with { DataDirectory = folder };
                    break;
                default:
                    ignored.Add(arg);
                    break;
            }
        }
        options = options with { Ignored = ignored };
        return true;
    }

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{name} needs a value.";
            return false;
        }
        value = args[++i];
        error = "";
        return true;
    }

    private static bool FullPath(string name, string given, out string full, out string error)
    {
        full = "";
        error = "";
        if (string.IsNullOrWhiteSpace(given) || given.Contains('\0'))
        {
            error = $"{name} needs a path.";
            return false;
        }
        try
        {
            full = Path.GetFullPath(given);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"{name}: '{given}' is not a usable path ({e.Message}).";
            return false;
        }
    }
}
