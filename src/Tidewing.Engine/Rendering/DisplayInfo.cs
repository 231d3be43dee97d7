using System.Numerics;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// The size in pixels of the view the game is drawn into, set by the host (the letterboxed 9:16 area of
/// the window on the desktop; 1080 × 1920 headless). Screen points and canvas points both have their
/// origin at the bottom-left corner with y upwards; the canvas is always 1080 × 1920.
/// </summary>
public sealed class DisplayInfo
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static Vector2 CanvasSize => new(CanvasWidth, CanvasHeight);

    public int Width { get; private set; } = (int)CanvasWidth;

    public int Height { get; private set; } = (int)CanvasHeight;

    public float Aspect => Width / (float)Height;

    /// <summary>Whether the game fills the screen; the host follows it, and its fullscreen key turns it over.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Canvas units per screen pixel is the inverse of this.</summary>
    public float PixelsPerCanvasUnit => Height / CanvasHeight;

    /// <summary>Sets the view size; sizes below one pixel count as one.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X / CanvasWidth * Width, canvas.Y / CanvasHeight * Height);

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new(screen.X / Width * CanvasWidth, screen.Y / Height * CanvasHeight);
}
