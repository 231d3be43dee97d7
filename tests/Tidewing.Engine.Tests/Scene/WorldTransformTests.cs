/*
 * Compares the world position, rotation and scale that scene objects report with values worked out
 * afresh from their local transforms. The main theory builds a Chain, reads it so that there are
 * kept values to go stale, applies one named change through Apply, reads again and compares each
 * object with the Expected helpers. The other tests cover a child read before its parent, and a
 * collider carried along by a physics body. Every test builds its own fixture and disposes it, so
 * no scene state passes between them.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Scene;

/// <summary>
/// World transforms are kept between reads; whatever happens to an object or above it, what it reports must stay
/// what its local transforms up the chain give, and its transform version must change whenever that changes.
/// </summary>
public sealed class WorldTransformTests
{
    /// <summary>A chain grand → parent → child, a spare object, and the runtime they live in.</summary>
    private sealed class Chain : IDisposable
    {
        public readonly SceneFixture Fixture = new();
        public readonly SceneObject Grand;
        public readonly SceneObject Parent;
        public readonly SceneObject Child;
        public readonly SceneObject Spare;

        /// <summary>
        /// Grand is moved, turned and scaled, and Parent is moved and turned, so composing the
        /// steps in the wrong order gives a different result. Passing keepWorldPosition: false
        /// keeps the local values exactly as they were set before the objects were attached.
        /// </summary>
        public Chain()
        {
            Grand = Fixture.Spawn("grand");
            Grand.LocalPosition = new Vector3(3f, -2f, 1f);
            Grand.LocalRotation = Mathx.Euler(0f, 0f, 30f);
            Grand.LocalScale = new Vector3(2f, 2f, 2f);
            Parent = new SceneObject("parent") { LocalPosition = new Vector3(1f, 2f, 0f), LocalRotation = Mathx.Euler(10f, 0f, 45f) };
            Parent.SetParent(Grand, keepWorldPosition: false);
            Child = new SceneObject("child") { LocalPosition = new Vector3(0f, 1.5f, -1f), LocalScale = new Vector3(1f, 3f, 1f) };
            Child.SetParent(Parent, keepWorldPosition: false);
            Spare = Fixture.Spawn("spare");
            Spare.LocalPosition = new Vector3(-4f, 0f, 2f);
            Spare.LocalRotation = Mathx.Euler(0f, 90f, 0f);
        }

        public SceneObject[] All => [Grand, Parent, Child, Spare];

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// Each change is listed for both reading orders, since a parent may be refreshed either before
    /// its child or because of it. The names must match the cases in Apply.
    /// </summary>
    public static TheoryData<string, bool> Changes() => new()
    {
        { "move grand", true }, { "move grand", false },
        { "turn grand", true }, { "turn grand", false },
        { "scale parent", true }, { "scale parent", false },
        { "child under grand, kept in place", true }, { "child under grand, kept in place", false },
        { "child to the top, local kept", true }, { "child to the top, local kept", false },
        { "parent under spare", true }, { "parent under spare", false },
        { "place child in the world", true }, { "place child in the world", false },
        { "deactivate parent, move grand, reactivate", true }, { "deactivate parent, move grand, reactivate", false },
        { "move grand twice", true }, { "move grand twice", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_world_transform_follows_every_change_up_the_chain(string change, bool deepestFirst)
    {
        using var chain = new Chain();
        // Without this first read there might be no kept values, and a change that failed to mark
        // them stale would go unnoticed.
        Read(chain.All, deepestFirst);
        // The tuple is evaluated from left to right, so the version is taken after the three world
        // values it stands beside have been read.
        Dictionary<SceneObject, (Vector3 Position, Quaternion Rotation, Vector3 Scale, int Version)> before =
            chain.All.ToDictionary(o => o, o => (o.Position, o.Rotation, o.LossyScale, o.TransformVersion));

        Apply(chain, change);

        Read(chain.All, deepestFirst);
        foreach (SceneObject o in chain.All)
        {
            // These comparisons are exact, with no tolerance. Regrouping the arithmetic in the
            // Expected helpers can alter the last bits of a float and fail the test.
            Assert.Equal(ExpectedPosition(o), o.Position);
            Assert.Equal(ExpectedRotation(o), o.Rotation);
            Assert.Equal(ExpectedScale(o), o.LossyScale);
            // The rule is checked one way only: a changed world value needs a new version, but a
            // new version without a visible change is allowed.
            bool moved = before[o].Position != o.Position || before[o].Rotation != o.Rotation || before[o].Scale != o.LossyScale;
            if (moved)
            {
                Assert.NotEqual(before[o].Version, o.TransformVersion);
            }
        }
    }

    [Fact]
    public void A_child_read_before_its_parent_still_hears_later_changes_of_both()
    {
        using var chain = new Chain();
        _ = chain.Child.Position; // refreshes the parent on the way
        // Grand is two levels above Child, so the change has to pass through Parent, which was
        // itself refreshed only by the child's read.
        chain.Grand.LocalPosition += Vector3.UnitX;
        Assert.Equal(ExpectedPosition(chain.Child), chain.Child.Position);
        _ = chain.Parent.Position;
        chain.Parent.LocalRotation = Mathx.Euler(0f, 0f, -20f);
        Assert.Equal(ExpectedPosition(chain.Child), chain.Child.Position);
        Assert.Equal(ExpectedRotation(chain.Child), chain.Child.Rotation);
    }

    /// <summary>
    /// The body sits on the carrier and the collider on its child, so the collider's place depends
    /// on the parent's motion as well as on its own offset.
    /// </summary>
    [Fact]
    public void A_collider_below_a_moving_body_is_placed_where_the_body_carried_it()
    {
        using var fixture = new SceneFixture();
        SceneObject carrier = fixture.Spawn("carrier", o =>
        {
            PhysicsBody body = o.AddComponent<PhysicsBody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(5f, 0f, 0f);
            body.AngularVelocity = new Vector3(0f, 0f, 1f);
        });
        var arm = new SceneObject("arm") { LocalPosition = new Vector3(0f, 2f, 0f) };
        arm.AddComponent<SphereCollider>().Radius = 0.25f;
        arm.SetParent(carrier, keepWorldPosition: false);

        fixture.Frames(30);

        SphereCollider sphere = arm.GetComponent<SphereCollider>()!;
        Assert.Equal(ExpectedPosition(arm), arm.Position);
        // The middle of the bounds is the centre of the sphere. A small tolerance is allowed here
        // because the centre is derived from the two corners.
        Assert.True(Vector3.Distance(ExpectedPosition(arm), (sphere.Bounds.Min + sphere.Bounds.Max) * 0.5f) < 1e-4f);
        // Guards against an empty success: had the carrier stayed still, the checks above could
        // pass without any motion to follow.
        Assert.True(carrier.Position.X > 1f);
    }

    private static void Apply(Chain chain, string change)
    {
        switch (change)
        {
            case "move grand":
                chain.Grand.LocalPosition += new Vector3(0.5f, 1f, 0f);
                break;
            // Nothing is read between the two moves, so the second one reaches objects that are
            // already out of date.
            case "move grand twice":
                chain.Grand.LocalPosition += new Vector3(0.5f, 1f, 0f);
                chain.Grand.LocalPosition += new Vector3(0f, -3f, 0.25f);
                break;
            case "turn grand":
                chain.Grand.Rotate(new Vector3(0f, 0f, 50f));
                break;
            case "scale parent":
                chain.Parent.LocalScale = new Vector3(0.5f, 2f, 1f);
                break;
            case "child under grand, kept in place":
                chain.Child.SetParent(chain.Grand, keepWorldPosition: true);
                break;
            case "child to the top, local kept":
                chain.Child.SetParent(null, keepWorldPosition: false);
                break;
            case "parent under spare":
                chain.Parent.SetParent(chain.Spare, keepWorldPosition: false);
                break;
            // The expected position comes from local transforms alone, so a world position written
            // here must be turned back into a matching local one.
            case "place child in the world":
                chain.Child.Position = new Vector3(7f, 7f, 0f);
                break;
            // Grand moves while Parent is inactive, so the change must not be lost on objects that
            // are switched off at the time.
            case "deactivate parent, move grand, reactivate":
                chain.Parent.SetActive(false);
                chain.Grand.LocalPosition -= new Vector3(2f, 0f, 0f);
                chain.Parent.SetActive(true);
                break;
            // A name in Changes without a case here fails the test instead of passing with nothing
            // changed.
            default:
                throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// Reading the position is enough to trigger a refresh. Deepest first gives Spare, Child,
    /// Parent, Grand, so each child asks before its parent has been read.
    /// </summary>
    private static void Read(SceneObject[] objects, bool deepestFirst)
    {
        foreach (SceneObject o in deepestFirst ? Enumerable.Reverse(objects) : objects)
        {
            _ = o.Position;
        }
    }

    // The sums of a walk up the chain from the local transforms, as if nothing were kept.
    private static Vector3 ExpectedPosition(SceneObject o)
    {
        // p starts in the space of the object's parent. Each step scales, turns and then shifts it
        // into the space one level up. With Parent scaled to (0.5, 2, 1), the child's (0, 1.5, -1)
        // first becomes (0, 3, -1), before Parent's rotation and position are applied.
        Vector3 p = o.LocalPosition;
        for (SceneObject? n = o.Parent; n != null; n = n.Parent)
        {
            p = n.LocalPosition + Vector3.Transform(p * n.LocalScale, n.LocalRotation);
        }
        return p;
    }

    /// <summary>
    /// The parent's rotation stands on the left because System.Numerics applies the right-hand
    /// factor first. Each product is normalized, while the rotation of a top object is returned as
    /// it stands.
    /// </summary>
    private static Quaternion ExpectedRotation(SceneObject o) =>
        o.Parent == null ? o.LocalRotation : Quaternion.Normalize(ExpectedRotation(o.Parent) * o.LocalRotation);

    /// <summary>
    /// Scales multiply axis by axis and ignore rotation. After "scale parent" the child has (2, 2,
    /// 2) * (0.5, 2, 1) * (1, 3, 1) = (1, 12, 2).
    /// </summary>
    private static Vector3 ExpectedScale(SceneObject o) => o.Parent == null ? o.LocalScale : ExpectedScale(o.Parent) * o.LocalScale;
}
