/*
 * Moves the plane by hand across the sea's loop triggers and checks where the two tiles end up,
 * then checks the water collider each tile carries. Positions are set directly, so frames must run
 * after each move for the triggers to notice. The tiles' order in loopObjs matters, because each
 * expected position belongs to one index.
 */
using System.Numerics;
using Tidewing.Environment;
using Tidewing.Player;
using Tidewing.Testing;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The two sea tiles leapfrog so the plane always flies over sea, whichever way it goes.</summary>
public sealed class SeaLoopTests
{
    /// <summary>
    /// On the path 250, 750, 1250 the first crossing leaves tile 1 at 1000, the second changes
    /// nothing and the third takes tile 0 to 2000. Going back to 750 returns tile 0 to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 250f }, 0f, 1000f)]
    [InlineData(new[] { 250f, 750f }, 0f, 1000f)]
    [InlineData(new[] { 250f, 750f, 1250f }, 2000f, 1000f)]
    [InlineData(new[] { -250f }, 0f, -1000f)]
    [InlineData(new[] { 250f, 750f, 1250f, 750f }, 0f, 1000f)]
    public void Crossing_the_loop_triggers_moves_the_other_tile_ahead(float[] path, float tile0, float tile1)
    {
        using HeadlessGame game = HeadlessGame.Boot();
        PlayerPlaneMovement plane = game.Find<PlayerPlaneMovement>()!;
        EnvironmentLoop loop = game.Find<EnvironmentLoop>()!;

        // Each point lies on a loop trigger; between them the plane is taken clear of every trigger first.
        foreach (float x in path)
        {
            plane.rb!.Position = new Vector3(x + 100f, 20f, 0f);
            game.Frames(3);
            plane.rb.Position = new Vector3(x, 20f, 0f);
            game.Frames(3);
        }

        Assert.Equal(tile0, loop.loopObjs[0].Position.X);
        Assert.Equal(tile1, loop.loopObjs[1].Position.X);
    }

    [Fact]
    public void Each_tile_carries_the_solid_water_surface_at_height_0()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        EnvironmentLoop loop = game.Find<EnvironmentLoop>()!;

        foreach (var tile in loop.loopObjs)
        {
            var surface = tile.FindChild("WaterSurface")!;
            var water = surface.GetComponent<Tidewing.Engine.Physics.BoxCollider>()!;
            Assert.True(surface.CompareTag("Water"));
            Assert.False(water.IsTrigger);
            Assert.Equal(0f, water.Bounds.Max.Y, 3);
            // As wide as the pitch, so tiles one pitch apart meet without a gap.
            Assert.Equal(EnvironmentLoop.TilePitch, water.Bounds.Max.X - water.Bounds.Min.X, 1);
        }
    }
}
