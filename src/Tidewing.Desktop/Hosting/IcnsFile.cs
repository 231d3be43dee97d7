/*
 * Builds a macOS icon file in memory: Pack checks and measures the images in one pass, then
 * allocates once and writes a header and one block per image in the order given.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tidewing.Desktop.Hosting;

/// <summary>A macOS icon file holding PNG images, each under the type code of its size.</summary>
internal static class IcnsFile
{
    /// <summary>
    /// The file header and each block's header share one shape, a four-byte code and a four-byte
    /// big-endian length.
    /// </summary>
    private const int HeaderBytes = 8;

    /// <summary>The PNG type code of each size an application icon carries.</summary>
    public static string? TypeOf(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        _ => null,
    };

    public static byte[] Pack(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        int total = HeaderBytes;
        foreach ((int size, byte[] png) in images)
        {
            if (TypeOf(size) == null)
            {
                throw new ArgumentOutOfRangeException(nameof(images), $"a macOS icon has no image of {size} pixels");
            }
            total += HeaderBytes + png.Length;
        }
        byte[] file = new byte[total];
        Span<byte> span = file;
        Encoding.ASCII.GetBytes("icns", span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)total);
        int offset = HeaderBytes;
        foreach ((int size, byte[] png) in images)
        {
            // The first pass threw for any size without a code, so TypeOf cannot return null here.
            Encoding.ASCII.GetBytes(TypeOf(size)!, span[offset..]);
            // The length includes these eight bytes: a 100-byte PNG is stored as 108.
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(HeaderBytes + png.Length));
            png.CopyTo(span[(offset + HeaderBytes)..]);
            offset += HeaderBytes + png.Length;
        }
        return file;
    }
}
