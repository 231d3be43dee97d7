/*
 * Checks how enemies are placed, created, counted and cleared, using a LevelScene per test.
 * Placement first casts a ray near the player's heading at a border; when that misses or meets it
 * too low, a random point on a 15 × 30 rectangle around the plane is used instead. Creation runs
 * as a routine that waits for a physics step, so those tests must run frames before looking at the
 * list of planes. Random draws are repeated many times and compared as sets, and the helpers at
 * the end classify points and build the border and heading objects.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Pools;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.waves;

public sealed class EnemyManagerTests
{
    /// <summary>
    /// The box standing for the play plane and the manager's positionMask must share this layer, or
    /// the rays through the screen corners hit nothing.
    /// </summary>
    private const int SeaPlaneLayer = 8;

    [Theory]
    [InlineData(new int[0], new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 1 }, new[] { 0, 2, 3 })]
    [InlineData(new[] { 0, 1 }, new[] { 2, 3 })]
    public void A_side_is_drawn_among_those_not_excluded(int[] excluded, int[] expected)
    {
        using LevelScene scene = LevelScene.Start();
        var seen = new SortedSet<int>();

        // With even draws among four sides, the chance that 200 of them miss a given side is 0.75
        // to the power 200, about 1e-25, so the set comparison is stable.
        for (int i = 0; i < 200; i++)
        {
            // The spread hands over a new list, so nothing done to it can reach the theory's
            // array.
            seen.Add(scene.Enemies.GetRandomSideExcludingList(0, 4, [.. excluded]));
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Excluding_every_side_gives_the_first_with_an_error_instead_of_drawing_for_ever()
    {
        using LevelScene scene = LevelScene.Start();

        // With all four sides excluded, redrawing until an allowed side comes up would never end;
        // 0 is returned and the log gets an error.
        Assert.Equal(0, scene.Enemies.GetRandomSideExcludingList(0, 4, [0, 1, 2, 3]));
        Assert.Contains(scene.Fixture.Log, line => line.Contains("excluded", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rectangle reaches 15 above and below the plane. At height 25 its edges lie at 40 and 10,
    /// both inside the band, so no side has to be excluded.
    /// </summary>
    [Theory]
    [InlineData(25f, new[] { 0, 1, 2, 3 }, new int[0])]
    [InlineData(2f, new[] { 0, 2, 3 }, new[] { 1 })] // a bottom draw would give −13
    [InlineData(50f, new[] { 1, 2, 3 }, new[] { 0 })] // a top draw would give 65
    [InlineData(200f, new[] { 1, 2, 3 }, new[] { 0 })] // far above the band the draw still ends inside it
    public void The_fallback_point_lies_on_the_rectangle_around_the_plane_between_heights_1_and_60(float height, int[] sides, int[] excludable)
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = new Vector3(3f, height, 0f));
        var seen = new SortedSet<int>();

        for (int i = 0; i < 300; i++)
        {
            Vector3 p = scene.Enemies.GetRandomPointOnRectangleBorder();
            Assert.InRange(p.Y, 1f, 60f);
            Assert.Equal(0f, p.Z);
            // Offsets are measured from the rectangle's centre, which stops at 74 however high the
            // plane is. At height 200 the bottom edge therefore lies at 59, still under the limit
            // of 60, and leaves the draw somewhere to land.
            seen.Add(SideOf(p - new Vector3(3f, Math.Min(height, 74f), 0f)));
            // The exclusion list is kept on the manager between draws, so it must hold no side
            // that is usable at this height.
            Assert.All(scene.Enemies.excludingSides, side => Assert.Contains(side, excludable));
        }

        Assert.Equal(sides, seen);
    }

    [Fact]
    public void Without_border_markers_every_enemy_is_placed_on_the_fallback_rectangle()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = new Vector3(-4f, 20f, 0f));

        for (int i = 0; i < 50; i++)
        {
            Vector3 p = scene.Enemies.GetEnemyPositionUsingRaycast();
            Assert.Equal(0f, p.Z);
            // The call is itself the assertion: SideOf fails the test for a point off the
            // rectangle, and its result is not needed.
            SideOf(p - new Vector3(-4f, 20f, 0f));
        }
    }

    [Fact]
    public void An_enemy_is_placed_where_a_ray_close_to_the_heading_meets_the_border()
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            s.PlayerBody.Position = new Vector3(0f, 5f, 0f); // heading straight up
            GiveHeadingSpread(s);
            // The bar is 1 thick, so centring it at 30.5 puts its underside, where an upward ray
            // lands, at exactly 30.
            Border(s, new Vector3(0f, 30.5f, 0f));
        });
        var xs = new HashSet<float>();

        for (int i = 0; i < 60; i++)
        {
            Vector3 p = scene.Enemies.GetEnemyPositionUsingRaycast();
            Assert.Equal(30f, p.Y, 3);
            Assert.Equal(0f, p.Z);
            // The plane is at height 5 and the border 25 above it, so the angle follows from the
            // sideways distance: 20 degrees is about 9.1 units. The extra 0.01 in the limit
            // absorbs rounding.
            float degreesFromUp = MathF.Atan2(MathF.Abs(p.X), p.Y - 5f) * 180f / MathF.PI;
            Assert.InRange(degreesFromUp, 0f, 20.01f);
            // Rounding merges hits of one heading that differ by float noise, while the kept sign
            // counts left and right apart. Five headings must then give five values.
            xs.Add(MathF.Round(p.X, 2));
        }

        Assert.Equal(5, xs.Count);
    }

    [Fact]
    public void A_border_met_below_height_1_gives_the_fallback_point()
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            s.PlayerBody.Position = new Vector3(0f, 5f, 0f);
            s.PlayerBody.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI); // heading down
            // The top of this bar is at 0.5, so the downward ray does hit, but below height 1, and
            // the hit has to be refused.
            Border(s, new Vector3(0f, 0f, 0f));
        });

        for (int i = 0; i < 30; i++)
        {
            Vector3 p = scene.Enemies.GetEnemyPositionUsingRaycast();
            Assert.InRange(p.Y, 1f, 60f);
            SideOf(p - new Vector3(0f, 5f, 0f));
        }
    }

    [Fact]
    public void The_border_markers_are_moved_under_the_screen_corners()
    {
        // Both variables are filled by the set-up callback and read after the scene has started,
        // to compare the markers with what the camera sees.
        var corners = new List<InterfaceRect>();
        Camera? camera = null;
        using LevelScene scene = LevelScene.Start(s =>
        {
            s.Fixture.Spawn("Canvas", o =>
            {
                o.AddComponent<Canvas>();
                // The order of these corners is the order of screenEdges: marker k is compared
                // with corner k below.
                foreach (Vector2 at in new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) })
                {
                    var marker = new SceneObject("Corner");
                    marker.SetParent(o);
                    InterfaceRect rect = marker.AddComponent<InterfaceRect>();
                    rect.AnchorAt(at);
                    corners.Add(rect);
                }
            });
            s.Fixture.Spawn("Camera", o =>
            {
                o.Tag = RenderWorld.MainCameraTag;
                o.Position = new Vector3(2f, 25f, -15f);
                camera = o.AddComponent<Camera>();
            });
            s.Fixture.Spawn("PlayPlane", o =>
            {
                o.Layer = SeaPlaneLayer;
                // The box is 0.1 thick around depth 0, so rays from the camera at −15 meet its
                // near face at −0.05, the depth expected of each marker.
                o.AddComponent<BoxCollider>().Size = new Vector3(400f, 400f, 0.1f);
            });
            s.Ui.cornerImageRects = corners;
            s.Enemies.positionMask = LayerMask.Of(SeaPlaneLayer);
            s.Enemies.screenEdges = [.. Enumerable.Range(0, 4).Select(k => s.Fixture.Spawn("Edge" + k))];
        });
        scene.Fixture.Frames(1); // the canvas lays its markers out at the end of a frame

        scene.Enemies.SetScreenCorners();

        for (int k = 0; k < 4; k++)
        {
            Vector3 edge = scene.Enemies.screenEdges[k].Position;
            Assert.Equal(-0.05f, edge.Z, 3);
            // Projecting the marker back to the screen closes the loop: it must fall within half a
            // unit of the corner it came from, on both axes.
            Vector3 onScreen = camera!.WorldToScreenPoint(edge);
            Vector2 corner = scene.Runtime.Display.CanvasToScreen(corners[k].CanvasPosition);
            Assert.Equal(corner.X, onScreen.X, 0.5f);
            Assert.Equal(corner.Y, onScreen.Y, 0.5f);
        }

        scene.Enemies.positionMask = 0; // every ray misses now
        // A position no corner ray would give, so that a marker moved in spite of the miss is
        // noticed.
        scene.Enemies.screenEdges[2].Position = new Vector3(1f, 2f, 3f);
        scene.Enemies.SetScreenCorners();
        Assert.Equal(new Vector3(1f, 2f, 3f), scene.Enemies.screenEdges[2].Position);
    }

    [Fact]
    public void A_created_enemy_is_listed_with_its_stream_at_depth_0()
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            // Two templates of different levels, while the stream index used below is 2. The index
            // can't be a place in this list, so the template has to be found by its level.
            s.Enemies.enemyPlanes = [s.EnemyTemplate(), s.EnemyTemplate(EnemyLevels.Level_2)];
            s.PlayerBody.Position = new Vector3(0f, 20f, 0f);
        });
        // The list needs an entry at index 2, the stream that the new plane will belong to.
        scene.Waves.enemiesCountByType = [0, 0, 1];

        scene.Enemies.StartRoutine(scene.Enemies.GenerateEnemyPlane(2, EnemyLevels.Level_2));
        Assert.Empty(scene.Enemies.enemyPlaneHandlers); // it waits for the physics step
        scene.Fixture.Frames(3);

        EnemyPlaneHandler plane = Assert.Single(scene.Enemies.enemyPlaneHandlers);
        Assert.Equal(EnemyLevels.Level_2, plane.enemyLevels);
        Assert.Same(scene.Enemies, plane.enemyManager);
        Assert.Equal(2, plane.enemyListIndex);
        Assert.True(plane.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, plane.SceneObject.Position.Z);
    }

    [Fact]
    public void A_spawn_still_waiting_for_its_physics_step_is_dropped_with_the_wave()
    {
        using LevelScene scene = LevelScene.Start(s => s.Enemies.enemyPlanes = [s.EnemyTemplate()]);
        scene.Waves.enemiesCountByType = [1];

        scene.Enemies.StartRoutine(scene.Enemies.GenerateEnemyPlane(0, EnemyLevels.Level_1));
        // The reset comes before any frame has run, while the routine is still waiting, so it has
        // to stop the routine as well as clear the list.
        scene.Enemies.OnResetWave();
        scene.Fixture.Frames(5);

        // Counting copies of the template catches a plane that was created but never listed, which
        // an empty list alone would hide.
        Assert.Equal(0, scene.CopiesOf(scene.Enemies.enemyPlanes[0]));
        Assert.Empty(scene.Enemies.enemyPlaneHandlers);
    }

    [Fact]
    public void A_plane_is_counted_off_its_stream_once()
    {
        using LevelScene scene = LevelScene.Start();
        scene.Waves.enemiesCountByType = [3, 2];
        EnemyPlaneHandler listed = scene.SpawnEnemy(new Vector3(0f, 3f, 0f));
        EnemyPlaneHandler stranger = scene.SpawnEnemy(new Vector3(0f, 3f, 0f));
        // Taken off the list by hand, this plane stands for one the manager no longer tracks.
        scene.Enemies.enemyPlaneHandlers.Remove(stranger);

        // Being listed is what allows the count to drop. The first call takes stream 1 from 2 to 1
        // and unlists the plane, the second finds it gone, and the third leaves stream 0 at 3
        // because the stranger was not listed.
        scene.Enemies.RemovePlaneFromList(1, listed);
        scene.Enemies.RemovePlaneFromList(1, listed);
        scene.Enemies.RemovePlaneFromList(0, stranger);

        Assert.Equal(new[] { 3, 1 }, scene.Waves.enemiesCountByType);
        Assert.Empty(scene.Enemies.enemyPlaneHandlers);
    }

    [Fact]
    public void The_wave_reset_destroys_the_live_planes_once_and_empties_the_bullet_pool()
    {
        ObjectPoolHandler? pool = null;
        using LevelScene scene = LevelScene.Start(s => s.Fixture.Spawn("EnemyBullets", o =>
        {
            pool = o.AddComponent<ObjectPoolHandler>();
            pool.objectToPool = s.Counted("EnemyBullet");
            s.Enemies.objectPoolHandler = pool;
        }));
        scene.Fixture.Frames(1);
        EnemyPlaneHandler first = scene.SpawnEnemy(new Vector3(0f, 3f, 0f));
        EnemyPlaneHandler second = scene.SpawnEnemy(new Vector3(1f, 3f, 0f));
        EnemyPlaneHandler gone = scene.SpawnEnemy(new Vector3(2f, 3f, 0f));
        SceneObject bullet = pool!.GetPooledObject()!;
        scene.Fixture.Frames(1);
        scene.Runtime.Destroy(gone.SceneObject); // already destroyed, still listed
        // The frame lets the destruction take effect, so the reset meets a dead plane that is
        // still in its list.
        scene.Fixture.Frames(1);

        scene.Enemies.OnResetWave();
        scene.Fixture.Frames(1);

        Assert.Empty(scene.Enemies.enemyPlaneHandlers);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.True(bullet.IsDestroyed);
        Assert.Empty(pool.pooledObjects);
        // Exceptions inside the scene are counted by the runtime, so a reset that stumbled over
        // the dead plane would show here.
        Assert.Equal(0, scene.Runtime.ExceptionCount);
    }

    /// <summary>The side of the 15 × 30 rectangle that an offset from its centre lies on: 0 top, 1 bottom, 2 left, 3 right.</summary>
    private static int SideOf(Vector3 offset)
    {
        const float tolerance = 1e-3f;
        // Top and bottom are tested before the sides, so a corner counts as 0 or 1: the offset
        // (7.5, 15) gives 0, not 3.
        if (MathF.Abs(offset.Y - 15f) < tolerance && MathF.Abs(offset.X) <= 7.5f + tolerance)
        {
            return 0;
        }
        if (MathF.Abs(offset.Y + 15f) < tolerance && MathF.Abs(offset.X) <= 7.5f + tolerance)
        {
            return 1;
        }
        if (MathF.Abs(MathF.Abs(offset.X) - 7.5f) < tolerance && MathF.Abs(offset.Y) <= 15f + tolerance)
        {
            return offset.X < 0f ? 2 : 3;
        }
        // Assert.Fail throws, so the return after it is there only because the compiler requires a
        // value.
        Assert.Fail($"The offset {offset} is not on the rectangle.");
        return -1;
    }

    /// <summary>A border marker: a long bar on the spawn ray's layer, 1 unit thick, centred at <paramref name="centre"/>.</summary>
    private static void Border(LevelScene scene, Vector3 centre) => scene.Fixture.Spawn("Border", o =>
    {
        // The layer has to be the one the spawn ray looks for; on another, the bar would be missed
        // and the fallback used.
        o.Layer = LevelScene.EdgeLayer;
        o.Position = centre;
        // A length of 200 catches rays well off the vertical, far beyond the 9.1 units that a 20
        // degree heading needs.
        o.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 2f);
    });

    /// <summary>The pivot and its child that the plane turns to draw one of five headings.</summary>
    private static void GiveHeadingSpread(LevelScene scene)
    {
        SceneObject pivot = scene.Fixture.Spawn("DirectionParent");
        var child = new SceneObject("DirectionChild");
        child.SetParent(pivot);
        scene.Player.directionParent = pivot;
        scene.Player.directionChild = child;
    }
}
