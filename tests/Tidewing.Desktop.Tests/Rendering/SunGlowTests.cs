using System.Numerics;
using Tidewing.Desktop.Rendering;

namespace Tidewing.Desktop.Tests.Rendering;

public class SunGlowTests
{
    // The game's camera: 95° tall view, portrait, looking along +z.
    private static readonly float TanHalf = MathF.Tan(47.5f * MathF.PI / 180f);

    [Theory]
    [InlineData(0.45f, -0.62f, 0.64f, false)] // the game's sun, behind the camera
    [InlineData(0f, 0f, -1f, true)] // straight ahead
    [InlineData(0f, -0.5f, -1f, true)] // ahead and above, inside the view
    [InlineData(0f, -1f, 0f, true)] // overhead: 90° off the axis, within a corner's reach
    [InlineData(0f, 1f, 0f, true)] // below the view but within a corner's reach of its bottom edge
    [InlineData(0f, 0f, 1f, false)] // right behind
    [InlineData(0f, 0f, 0f, false)] // no sun
    public void TheSunShowsOnlyWithinItsGlowOfTheView(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, SunGlow.InView(Vector3.UnitZ, TanHalf, 9f / 16f, new Vector3(x, y, z)));
    }
}
