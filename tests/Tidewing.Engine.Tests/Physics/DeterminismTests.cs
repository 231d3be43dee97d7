/*
 * Checks that the order in which colliders join and leave the physics world does not show in its
 * results, and that a repeated run gives the same outcome. One test plays a seeded pen of bouncing
 * balls twice, in two separate fixtures, and compares final places and event logs. Two theories
 * share RejoinOrders: they switch a crowd of overlapping triggers off and on in a given order,
 * then compare what the probe or an overlap query reports with the order of spawning, which the
 * ids follow.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    /// <summary>Balls (one in three a trigger, which leaves through the walls) bouncing in a walled pen; returns their final places and every event heard.</summary>
    private static (List<Vector3> Places, List<string> Events) Run()
    {
        using var fixture = new SceneFixture();
        // The fixed seed gives both runs the same starting places and speeds; without it the two
        // results could not be compared.
        var random = new Random(7);
        // Walls are 2 thick and centred 6 from the middle, so their inner faces stand at ±5, while
        // the balls start within ±4.
        var walls = new (Vector3 At, Vector3 Size)[]
        {
            (new Vector3(0f, -6f, 0f), new Vector3(14f, 2f, 4f)),
            (new Vector3(0f, 6f, 0f), new Vector3(14f, 2f, 4f)),
            (new Vector3(-6f, 0f, 0f), new Vector3(2f, 14f, 4f)),
            (new Vector3(6f, 0f, 0f), new Vector3(2f, 14f, 4f)),
        };
        foreach ((Vector3 at, Vector3 size) in walls)
        {
            fixture.Body("wall", at, Shape.Box, BodyKind.None).GetComponent<BoxCollider>()!.Size = size;
        }
        var balls = new List<SceneObject>();
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(random.NextSingle() * 8f - 4f, random.NextSingle() * 8f - 4f, 0f);
            // The remainder of i / 3 picks the kind: 0 is a solid capsule, 1 a trigger sphere, 2 a
            // solid sphere. The check that balls stay in the pen relies on 1 being the trigger.
            SceneObject ball = fixture.Body("ball" + i, at, i % 3 == 0 ? Shape.Capsule : Shape.Sphere, trigger: i % 3 == 1);
            ball.LocalScale = new Vector3(0.6f);
            PhysicsBody body = ball.GetComponent<PhysicsBody>()!;
            body.Constraints = BodyConstraints.DepthPinned;
            body.Velocity = new Vector3(random.NextSingle() * 10f - 5f, random.NextSingle() * 10f - 5f, 0f);
            ball.GetComponent<Collider>()!.Material = new ReboundMaterial { Bounciness = 0.9f, Friction = 0f };
            balls.Add(ball);
        }

        fixture.Steps(300);

        // Logs are joined ball by ball in spawn order, so the list keeps the order of events
        // within one ball's log but not the order between balls.
        var events = new List<string>();
        foreach (SceneObject ball in balls)
        {
            events.AddRange(ball.Log());
        }
        return (balls.ConvertAll(b => b.Position), events);
    }

    [Fact]
    public void The_same_scene_and_inputs_give_the_same_motion_and_events()
    {
        (List<Vector3> places, List<string> events) = Run();
        (List<Vector3> again, List<string> eventsAgain) = Run();

        // Compared without a tolerance, so a difference in rounding is enough to fail.
        Assert.Equal(places, again);
        Assert.Equal(events, eventsAgain);
        // Guards against a pass on two empty or nearly empty logs.
        Assert.True(events.Count > 40, $"the pen is busy enough to test ({events.Count} events)");
        // The inner faces are at 5, so a solid ball's centre may be pressed up to half a unit past
        // one before this fails.
        for (int i = 0; i < places.Count; i++)
        {
            Assert.True(i % 3 == 1 || (MathF.Abs(places[i].X) < 5.5f && MathF.Abs(places[i].Y) < 5.5f), $"solid ball {i} at {places[i]} stays in the pen");
        }
    }

    /// <summary>
    /// Rows are permutations of 0 to 13: forwards, backwards and mixed. The tests take the crowd's
    /// size from the length and use the values as indices, so a missing or repeated number would
    /// break them.
    /// </summary>
    public static TheoryData<int[]> RejoinOrders => new()
    {
        { [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13] },
        { [13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0] },
        { [6, 2, 11, 0, 13, 9, 4, 1, 12, 7, 3, 10, 5, 8] },
    };

    [Theory]
    [MemberData(nameof(RejoinOrders))]
    public void Colliders_switched_off_and_on_in_any_order_meet_a_crowd_in_the_order_of_their_ids(int[] rejoin)
    {
        using var fixture = new SceneFixture();
        PhysicsWorld physics = fixture.Runtime.Physics;
        // With this pair switched off, members 0, 3, 6, 9 and 12 raise no event, which leaves nine
        // names in expected.
        physics.SetLayerCollision(0, 3, false);
        SceneObject probe = fixture.Body("probe", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic);
        var crowd = new List<SceneObject>();
        var expected = new List<string>();
        for (int i = 0; i < rejoin.Length; i++)
        {
            // One grid cell holds them all, a third of them on a layer the probe does not meet.
            SceneObject member = fixture.Body("c" + i, new Vector3(0.05f * i - 0.3f, 0f, 0f), Shape.Sphere, BodyKind.None, trigger: true);
            member.Layer = i % 3 == 0 ? 3 : 0;
            crowd.Add(member);
            if (member.Layer == 0)
            {
                expected.Add("trigger+ c" + i);
            }
        }
        fixture.Steps(1);
        Assert.Equal(expected, probe.Log());

        crowd[rejoin[1]].SetActive(false); // gone and back between two steps: it keeps its place
        crowd[rejoin[1]].SetActive(true);
        // The whole crowd leaves and a step passes, so that the return below is a fresh begin for
        // the probe. The ends logged in that step are cleared before the crowd comes back.
        foreach (SceneObject member in crowd)
        {
            member.SetActive(false);
        }
        fixture.Steps(1);
        probe.Log().Clear();
        foreach (int i in rejoin)
        {
            crowd[i].SetActive(true);
        }
        // The first one back leaves and returns once more, so it is now the last to have joined;
        // its id must still decide its place.
        crowd[rejoin[0]].SetActive(false);
        crowd[rejoin[0]].SetActive(true);
        fixture.Steps(1);

        Assert.Equal(expected, probe.Log());
        // The probe was spawned first and so leads the list. The query is given no mask, so the
        // members on layer 3 are found too.
        var found = new List<Collider>();
        physics.OverlapSphere(Vector3.Zero, 2f, found);
        Assert.Equal(["probe", .. crowd.ConvertAll(m => m.Name)], found.ConvertAll(c => c.SceneObject.Name));
    }

    [Theory]
    [MemberData(nameof(RejoinOrders))]
    public void Colliders_coming_and_going_together_between_two_steps_stay_in_the_order_of_their_ids(int[] order)
    {
        using var fixture = new SceneFixture();
        SceneObject probe = fixture.Body("probe", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic);
        var crowd = new List<SceneObject>();
        for (int i = 0; i < order.Length; i++)
        {
            crowd.Add(fixture.Body("c" + i, new Vector3(0.05f * i - 0.3f, 0f, 0f), Shape.Sphere, BodyKind.None, trigger: true));
        }
        fixture.Steps(1);
        // The even members stay out for a full step, so that the next gap mixes real joins with
        // real leaves.
        foreach (int i in order.Where(i => i % 2 == 0))
        {
            crowd[i].SetActive(false);
        }
        fixture.Steps(1);

        // The even ones come back in the given order while some odd ones go, one of them only for a moment.
        foreach (int i in order)
        {
            if (i % 2 == 0)
            {
                crowd[i].SetActive(true);
            }
            else if (i % 4 == 1)
            {
                crowd[i].SetActive(false);
            }
        }
        crowd[3].SetActive(false);
        crowd[3].SetActive(true);
        fixture.Steps(1);

        var found = new List<Collider>();
        fixture.Runtime.Physics.OverlapSphere(Vector3.Zero, 2f, found);
        // Members 1, 5, 9 and 13 are gone, which leaves ten, or eleven colliders with the probe.
        // One entered twice or left behind would change the count.
        List<string> present = [.. crowd.Where((_, i) => i % 4 != 1).Select(m => m.Name)];
        Assert.Equal(["probe", .. present], found.ConvertAll(c => c.SceneObject.Name));
        Assert.Equal(present.Count + 1, fixture.Runtime.Physics.ColliderCount);
    }
}
