/*
 * Checks how Letterbox places a 9:16 view in a window of any shape and maps window points to its
 * 1080 by 1920 canvas.
 */
using System.Numerics;
using Tidewing.Desktop.Hosting;

namespace Tidewing.Desktop.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1080, 236, 0, 607, 1080)]
    [InlineData(4000, 300, 1916, 0, 168, 300)]
    [InlineData(300, 4000, 0, 1733, 300, 533)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 960, 0, 0, 0, 0)]
    public void FitsTheLargestPortraitViewCentred(int width, int height, int x, int y, int w, int h)
    {
        // A 1080 by 1080 window gives a width of 1080 × 9 / 16 = 607.5, cut to 607, and a left
        // edge of (1080 − 607) / 2 = 236. A side never rounds down to 0 unless the window itself
        // is empty.
        Assert.Equal(new ViewRect(x, y, w, h), Letterbox.Fit(width, height));
    }

    [Theory]
    [InlineData(236, 0, 0, 1920)]
    [InlineData(843, 1080, 1080, 0)]
    [InlineData(539.5f, 540, 540, 960)]
    public void MapsWindowPointsOntoTheCanvasWithTheOriginBottomLeft(float windowX, float windowY, float canvasX, float canvasY)
    {
        // The view spans x from 236 to 843. Window y grows downwards and canvas y upwards, so the
        // top left corner maps to (0, 1920).
        ViewRect view = Letterbox.Fit(1080, 1080);
        Vector2 canvas = Letterbox.WindowToCanvas(new Vector2(windowX, windowY), view);
        Assert.Equal(canvasX, canvas.X, 0.1f);
        Assert.Equal(canvasY, canvas.Y, 0.1f);
    }
}
