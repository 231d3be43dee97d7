using Raylib_cs;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Rendering;

namespace Tidewing.Desktop.Hosting;

/// <summary>The game's icon on the window, and as the PNG and ICO files a desktop or a release shows.</summary>
internal static class GameIcon
{
    public const string FileStem = "tidewing";
    private const int WindowSize = 64;

    public static void SetOnWindow() => WithImage(GameIconPicture.Paint(WindowSize), image => Raylib.SetWindowIcon(image));

    /// <summary>
    /// Writes <c>tidewing-N.png</c> for every desktop size, and <c>tidewing.ico</c> and <c>tidewing.icns</c> holding
    /// the sizes a Windows and a macOS icon carry; needs no window. Returns the files written.
    /// </summary>
    public static IReadOnlyList<string> WriteFiles(string folder)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var written = new List<string>();
        var icoImages = new List<(int Size, byte[] Png)>();
        var icnsImages = new List<(int Size, byte[] Png)>();
        foreach (int size in GameIconPicture.DesktopSizes)
        {
            string path = Path.Combine(folder, $"{FileStem}-{size}.png");
            bool exported = false;
            WithImage(GameIconPicture.Paint(size), image => exported = Raylib.ExportImage(image, path));
            if (!exported)
            {
                throw new IOException($"the icon could not be written to {path}");
            }
            written.Add(path);
            byte[] png = File.ReadAllBytes(path);
            if (size <= IconFile.LargestSize)
            {
                icoImages.Add((size, png));
            }
            if (IcnsFile.TypeOf(size) != null)
            {
                icnsImages.Add((size, png));
            }
        }
        written.Add(Write(Path.Combine(folder, FileStem + ".ico"), IconFile.Pack(icoImages)));
        written.Add(Write(Path.Combine(folder, FileStem + ".icns"), IcnsFile.Pack(icnsImages)));
        return written;
    }

    private static string Write(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static unsafe void WithImage(Picture picture, Action<Image> use)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            use(new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
