using System.Globalization;
using Raylib_cs;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// Saves what the window shows as a PNG, encoded in memory and written whole by the game itself; call
/// after drawing, before the frame is presented.
/// </summary>
internal static unsafe class Screenshots
{
    /// <summary>The player's screenshot (F12), under a fresh dated name in the data folder, or a notice saying why there is none.</summary>
    public static void SaveInto(DataFolder folder, GameLog log)
    {
        if (!folder.Writable)
        {
            folder.Tell($"the screenshot was not saved: {folder.Problem ?? "the data folder cannot be written"}");
            return;
        }
        if (Capture(log) is not (byte[] png, int width, int height))
        {
            return;
        }
        string name = "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
        try
        {
            folder.Replace(name, png);
            log.Info($"Screenshot saved: {folder.PathOf(name)} ({width}×{height}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder.Tell($"the screenshot could not be saved ({e.Message})");
        }
    }

    /// <summary>A screenshot asked for on the command line, to the path given there.</summary>
    public static bool SaveTo(string path, GameLog log)
    {
        if (Capture(log) is not (byte[] png, int width, int height))
        {
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, png);
            log.Info($"Screenshot saved: {path} ({width}×{height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Error($"Screenshot: cannot write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The frame drawn so far as PNG bytes with its size, or null (logged) when it cannot be encoded.</summary>
    private static (byte[] Png, int Width, int Height)? Capture(GameLog log)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }
            if (png == null || size <= 0)
            {
                log.Error("Screenshot: the frame could not be encoded as PNG.");
                return null;
            }
            try
            {
                return (new ReadOnlySpan<byte>(png, size).ToArray(), image.Width, image.Height);
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
