/*
 * Checks the settings list on its own and against the keys the game names in code. Problems tests
 * each entry and collects its key in a set, which serves twice: it reveals duplicates during the
 * loop and, once complete, shows which of the keys from GameKeys are absent. Extra keys in the
 * file are allowed. Faults gather in one LintReport.
 */
using System.Reflection;
using System.Text.Json;
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/settings.json, one line per fault.</summary>
public static class SettingsLint
{
    private const string File = "data/settings.json";

    public static IReadOnlyList<string> Problems(SettingsFile file)
    {
        var report = new LintReport();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.settings.Count; i++)
        {
            SettingEntry entry = file.settings[i];
            string where = $"{File} settings[{i}] '{entry.key}'";
            report.Named(entry.key, $"{File} settings[{i}] key");
            // Add returns false for a key already in the set. Case counts, so "Volume" and
            // "volume" are two keys.
            report.Require(seen.Add(entry.key), $"{where} is listed twice");
            report.Require(entry.type is "int" or "text", $"{where} type must be \"int\" or \"text\" (is \"{entry.type}\")");
            report.Require(entry.min <= entry.max, $"{where} min must not lie above max");
            // A default that is absent or null in the JSON is allowed, and the entry needs no
            // further test.
            if (entry.@default is not { ValueKind: not JsonValueKind.Null } value)
            {
                continue;
            }
            if (entry.type == "text")
            {
                report.Require(value.ValueKind == JsonValueKind.String, $"{where} default must be a string");
                continue;
            }
            int number = 0;
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 2.5 or 3000000000, which do not fit an int.
            bool whole = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
            report.Require(whole, $"{where} default must be a whole number");
            if (whole)
            {
                report.Require(number >= entry.min && number <= entry.max, $"{where} default {number} must lie in [{entry.min}, {entry.max}]");
            }
        }
        foreach (string key in GameKeys())
        {
            report.Require(seen.Contains(key), $"{File} must list the key '{key}' the game uses");
        }
        return report.Problems;
    }

    /// <summary>Every key named in the game's <see cref="SettingKeys"/>.</summary>
    private static IEnumerable<string> GameKeys()
    {
        // IsLiteral keeps constants and leaves out static readonly fields. A new public string
        // constant in SettingKeys is thus demanded of the file without a change here.
        foreach (FieldInfo field in typeof(SettingKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.GetRawConstantValue() is string key)
            {
                yield return key;
            }
        }
    }
}
