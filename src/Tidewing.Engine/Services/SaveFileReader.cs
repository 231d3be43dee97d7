namespace Tidewing.Engine.Services;

/// <summary>What reading a save gave: its bytes, nothing (no such file), or why it was not read.</summary>
public readonly record struct SaveFileRead(byte[]? Bytes, string? Refusal)
{
    public static SaveFileRead Missing => default;
}

/// <summary>
/// Reads a save of the data folder: only a regular file (a link is followed to see what it leads to), and never
/// more than a limit, however long the file is said to be or grows while it is read.
/// </summary>
public static class SaveFileReader
{
    /// <exception cref="IOException">The file could not be opened or read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static SaveFileRead Read(string path, long maxBytes)
    {
        FileKind kind = FileKinds.Of(path, out string? problem);
        switch (kind)
        {
            case FileKind.Missing or FileKind.Directory:
                return SaveFileRead.Missing;
            case FileKind.Unexaminable:
                return new SaveFileRead(null, $"it cannot be examined ({problem ?? "unknown kind"}); not read");
            case not FileKind.Regular:
                return new SaveFileRead(null, $"it is {FileKinds.Describe(kind)}, not a regular file; not read");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        long size = stream.Length;
        if (size > maxBytes)
        {
            return new SaveFileRead(null, $"it is {size} bytes, above the limit of {maxBytes}; not read");
        }
        byte[]? bytes = ReadAtMost(stream, maxBytes, (int)size);
        return bytes != null ? new SaveFileRead(bytes, null)
            : new SaveFileRead(null, $"it grew above the limit of {maxBytes} bytes while it was read; not read");
    }

    /// <summary>The whole stream, or null as soon as it holds more than <paramref name="maxBytes"/>.</summary>
    internal static byte[]? ReadAtMost(Stream stream, long maxBytes, int expectedBytes = 0)
    {
        // One byte more than expected, so that a file that grew shows it.
        byte[] buffer = new byte[Math.Min(expectedBytes, maxBytes) + 1];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > maxBytes)
                {
                    return null;
                }
                Array.Resize(ref buffer, (int)Math.Min(Math.Max(2L * filled, 4096), maxBytes + 1));
            }
            int read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                Array.Resize(ref buffer, filled);
                return buffer;
            }
            filled += read;
        }
    }

    /// <summary>The text of a file saved with a UTF-8 byte-order mark, as the same text without one.</summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
}
