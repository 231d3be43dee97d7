/*
 * Checks the byte layout that IconFile writes for Windows and IcnsFile for the Mac, by reading
 * fields back at fixed positions. The images are a few arbitrary bytes, since packing has only to
 * place them and not to decode them. Windows icons use little-endian numbers and Mac icons
 * big-endian ones.
 */
using System.Buffers.Binary;
using System.Text;
using Tidewing.Desktop.Hosting;

namespace Tidewing.Desktop.Tests.Hosting;

public class IconFileTests
{
    /// <summary>
    /// The two images differ in length and content, so a swapped size, offset or order shows up.
    /// </summary>
    private static readonly byte[] Small = [1, 2, 3];
    private static readonly byte[] Large = [4, 5, 6, 7, 8];

    [Fact]
    public void AWindowsIconListsEachImageWithItsSizeAndPlace()
    {
        byte[] file = IconFile.Pack([(16, Small), (256, Large)]);

        // The header is 6 bytes, with the type at 2 and the image count at 4. Entries of 16 bytes
        // follow, so the first begins at 6 and the second at 22.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4)));
        // Entries: width, height (256 written as 0), 32 bits a pixel, byte count, offset.
        Assert.Equal([16, 16], file[6..8]);
        Assert.Equal([0, 0], file[22..24]);
        Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(6 + 6)));
        // Each entry holds the offset of its image, counted from the start of the file, in its
        // last four bytes.
        uint firstOffset = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(6 + 12));
        uint secondOffset = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(22 + 12));
        Assert.Equal(Small, file[(int)firstOffset..(int)(firstOffset + 3)]);
        Assert.Equal(Large, file[(int)secondOffset..]);
    }

    [Fact]
    public void AMacIconHoldsEachImageUnderTheTypeOfItsSize()
    {
        byte[] file = IcnsFile.Pack([(32, Small), (512, Large)]);

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        // The total includes the 8-byte file header: 8 + (8 + 3) + (8 + 5) = 32.
        Assert.Equal((uint)file.Length, BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        Assert.Equal("icp5", Encoding.ASCII.GetString(file, 8, 4));
        // A block's length counts its own 8-byte header, so 3 bytes of image give 11 and the next
        // block begins at 8 + 11 = 19.
        Assert.Equal(8u + 3u, BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12)));
        Assert.Equal("ic09", Encoding.ASCII.GetString(file, 8 + 11, 4));
        Assert.Equal(Large, file[^5..]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(512, true)]
    [InlineData(24, false)]
    [InlineData(1024, false)]
    public void SizesAnIconCannotHoldAreRefused(int size, bool windows)
    {
        // The two formats differ in what they hold: 512 is refused here for Windows, yet the Mac
        // test above packs it.
        if (windows)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => IconFile.Pack([(size, Small)]));
        }
        else
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => IcnsFile.Pack([(size, Small)]));
        }
    }
}
