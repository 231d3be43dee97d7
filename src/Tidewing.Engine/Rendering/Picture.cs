namespace Tidewing.Engine.Rendering;

/// <summary>
/// An image shown by the interface or used as a texture: RGBA pixels, usually drawn in code by the
/// content project. <see cref="Version"/> changes whenever the pixels change, so a host re-uploads it.
/// A picture made by <see cref="PaintedLater"/> paints its pixels the first time they are read, or ahead of
/// that on a worker thread where <see cref="PaintsAhead"/> asks for it, so building a scene never waits for pictures it does not show yet.
/// </summary>
public sealed class Picture
{
    private readonly Lazy<byte[]> pixels;

    public Picture(string name, int width, int height, byte[]? rgba = null)
        : this(name, width, height, new Lazy<byte[]>(Fit(rgba, width, height)))
    {
    }

    private Picture(string name, int width, int height, Lazy<byte[]> pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first. Reading them waits for a painting still under way.</summary>
    public byte[] Pixels => pixels.Value;

    public int Version { get; private set; }

    /// <summary>
    /// Whether <see cref="PaintedLater"/> starts painting at once on a worker thread (true, for a window that will
    /// show the pictures), or leaves it to the first reader (a process that never draws).
    /// </summary>
    public static bool PaintsAhead { get; set; } = true;

    /// <summary>
    /// A picture whose pixels <paramref name="paint"/> fills, once, into a cleared buffer. The painting starts at
    /// once on a worker thread; <paramref name="paint"/> must touch nothing but the buffer it is given.
    /// </summary>
    public static Picture PaintedLater(string name, int width, int height, Action<byte[]> paint)
    {
        int length = Length(width, height);
        var picture = new Picture(name, width, height, new Lazy<byte[]>(() =>
        {
            byte[] buffer = new byte[length];
            paint(buffer);
            return buffer;
        }, LazyThreadSafetyMode.ExecutionAndPublication));
        if (PaintsAhead)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static p => p.PaintQuietly(), picture, preferLocal: false);
        }
        return picture;
    }

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    public override string ToString() => Name;

    private static byte[] Fit(byte[]? rgba, int width, int height)
    {
        int length = Length(width, height);
        if (rgba != null && rgba.Length != length)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }
        return rgba ?? new byte[length];
    }

    private static int Length(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs at least one pixel.");
        }
        return width * height * 4;
    }

    // A painting that fails keeps its exception, and the first reader on the game's thread meets it there.
    private void PaintQuietly()
    {
        try
        {
            _ = pixels.Value;
        }
        catch (Exception)
        {
        }
    }
}
