/*
 * Checks which collider pairs meet in the physics step and which begin and end events their
 * objects hear. Most tests place bodies through the fixture, run some steps and compare each
 * object's ContactLog, where "trigger+ x" is a begin and "trigger- x" an end with the object named
 * x. Small components defined between the tests change the world, or throw, from inside a handler.
 * The rule behind them is balance: an end is heard only by a side that heard the begin, and once
 * per contact.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    /// <summary>
    /// A pair with a trigger on either side gives trigger events if at least one of the two has a
    /// body, kinematic or dynamic. Two solid colliders give collision events only if one body is
    /// dynamic. The last three rows meet neither condition and stay silent.
    /// </summary>
    public static TheoryData<Shape, bool, BodyKind, Shape, bool, BodyKind, string> PassingThrough => new()
    {
        // the mover: shape, trigger, body; the one it passes: shape, trigger, body; what both hear
        { Shape.Sphere, true, BodyKind.Kinematic, Shape.Sphere, false, BodyKind.None, "trigger" },
        { Shape.Sphere, false, BodyKind.Dynamic, Shape.Box, false, BodyKind.None, "collision" },
        { Shape.Capsule, false, BodyKind.Dynamic, Shape.Box, false, BodyKind.None, "collision" },
        { Shape.Box, false, BodyKind.Dynamic, Shape.Box, false, BodyKind.Kinematic, "collision" },
        { Shape.Capsule, false, BodyKind.Dynamic, Shape.Capsule, false, BodyKind.Dynamic, "collision" },
        { Shape.Sphere, false, BodyKind.Dynamic, Shape.Capsule, false, BodyKind.None, "collision" },
        { Shape.Box, true, BodyKind.Kinematic, Shape.Capsule, true, BodyKind.Kinematic, "trigger" },
        { Shape.Sphere, false, BodyKind.Dynamic, Shape.Capsule, true, BodyKind.None, "trigger" },
        { Shape.Capsule, true, BodyKind.None, Shape.Box, false, BodyKind.Dynamic, "trigger" },
        { Shape.Sphere, false, BodyKind.Kinematic, Shape.Box, false, BodyKind.None, "none" },
        { Shape.Sphere, false, BodyKind.Kinematic, Shape.Box, false, BodyKind.Kinematic, "none" },
        { Shape.Sphere, true, BodyKind.None, Shape.Box, false, BodyKind.None, "none" },
    };

    [Theory]
    [MemberData(nameof(PassingThrough))]
    public void A_pair_passing_through_each_other_begins_and_ends_exactly_once_on_both_sides(
        Shape moverShape, bool moverTrigger, BodyKind moverBody, Shape stillShape, bool stillTrigger, BodyKind stillBody, string expected)
    {
        using var fixture = new SceneFixture();
        SceneObject still = fixture.Body("still", Vector3.Zero, stillShape, stillBody, stillTrigger);
        // A dynamic body in the way would be knocked along by the mover. The large mass keeps it
        // almost in place, so the mover can pass and the contact can end.
        if (still.GetComponent<PhysicsBody>() is { IsKinematic: false } heavy)
        {
            heavy.Mass = 1e6f;
        }
        SceneObject mover = fixture.Body("mover", new Vector3(-4f, 0.2f, 0f), moverShape, moverBody, moverTrigger);
        Mover move = mover.AddComponent<Mover>();
        move.Start = new Vector3(-4f, 0.2f, 0f);
        move.Step = new Vector3(0.25f, 0f, 0f);

        // Forty steps of 0.25 cover 10 units, from x = -4 to about 6, which is clear of the still
        // shape on both sides.
        fixture.Steps(40);

        string[] heardByMover = expected == "none" ? [] : [$"{expected}+ still", $"{expected}- still"];
        string[] heardByStill = expected == "none" ? [] : [$"{expected}+ mover", $"{expected}- mover"];
        Assert.Equal(heardByMover, mover.Log());
        Assert.Equal(heardByStill, still.Log());
        // The count has to drop as well: a contact that ended in the logs but stayed in the world
        // would show up here.
        Assert.Equal(0, fixture.Runtime.Physics.ContactCount);
    }

    /// <summary>
    /// With cells of size 1 the wide box covers several cells and shares more than one with the
    /// small sphere, so the pair could be found repeatedly. All three overlap each other: huge
    /// reaches up to y = -54 + 55 = 1, wide down to -1.5 and small down to 1.5 - 1.2 = 0.3.
    /// </summary>
    [Fact]
    public void Colliders_spanning_many_grid_cells_or_too_big_for_the_grid_meet_their_neighbours_once()
    {
        using var fixture = new SceneFixture();
        fixture.Runtime.Physics.CellSize = 1f;
        SceneObject wide = fixture.Body("wide", Vector3.Zero, Shape.Box, BodyKind.Kinematic, trigger: true);
        wide.GetComponent<BoxCollider>()!.Size = new Vector3(3f, 3f, 1f);
        SceneObject huge = fixture.Body("huge", new Vector3(0f, -54f, 0f), Shape.Box, BodyKind.None);
        huge.GetComponent<BoxCollider>()!.Size = new Vector3(200f, 110f, 200f);
        SceneObject small = fixture.Body("small", new Vector3(1.5f, 1.5f, 0f), Shape.Sphere, BodyKind.Kinematic, trigger: true);
        small.GetComponent<SphereCollider>()!.Radius = 1.2f;

        fixture.Steps(3);

        // The logs are sorted because the order in which pairs are found within a step is not part
        // of the rule. A single entry per neighbour after three steps also shows that a lasting
        // contact does not begin again.
        Assert.Equal(["trigger+ huge", "trigger+ small"], wide.Log().Order(StringComparer.Ordinal));
        Assert.Equal(["trigger+ small", "trigger+ wide"], huge.Log().Order(StringComparer.Ordinal));
        Assert.Equal(["trigger+ huge", "trigger+ wide"], small.Log().Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(200000f)]
    public void Pairs_are_found_alike_in_a_compact_and_in_a_sprawling_world(float distance)
    {
        using var fixture = new SceneFixture();
        // The second and third places lie the given distance from the origin along one or two
        // axes. At 200000 a float still resolves about 0.016, fine enough for the offsets used
        // below.
        var places = new[] { Vector3.Zero, new Vector3(distance, 0f, 0f), new Vector3(0f, -distance, distance) };
        var zones = new List<SceneObject>();
        foreach (Vector3 place in places)
        {
            zones.Add(fixture.Body("zone", place, Shape.Box, BodyKind.Kinematic, trigger: true));
            // The sphere's centre is about 0.28 from the box corner at (0.5, 0.5), within its
            // radius of 0.5. The far sphere leaves a gap of 2 - 0.5 - 0.5 = 1.
            fixture.Body("near", place + new Vector3(0.7f, 0.7f, 0f), Shape.Sphere, BodyKind.None);
            fixture.Body("far", place + new Vector3(2f, 0f, 0f), Shape.Sphere, BodyKind.None);
        }

        fixture.Steps(2);

        Assert.All(zones, zone => Assert.Equal(["trigger+ near"], zone.Log()));
    }

    [Fact]
    public void Colliders_of_one_body_never_meet_each_other()
    {
        using var fixture = new SceneFixture();
        SceneObject plane = fixture.Body("plane", Vector3.Zero, Shape.Capsule);
        var wing = new SceneObject("wing");
        PhysicsKit.AddShape(wing, Shape.Box, trigger: true);
        wing.AddComponent<ContactLog>();
        // The wing has no body of its own, so its collider belongs to the plane's body. It
        // overlaps the capsule and is a trigger, so a pair within one body would appear in the
        // logs.
        wing.SetParent(plane);

        fixture.Steps(2);

        Assert.Empty(plane.Log());
        Assert.Empty(wing.Log());
        Assert.Equal(Vector3.Zero, plane.Position);
    }

    /// <summary>
    /// The collider sits on a child while the body is on its parent, and both objects hear the
    /// event. The enemy hears it once, under the name of the collider's object and not the body's.
    /// </summary>
    [Fact]
    public void Events_reach_the_colliders_object_and_its_bodys_object()
    {
        using var fixture = new SceneFixture();
        SceneObject plane = fixture.Spawn("plane", o =>
        {
            o.AddComponent<ContactLog>();
            o.AddComponent<PhysicsBody>().IsKinematic = true;
        });
        var model = new SceneObject("model");
        PhysicsKit.AddShape(model, Shape.Sphere, trigger: true);
        model.AddComponent<ContactLog>();
        model.SetParent(plane);
        SceneObject enemy = fixture.Body("enemy", new Vector3(0.5f, 0f, 0f), Shape.Sphere);

        fixture.Steps(1);

        Assert.Equal(["trigger+ enemy"], plane.Log());
        Assert.Equal(["trigger+ enemy"], model.Log());
        Assert.Equal(["trigger+ model"], enemy.Log());
        Assert.Same(plane.GetComponent<PhysicsBody>(), model.GetComponent<SphereCollider>()!.AttachedBody);
    }

    [Theory]
    [InlineData("disable the collider")]
    [InlineData("deactivate its object")]
    [InlineData("deactivate its parent")]
    [InlineData("destroy its object")]
    [InlineData("destroy the collider")]
    public void A_collider_leaving_the_world_ends_its_contacts_on_both_sides(string how)
    {
        using var fixture = new SceneFixture();
        SceneObject zone = fixture.Body("zone", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        SceneObject holder = fixture.Spawn("holder");
        var visitor = new SceneObject("visitor");
        SphereCollider visitorCollider = visitor.AddComponent<SphereCollider>();
        // The list is fetched up front so that it can still be read after the visitor has been
        // destroyed.
        List<string> visitorLog = visitor.AddComponent<ContactLog>().Events;
        visitor.SetParent(holder);
        fixture.Steps(1);
        Assert.Equal(["trigger+ visitor"], zone.Log());

        // Disabling and deactivating have to end the contact at once, so those cases run no step
        // before the check. Destroying is given one step to take effect.
        switch (how)
        {
            case "disable the collider":
                visitorCollider.Enabled = false;
                break;
            case "deactivate its object":
                visitor.SetActive(false);
                break;
            case "deactivate its parent":
                holder.SetActive(false);
                break;
            case "destroy its object":
                fixture.Runtime.Destroy(visitor);
                fixture.Steps(1);
                break;
            default:
                fixture.Runtime.Destroy(visitorCollider);
                fixture.Steps(1);
                break;
        }

        Assert.Equal(["trigger+ visitor", "trigger- visitor"], zone.Log());
        Assert.Equal(["trigger+ zone", "trigger- zone"], visitorLog);
        // Further steps must not repeat the end or find the pair again.
        fixture.Steps(3);
        Assert.Equal(2, zone.Log().Count);
        Assert.Equal(0, fixture.Runtime.Physics.ContactCount);
    }

    /// <summary>
    /// Disables another collider while a contact is ending, which makes further contacts end inside
    /// the handler. With Next left null it does nothing.
    /// </summary>
    private sealed class SwitchOffOnEnd : Component
    {
        public Collider? Next;

        protected internal override void OnTriggerEnd(Collider other)
        {
            if (Next != null)
            {
                Next.Enabled = false;
            }
        }
    }

    /// <summary>
    /// All visitors lie within 0.11 of the zones' centre, so each overlaps both zones. They have
    /// neither body nor trigger, so they do not meet each other, and the count is 2 * 12 + 1 = 25.
    /// </summary>
    [Theory]
    [InlineData("visitors one by one")]
    [InlineData("a zone")]
    [InlineData("a chain of visitors")]
    public void Crowded_contacts_end_once_each_on_both_sides_whoever_leaves(string leaving)
    {
        const int Visitors = 12;
        using var fixture = new SceneFixture();
        SceneObject north = fixture.Body("north", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        SceneObject south = fixture.Body("south", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        var visitors = new List<SceneObject>();
        for (int k = 0; k < Visitors; k++)
        {
            visitors.Add(fixture.Body($"v{k}", new Vector3(0.01f * k, 0f, 0f), Shape.Sphere, BodyKind.None));
        }
        Collider ColliderOf(SceneObject o) => o.GetComponent<SphereCollider>()!;
        fixture.Steps(1);
        Assert.Equal((2 * Visitors) + 1, fixture.Runtime.Physics.ContactCount); // the zones meet each other too

        var left = new HashSet<SceneObject>();
        switch (leaving)
        {
            case "visitors one by one":
                // Each visitor takes its two contacts with it immediately, without a step. The
                // mixed order means contacts are not removed in the order in which they were made.
                foreach (int k in new[] { 7, 2, 11, 0, 5, 9, 1, 10, 3, 6, 4, 8 })
                {
                    ColliderOf(visitors[k]).Enabled = false;
                    left.Add(visitors[k]);
                    Assert.Equal((2 * (Visitors - left.Count)) + 1, fixture.Runtime.Physics.ContactCount);
                }
                break;
            case "a zone":
                ColliderOf(north).Enabled = false;
                // North loses its twelve visitors and its contact with south, so 25 - 13 = 12
                // remain.
                Assert.Equal(Visitors, fixture.Runtime.Physics.ContactCount);
                break;
            default:
                // The last visitor gets no switch, as there is no next collider to turn off; the
                // chain ends there.
                for (int k = 0; k + 1 < Visitors; k++)
                {
                    visitors[k].AddComponent<SwitchOffOnEnd>().Next = ColliderOf(visitors[k + 1]);
                }
                // This one assignment sets off the whole chain: the end of v0's contact disables
                // v1 from within the handler, and so on to v11. Only the contact between the zones
                // is left.
                ColliderOf(visitors[0]).Enabled = false;
                left.UnionWith(visitors);
                Assert.Equal(1, fixture.Runtime.Physics.ContactCount);
                break;
        }
        fixture.Steps(3);

        bool northLeft = leaving == "a zone";
        foreach (SceneObject v in visitors)
        {
            // Every visitor began with both zones. An end with north is due if either side left,
            // but an end with south only if the visitor did, because south stays on in all cases.
            List<string> heard = ["trigger+ north", "trigger+ south"];
            if (left.Contains(v) || northLeft)
            {
                heard.Add("trigger- north");
            }
            if (left.Contains(v))
            {
                heard.Add("trigger- south");
            }
            Assert.Equal(heard.Order(StringComparer.Ordinal), v.Log().Order(StringComparer.Ordinal));
            // Two entries are a begin and an end, one is a begin alone, so a doubled or missing
            // event changes the count.
            Assert.Equal(left.Contains(v) || northLeft ? 2 : 1, north.Log().Count(e => e.EndsWith(" " + v.Name, StringComparison.Ordinal)));
            Assert.Equal(left.Contains(v) ? 2 : 1, south.Log().Count(e => e.EndsWith(" " + v.Name, StringComparison.Ordinal)));
        }

        // Everyone back on: each pair begins again, so nothing of the ended contacts was left behind.
        ColliderOf(north).Enabled = true;
        visitors.ForEach(v => ColliderOf(v).Enabled = true);
        fixture.Steps(1);
        Assert.Equal((2 * Visitors) + 1, fixture.Runtime.Physics.ContactCount);
    }

    /// <summary>
    /// The visitor goes off and on between two steps without moving. The contact still has to end
    /// and begin anew instead of carrying on as if nothing had happened.
    /// </summary>
    [Fact]
    public void A_collider_switched_back_on_begins_again()
    {
        using var fixture = new SceneFixture();
        SceneObject zone = fixture.Body("zone", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        SceneObject visitor = fixture.Body("visitor", Vector3.Zero, Shape.Box, BodyKind.None);
        fixture.Steps(1);
        visitor.SetActive(false);
        visitor.SetActive(true);
        fixture.Steps(1);

        Assert.Equal(["trigger+ visitor", "trigger- visitor", "trigger+ visitor"], zone.Log());
        Assert.Equal(["trigger+ zone", "trigger- zone", "trigger+ zone"], visitor.Log());
    }

    /// <summary>
    /// Disables whatever it meets from inside the begin handler, before the other side has been
    /// told.
    /// </summary>
    private sealed class Collector : Component
    {
        protected internal override void OnTriggerBegin(Collider other) => other.Enabled = false;
    }

    [Fact]
    public void Switching_the_other_collider_off_in_a_begin_handler_keeps_both_sides_balanced()
    {
        using var fixture = new SceneFixture();
        SceneObject zone = fixture.Body("zone", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        zone.AddComponent<Collector>();
        SceneObject point = fixture.Body("point", new Vector3(0.3f, 0f, 0f), Shape.Sphere, BodyKind.None, trigger: true);

        fixture.Steps(3);

        // The zone (the older collider) hears first and switches the point off before the point hears anything.
        Assert.Equal(["trigger+ point", "trigger- point"], zone.Log());
        // The point never heard a begin, so it must not hear an end either. The zone did hear one
        // and gets its matching end.
        Assert.Empty(point.Log());
        Assert.Equal(0, fixture.Runtime.Physics.ContactCount);
    }

    /// <summary>
    /// Moves Spare away while the events of a step are still being delivered, turning it off and on
    /// around the move. Spare has to be set before the first contact. The check on the other object
    /// keeps a meeting with Spare itself from moving it.
    /// </summary>
    private sealed class Recycler : Component
    {
        public SceneObject Spare = null!;

        protected internal override void OnTriggerBegin(Collider other)
        {
            if (other.SceneObject != Spare)
            {
                Spare.SetActive(false);
                Spare.Position = new Vector3(50f, 0f, 0f);
                Spare.SetActive(true);
            }
        }
    }

    [Fact]
    public void A_collider_recycled_elsewhere_during_the_events_of_a_step_does_not_begin_where_it_was()
    {
        using var fixture = new SceneFixture();
        SceneObject zone = fixture.Body("zone", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        fixture.Body("visitor", new Vector3(0.3f, 0f, 0f), Shape.Sphere, BodyKind.None);
        // The spare overlaps the zone when the step starts, so its pair is due to begin in the
        // same step as the visitor's. The visitor's begin has to come first for the spare to be
        // moved in time, and a begin for the old place must then be dropped.
        SceneObject spare = fixture.Body("spare", new Vector3(-0.3f, 0f, 0f), Shape.Sphere, BodyKind.None);
        zone.AddComponent<Recycler>().Spare = spare;

        fixture.Steps(3);

        Assert.Equal(["trigger+ visitor"], zone.Log());
        Assert.Empty(spare.Log());
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerBegin(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_others_still_hear_the_event()
    {
        using var fixture = new SceneFixture();
        SceneObject zone = fixture.Spawn("zone", o =>
        {
            // Thrower is added ahead of the ContactLog on the same object, so the log entry
            // expected below has to arrive despite the exception.
            o.AddComponent<Thrower>();
            PhysicsKit.AddShape(o, Shape.Sphere, trigger: true);
            o.AddComponent<ContactLog>();
            PhysicsKit.AddBody(o, BodyKind.Kinematic);
        });
        fixture.Body("visitor", Vector3.Zero, Shape.Sphere, BodyKind.None);

        fixture.Steps(1);

        Assert.Equal(1, fixture.Runtime.ExceptionCount);
        Assert.Equal(["trigger+ visitor"], zone.Log());
    }

    /// <summary>
    /// The wall's face is at x = 0.5 and the ball's edge at 0.8 - 0.5 = 0.3, an overlap of 0.2 that
    /// one step has to remove completely, leaving the ball at x = 1. The ghost overlaps the wall
    /// just as deeply from above but, as a trigger, stays where it is. Ball and ghost are about
    /// 1.13 apart and do not touch.
    /// </summary>
    [Fact]
    public void A_solid_contact_pushes_apart_and_reports_point_and_normals_while_a_trigger_does_not_push()
    {
        using var fixture = new SceneFixture();
        SceneObject wall = fixture.Body("wall", Vector3.Zero, Shape.Box, BodyKind.None);
        SceneObject ball = fixture.Body("ball", new Vector3(0.8f, 0f, 0f), Shape.Sphere);
        SceneObject ghost = fixture.Body("ghost", new Vector3(0f, 0.8f, 0f), Shape.Sphere, trigger: true);

        fixture.Steps(1);

        PhysicsKit.AssertNear(new Vector3(1f, 0f, 0f), ball.Position);
        PhysicsKit.AssertNear(new Vector3(0f, 0.8f, 0f), ghost.Position);
        Collision seenByBall = Assert.Single(ball.GetComponent<ContactLog>()!.Collisions);
        Collision seenByWall = Assert.Single(wall.GetComponent<ContactLog>()!.Collisions);
        // Each side gets the normal that points from the other collider towards itself, so the two
        // are opposite.
        PhysicsKit.AssertNear(Vector3.UnitX, seenByBall.Normal);
        PhysicsKit.AssertNear(-Vector3.UnitX, seenByWall.Normal);
        // The point lies midway between the ball's edge at 0.3 and the wall's face at 0.5.
        Assert.Equal(0.4f, seenByBall.Point.X, 3);
        Assert.Same(wall.GetComponent<BoxCollider>(), seenByBall.Other);
        Assert.Equal(["collision+ ball", "trigger+ ghost"], wall.Log().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_layer_matrix_keeps_pairs_of_separated_layers_apart()
    {
        using var fixture = new SceneFixture();
        fixture.Runtime.Physics.SetLayerCollision(3, 5, false);
        SceneObject a = fixture.Body("a", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        SceneObject b = fixture.Body("b", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic, trigger: true);
        a.Layer = 3;
        b.Layer = 5;
        fixture.Steps(1);
        Assert.Empty(a.Log());

        // The layers are given in the opposite order to the call above, so the setting has to hold
        // for both orders. The two bodies have overlapped all along and begin in the next step
        // without moving.
        fixture.Runtime.Physics.SetLayerCollision(5, 3, true);
        fixture.Steps(1);
        Assert.Equal(["trigger+ b"], a.Log());
    }
}
