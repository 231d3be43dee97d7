/*
 * Checks the ranges, the sphere points and the repeatability of GameRandom. Fixed seeds make each
 * run draw the same numbers, so a failure can be repeated.
 */
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests.Services;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-100, -160)]
    [InlineData(5, 6)]
    [InlineData(7, 7)]
    public void Integer_ranges_exclude_the_upper_bound(int low, int high)
    {
        var random = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            seen.Add(random.Range(low, high));
        }
        // The bounds may be given in either order, and low is the one included: 0 to 3 gives 0, 1,
        // 2, while -100 to -160 gives the 60 values from -100 down to -159. Equal bounds give that
        // one value, hence the minimum of 1.
        int expected = Math.Max(1, Math.Abs(high - low));
        Assert.Equal(expected, seen.Count);
        Assert.Contains(low, seen);
        Assert.True(low == high || !seen.Contains(high));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends_and_sphere_points_are_on_or_inside()
    {
        var random = new GameRandom(7);
        for (int i = 0; i < 2000; i++)
        {
            float f = random.Range(-2f, 3f);
            Assert.InRange(f, -2f, 3f);
            // The margins around 1 allow for float rounding.
            Assert.InRange(random.OnUnitSphere().Length(), 0.999f, 1.001f);
            Assert.True(random.InsideUnitSphere().Length() <= 1.0001f);
        }
        Assert.Equal(4f, random.Range(4f, 4f));
    }

    [Fact]
    public void One_seed_gives_one_sequence()
    {
        var a = new GameRandom(99);
        var b = new GameRandom(99);
        var c = new GameRandom(100);
        int[] first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }
}
