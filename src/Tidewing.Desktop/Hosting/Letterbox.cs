using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Desktop.Hosting;

/// <summary>A rectangle of window pixels, origin at the top-left.</summary>
public readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>The game's 9:16 view centred in a window of any shape, and pointer mapping onto its canvas.</summary>
public static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The largest 9:16 rectangle inside the window (at least one pixel while the window has area).</summary>
    public static ViewRect Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new ViewRect(0, 0, 0, 0);
        }
        long width = windowWidth;
        long height = width * AspectHeight / AspectWidth;
        if (height > windowHeight)
        {
            height = windowHeight;
            width = height * AspectWidth / AspectHeight;
        }
        int w = (int)Math.Max(1, width), h = (int)Math.Max(1, height);
        return new ViewRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point (origin top-left) in canvas units (1080 × 1920, origin bottom-left).</summary>
    public static Vector2 WindowToCanvas(Vector2 window, ViewRect view)
    {
        if (view.IsEmpty)
        {
            return Vector2.Zero;
        }
        float x = (window.X - view.X) / view.Width * DisplayInfo.CanvasWidth;
        float y = (1f - (window.Y - view.Y) / view.Height) * DisplayInfo.CanvasHeight;
        return new Vector2(x, y);
    }
}
