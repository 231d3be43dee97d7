using System.Globalization;
using VantelVariables;

namespace Tidewing.Game;

/// <summary>A run's start written as the host options that ask for it ("--loadout K:R,…", "--wave N"), and read back.</summary>
public static class RunStartOptions
{
    /// <summary>The host's options that name a file or folder; a replay is outside input and may point at none.</summary>
    private static readonly string[] PlaceOptions = ["--data-dir", "--screenshot", "--record", "--replay", "--write-icons"];

    public static List<string> Write(RunStart? start)
    {
        var options = new List<string>(2);
        if (start is { Loadout.Count: > 0 })
        {
            var weapons = new List<string>(start.Loadout.Count);
            foreach (WeaponWithLevel weapon in start.Loadout)
            {
                weapons.Add($"{weapon.weaponType}:{weapon.rarityTypes}");
            }
            options.Add("--loadout " + string.Join(',', weapons));
        }
        if (start?.Wave is int wave)
        {
            options.Add("--wave " + wave.ToString(CultureInfo.InvariantCulture));
        }
        return options;
    }

    /// <summary>The start the options ask for, null when they ask for none; throws <see cref="InvalidDataException"/> for one that cannot be used.</summary>
    public static RunStart? Read(IReadOnlyList<string> options)
    {
        var start = new RunStart();
        foreach (string option in options)
        {
            int space = option.IndexOf(' ', StringComparison.Ordinal);
            string name = space < 0 ? option : option[..space], value = space < 0 ? "" : option[(space + 1)..];
            if (name == "--loadout")
            {
                start = RunStart.TryParseLoadout(value, out List<WeaponWithLevel> weapons, out string error)
                    ? start with { Loadout = weapons }
                    : throw new InvalidDataException("replay option: " + error);
            }
            else if (name == "--wave")
            {
                start = RunStart.TryParseWave(value, RunStart.MaxRecordedWave, out int wave, out string error)
                    ? start with { Wave = wave }
                    : throw new InvalidDataException("replay option: " + error);
            }
            else if (PlaceOptions.Contains(name))
            {
                throw new InvalidDataException($"replay option '{option}' names a place on disk, which a replay may not choose: it always plays on a fresh profile");
            }
            else
            {
                throw new InvalidDataException($"replay option '{option}' is not one a replay knows");
            }
        }
        return start.StartsAtOnce ? start : null;
    }
}
