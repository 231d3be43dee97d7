using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tidewing.Engine.Services;

/// <summary>
/// Integer and string values under text keys, kept in one JSON file of the data folder. Changes are
/// written (atomically) at the end of the frame in which they happen, and on <see cref="Flush"/>.
/// A failed write is not tried again until something changes, or until the last flush at close.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly DataFolder? folder;
    private readonly GameLog log;
    private bool dirty;
    private bool failedSinceChange;

    /// <summary>A store kept only in memory.</summary>
    public SettingsStore(GameLog log)
    {
        this.log = log;
        Table = SettingsTable.Empty;
    }

    /// <summary>
    /// A store backed by the settings file of <paramref name="folder"/>; a damaged file is kept aside and
    /// whatever could be read is kept, except values that do not fit <paramref name="table"/>, which
    /// return to their defaults.
    /// </summary>
    public SettingsStore(DataFolder folder, GameLog log, SettingsTable? table = null)
    {
        this.folder = folder;
        this.log = log;
        Table = table ?? SettingsTable.Empty;
        Load();
    }

    /// <summary>The keys this store knows, with their kinds and defaults.</summary>
    public SettingsTable Table { get; }

    /// <summary>Changes that are not on disk yet (after a failed write, until one succeeds).</summary>
    public bool HasUnsavedChanges => dirty && folder != null;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out int value) ? value : fallback;

    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out string? value) ? value : fallback;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        if (ints.TryGetValue(key, out int old) && old == value)
        {
            return;
        }
        ints[key] = value;
        Changed();
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        if (strings.TryGetValue(key, out string? old) && old == value)
        {
            return;
        }
        strings[key] = value;
        Changed();
    }

    /// <summary>Writes the key's default from the table when the key is absent; keys without a default stay absent.</summary>
    public void SetDefaultIfMissing(string key)
    {
        if (HasKey(key) || !Table.TryGet(key, out SettingDefinition definition) || !definition.HasDefault)
        {
            return;
        }
        if (definition.Kind == SettingKind.Integer)
        {
            SetInt(key, definition.DefaultInteger!.Value);
        }
        else
        {
            SetString(key, definition.DefaultText!);
        }
    }

    /// <summary>The table's default of an integer key, or <paramref name="fallback"/> when it has none.</summary>
    public int DefaultInt(string key, int fallback = 0) =>
        Table.TryGet(key, out SettingDefinition definition) && definition.DefaultInteger is int value ? value : fallback;

    /// <summary><paramref name="value"/> brought into the key's range in the table, so that sums never wrap round.</summary>
    public int ClampToRange(string key, long value) =>
        Table.TryGet(key, out SettingDefinition definition) ? definition.Clamp(value) : (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key))
        {
            Changed();
        }
    }

    public void DeleteAll()
    {
        if (ints.Count + strings.Count > 0)
        {
            Changed();
        }
        ints.Clear();
        strings.Clear();
    }

    /// <summary>Writes pending changes to disk. After a failure (logged once by the data folder) the next try waits for the next change.</summary>
    public void Flush()
    {
        if (!dirty || folder == null || failedSinceChange)
        {
            return;
        }
        Write();
    }

    /// <summary>The last write before the game closes: tried even when the previous one failed.</summary>
    public void FlushAtClose()
    {
        failedSinceChange = false;
        Flush();
    }

    private void Changed()
    {
        dirty = true;
        failedSinceChange = false;
    }

    private void Write()
    {
        if (folder!.WriteAllText(FileName, Serialise()))
        {
            dirty = false;
        }
        else
        {
            failedSinceChange = true;
        }
    }

    private string Serialise()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, int> pair in ints)
            {
                writer.WriteNumber(pair.Key, pair.Value);
            }
            foreach (KeyValuePair<string, string> pair in strings)
            {
                writer.WriteString(pair.Key, pair.Value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Load()
    {
        byte[]? bytes = folder!.ReadAllBytes(FileName);
        if (bytes == null)
        {
            return;
        }
        var unreadable = new Dictionary<string, string>(StringComparer.Ordinal);
        string? problem = ReadPairs(bytes, unreadable);
        problem = ResetMisfits(unreadable) ?? problem;
        if (problem != null)
        {
            folder.KeepAside(folder.PathOf(FileName), problem);
            dirty = true;
            Flush();
        }
    }

    /// <summary>Returns every value that does not fit its key's kind or range to its default, logging each by name.</summary>
    private string? ResetMisfits(Dictionary<string, string> unreadable)
    {
        string? first = null;
        foreach (SettingDefinition definition in Table.Definitions)
        {
            string key = definition.Key;
            string? found = ints.TryGetValue(key, out int number) ? definition.Accepts(number) ? null : number.ToString(CultureInfo.InvariantCulture)
                : strings.TryGetValue(key, out string? text) ? definition.Kind == SettingKind.Text ? null : $"the text \"{text}\""
                : unreadable.GetValueOrDefault(key);
            if (found == null)
            {
                continue;
            }
            ints.Remove(key);
            strings.Remove(key);
            SetDefaultIfMissing(key);
            string outcome = definition.HasDefault ? $"reset to {definition.DefaultDescription}" : "dropped, to be written afresh";
            log.Error($"Settings: '{key}' held {found} where {definition.Expectation} belongs; {outcome}.");
            first ??= $"'{key}' held {found}";
        }
        return first;
    }

    /// <summary>
    /// Reads every complete key/value pair, noting in <paramref name="unreadable"/> what each key held that could
    /// not be kept; returns what was wrong with the file, or null.
    /// </summary>
    private string? ReadPairs(byte[] bytes, Dictionary<string, string> unreadable)
    {
        try
        {
            var reader = new Utf8JsonReader(SaveFileReader.WithoutByteOrderMark(bytes),
                new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "it is not a JSON object";
            }
            string? skipped = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (!TryGetText(ref reader, out string? key))
                {
                    skipped ??= "a key is not readable text";
                    reader.Read();
                    reader.Skip();
                    continue;
                }
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.Number when reader.TryGetInt32(out int number):
                        ints[key] = number;
                        break;
                    case JsonTokenType.String when TryGetText(ref reader, out string? text):
                        strings[key] = text;
                        break;
                    case JsonTokenType.String:
                        skipped ??= $"the text of '{key}' is not readable text";
                        unreadable[key] = "unreadable text (invalid UTF-8 or a lone surrogate)";
                        break;
                    default:
                        skipped ??= $"value of '{key}' is neither an integer nor a text";
                        unreadable[key] = "a value of another kind";
                        reader.Skip();
                        break;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject)
            {
                return "it ends before its closing brace";
            }
            return skipped;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    /// <summary>The current string token, or false when it is not UTF-8 or escapes half of a surrogate pair.</summary>
    private static bool TryGetText(ref Utf8JsonReader reader, [NotNullWhen(true)] out string? text)
    {
        try
        {
            text = reader.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }
}
