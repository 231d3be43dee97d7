namespace Tidewing.Engine.Services;

/// <summary>
/// Keeps a second copy of the game from saving into a data folder that a running copy saves into: the
/// first copy holds <see cref="FileName"/> open with an operating-system lock for as long as it runs. The
/// system lets go of it when the process ends, however it ends, so a copy that was killed never blocks
/// the next start. Within one process the lock of a folder is shared: its log and its saves take it alike.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "tidewing.lock";

    /// <summary>The reason a second copy gives for not saving.</summary>
    public const string HeldElsewhere = "another Tidewing is using this save folder";

    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    private static readonly Dictionary<string, (FileStream File, int Holders)> HeldHere = new(StringComparer.Ordinal);

    private string? heldPath;

    private SaveFolderLock(string? heldPath, bool heldElsewhere)
    {
        this.heldPath = heldPath;
        HeldByAnotherCopy = heldElsewhere;
    }

    /// <summary>True when another running copy holds the folder: this one must not write into it.</summary>
    public bool HeldByAnotherCopy { get; }

    /// <summary>
    /// Takes the lock of the folder (made if missing). A folder that cannot hold a lock file at all is
    /// not another copy's: saving there then meets its own problem, which the data folder reports.
    /// </summary>
    public static SaveFolderLock Take(string folder)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        lock (HeldHere)
        {
            if (HeldHere.TryGetValue(path, out (FileStream File, int Holders) held))
            {
                HeldHere[path] = (held.File, held.Holders + 1);
                return new SaveFolderLock(path, heldElsewhere: false);
            }
            try
            {
                Directory.CreateDirectory(folder);
                if (new FileInfo(path).LinkTarget != null)
                {
                    // The lock is the game's own plain file; a link in its place is not followed.
                    File.Delete(path);
                }
                HeldHere[path] = (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), 1);
                return new SaveFolderLock(path, heldElsewhere: false);
            }
            catch (IOException e) when (IsLockedElsewhere(e))
            {
                return new SaveFolderLock(null, heldElsewhere: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return new SaveFolderLock(null, heldElsewhere: false);
            }
        }
    }

    /// <summary>
    /// Whether the open failed on the lock alone: a sharing violation on Windows; elsewhere the system's
    /// "would block" from the lock (its number is 11 on Linux, 35 on macOS and BSD), which .NET gives as the code.
    /// </summary>
    private static bool IsLockedElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation : e.HResult is 11 or 35;

    /// <summary>Lets go of this hold; the lock goes with the last one in the process.</summary>
    public void Dispose()
    {
        if (heldPath == null)
        {
            return;
        }
        lock (HeldHere)
        {
            (FileStream file, int holders) = HeldHere[heldPath];
            if (holders > 1)
            {
                HeldHere[heldPath] = (file, holders - 1);
            }
            else
            {
                HeldHere.Remove(heldPath);
                file.Dispose();
            }
        }
        heldPath = null;
    }
}
