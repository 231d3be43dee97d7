/*
 * Covers how a physics body moves and what it does to the objects around it. PhysicsBodyTests
 * steps small scenes and compares velocities and poses with values worked out by hand, then checks
 * which body a collider belongs to as bodies and parents change. PhysicsWriteBackTests builds two
 * equal branches, lets a step move one and places the other by hand, and requires both to end up
 * identical. WatchLog serves that comparison by recording transform notifications from both
 * branches in one list, in the order heard.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

public sealed class PhysicsBodyTests
{
    /// <summary>
    /// The sideways speed of 1 shows that gravity leaves other motion alone: after 50 steps of
    /// 0.02, one second, x is 1 in both rows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gravity_pulls_only_bodies_that_use_it(bool useGravity)
    {
        using var fixture = new SceneFixture();
        SceneObject ball = fixture.Body("ball", new Vector3(0f, 10f, 0f), Shape.Sphere);
        PhysicsBody body = ball.GetComponent<PhysicsBody>()!;
        body.UseGravity = useGravity;
        body.Velocity = new Vector3(1f, 0f, 0f);

        fixture.Steps(50);

        // One second of gravity gives a speed of 9.81. The distance fallen is 9.81 × 0.0004 × 1275
        // = 5.003, a little more than the 4.905 of the smooth formula, because each step moves
        // with the speed it has just gained.
        float fall = useGravity ? 9.81f : 0f;
        PhysicsKit.AssertNear(new Vector3(1f, -fall, 0f), body.Velocity);
        // Semi-implicit steps: the n-th step moves by n × g × dt².
        PhysicsKit.AssertNear(new Vector3(1f, 10f - fall * 0.02f * 0.02f * (50 * 51 / 2), 0f), ball.Position, 1e-3f);
    }

    /// <summary>
    /// A push of 2 on a mass of 2 for one step of 0.02: Force gives 2 / 2 × 0.02 = 0.02,
    /// Acceleration skips the mass and gives 0.04, Impulse skips the time and gives 1,
    /// VelocityChange skips both and gives 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void Pushes_and_torques_change_speed_by_their_mode(ForceMode mode, float expectedSpeed)
    {
        using var fixture = new SceneFixture();
        PhysicsBody body = fixture.Body("ball", Vector3.Zero, Shape.Sphere).GetComponent<PhysicsBody>()!;
        body.Mass = 2f;
        // Inertia equals the mass, so one expected number serves for the push and the torque.
        // Angular drag is set to zero so that it cannot slow the spin.
        body.Inertia = 2f;
        body.AngularDrag = 0f;

        body.AddForce(new Vector3(0f, 2f, 0f), mode);
        body.AddTorque(new Vector3(0f, 0f, 2f), mode);
        fixture.Steps(1);

        PhysicsKit.AssertNear(new Vector3(0f, expectedSpeed, 0f), body.Velocity);
        PhysicsKit.AssertNear(new Vector3(0f, 0f, expectedSpeed), body.AngularVelocity);
    }

    [Fact]
    public void Spin_turns_the_body_about_the_world_axis_of_its_angular_velocity()
    {
        using var fixture = new SceneFixture();
        SceneObject plane = fixture.Body("plane", Vector3.Zero, Shape.Capsule);
        PhysicsBody body = plane.GetComponent<PhysicsBody>()!;
        body.AngularDrag = 0f;
        // A quarter turn per second for one second carries up from +y to -x; a turn the other way
        // would end at +x.
        body.AngularVelocity = new Vector3(0f, 0f, MathF.PI / 2f);

        fixture.Steps(50);

        PhysicsKit.AssertNear(-Vector3.UnitX, plane.Up, 1e-3f);
    }

    [Fact]
    public void A_kinematic_body_moves_only_when_told_and_is_not_pushed_by_contacts()
    {
        using var fixture = new SceneFixture();
        SceneObject paddle = fixture.Body("paddle", Vector3.Zero, Shape.Box, BodyKind.Kinematic);
        PhysicsBody body = paddle.GetComponent<PhysicsBody>()!;
        // Gravity, a velocity and an impulse are all set to show that a kinematic body ignores
        // them: the position checks below allow for nothing but MovePosition.
        body.UseGravity = true;
        body.Velocity = new Vector3(5f, 0f, 0f);
        body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
        // The box reaches 0.5 and the ball's radius is 0.5, so at 0.9 they already overlap by 0.1
        // and the ball is pushed from the start.
        SceneObject ball = fixture.Body("ball", new Vector3(0.9f, 0f, 0f), Shape.Sphere);

        for (int i = 1; i <= 10; i++)
        {
            body.MovePosition(new Vector3(0.1f * i, 0f, 0f));
            fixture.Steps(1);
            PhysicsKit.AssertNear(new Vector3(0.1f * i, 0f, 0f), paddle.Position);
        }

        // The paddle ends at 1, so a ball just touching it would be at 2; the 0.1 of slack allows
        // for overlap not yet resolved.
        Assert.True(ball.Position.X >= 1.9f, $"the ball stays ahead of the paddle, at {ball.Position.X}");
        Assert.True(ball.GetComponent<PhysicsBody>()!.Velocity.X > 0f);
    }

    [Fact]
    public void A_depth_pinned_body_keeps_its_depth_and_turns_only_about_the_depth_axis()
    {
        using var fixture = new SceneFixture();
        SceneObject ball = fixture.Body("ball", Vector3.Zero, Shape.Sphere);
        PhysicsBody body = ball.GetComponent<PhysicsBody>()!;
        body.Constraints = BodyConstraints.DepthPinned;
        body.AngularDrag = 0f;
        body.Velocity = new Vector3(1f, 1f, 1f);
        body.AngularVelocity = new Vector3(1f, 1f, 1f);
        body.AddForce(new Vector3(0f, 0f, 10f), ForceMode.Impulse);
        // A slanted solid contact pushes along z as well.
        fixture.Body("bump", new Vector3(0.9f, 0.6f, 0.5f), Shape.Sphere, BodyKind.None);

        fixture.Steps(20);

        // Exact comparisons: the pinned parts must stay at precisely zero, since even a small
        // drift per step would add up. The spin about z is kept whole, while the x and y parts of
        // the angular velocity are dropped.
        Assert.Equal(0f, ball.Position.Z);
        Assert.Equal(0f, body.Velocity.Z);
        Assert.Equal(new Vector3(0f, 0f, 1f), body.AngularVelocity);
        PhysicsKit.AssertNear(Vector3.UnitZ, ball.Forward);
        Assert.True(ball.Position.X > 0f && ball.Position.Y > 0f);
    }

    [Fact]
    public void The_renderer_sees_motion_between_the_last_two_steps_and_jumps_as_jumps()
    {
        using var fixture = new SceneFixture();
        SceneObject plane = fixture.Body("plane", Vector3.Zero, Shape.Sphere, BodyKind.Kinematic);
        PhysicsBody body = plane.GetComponent<PhysicsBody>()!;

        body.MovePosition(new Vector3(2f, 0f, 0f));
        body.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        fixture.Steps(1);

        // The argument is the fraction of the way from the pose before the last step to the pose
        // after it: 0 gives the old place, 0.5 the middle, 1 the new one. The rotation at 0.5 is
        // likewise 45 of the 90 degrees.
        PhysicsKit.AssertNear(Vector3.Zero, body.InterpolatedPosition(0f));
        PhysicsKit.AssertNear(new Vector3(1f, 0f, 0f), body.InterpolatedPosition(0.5f));
        PhysicsKit.AssertNear(new Vector3(2f, 0f, 0f), body.InterpolatedPosition(1f));
        PhysicsKit.AssertNear(Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f)),
            Vector3.Transform(Vector3.UnitX, body.InterpolatedRotation(0.5f)));

        // Setting the position directly replaces both ends of the interpolation. Otherwise the
        // halfway point would be 3.5 or 4.5 and the object would be drawn sliding across the gap.
        plane.Position = new Vector3(7f, 0f, 0f);
        PhysicsKit.AssertNear(new Vector3(7f, 0f, 0f), body.InterpolatedPosition(0.5f));
    }

    /// <summary>
    /// The three bodies differ in drag, gravity, spin and velocity, so a value that failed to move
    /// along with its body, or was mixed up with a neighbour's, shows in at least one check.
    /// </summary>
    [Fact]
    public void A_body_keeps_its_motion_and_settings_when_others_leave_and_when_it_leaves_and_comes_back()
    {
        using var fixture = new SceneFixture();
        PhysicsBody first = Flying(fixture, "first", new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f));
        PhysicsBody dragged = Flying(fixture, "dragged", new Vector3(0f, 5f, 0f), new Vector3(2f, 0f, 0f));
        dragged.Drag = 1f;
        PhysicsBody falling = Flying(fixture, "falling", new Vector3(0f, 10f, 0f), new Vector3(0f, 0f, 3f));
        falling.UseGravity = true;
        falling.AngularDrag = 0f;
        falling.AngularVelocity = new Vector3(0f, 0f, 2f);

        first.Enabled = false; // the last body takes the first one's place in the world
        fixture.Steps(1);

        float dt = PhysicsKit.Step;
        // Drag divides the speed by 1 + drag × dt, here 2 / 1.02 = 1.961, and the position then
        // advances with the reduced speed.
        PhysicsKit.AssertNear(new Vector3(2f / (1f + dt), 0f, 0f), dragged.Velocity);
        PhysicsKit.AssertNear(new Vector3(0f, 5f, 0f) + dragged.Velocity * dt, dragged.Position);
        PhysicsKit.AssertNear(new Vector3(0f, -9.81f * dt, 3f), falling.Velocity);
        PhysicsKit.AssertNear(new Vector3(0f, 10f, 0f) + falling.Velocity * dt, falling.Position);
        PhysicsKit.AssertNear(new Vector3(0f, 0f, 2f), falling.AngularVelocity);
        PhysicsKit.AssertNear(Vector3.Lerp(new Vector3(0f, 10f, 0f), falling.Position, 0.5f), falling.InterpolatedPosition(0.5f));
        // A disabled body is not stepped, although it still holds a velocity of 1.
        Assert.Equal(Vector3.Zero, first.SceneObject.Position);

        // These settings are changed while the body is out of the world, so they must be stored
        // with the body and carried in when it is enabled again.
        dragged.Enabled = false;
        dragged.Velocity = new Vector3(0f, 4f, 4f);
        dragged.Drag = 0f;
        dragged.Constraints = BodyConstraints.FreezePositionZ;
        dragged.IsKinematic = false;
        // The first body comes back before the dragged one, so they do not rejoin in the order in
        // which they left.
        first.Enabled = true;
        dragged.Enabled = true;
        Vector3 before = dragged.Position;
        fixture.Steps(1);

        Assert.False(dragged.UseGravity);
        Assert.Equal(BodyConstraints.FreezePositionZ, dragged.Constraints);
        // The freeze removes the z part of the velocity itself, not just the movement. With drag
        // now zero, y keeps its full 4.
        PhysicsKit.AssertNear(new Vector3(0f, 4f, 0f), dragged.Velocity);
        PhysicsKit.AssertNear(before + new Vector3(0f, 4f * dt, 0f), dragged.Position);
        // The first body resumes with the velocity it had before it was disabled and covers 1 ×
        // 0.02 in its first step back.
        PhysicsKit.AssertNear(new Vector3(dt, 0f, 0f), first.SceneObject.Position);
    }

    /// <summary>
    /// Spawns a dynamic sphere that flies straight on without gravity, so that a test needs to
    /// switch on just the effects it is about.
    /// </summary>
    private static PhysicsBody Flying(SceneFixture fixture, string name, Vector3 position, Vector3 velocity)
    {
        PhysicsBody body = fixture.Body(name, position, Shape.Sphere).GetComponent<PhysicsBody>()!;
        body.UseGravity = false;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// The collider exists before the body does, so the link must be made when the body arrives.
    /// Here the body leaves by being disabled; it stays on the object as a component.
    /// </summary>
    [Fact]
    public void A_body_added_under_a_collider_takes_it_over_and_a_removed_one_leaves_it_static()
    {
        using var fixture = new SceneFixture();
        SceneObject crate = fixture.Body("crate", Vector3.Zero, Shape.Box, BodyKind.None);
        Collider collider = crate.GetComponent<BoxCollider>()!;
        Assert.Null(collider.AttachedBody);

        PhysicsBody body = crate.AddComponent<PhysicsBody>();
        Assert.Same(body, collider.AttachedBody);

        body.Enabled = false;
        Assert.Null(collider.AttachedBody);
    }

    /// <summary>
    /// A collider belongs to the nearest enabled body on its own object or above it. The steps add
    /// bodies closer and closer to the leaf, disable them again and move the branch, and check
    /// after the changes that the choice is made anew.
    /// </summary>
    [Fact]
    public void A_collider_follows_bodies_coming_and_going_above_it_and_its_branch_moving_to_another_body()
    {
        using var fixture = new SceneFixture();
        SceneObject top = fixture.Spawn("top");
        var middle = new SceneObject("middle");
        middle.SetParent(top, keepWorldPosition: false);
        var leaf = new SceneObject("leaf");
        // The collider is added while the leaf is still outside the scene; it comes in when the
        // leaf is put under the spawned branch.
        Collider collider = PhysicsKit.AddShape(leaf, Shape.Sphere);
        leaf.SetParent(middle, keepWorldPosition: false);
        SceneObject other = fixture.Body("other", new Vector3(10f, 0f, 0f), Shape.Box);
        Assert.Null(collider.AttachedBody);

        PhysicsBody topBody = top.AddComponent<PhysicsBody>();
        Assert.Same(topBody, collider.AttachedBody);
        PhysicsBody middleBody = middle.AddComponent<PhysicsBody>();
        Assert.Same(middleBody, collider.AttachedBody);
        middleBody.Enabled = false;
        Assert.Same(topBody, collider.AttachedBody);

        middle.SetParent(other);
        Assert.Same(other.GetComponent<PhysicsBody>(), collider.AttachedBody);

        // With its own body, the leaf no longer depends on what is above it, so moving the branch
        // must not change the answer. Disabling that body then reveals the new parent's.
        PhysicsBody own = leaf.AddComponent<PhysicsBody>();
        middle.SetParent(top);
        Assert.Same(own, collider.AttachedBody);
        own.Enabled = false;
        Assert.Same(topBody, collider.AttachedBody);
    }
}

/// <summary>Writes down what a watched object's watcher hears, as "name changed" and "name at (x, y, z)".</summary>
internal sealed class WatchLog : ITransformWatcher
{
    /// <summary>
    /// Indexed by the key handed to AddWatcher, so that one log can tell several objects apart.
    /// </summary>
    private readonly List<string> names = [];

    public List<string> Events { get; } = [];

    public void Watch(SceneObject target)
    {
        // The key is the count before the name is added, which is the index that name then gets.
        // Names are copied here, so a later rename would not show in the log.
        target.AddWatcher(this, names.Count);
        names.Add(target.Name);
    }

    void ITransformWatcher.WorldTransformChanged(int key) => Events.Add(names[key] + " changed");

    void ITransformWatcher.WorldPositionWorkedOut(int key, Vector3 position) => Events.Add($"{names[key]} at {position}");
}

/// <summary>
/// Compares bit for bit, so the physics step must do the same arithmetic in the same order as the
/// transform's own setters.
/// </summary>
public sealed class PhysicsWriteBackTests
{
    /// <summary>
    /// What stands above the tested object, from no parent to two. The turned parents also have
    /// uneven scales, one of them negative along z, so that converting a world pose to a local one
    /// is put to the test.
    /// </summary>
    public enum Above
    {
        Nothing,
        Moved,
        TurnedAndScaled,
        TwoLevels,
    }

    /// <summary>
    /// How the step moves the body: by its velocity, or as a kinematic body told to take a
    /// position, a rotation or both.
    /// </summary>
    public enum Motion
    {
        Flies,
        MovedTo,
        TurnedTo,
        MovedAndTurnedTo,
    }

    /// <summary>
    /// A stepped body lands exactly (every bit of its world and local transform, its child's, and what their watchers
    /// hear) where placing a plain object at the same world pose and reading it back puts that object.
    /// </summary>
    [Theory]
    [InlineData(Above.Nothing, Motion.Flies)]
    [InlineData(Above.Moved, Motion.Flies)]
    [InlineData(Above.TurnedAndScaled, Motion.Flies)]
    [InlineData(Above.TwoLevels, Motion.Flies)]
    [InlineData(Above.Nothing, Motion.MovedAndTurnedTo)]
    [InlineData(Above.TurnedAndScaled, Motion.MovedTo)]
    [InlineData(Above.TurnedAndScaled, Motion.TurnedTo)]
    [InlineData(Above.TwoLevels, Motion.MovedAndTurnedTo)]
    public void A_stepped_body_lands_where_placing_it_by_hand_does(Above above, Motion motion)
    {
        using var fixture = new SceneFixture();
        var log = new WatchLog();
        (SceneObject mover, SceneObject moverChild) = Branch(fixture, "body", above, log);
        (SceneObject twin, SceneObject twinChild) = Branch(fixture, "twin", above, log);
        // The twins overlap: their colliders must not meet.
        twin.Layer = 2;
        fixture.Runtime.Physics.SetLayerCollision(0, 2, false);
        PhysicsBody body = mover.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.IsKinematic = motion != Motion.Flies;
        // Set for the kinematic cases as well, where it must have no effect.
        body.Velocity = new Vector3(1.3f, -0.7f, 0.2f);
        var targetPosition = new Vector3(0.37f, 5.1f, -1.9f);
        Quaternion targetRotation = Quaternion.Normalize(new Quaternion(0.1f, -0.3f, 0.5f, 0.8f));
        bool moves = motion is Motion.MovedTo or Motion.MovedAndTurnedTo;
        bool turns = motion is Motion.TurnedTo or Motion.MovedAndTurnedTo;
        if (moves)
        {
            body.MovePosition(targetPosition);
        }
        if (turns)
        {
            body.MoveRotation(targetRotation);
        }
        Vector3 start = mover.Position;
        // Reading the children has both branches work out their world positions before the step.
        // The log is cleared afterwards, so what these reads and the setup caused is not compared.
        _ = moverChild.Position;
        _ = twinChild.Position;
        log.Events.Clear();

        fixture.Steps(1);
        // Copied, because the same list is cleared at once and then filled with what the twin
        // causes.
        List<string> heard = [.. log.Events];
        log.Events.Clear();
        if (motion == Motion.Flies)
        {
            // Without gravity a flying body moves by velocity × dt. Both branches began at the
            // same pose, so the body's start serves as the twin's.
            twin.Position = start + body.Velocity * PhysicsKit.Step;
        }
        if (moves)
        {
            twin.Position = targetPosition;
        }
        if (turns)
        {
            twin.Rotation = targetRotation;
        }
        // Reading the position makes the twin work it out and report it, as the log of the stepped
        // body is expected to show.
        _ = twin.Position;

        // The names differ in their first word alone, so after the replacement the two logs must
        // match in content and order. A twin that moved during the step would appear in heard and
        // fail here.
        Assert.Equal(log.Events.Select(e => e.Replace("twin", "body")), heard);
        Assert.Equal(Pose(twin), Pose(mover));
        Assert.Equal(Pose(twinChild), Pose(moverChild));
    }

    /// <summary>
    /// Builds the same branch for either name: optional parents, a top with a box collider, and a
    /// child without one. It uses the same numbers on both calls, as the comparison needs equal
    /// starting poses.
    /// </summary>
    private static (SceneObject Top, SceneObject Child) Branch(SceneFixture fixture, string name, Above above, WatchLog log)
    {
        SceneObject? parent = null;
        if (above != Above.Nothing)
        {
            parent = fixture.Spawn(name + " parent", o =>
            {
                o.LocalPosition = new Vector3(3.1f, -2.7f, 0.4f);
                if (above != Above.Moved)
                {
                    o.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, -1.1f, 2.2f);
                    o.LocalScale = new Vector3(1.5f, 0.25f, -2f);
                }
            });
        }
        if (above == Above.TwoLevels)
        {
            var middle = new SceneObject(name + " middle")
            {
                LocalPosition = new Vector3(-0.6f, 1.7f, 0.9f),
                LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f),
                LocalScale = new Vector3(0.8f, 3f, 1.1f),
            };
            middle.SetParent(parent, keepWorldPosition: false);
            parent = middle;
        }
        var top = new SceneObject(name)
        {
            LocalPosition = new Vector3(0.25f, 0.5f, -0.75f),
            LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.4f, 0.2f, 0.9f),
        };
        var child = new SceneObject(name + " child") { LocalPosition = new Vector3(0f, 0.4f, 0.1f) };
        child.SetParent(top, keepWorldPosition: false);
        PhysicsKit.AddShape(top, Shape.Box);
        // Without a parent the top has to be spawned itself; otherwise it enters the scene through
        // its spawned parent.
        if (parent == null)
        {
            fixture.Runtime.Spawn(top);
        }
        else
        {
            top.SetParent(parent, keepWorldPosition: false);
        }
        // Watching starts once the branch is in place, so building it is not logged.
        log.Watch(top);
        log.Watch(child);
        return (top, child);
    }

    /// <summary>
    /// Puts a pose into text that can be compared in one go. Floats print in round-trip form on
    /// current .NET, so different values give different text. The child has no collider, so its
    /// last part is empty.
    /// </summary>
    private static string Pose(SceneObject o) =>
        $"{o.LocalPosition} {o.LocalRotation} | {o.Position} {o.Rotation} {o.LossyScale} | {o.GetComponent<Collider>()?.Bounds}";
}
