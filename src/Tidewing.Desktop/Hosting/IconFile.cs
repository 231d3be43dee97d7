/*
 * Builds a Windows icon file in memory: Pack checks and measures the images first, then writes a
 * header, one directory entry per image and the PNG data back to back, in the order given.
 */
using System.Buffers.Binary;

namespace Tidewing.Desktop.Hosting;

/// <summary>A Windows icon file holding PNG images, one per size, smallest first.</summary>
internal static class IconFile
{
    public const int LargestSize = 256;
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    public static byte[] Pack(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        int offset = HeaderBytes + EntryBytes * images.Count;
        int total = offset;
        foreach ((int size, byte[] png) in images)
        {
            if (size is < 1 or > LargestSize)
            {
                throw new ArgumentOutOfRangeException(nameof(images), $"an icon image is 1 to {LargestSize} pixels wide, not {size}");
            }
            total += png.Length;
        }
        byte[] file = new byte[total];
        Span<byte> span = file;
        // Bytes 0 and 1 are reserved and stay zero from the allocation; type 1 means icon.
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            (int size, byte[] png) = images[i];
            Span<byte> entry = span.Slice(HeaderBytes + i * EntryBytes, EntryBytes);
            // A width or height of 256 is written as 0.
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            // One colour plane and 32 bits per pixel; bytes 2 and 3 of the entry stay zero.
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            // Counted from the file's start: with two images the first PNG sits at 6 + 2 * 16 =
            // 38, and the second at 138 if the first has 100 bytes.
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
