/*
 * Drives trail and line renderers through a scene fixture and checks the points they hold. A trail
 * samples its object's world position once per frame, adds a point when it has moved far enough
 * and drops points older than its time. Index 0 is the newest point, and a point's age is a share
 * of the trail's time that stays below 1. Frames last 1/120 s, so a trail time of 0.5 s equals 60
 * frames.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Rendering;

public class TrailAndLineTests
{
    [Fact]
    public void ATrailDropsPointsAsItMovesAndForgetsThemAfterItsTime()
    {
        using var game = new SceneFixture();
        (SceneObject mover, TrailRenderer trail) = SpawnMover(game, trailTime: 0.5f, minVertexDistance: 0.5f);
        // The mover covers 0.25 units per frame and needs 0.5 for a point, so every second frame
        // drops one. That gives 15 points from 0 to 7, and the mover ends at 7.25 without a new
        // one.
        for (int i = 0; i < 30; i++)
        {
            mover.LocalPosition = new Vector3(i * 0.25f, 0f, 0f);
            game.Frames(1);
        }
        Assert.InRange(trail.PointCount, 14, 16);
        Assert.Equal(new Vector3(7f, 0f, 0f), trail.GetPoint(0));
        Assert.True(trail.GetPointAge(trail.PointCount - 1) > trail.GetPointAge(0));

        trail.Emitting = false;
        // The 61 frames are one more than the trail's 0.5 s, so even the newest point has run out.
        game.Frames(61);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void ATrailThatStoodStillNoticesEveryWayItsHeadCanMoveAndEverySettingThatAsksForAPoint()
    {
        using var game = new SceneFixture();
        SceneObject holder = game.Spawn("Holder");
        var tip = new SceneObject("Tip") { LocalPosition = new Vector3(1f, 0f, 0f) };
        TrailRenderer trail = tip.AddComponent<TrailRenderer>();
        // With 100 s to live no point expires here, so changes in the count come from added points
        // alone.
        trail.TrailTime = 100f;
        trail.MinVertexDistance = 0.5f;
        tip.SetParent(holder, keepWorldPosition: false);
        game.Frames(5);
        // Standing still for five frames leaves just the first point.
        Assert.Equal(1, trail.PointCount);

        (Action Change, int Added, Vector3 Head)[] steps =
        [
            (() => holder.Position = new Vector3(0f, 2f, 0f), 1, new Vector3(1f, 2f, 0f)),
            (() => holder.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), 1, new Vector3(-1f, 2f, 0f)),
            (() => tip.LocalPosition = new Vector3(1f, 0.2f, 0f), 0, new Vector3(-1f, 2f, 0f)),
            (() => tip.LocalPosition = new Vector3(1f, 3f, 0f), 1, new Vector3(-1f, -1f, 0f)),
            (() => trail.MinVertexDistance = 0f, 1, new Vector3(-1f, -1f, 0f)),
        ];
        foreach ((Action change, int added, Vector3 head) in steps)
        {
            int before = trail.PointCount;
            change();
            game.Frames(1);
            Assert.Equal(before + added, trail.PointCount);
            Assert.True(Vector3.Distance(head, trail.GetPoint(0)) < 1e-4f, $"newest point {trail.GetPoint(0)}, head {head}");
            if (added == 1)
            {
                // With a minimum distance of 0 a trail adds points even while still, so the limit
                // is restored before checking that three idle frames add nothing.
                trail.MinVertexDistance = 0.5f;
                game.Frames(3);
                Assert.Equal(before + added, trail.PointCount);
            }
        }
    }

    [Fact]
    public void AStillTrailThatStartsEmittingAgainDropsAPointAtOnceAfterItsOldOnesWereForgotten()
    {
        using var game = new SceneFixture();
        SceneObject still = game.Spawn("Still", o => o.AddComponent<TrailRenderer>().TrailTime = 0.1f);
        TrailRenderer trail = still.GetComponent<TrailRenderer>()!;
        game.Frames(2);
        Assert.Equal(1, trail.PointCount);
        trail.Emitting = false;
        // The trail time is 0.1 s, or 12 frames, so 20 frames are enough to forget the point.
        game.Frames(20);
        Assert.Equal(0, trail.PointCount);
        trail.Emitting = true;
        game.Frames(1);
        Assert.Equal(1, trail.PointCount);
        game.Frames(20);
        // These 20 frames also outlast the point's time, yet a trail that is emitting and standing
        // still must go on showing exactly one point.
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void AFullTrailThatStopsEmittingForgetsItsPointsOldestFirstEachWhenItsTimeIsUp()
    {
        using var game = new SceneFixture();
        (SceneObject mover, TrailRenderer trail) = SpawnMover(game, trailTime: 2f, minVertexDistance: 0.01f);
        // The 72 extra moves push out the oldest points, so the oldest one left is at x = 72. The
        // count is full just as long as MaxPoints frames fit into the trail's 2 s, which are 240
        // frames.
        const int moves = TrailRenderer.MaxPoints + 72;
        for (int i = 0; i < moves; i++)
        {
            mover.LocalPosition = new Vector3(i, 0f, 0f);
            game.Frames(1);
        }
        Assert.Equal(TrailRenderer.MaxPoints, trail.PointCount);
        Assert.Equal(new Vector3(moves - TrailRenderer.MaxPoints, 0f, 0f), trail.GetPoint(TrailRenderer.MaxPoints - 1));

        trail.Emitting = false;
        int frames = 0;
        while (trail.PointCount > 0)
        {
            int before = trail.PointCount;
            game.Frames(1);
            frames++;
            // Points were dropped one per frame, so they must also run out one at a time and not
            // in a batch.
            Assert.InRange(before - trail.PointCount, 0, 1);
            for (int p = 0; p < trail.PointCount; p++)
            {
                // The newest point was dropped at x = moves - 1 and each older one lies a unit
                // behind, so a lost or reordered point shows up here.
                Assert.Equal(moves - 1 - p, trail.GetPoint(p).X);
                Assert.True(trail.GetPointAge(p) < 1f);
            }
        }
        // The newest point needs the full 2 s, about 240 frames, to run out after emission stops.
        Assert.InRange(frames, 200, 241);
    }

    [Fact]
    public void AReactivatedTrailStartsAfresh()
    {
        using var game = new SceneFixture();
        SceneObject mover = game.Spawn("Mover", o => o.AddComponent<TrailRenderer>().MinVertexDistance = 0.01f);
        for (int i = 0; i < 5; i++)
        {
            mover.LocalPosition = new Vector3(i, 0f, 0f);
            game.Frames(1);
        }
        mover.SetActive(false);
        // The object jumps while inactive. Had the old points been kept, the trail would stretch
        // from x = 4 to x = 50 and count more than one.
        mover.LocalPosition = new Vector3(50f, 0f, 0f);
        mover.SetActive(true);
        game.Frames(1);
        Assert.Equal(1, mover.GetComponent<TrailRenderer>()!.PointCount);
    }

    [Fact]
    public void TrailsKeepFollowingTheirOwnObjectsWhileOthersComeAndGo()
    {
        using var game = new SceneFixture();
        SceneObject pool = game.Spawn("Pool");
        var movers = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var mover = new SceneObject($"Mover{i}") { LocalPosition = new Vector3(0f, i, 0f) };
            mover.AddComponent<TrailRenderer>().MinVertexDistance = 0.01f;
            // One mover carries two trails, so trails and objects do not pair up one to one.
            if (i == 2)
            {
                mover.AddComponent<TrailRenderer>().MinVertexDistance = 0.01f;
            }
            mover.SetParent(pool, keepWorldPosition: false);
            movers.Add(mover);
        }
        game.Frames(1);

        // Each step: which mover leaves (-1: none), then every active mover moves one unit and must have dropped
        // a point where it now is; the pool moving moves every mover at once.
        (int Leaves, bool PoolMoves)[] steps = [(-1, false), (1, false), (0, true), (-1, false), (4, true), (-1, true)];
        foreach ((int leaves, bool poolMoves) in steps)
        {
            if (leaves >= 0)
            {
                movers[leaves].SetActive(false);
            }
            var counts = new Dictionary<TrailRenderer, int>();
            foreach (SceneObject mover in movers.Where(m => m.ActiveSelf))
            {
                foreach (TrailRenderer trail in mover.Components.OfType<TrailRenderer>())
                {
                    // Counts are taken before the move and must rise by exactly one, which also
                    // requires that no point expires during these few frames.
                    counts[trail] = trail.PointCount;
                }
                if (!poolMoves)
                {
                    mover.LocalPosition += Vector3.UnitX;
                }
            }
            if (poolMoves)
            {
                pool.Position += Vector3.UnitX;
            }
            game.Frames(1);
            foreach ((TrailRenderer trail, int before) in counts)
            {
                Assert.Equal(before + 1, trail.PointCount);
                Assert.Equal(trail.SceneObject.Position, trail.GetPoint(0));
            }
        }
    }

    [Fact]
    public void ATrailOnABodyDropsItsPointsWherePhysicsPutsTheBody()
    {
        using var game = new SceneFixture();
        SceneObject pool = game.Spawn("Pool");
        var bullet = new SceneObject("Bullet") { LocalPosition = new Vector3(1f, 2f, 0f) };
        PhysicsBody body = bullet.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        TrailRenderer trail = bullet.AddComponent<TrailRenderer>();
        trail.TrailTime = 0.05f;
        bullet.SetParent(pool, keepWorldPosition: false);
        body.Velocity = new Vector3(10f, 0f, 0f);
        // At 10 units per second a physics step of 0.02 s moves the body 0.2 units, and it spans
        // more than two frames. The newest point must match the body after each frame, so the
        // trail has to sample after physics has moved it.
        for (int frame = 0; frame < 60; frame++)
        {
            game.Frames(1);
            Assert.Equal(bullet.Position, trail.GetPoint(0));
            for (int p = 1; p < trail.PointCount; p++)
            {
                // The strict comparison rules out a second point at the same place on frames in
                // which the body did not move.
                Assert.True(trail.GetPoint(p).X < trail.GetPoint(p - 1).X);
                Assert.True(trail.GetPointAge(p) < 1f);
            }
        }
        // The trail's 0.05 s covers six frames but just two to three physics steps, hence so few
        // points.
        Assert.InRange(trail.PointCount, 2, 4);
    }

    [Fact]
    public void ALineInLocalSpaceFollowsItsObject()
    {
        using var game = new SceneFixture();
        SceneObject holder = game.Spawn("Laser", o =>
        {
            LineRenderer line = o.AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.SetPositions(Vector3.Zero, new Vector3(0f, 0f, 10f));
        });
        // The line was set while its object stood at the origin, so the world ends must be worked
        // out from the object's present position.
        holder.LocalPosition = new Vector3(1f, 2f, 0f);
        LineRenderer line = holder.GetComponent<LineRenderer>()!;
        Assert.Equal(new Vector3(1f, 2f, 0f), line.WorldStart);
        Assert.Equal(new Vector3(1f, 2f, 10f), line.WorldEnd);
        // A line has two points, at indices 0 and 1, so index 2 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
    }

    private static (SceneObject Mover, TrailRenderer Trail) SpawnMover(SceneFixture game, float trailTime, float minVertexDistance)
    {
        SceneObject mover = game.Spawn("Mover", o =>
        {
            TrailRenderer trail = o.AddComponent<TrailRenderer>();
            trail.TrailTime = trailTime;
            trail.MinVertexDistance = minVertexDistance;
        });
        return (mover, mover.GetComponent<TrailRenderer>()!);
    }
}
