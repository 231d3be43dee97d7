using System.Globalization;

namespace Tidewing.Engine.Services;

public enum SettingKind
{
    Integer,
    Text,
}

/// <summary>
/// One key of the settings store: the kind of value it holds, the value its owner writes when the key is
/// absent (none for keys that stay absent until something happens), and the range of sound values.
/// </summary>
public sealed record SettingDefinition(string Key, SettingKind Kind, int? DefaultInteger = null, string? DefaultText = null,
    int Minimum = int.MinValue, int Maximum = int.MaxValue)
{
    public bool HasDefault => Kind == SettingKind.Integer ? DefaultInteger.HasValue : DefaultText != null;

    public bool Accepts(int value) => Kind == SettingKind.Integer && value >= Minimum && value <= Maximum;

    public int Clamp(long value) => (int)Math.Clamp(value, Minimum, Maximum);

    public string DefaultDescription => Kind == SettingKind.Integer ? DefaultInteger?.ToString(CultureInfo.InvariantCulture) ?? "absent"
        : DefaultText != null ? $"\"{DefaultText}\"" : "absent";

    /// <summary>What a sound value of this key is, for log lines.</summary>
    public string Expectation => Kind == SettingKind.Text ? "a text"
        : (Minimum, Maximum) switch
        {
            (int.MinValue, int.MaxValue) => "a whole number",
            (_, int.MaxValue) => $"a whole number of at least {Minimum}",
            (int.MinValue, _) => $"a whole number of at most {Maximum}",
            _ => $"a whole number from {Minimum} to {Maximum}",
        };
}

/// <summary>Every key the store knows, with its kind and default. Keys it does not list are kept as they are.</summary>
public sealed class SettingsTable
{
    private readonly Dictionary<string, SettingDefinition> byKey = new(StringComparer.Ordinal);

    public SettingsTable(IEnumerable<SettingDefinition> definitions)
    {
        foreach (SettingDefinition definition in definitions)
        {
            if (!byKey.TryAdd(definition.Key, definition))
            {
                throw new ArgumentException($"The settings key '{definition.Key}' is listed twice.", nameof(definitions));
            }
        }
        Definitions = [.. byKey.Values];
    }

    public static SettingsTable Empty { get; } = new([]);

    public IReadOnlyList<SettingDefinition> Definitions { get; }

    public bool TryGet(string key, out SettingDefinition definition) => byKey.TryGetValue(key, out definition!);
}
