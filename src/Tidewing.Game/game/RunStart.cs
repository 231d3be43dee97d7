using System.Globalization;
using VantelVariables;

namespace Tidewing.Game;

/// <summary>
/// A run started from outside the game's own screens, for watching and measuring: the weapons in the slots and
/// the wave to begin at. Either one starts the run at once, past the tutorial and the title.
/// </summary>
public sealed record RunStart
{
    public const int MaxLoadout = 4;

    /// <summary>
    /// The highest wave a replay file may start at. The command line is bounded by the level's wave list instead;
    /// replays keep this wider bound so that runs recorded past the list's end still play.
    /// </summary>
    public const int MaxRecordedWave = 999;

    /// <summary>The weapons in slot order; empty keeps the chosen start weapon.</summary>
    public IReadOnlyList<WeaponWithLevel> Loadout { get; init; } = [];

    /// <summary>The wave counter the run begins at; null begins at the first wave.</summary>
    public int? Wave { get; init; }

    public bool StartsAtOnce => Loadout.Count > 0 || Wave != null;

    /// <summary>
    /// Reads <c>KIND:RARITY,…</c>, the names as the weapon kinds and rarities are called or as the shop's cards
    /// name the kinds (any letter case).
    /// </summary>
    public static bool TryParseLoadout(string text, out List<WeaponWithLevel> loadout, out string error)
    {
        loadout = [];
        error = "";
        string[] entries = text.Split(',', StringSplitOptions.TrimEntries);
        if (entries.Length > MaxLoadout)
        {
            error = $"--loadout holds at most {MaxLoadout} weapons, not {entries.Length}.";
            return false;
        }
        foreach (string entry in entries)
        {
            int colon = entry.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                error = $"--loadout entry '{entry}' is not KIND:RARITY (for example Rocket:Legendary).";
                return false;
            }
            string kindText = entry[..colon].Trim(), rarityText = entry[(colon + 1)..].Trim();
            if (!TryName(kindText, out WeaponTypes kind) && !ShopNames.TryGetValue(kindText, out kind))
            {
                error = $"--loadout: '{kindText}' is no weapon kind; the kinds are {string.Join(", ", Enum.GetNames<WeaponTypes>())}, or as the shop names them (Rockets, Star, …).";
                return false;
            }
            if (!TryName(rarityText, out RarityTypes rarity))
            {
                error = $"--loadout: '{rarityText}' is no rarity; the rarities are {string.Join(", ", Enum.GetNames<RarityTypes>())}.";
                return false;
            }
            loadout.Add(new WeaponWithLevel { weaponType = kind, rarityTypes = rarity });
        }
        return true;
    }

    /// <summary>Reads the wave counter: a whole number from 0 to <paramref name="lastWave"/>.</summary>
    public static bool TryParseWave(string text, int lastWave, out int wave, out string error)
    {
        error = "";
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out wave) || wave > lastWave)
        {
            error = $"--wave needs a wave number from 0 to {lastWave}, not '{text}'.";
            return false;
        }
        return true;
    }

    // The names on the shop's cards, with and without their spaces, and the star's short name.
    private static readonly Dictionary<string, WeaponTypes> ShopNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Base Gun"] = WeaponTypes.BaseGun,
        ["Rockets"] = WeaponTypes.Rocket,
        ["Machine Gun"] = WeaponTypes.MachineGun,
        ["Bouncing Star"] = WeaponTypes.BoucingStar,
        ["BouncingStar"] = WeaponTypes.BoucingStar,
        ["Star"] = WeaponTypes.BoucingStar,
    };

    /// <summary>An enumeration value by its exact name in any letter case; numbers are not names.</summary>
    private static bool TryName<TEnum>(string text, out TEnum value) where TEnum : struct, Enum
    {
        foreach (TEnum candidate in Enum.GetValues<TEnum>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                value = candidate;
                return true;
            }
        }
        value = default;
        return false;
    }
}
