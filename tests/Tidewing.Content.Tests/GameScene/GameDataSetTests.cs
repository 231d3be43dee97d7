/*
 * Loads the game data twice after a read-ahead and checks that the wave lists are separate objects
 * of equal length while the plane icons are shared instances.
 */
using Tidewing.Content.Game;


namespace Tidewing.Content.Tests.GameScene;

public sealed class GameDataSetTests
{
    [Fact]
    public void Loads_after_a_read_ahead_each_get_their_own_records()
    {
        GameDataSet.ReadAhead();

        GameDataSet first = GameDataSet.Load();
        GameDataSet second = GameDataSet.Load();

        Assert.NotEmpty(first.Waves);
        Assert.NotSame(first.Waves, second.Waves);
        Assert.Equal(first.Waves.Count, second.Waves.Count);
        Assert.Same(first.Planes[0].planeIcon, second.Planes[0].planeIcon);
    }
}
