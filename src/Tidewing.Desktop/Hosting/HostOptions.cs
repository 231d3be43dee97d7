using System.Globalization;
using Tidewing.Content.data;
using Tidewing.Content.Menu;
using Tidewing.Content.Shop;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Desktop.Hosting;

/// <summary>The host's command-line options, for tests and measurement; the game itself reads none.</summary>
public sealed record HostOptions
{
    /// <summary>The largest rank change <c>--ladder</c> takes: a few ladders' worth of rows.</summary>
    public const int MaxLadderChange = 5000;

    public const string Usage = """
        Usage: Tidewing [options]

          --help              print this text and quit
          --check-data        check the game's data files, print what is wrong and quit (exit 1 if anything is)
          --data-dir DIR      keep settings, unlocks, logs and screenshots in DIR
          --seed S            seed of the game's random numbers (default: a new one each launch, named
                              in the log)
          --frames N          run N frames, print the frame statistics and quit
          --screenshot PATH   save the last frame as a PNG at PATH
          --uncapped          no vertical sync and no frame cap
          --bench-render      the render stress scene instead of the game
          --gallery           the interface gallery instead of the game
          --version           print the game's version and quit
          --write-icons DIR   write the game's icon files into DIR and quit
          --loadout K:R,...   start a run at once with these weapons (kinds and rarities by name,
                              e.g. Rocket:Legendary,Hammer:Rare)
          --wave N            start a run at once at wave index N, counted from 0 (0 is the screen's
                              WAVE 1; up to the submarine's, the last), with what the waves before
                              would give
          --bot               the bot flies the plane and answers the screens
          --shop N            open the shop at once as it opens before wave index N, counted from 0
                              (0 to the last; 3 leads to the screen's WAVE 4), with 300 to spend and
                              30 gems
          --shop-overlay NAME with --shop, open one of the shop's overlays over it: details, held,
                              full or stats
          --ladder N          open the world ranking at once as after a run that moved the rank by N
                              (a climb is positive: 130 climbs, -120 falls)
          --screen NAME       open a screen at once: hangar, armory, search, settings, moreoptions,
                              pause, options, quit, levelup, gameover, victory, workshop or endless
                              (a won run flown on)
          --frame-time MS     count every frame as MS milliseconds, whatever it took, so that the same
                              seed and frames show the same picture
          --record FILE       record the run (seed, quick-start options, every frame's input) to FILE,
                              played on a fresh profile; prints the run's digest every second
          --replay FILE       play a recorded run back in the window (its own seed and options) on a
                              fresh profile, print the same digest and quit when it ends

        --shop, --screen, --ladder, --wave and --loadout play on a throwaway copy of the saves: they show your
        progress and keep nothing they change.
        An option's value may also follow an equals sign: --data-dir=DIR.
        """;

    /// <summary>Run this many frames, print the frame statistics and quit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG of the last frame (with <see cref="Frames"/>) or of the frame when the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The seed of the game's random numbers; null draws a new one each launch.</summary>
    public int? Seed { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>No vertical sync and no frame cap.</summary>
    public bool Uncapped { get; init; }

    /// <summary>The render stress scene instead of the game.</summary>
    public bool BenchRender { get; init; }

    /// <summary>The interface gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Print the game's version and quit.</summary>
    public bool PrintVersion { get; init; }

    /// <summary>Weapons and wave of a run that starts at once (<c>--loadout</c>, <c>--wave</c>).</summary>
    public RunStart RunStart { get; init; } = new();

    /// <summary>The bot flies the plane and answers the screens (<c>--bot</c>).</summary>
    public bool Bot { get; init; }

    /// <summary>Open the shop at once, as it opens before this wave, with a purse to try it (<c>--shop</c>); null plays normally.</summary>
    public int? ShopWave { get; init; }

    /// <summary>With <see cref="ShopWave"/>, open this overlay over the shop (<c>--shop-overlay</c>, one of <see cref="ShopVisit.Overlays"/>).</summary>
    public string? ShopOverlay { get; init; }

    /// <summary>Open the world ranking at once, as after a run that moved the rank by this much (<c>--ladder</c>); null plays normally.</summary>
    public int? LadderChange { get; init; }

    /// <summary>Open this screen at once (<c>--screen</c>, one of <see cref="ScreenVisit.Names"/>); null plays normally.</summary>
    public string? Screen { get; init; }

    /// <summary>
    /// Whether an option opens a screen or a run on the spot (<c>--shop</c>, <c>--screen</c>, <c>--ladder</c>,
    /// <c>--wave</c>, <c>--loadout</c>): such a launch plays on a throwaway copy of the saves.
    /// </summary>
    public bool TriesSomething => ShopWave != null || Screen != null || LadderChange != null || RunStart.StartsAtOnce;

    /// <summary>Every frame counts as this many seconds (<c>--frame-time</c>); null counts the time each took.</summary>
    public float? FrameSeconds { get; init; }

    /// <summary>Write the desktop icon files into this folder and quit (used by the release packaging).</summary>
    public string? WriteIconsTo { get; init; }

    /// <summary>Record the run to this file (<c>--record</c>).</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play the run recorded in this file back (<c>--replay</c>).</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Print the usage and quit.</summary>
    public bool Help { get; init; }

    /// <summary>Check the designer data, print the report and quit; needs no display.</summary>
    public bool CheckData { get; init; }

    /// <summary>Reads the arguments; false with a reason for an unknown option or a value that cannot be used.</summary>
    public static bool TryParse(IReadOnlyList<string> given, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        if (!SplitAssignments(given, out List<string> args, out error))
        {
            return false;
        }
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help":
                case "-h":
                    options = options with { Help = true };
                    break;
                case "--check-data":
                    options = options with { CheckData = true };
                    break;
                case "--uncapped":
                    options = options with { Uncapped = true };
                    break;
                case "--bench-render":
                    options = options with { BenchRender = true };
                    break;
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--version":
                    options = options with { PrintVersion = true };
                    break;
                case "--write-icons":
                    if (!TakeValue(args, ref i, arg, out string icons, out error) || !FullPath(arg, icons, out icons, out error))
                    {
                        return false;
                    }
                    options = options with { WriteIconsTo = icons };
                    break;
                case "--bot":
                    options = options with { Bot = true };
                    break;
                case "--record":
                    if (!TakeValue(args, ref i, arg, out string recordTo, out error) || !FullPath(arg, recordTo, out recordTo, out error))
                    {
                        return false;
                    }
                    options = options with { RecordPath = recordTo };
                    break;
                case "--replay":
                    if (!TakeValue(args, ref i, arg, out string replayFrom, out error) || !FullPath(arg, replayFrom, out replayFrom, out error))
                    {
                        return false;
                    }
                    options = options with { ReplayPath = replayFrom };
                    break;
                case "--loadout":
                    if (!TakeValue(args, ref i, arg, out string loadout, out error) ||
                        !RunStart.TryParseLoadout(loadout, out List<WeaponWithLevel> weapons, out error))
                    {
                        return false;
                    }
                    options = options with { RunStart = options.RunStart with { Loadout = weapons } };
                    break;
                case "--wave":
                    if (!TakeValue(args, ref i, arg, out string waveText, out error) || !LastWave(out int lastWave, out error) ||
                        !RunStart.TryParseWave(waveText, lastWave, out int wave, out error))
                    {
                        return false;
                    }
                    options = options with { RunStart = options.RunStart with { Wave = wave } };
                    break;
                case "--shop":
                    if (!TakeValue(args, ref i, arg, out string shopWave, out error) || !LastWave(out int lastShopWave, out error))
                    {
                        return false;
                    }
                    if (!int.TryParse(shopWave, NumberStyles.None, CultureInfo.InvariantCulture, out int before) || before > lastShopWave)
                    {
                        error = $"--shop needs a wave number from 0 to {lastShopWave}, not '{shopWave}'.";
                        return false;
                    }
                    options = options with { ShopWave = before };
                    break;
                case "--shop-overlay":
                    if (!TakeChoice(args, ref i, arg, ShopVisit.Overlays, out string overlay, out error))
                    {
                        return false;
                    }
                    options = options with { ShopOverlay = overlay };
                    break;
                case "--ladder":
                    if (!TakeValue(args, ref i, arg, out string ladderChange, out error))
                    {
                        return false;
                    }
                    if (!int.TryParse(ladderChange, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int change) ||
                        Math.Abs(change) > MaxLadderChange)
                    {
                        error = $"--ladder needs a rank change from -{MaxLadderChange} to {MaxLadderChange}, not '{ladderChange}'.";
                        return false;
                    }
                    options = options with { LadderChange = change };
                    break;
                case "--screen":
                    if (!TakeChoice(args, ref i, arg, ScreenVisit.Names, out string screen, out error))
                    {
                        return false;
                    }
                    options = options with { Screen = screen };
                    break;
                case "--frame-time":
                    if (!TakeValue(args, ref i, arg, out string frameTime, out error))
                    {
                        return false;
                    }
                    if (!float.TryParse(frameTime, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float ms) || ms <= 0f || ms > 1000f)
                    {
                        error = $"--frame-time needs milliseconds above 0 and at most 1000, not '{frameTime}'.";
                        return false;
                    }
                    options = options with { FrameSeconds = ms / 1000f };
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
                    error = arg.StartsWith('-') ? $"unknown option '{arg}'." : $"unexpected argument '{arg}'.";
                    return false;
            }
        }
        if (options.RecordPath != null && options.ReplayPath != null)
        {
            error = "--record and --replay cannot be used together.";
            return false;
        }
        if ((options.ShopWave != null || options.LadderChange != null || options.Screen != null) && (options.RecordPath != null || options.ReplayPath != null))
        {
            // These screens are opened by the window between two steps, outside the game's own input.
            error = "--shop, --ladder and --screen cannot be recorded or replayed.";
            return false;
        }
        if (options.ShopOverlay != null && options.ShopWave == null)
        {
            error = "--shop-overlay goes with --shop.";
            return false;
        }
        if ((options.ShopWave != null ? 1 : 0) + (options.LadderChange != null ? 1 : 0) + (options.Screen != null ? 1 : 0) > 1)
        {
            error = "only one of --shop, --ladder and --screen can be used at once.";
            return false;
        }
        return true;
    }

    /// <summary>Turns "--name=value" into "--name" "value"; an empty value after the sign is refused.</summary>
    private static bool SplitAssignments(IReadOnlyList<string> given, out List<string> args, out string error)
    {
        args = new List<string>(given.Count);
        error = "";
        foreach (string arg in given)
        {
            int sign = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=', StringComparison.Ordinal) : -1;
            if (sign < 0)
            {
                args.Add(arg);
                continue;
            }
            string name = arg[..sign];
            if (sign == arg.Length - 1)
            {
                error = $"{name} needs a value after '='.";
                return false;
            }
            args.Add(name);
            args.Add(arg[(sign + 1)..]);
        }
        return true;
    }

    /// <summary>The index of the level's last wave, which bounds <c>--wave</c> and <c>--shop</c>; read only when one of them is given.</summary>
    private static bool LastWave(out int lastWave, out string error)
    {
        error = "";
        try
        {
            lastWave = WaveList.LastIndex;
            return true;
        }
        catch (InvalidDataException e)
        {
            lastWave = 0;
            error = "the level's wave list cannot be read: " + e.Message;
            return false;
        }
    }

    /// <summary>The option's value, which must be one of <paramref name="choices"/>.</summary>
    private static bool TakeChoice(IReadOnlyList<string> args, ref int i, string name, IReadOnlyList<string> choices, out string value, out string error)
    {
        if (!TakeValue(args, ref i, name, out value, out error))
        {
            return false;
        }
        if (!choices.Contains(value))
        {
            error = $"{name} needs one of {string.Join(", ", choices)}, not '{value}'.";
            return false;
        }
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
