/*
 * Tests the endless sea, in which two tiles take turns lying ahead, and the Rotate component.
 * SetLoopObjs takes the tile being touched and a side, and puts the other tile 1000 units away on
 * that side; LoopTriggers makes that call when the plane enters its box. Sea builds this
 * arrangement, and the tests either call the loop directly or drive a body through the trigger.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Environment;

namespace Tidewing.Game.Tests.environment;

public sealed class EnvironmentLoopTests
{
    /// <summary>Two tiles under the loop; a trigger box on tile 0 (index 0, side +1) at x 400, 20 wide.</summary>
    private sealed class Sea
    {
        /// <summary>
        /// The objects are wired up inside the Spawn callback, and the frame afterwards lets the
        /// components start. Trigger.environmentLoop is not set here, because the trigger is
        /// expected to find the loop itself. tile1X lets a test start tile 1 on the wrong side, so
        /// that a move can be seen.
        /// </summary>
        public Sea(SceneFixture game, float tile1X = 1000f)
        {
            game.Spawn("Environment", o =>
            {
                Loop = o.AddComponent<EnvironmentLoop>();
                var tile0 = new SceneObject("Tile0");
                tile0.SetParent(o, false);
                var tile1 = new SceneObject("Tile1") { LocalPosition = new Vector3(tile1X, 0f, 0f) };
                tile1.SetParent(o, false);
                Loop.loopObjs = [tile0, tile1];
                var trigger = new SceneObject("AheadTrigger") { LocalPosition = new Vector3(400f, 0f, 0f) };
                trigger.SetParent(tile0, false);
                BoxCollider box = trigger.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(20f, 200f, 20f);
                Trigger = trigger.AddComponent<LoopTriggers>();
                Trigger.objIndex = 0;
                Trigger.sideIndex = 1;
            });
            game.Frames(1);
        }

        public EnvironmentLoop Loop { get; private set; } = null!;

        public LoopTriggers Trigger { get; private set; } = null!;
    }

    [Theory]
    [InlineData(0, 1, 0f, 1000f)]
    [InlineData(0, -1, 0f, -1000f)]
    [InlineData(1, 1, 1000f, 2000f)] // tile 0 goes ahead of tile 1
    [InlineData(1, -1, 1000f, 0f)]
    public void The_other_tile_is_placed_one_pitch_beside(int objIndex, int side, float fromX, float otherX)
    {
        using var game = new GameSceneFixture();
        var sea = new Sea(game);
        // An odd place for the tile about to be moved, with height and depth too, shows that its
        // old position has no influence and that all three coordinates are set.
        sea.Loop.loopObjs[1 - objIndex].Position = new Vector3(55f, 3f, 7f);

        sea.Loop.SetLoopObjs(objIndex, side);

        Assert.Equal(new Vector3(fromX, 0f, 0f), sea.Loop.loopObjs[objIndex].Position);
        Assert.Equal(new Vector3(otherX, 0f, 0f), sea.Loop.loopObjs[1 - objIndex].Position);
    }

    [Fact]
    public void A_tile_index_the_loop_does_not_have_is_refused_with_a_log_line()
    {
        using var game = new GameSceneFixture();
        var sea = new Sea(game);

        // Valid indexes are 0 and 1. With 2 the call must leave the tiles alone instead of
        // throwing.
        sea.Loop.SetLoopObjs(2, 1);

        Assert.Contains(game.Log, l => l.Contains("EnvironmentLoop", StringComparison.Ordinal));
        Assert.Equal(new Vector3(1000f, 0f, 0f), sea.Loop.loopObjs[1].Position);
    }

    [Theory]
    [InlineData("PlayerPlaneTrigger", -1000f, 1000f)] // the plane moves tile 1 ahead
    [InlineData("EnemyObject", -1000f, -1000f)] // anything else is ignored
    public void Only_the_plane_entering_a_trigger_moves_the_other_tile(string tag, float tile1Before, float tile1After)
    {
        using var game = new GameSceneFixture();
        var sea = new Sea(game, tile1Before);
        Assert.Same(sea.Loop, sea.Trigger.environmentLoop);
        SceneObject plane = game.Spawn("Plane", o =>
        {
            o.Tag = tag;
            // The path begins short of the box, which spans x 390 to 410, and at height 20 it
            // passes within the box's 200 units of height.
            o.LocalPosition = new Vector3(360f, 20f, 0f);
            PhysicsBody body = o.AddComponent<PhysicsBody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            o.AddComponent<SphereCollider>().IsTrigger = true;
        });
        PhysicsBody body = plane.GetComponent<PhysicsBody>()!;

        // Forty moves of 2 units carry the plane from 360 to 440, beyond the far side of the box.
        // The three frames after each move give the physics time to apply it, since the next
        // target is worked out from the body's current position.
        for (int step = 0; step < 40; step++)
        {
            body.MovePosition(body.Position + new Vector3(2f, 0f, 0f));
            game.Frames(3);
        }

        Assert.True(plane.Position.X > 420f, "the plane has crossed the trigger");
        Assert.Equal(new Vector3(tile1After, 0f, 0f), sea.Loop.loopObjs[1].Position);
    }

    [Fact]
    public void Touching_the_same_trigger_again_leaves_the_tile_where_it_is()
    {
        using var game = new GameSceneFixture();
        var sea = new Sea(game);
        // The target is computed from the touched tile and not from the other tile's present
        // place, so a repeated call gives 1000 again and not 2000.
        sea.Loop.SetLoopObjs(0, 1);
        sea.Loop.SetLoopObjs(0, 1);

        Assert.Equal(new Vector3(1000f, 0f, 0f), sea.Loop.loopObjs[1].Position);
    }

    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0f, 0f)] // a paused game stops the spin
    public void Rotate_turns_about_its_own_up_axis_on_scaled_time(float timeScale, float degrees)
    {
        using var game = new GameSceneFixture();
        SceneObject spinner = game.Spawn("Spinner", o =>
        {
            // Tilting the object by 90 degrees makes its own up axis differ from the world's, so a
            // turn about the world axis would fail the last check.
            o.LocalRotation = Mathx.Euler(90f, 0f, 0f);
            o.AddComponent<Rotate>();
        });
        game.Frames(1);
        Quaternion start = spinner.LocalRotation;
        game.Runtime.Clock.TimeScale = timeScale;

        game.Seconds(1f);

        // At normal speed one second turns the object by 20 degrees; at time scale 0 the angle
        // stays 0.
        Assert.Equal(degrees, Mathx.Angle(start, spinner.LocalRotation), 0.05f);
        Vector3 up = Vector3.Transform(Vector3.UnitY, start);
        Assert.True(Vector3.Distance(up, spinner.Up) < 1e-4f, "the turn keeps the object's own up axis");
    }
}
