using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tidewing.Engine.Services;

/// <summary>
/// The persistent data folder: saves, the unlock file, logs and screenshots. File names are plain names
/// inside the folder; anything that would reach outside it is refused.
/// </summary>
public sealed class DataFolder
{
    private readonly GameLog log;

    public DataFolder(string root, GameLog log)
    {
        Root = Path.GetFullPath(root);
        this.log = log;
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The per-user data folder for the game: XDG data home on Linux, Application Support on macOS, application data on Windows.</summary>
    public static string DefaultRoot()
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(baseDir, "Tidewing");
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Tidewing");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tidewing");
    }

    /// <summary>Full path of a file of the folder. Leading slashes are ignored; separators and ".." are refused.</summary>
    public string PathOf(string name)
    {
        string trimmed = name.TrimStart('/', '\\');
        if (trimmed.Length == 0 || trimmed == "." || trimmed == ".." || trimmed.IndexOfAny(['/', '\\', '\0']) >= 0 ||
            trimmed.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        }
        return Path.Combine(Root, trimmed);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public void Delete(string name)
    {
        string path = PathOf(name);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void WriteAllText(string name, string contents) => AtomicFile.WriteAllText(PathOf(name), contents);

    public void WriteJson<T>(string name, T value, JsonTypeInfo<T> typeInfo) =>
        WriteAllText(name, JsonSerializer.Serialize(value, typeInfo));

    /// <summary>
    /// Reads a JSON file. A missing file gives false; a damaged one is moved aside with a timestamped
    /// name, logged as an error, and also gives false, so the caller rebuilds it.
    /// </summary>
    public bool TryReadJson<T>(string name, JsonTypeInfo<T> typeInfo, out T value)
    {
        value = default!;
        string path = PathOf(name);
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            T? read = JsonSerializer.Deserialize(File.ReadAllText(path), typeInfo);
            if (read != null)
            {
                value = read;
                return true;
            }
            KeepAside(path, "it holds no value");
        }
        catch (JsonException e)
        {
            KeepAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            KeepAside(path, e.Message);
        }
        return false;
    }

    /// <summary>Reads a JSON file without touching it: false when it is missing or cannot be read as <typeparamref name="T"/>.</summary>
    public bool TryPeekJson<T>(string name, JsonTypeInfo<T> typeInfo, out T value)
    {
        value = default!;
        try
        {
            T? read = JsonSerializer.Deserialize(File.ReadAllText(PathOf(name)), typeInfo);
            if (read != null)
            {
                value = read;
                return true;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Unreadable counts as absent; the caller decides what to do with the file.
        }
        return false;
    }

    /// <summary>Keeps a damaged file of the folder aside, logged as an error with <paramref name="reason"/>.</summary>
    public void KeepAsideDamaged(string name, string reason) => KeepAside(PathOf(name), reason);

    /// <summary>Moves a file of the folder aside as "&lt;name&gt;.&lt;label&gt;-&lt;time&gt;" and returns the new name (null when it could not be moved, which is logged).</summary>
    public string? MoveAside(string name, string label)
    {
        string path = PathOf(name);
        try
        {
            return Path.GetFileName(AtomicFile.KeepAside(path, DateTime.UtcNow, label));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{name} could not be moved aside: {e.Message}");
            return null;
        }
    }

    internal void KeepAside(string path, string reason)
    {
        try
        {
            string aside = AtomicFile.KeepAside(path, DateTime.UtcNow);
            log.Error($"Damaged file {Path.GetFileName(path)} ({reason}); kept as {Path.GetFileName(aside)} and rebuilt.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Damaged file {Path.GetFileName(path)} ({reason}) could not be moved aside: {e.Message}");
        }
    }
}
