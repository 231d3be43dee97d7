using System.Text.Json;
using Tidewing.Engine.Services;

namespace Tidewing.Content.data;

/// <summary>Shape of data/settings.json: every key of the settings store with its type, default and range.</summary>
public sealed class SettingsFile
{
    public List<SettingEntry> settings = [];

    /// <summary>The table the store checks what it reads against, and takes defaults from.</summary>
    /// <exception cref="InvalidDataException">A type is neither "int" nor "text", a default does not fit its type, or a key is listed twice.</exception>
    public SettingsTable ToTable()
    {
        var definitions = new List<SettingDefinition>(settings.Count);
        foreach (SettingEntry entry in settings)
        {
            definitions.Add(entry.ToDefinition());
        }
        try
        {
            return new SettingsTable(definitions);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"{DataAssets.Settings.ResourceName}: {e.Message}", e);
        }
    }
}

/// <summary>One key of data/settings.json.</summary>
public sealed class SettingEntry
{
    public string key = "";

    /// <summary>"int" or "text".</summary>
    public string type = "";

    /// <summary>A whole number for "int" keys, a string for "text" keys, or null for none.</summary>
    public JsonElement? @default;

    public int min = int.MinValue;

    public int max = int.MaxValue;

    internal SettingDefinition ToDefinition()
    {
        string where = $"{DataAssets.Settings.ResourceName} '{key}'";
        bool hasDefault = @default is { ValueKind: not JsonValueKind.Null };
        switch (type)
        {
            case "int":
                int? number = null;
                if (hasDefault)
                {
                    if (@default!.Value.ValueKind != JsonValueKind.Number || !@default.Value.TryGetInt32(out int value))
                    {
                        throw new InvalidDataException($"{where}: the default of an int key must be a whole number.");
                    }
                    number = value;
                }
                return new SettingDefinition(key, SettingKind.Integer, DefaultInteger: number, Minimum: min, Maximum: max);
            case "text":
                if (hasDefault && @default!.Value.ValueKind != JsonValueKind.String)
                {
                    throw new InvalidDataException($"{where}: the default of a text key must be a string.");
                }
                return new SettingDefinition(key, SettingKind.Text, DefaultText: hasDefault ? @default!.Value.GetString() : null);
            default:
                throw new InvalidDataException($"{where}: the type must be \"int\" or \"text\", not \"{type}\".");
        }
    }
}
