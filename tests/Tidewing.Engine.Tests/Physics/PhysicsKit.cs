/*
 * Supplies the builders, helper components and assertions that the physics tests share. Body
 * spawns an object with a shape, a ContactLog and, if asked, a physics body; Steps then advances
 * the fixture, and Log returns what the object has heard. Tests change the spawned parts before
 * stepping, since the bodies start without gravity or velocity.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

/// <summary>
/// At default size the sphere has radius 0.5, the box has sides of 1, and the capsule has radius
/// 0.5 and stands 2 high along y, as the ray tests measure them.
/// </summary>
public enum Shape
{
    Sphere,
    Box,
    Capsule,
}

/// <summary>
/// None leaves a static collider, with no body at all.
/// </summary>
public enum BodyKind
{
    None,
    Kinematic,
    Dynamic,
}

/// <summary>Writes down every contact event its object hears, as "trigger+ other", "collision- other", ….</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = [];
    public readonly List<Collision> Collisions = [];

    protected internal override void OnTriggerBegin(Collider other) => Events.Add("trigger+ " + other.SceneObject.Name);

    protected internal override void OnTriggerEnd(Collider other) => Events.Add("trigger- " + other.SceneObject.Name);

    protected internal override void OnCollisionBegin(Collision collision)
    {
        Events.Add("collision+ " + collision.Other.SceneObject.Name);
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionEnd(Collision collision) => Events.Add("collision- " + collision.Other.SceneObject.Name);
}

/// <summary>Places its object at Start + Step × n in the n-th physics step.</summary>
internal sealed class Mover : Component
{
    public Vector3 Start;
    public Vector3 Step;
    private int steps;

    /// <summary>
    /// The counter rises before it is used, so the first step lands on Start + Step and not on
    /// Start. Each place is computed from the count, so rounding errors do not pile up.
    /// </summary>
    protected internal override void PhysicsStep() => SceneObject.Position = Start + Step * ++steps;
}

/// <summary>One-step frames and object builders for physics tests.</summary>
internal static class PhysicsKit
{
    public const float Step = 0.02f;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Steps(this SceneFixture fixture, int count) => fixture.Frames(count, Step);

    public static SceneObject Body(this SceneFixture fixture, string name, Vector3 position, Shape shape, BodyKind body = BodyKind.Dynamic, bool trigger = false)
    {
        return fixture.Spawn(name, o =>
        {
            o.LocalPosition = position;
            AddShape(o, shape, trigger);
            // Added for every object built here, which is what lets Log do without a null check.
            o.AddComponent<ContactLog>();
            AddBody(o, body);
        });
    }

    public static Collider AddShape(SceneObject o, Shape shape, bool trigger = false)
    {
        Collider collider = shape switch
        {
            Shape.Sphere => o.AddComponent<SphereCollider>(),
            Shape.Box => o.AddComponent<BoxCollider>(),
            _ => o.AddComponent<CapsuleCollider>(),
        };
        collider.IsTrigger = trigger;
        return collider;
    }

    public static PhysicsBody? AddBody(SceneObject o, BodyKind kind)
    {
        if (kind == BodyKind.None)
        {
            return null;
        }
        PhysicsBody body = o.AddComponent<PhysicsBody>();
        body.IsKinematic = kind == BodyKind.Kinematic;
        // Gravity is turned off so that bodies stay where a test puts them; tests about falling
        // turn it on.
        body.UseGravity = false;
        return body;
    }

    /// <summary>
    /// Returns the live list, so clearing it empties the log itself. The object must have a
    /// ContactLog; one spawned by other means would fail here.
    /// </summary>
    public static List<string> Log(this SceneObject o) => o.GetComponent<ContactLog>()!.Events;

    /// <summary>
    /// Measures the straight distance, not each component. A NaN fails, because the comparison with
    /// it is false.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
