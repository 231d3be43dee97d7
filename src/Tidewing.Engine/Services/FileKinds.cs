using System.Runtime.InteropServices;

namespace Tidewing.Engine.Services;

internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    NamedPipe,
    CharacterDevice,
    BlockDevice,
    Socket,
    Unexaminable,
}

/// <summary>
/// What a path leads to, after every link, found without opening it: opening a named pipe waits for a writer,
/// and a device can hand out bytes without end.
/// </summary>
internal static partial class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int NoSuchEntry = 2;

    public static FileKind Of(string path, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows())
        {
            // Windows keeps pipes and devices out of folders: whatever a folder holds is a file or a folder.
            return ByExistence(path);
        }
        FileStatus status;
        try
        {
            if (Stat(path, out status) != 0)
            {
                return StatFailed(out problem);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A runtime without the shim still gets a bounded read; only a pipe could then make it wait.
            return ByExistence(path);
        }
        return (status.Mode & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.NamedPipe,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unexaminable,
        };
    }

    private static FileKind StatFailed(out string? problem)
    {
        problem = null;
        int error = Marshal.GetLastPInvokeError();
        // A link that leads nowhere holds nothing to read either; the next save replaces the link itself.
        if (error == NoSuchEntry)
        {
            return FileKind.Missing;
        }
        problem = Marshal.GetPInvokeErrorMessage(error);
        return FileKind.Unexaminable;
    }

    private static FileKind ByExistence(string path) =>
        File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;

    /// <summary>A kind that is not read, for log lines.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.NamedPipe => "a named pipe",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "of a kind that cannot be told",
    };

    // The runtime's own portable file status, from the native shim every .NET runtime on Unix carries (its file
    // classes stand on it): the same layout on every Unix, with the file type in the usual S_IFMT bits of Mode.
    // Only the first two fields are read; the size leaves room for all the fields the shim writes.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    /// <summary>stat(2): follows links to the end.</summary>
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Stat(string path, out FileStatus status);
}
