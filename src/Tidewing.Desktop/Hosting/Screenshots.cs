using System.Globalization;
using Raylib_cs;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG; call after drawing, before the frame is presented.</summary>
internal static unsafe class Screenshots
{
    public static bool Save(string path, GameLog log)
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
                log.Error($"Screenshot: the frame could not be encoded as PNG for {path}.");
                return false;
            }
            try
            {
                string? folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
                file.Write(new ReadOnlySpan<byte>(png, size));
                log.Info($"Screenshot saved: {path} ({image.Width}×{image.Height}).");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                log.Error($"Screenshot: cannot write {path}: {e.Message}");
                return false;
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

    /// <summary>A fresh file name in the data folder for a screenshot taken now.</summary>
    public static string NextPathIn(DataFolder folder) =>
        folder.PathOf("screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
}
