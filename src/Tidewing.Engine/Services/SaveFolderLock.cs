namespace Tidewing.Engine.Services;

/// <summary>
/// Keeps a second copy of the game from saving into a data folder that a running copy saves into: the
/// first copy holds <see cref="FileName"/> open with an operating-system lock for as long as it runs. The
/// system lets go of it when the process ends, however it ends, so a copy that was killed never blocks
/// the next start.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "tidewing.lock";

    /// <summary>The reason a second copy gives for not saving.</summary>
    public const string HeldElsewhere = "another Tidewing is using this save folder";

    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    private FileStream? held;

    private SaveFolderLock(FileStream? held, bool heldElsewhere)
    {
        this.held = held;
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
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path).LinkTarget != null)
            {
                // The lock is the game's own plain file; a link in its place is not followed.
                File.Delete(path);
            }
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), heldElsewhere: false);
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

    /// <summary>
    /// Whether the open failed on the lock alone: a sharing violation on Windows; elsewhere the system's
    /// "would block" from the lock (its number is 11 on Linux, 35 on macOS and BSD), which .NET gives as the code.
    /// </summary>
    private static bool IsLockedElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation : e.HResult is 11 or 35;

    public void Dispose()
    {
        held?.Dispose();
        held = null;
    }
}
