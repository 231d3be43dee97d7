using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tidewing.Engine.Services;

/// <summary>
/// The persistent data folder: saves, the unlock file, logs and screenshots. File names are plain names
/// inside the folder; anything that would reach outside it is refused. A folder that cannot be made or
/// written, or that another running copy of the game saves into, leaves the game running on what it keeps
/// in memory, with <see cref="Problem"/> saying why.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>Files above this size are kept aside unread: no save of the game comes near it.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly GameLog log;
    private string? failedFile;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly SaveFolderLock? folderLock;
    private string? told;
    private readonly Dictionary<string, string> unsaved = new(StringComparer.Ordinal);

    public DataFolder(string root, GameLog log)
    {
        Root = Path.GetFullPath(root);
        this.log = log;
        try
        {
            if (File.Exists(Root))
            {
                throw new IOException($"{Root} is a file, not a folder");
            }
            Directory.CreateDirectory(Root);
            Usable = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"the data folder cannot be used ({e.Message})";
            reported.Add(Problem);
            NoticeCount = 1;
            log.Error($"Data folder: {Problem}; progress is kept in memory only and will not be saved.");
            return;
        }
        folderLock = SaveFolderLock.Take(Root);
        if (folderLock.HeldByAnotherCopy)
        {
            Problem = SaveFolderLock.HeldElsewhere;
            reported.Add(Problem);
            NoticeCount = 1;
            log.Error($"Data folder: {Problem}; this copy reads the saved progress but saves nothing, so the other copy's saves stay as they are.");
            return;
        }
        Writable = true;
    }

    public string Root { get; }

    /// <summary>False when the folder could not be made at all; nothing is read from or written to it then.</summary>
    public bool Usable { get; }

    /// <summary>False when nothing may be written into the folder: it cannot be used, or another running copy saves into it.</summary>
    public bool Writable { get; }

    /// <summary>Why progress is not being saved, or null while every write succeeds.</summary>
    public string? Problem { get; private set; }

    /// <summary>What the player is told: the last thing told, or the problem when that is newer.</summary>
    public string? Notice => told ?? Problem;

    /// <summary>Grows by one with each new problem and each thing told, so that the player hears of each.</summary>
    public int NoticeCount { get; private set; }

    /// <summary>Why the last write of <paramref name="name"/> failed, or null when it succeeded or was never tried.</summary>
    public string? UnsavedReason(string name) => unsaved.GetValueOrDefault(name);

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

    public void Delete(string name)
    {
        string path = PathOf(name);
        if (Writable && File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Replaces a file whole; false when it could not be written. Each distinct failure is logged once
    /// and becomes the <see cref="Problem"/>; the next success clears it.
    /// </summary>
    public bool WriteAllText(string name, string contents)
    {
        if (!Writable)
        {
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(PathOf(name), contents);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failedFile = name;
            unsaved[name] = $"{name} could not be saved ({e.Message})";
            Report(unsaved[name]);
            return false;
        }
        unsaved.Remove(name);
        // Only the file that failed clears the problem: another file saving says nothing about it.
        if (Problem != null && (failedFile == null || failedFile == name))
        {
            log.Info($"Data folder: {name} saved again; progress is being saved.");
            Problem = null;
            failedFile = null;
        }
        return true;
    }

    /// <summary>
    /// Replaces a file of the folder whole, for files that are not progress (their failure is the caller's
    /// to report): throws an <see cref="IOException"/> saying why when the folder takes no writes.
    /// </summary>
    public void Replace(string name, ReadOnlyMemory<byte> contents)
    {
        if (!Writable)
        {
            throw new IOException(Problem ?? "the data folder cannot be written");
        }
        AtomicFile.WriteAllBytes(PathOf(name), contents);
    }

    /// <summary>
    /// Adds <paramref name="contents"/> at the end of <paramref name="name"/> when it is a regular file of its own,
    /// not a link; false (nothing written) otherwise, so that the caller replaces the file whole instead.
    /// </summary>
    public bool TryAppend(string name, ReadOnlySpan<byte> contents)
    {
        if (!Writable)
        {
            throw new IOException(Problem ?? "the data folder cannot be written");
        }
        string path = PathOf(name);
        var file = new FileInfo(path);
        if (!file.Exists || file.LinkTarget != null || FileKinds.Of(path, out _) != FileKind.Regular)
        {
            return false;
        }
        // Unbuffered: the bytes go to the file in one write, and no buffer is made for them each time.
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        stream.Write(contents);
        return true;
    }

    /// <summary>
    /// Shows the player a problem that is not about progress (a screenshot that could not be saved) in
    /// the <see cref="Notice"/>, each time it happens, and logs it; <see cref="Problem"/> stays as it is.
    /// </summary>
    public void Tell(string problem)
    {
        told = problem;
        NoticeCount++;
        log.Error($"Data folder: {problem}.");
    }

    public bool WriteJson<T>(string name, T value, JsonTypeInfo<T> typeInfo) =>
        WriteAllText(name, JsonSerializer.Serialize(value, typeInfo));

    /// <summary>
    /// The bytes of a file, or null: when it is missing or a folder, when it cannot be read (logged), or when it
    /// is not a regular file or holds more than <paramref name="maxBytes"/>, in which case it is kept aside unread.
    /// </summary>
    public byte[]? ReadAllBytes(string name, long maxBytes = MaxFileBytes)
    {
        string path = PathOf(name);
        if (!Usable)
        {
            return null;
        }
        try
        {
            SaveFileRead read = SaveFileReader.Read(path, maxBytes);
            if (read.Refusal != null)
            {
                KeepAside(path, read.Refusal);
            }
            return read.Bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{name} could not be read ({e.Message}); starting from its defaults.");
            return null;
        }
    }

    private void Report(string problem)
    {
        Problem = problem;
        told = null;
        if (reported.Add(problem))
        {
            NoticeCount++;
            log.Error($"Data folder: {problem}; progress is kept in memory until a save succeeds.");
        }
    }

    /// <summary>
    /// Reads a JSON file. A missing file gives false; a damaged one is moved aside with a timestamped
    /// name, logged as an error, and also gives false, so the caller rebuilds it.
    /// </summary>
    public bool TryReadJson<T>(string name, JsonTypeInfo<T> typeInfo, out T value, long maxBytes = MaxFileBytes)
    {
        value = default!;
        string path = PathOf(name);
        byte[]? bytes = ReadAllBytes(name, maxBytes);
        if (bytes == null)
        {
            return false;
        }
        try
        {
            T? read = JsonSerializer.Deserialize(SaveFileReader.WithoutByteOrderMark(bytes), typeInfo);
            if (read != null)
            {
                value = read;
                return true;
            }
            KeepAside(path, "it holds no value");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            KeepAside(path, e.Message);
        }
        return false;
    }

    /// <summary>Reads a JSON file without touching it: false when it is missing or cannot be read as <typeparamref name="T"/>.</summary>
    public bool TryPeekJson<T>(string name, JsonTypeInfo<T> typeInfo, out T value, long maxBytes = MaxFileBytes)
    {
        value = default!;
        try
        {
            if (Usable && SaveFileReader.Read(PathOf(name), maxBytes).Bytes is byte[] bytes &&
                JsonSerializer.Deserialize(SaveFileReader.WithoutByteOrderMark(bytes), typeInfo) is T read)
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
        if (!Writable)
        {
            return null;
        }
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
        if (!Writable)
        {
            log.Error($"Damaged file {Path.GetFileName(path)} ({reason}); left as it is, as {Problem}.");
            return;
        }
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

    /// <summary>Lets go of the folder's lock.</summary>
    public void Dispose() => folderLock?.Dispose();
}
