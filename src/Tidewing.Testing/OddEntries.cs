using System.Diagnostics;
using System.Net.Sockets;

namespace Tidewing.Testing;

/// <summary>The kinds of folder entry that are not regular files, which a player's save folder can still hold.</summary>
public enum OddEntry
{
    NamedPipe,
    LinkToNamedPipe,
    LinkToEndlessDevice,
    LinkToEmptyDevice,
    LinkToLinkToEndlessDevice,
    Socket,
}

/// <summary>Makes an <see cref="OddEntry"/> where a save file belongs.</summary>
public static class OddEntries
{
    /// <summary>Why these entries cannot be made here, or null where they can.</summary>
    public static string? Unavailable =>
        OperatingSystem.IsWindows() ? "named pipes, device links and socket files are made on Unix only"
        : !File.Exists("/usr/bin/mkfifo") && !File.Exists("/bin/mkfifo") ? "mkfifo is not installed" : null;

    /// <summary>Makes the entry; what is returned holds a socket open, as closing it takes its entry away.</summary>
    public static IDisposable? Make(OddEntry kind, string path)
    {
        switch (kind)
        {
            case OddEntry.NamedPipe:
                MakeFifo(path);
                break;
            case OddEntry.LinkToNamedPipe:
                MakeFifo(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case OddEntry.LinkToEndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case OddEntry.LinkToEmptyDevice:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case OddEntry.LinkToLinkToEndlessDevice:
                File.CreateSymbolicLink(path + ".link", "/dev/zero");
                File.CreateSymbolicLink(path, path + ".link");
                break;
            case OddEntry.Socket:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
        }
        return null;
    }

    private static void MakeFifo(string path)
    {
        using Process mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new IOException($"mkfifo {path} failed with exit code {mkfifo.ExitCode}");
        }
    }
}
