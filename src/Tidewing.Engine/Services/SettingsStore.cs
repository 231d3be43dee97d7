using System.Text;
using System.Text.Json;

namespace Tidewing.Engine.Services;

/// <summary>
/// Integer and string values under text keys, kept in one JSON file of the data folder. Changes are
/// written (atomically) at the end of the frame in which they happen, and on <see cref="Flush"/>.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly DataFolder? folder;
    private readonly GameLog log;
    private bool dirty;

    /// <summary>A store kept only in memory.</summary>
    public SettingsStore(GameLog log) => this.log = log;

    /// <summary>A store backed by the settings file of <paramref name="folder"/>; a damaged file is kept aside and whatever could be read is kept.</summary>
    public SettingsStore(DataFolder folder, GameLog log)
    {
        this.folder = folder;
        this.log = log;
        Load();
    }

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
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        if (strings.TryGetValue(key, out string? old) && old == value)
        {
            return;
        }
        strings[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        dirty |= ints.Remove(key) | strings.Remove(key);
    }

    public void DeleteAll()
    {
        dirty |= ints.Count + strings.Count > 0;
        ints.Clear();
        strings.Clear();
    }

    /// <summary>Writes pending changes to disk; a failed write is logged and retried at the next flush.</summary>
    public void Flush()
    {
        if (!dirty || folder == null)
        {
            return;
        }
        try
        {
            folder.WriteAllText(FileName, Serialise());
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings could not be saved: {e.Message}");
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
        string path = folder!.PathOf(FileName);
        if (!File.Exists(path))
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings could not be read ({e.Message}); starting with defaults.");
            return;
        }
        string? problem = ReadPairs(bytes);
        if (problem != null)
        {
            folder.KeepAside(path, problem);
            dirty = true;
            Flush();
        }
    }

    /// <summary>Reads every complete key/value pair; returns what was wrong with the file, or null.</summary>
    private string? ReadPairs(byte[] bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "it is not a JSON object";
            }
            string? skipped = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.Number when reader.TryGetInt32(out int number):
                        ints[key] = number;
                        break;
                    case JsonTokenType.String:
                        strings[key] = reader.GetString()!;
                        break;
                    default:
                        skipped ??= $"value of '{key}' is neither an integer nor a text";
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
}
