using System.Numerics;
using Raylib_cs;

namespace Tidewing.Desktop.Hosting;

/// <summary>The window icon, drawn in code: a plane over the sea under a low sun.</summary>
internal static class GameIcon
{
    private const int Size = 64;

    public static Image Draw()
    {
        Image icon = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var sky = new Color(255, 176, 92, 255);
        var skyHigh = new Color(86, 146, 226, 255);
        var sea = new Color(18, 92, 150, 255);
        for (int y = 4; y < Size - 4; y++)
        {
            float t = y / (float)Size;
            Color row = y < 40 ? Blend(skyHigh, sky, t / 0.62f) : Blend(sea, new Color(10, 54, 104, 255), (t - 0.62f) / 0.38f);
            int inset = Inset(y);
            Raylib.ImageDrawLine(ref icon, inset, y, Size - 1 - inset, y, row);
        }
        Raylib.ImageDrawCircle(ref icon, 44, 38, 9, new Color(255, 228, 150, 255));
        Raylib.ImageDrawRectangle(ref icon, 6, 40, 52, 20, sea);
        Raylib.ImageDrawLine(ref icon, 12, 46, 26, 46, new Color(130, 200, 235, 255));
        Raylib.ImageDrawLine(ref icon, 34, 51, 52, 51, new Color(130, 200, 235, 255));
        var white = new Color(250, 250, 252, 255);
        var red = new Color(226, 64, 58, 255);
        // Fuselage pointing up-right, wings and tail.
        Raylib.ImageDrawTriangle(ref icon, new Vector2(14, 44), new Vector2(46, 14), new Vector2(20, 48), white);
        Raylib.ImageDrawTriangle(ref icon, new Vector2(16, 26), new Vector2(34, 30), new Vector2(38, 38), red);
        Raylib.ImageDrawTriangle(ref icon, new Vector2(26, 34), new Vector2(34, 38), new Vector2(36, 54), red);
        Raylib.ImageDrawTriangle(ref icon, new Vector2(10, 38), new Vector2(18, 42), new Vector2(16, 50), red);
        Raylib.ImageDrawCircle(ref icon, 40, 20, 3, new Color(60, 180, 230, 255));
        return icon;
    }

    /// <summary>Row inset of a rounded square.</summary>
    private static int Inset(int y)
    {
        const int radius = 12, margin = 4;
        int fromEdge = Math.Min(y - margin, Size - 1 - margin - y);
        if (fromEdge >= radius)
        {
            return margin;
        }
        float dy = radius - fromEdge - 0.5f;
        return margin + (int)MathF.Ceiling(radius - MathF.Sqrt(MathF.Max(0f, radius * radius - dy * dy)));
    }

    private static Color Blend(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)255);
    }
}
