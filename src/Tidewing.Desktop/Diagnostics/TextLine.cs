/*
 * Builds one line of text in a fixed buffer: Clear starts it, chained Add calls append, and Bytes
 * exposes the result with its zero byte.
 */
using System.Globalization;
using System.Text;

namespace Tidewing.Desktop.Diagnostics;

/// <summary>A line of overlay text kept as null-terminated UTF-8, rewritten in place without allocating.</summary>
internal sealed class TextLine
{
    private readonly byte[] bytes = new byte[160];
    private int length;

    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length + 1);

    public TextLine Clear()
    {
        length = 0;
        bytes[0] = 0;
        return this;
    }

    public TextLine Add(string text)
    {
        // A UTF-16 char needs at most three UTF-8 bytes, so an empty line takes 53 chars of the
        // 159 free bytes; longer text is cut.
        int room = bytes.Length - 1 - length;
        int written = Encoding.UTF8.GetBytes(text.AsSpan(0, Math.Min(text.Length, room / 3)), bytes.AsSpan(length));
        length += written;
        bytes[length] = 0;
        return this;
    }

    public TextLine Add(double value, string format)
    {
        // A number that does not fit is left out whole.
        if (value.TryFormat(bytes.AsSpan(length, bytes.Length - 1 - length), out int written, format, CultureInfo.InvariantCulture))
        {
            length += written;
        }
        bytes[length] = 0;
        return this;
    }
}
