/*
 * Checks the closest point on sphere, box and capsule colliders under scale, rotation and an
 * offset parent, and that changed settings show up in bounds and queries. The table gives query
 * and expected points relative to the target, and the test adds the parent's position to both. A
 * query inside the shape has to come back unchanged.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

public sealed class ClosestPointTests
{
    /// <summary>
    /// At scale one the sphere has radius 0.5, the box half sides of 0.5, and the capsule radius
    /// 0.5 with its ends at y = -1 and 1. A sphere takes the largest scale axis, so (1, 4, 1) gives
    /// radius 2 along z as well. The box of side 2 turned by 45 degrees points a corner along x, at
    /// the square root of 2.
    /// </summary>
    public static TheoryData<Shape, Vector3, float, Vector3, Vector3> Cases => new()
    {
        // shape, object scale, object turn about z (degrees), query point, expected point
        { Shape.Sphere, Vector3.One, 0f, new Vector3(3f, 0f, 0f), new Vector3(0.5f, 0f, 0f) },
        { Shape.Sphere, new Vector3(1f, 4f, 1f), 0f, new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, -2f) },
        { Shape.Sphere, Vector3.One, 0f, new Vector3(0.2f, 0.1f, 0f), new Vector3(0.2f, 0.1f, 0f) },
        { Shape.Box, new Vector3(4f, 1f, 1f), 0f, new Vector3(5f, 0.2f, 3f), new Vector3(2f, 0.2f, 0.5f) },
        { Shape.Box, new Vector3(2f, 2f, 2f), 45f, new Vector3(3f, 0f, 0f), new Vector3(MathF.Sqrt(2f), 0f, 0f) },
        { Shape.Box, Vector3.One, 30f, new Vector3(0.1f, -0.2f, 0.3f), new Vector3(0.1f, -0.2f, 0.3f) },
        { Shape.Capsule, Vector3.One, 0f, new Vector3(0f, 5f, 0f), new Vector3(0f, 1f, 0f) },
        { Shape.Capsule, Vector3.One, 0f, new Vector3(2f, 0.3f, 0f), new Vector3(0.5f, 0.3f, 0f) },
        { Shape.Capsule, Vector3.One, 90f, new Vector3(0f, 2f, 0f), new Vector3(0f, 0.5f, 0f) },
        { Shape.Capsule, new Vector3(1f, 2f, 1f), 0f, new Vector3(0f, -9f, 0f), new Vector3(0f, -2f, 0f) },
        { Shape.Capsule, Vector3.One, 0f, new Vector3(0.2f, 0.9f, 0f), new Vector3(0.2f, 0.9f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_closest_point_lies_on_the_placed_shape_or_is_the_point_itself_inside(Shape shape, Vector3 scale, float turn, Vector3 query, Vector3 expected)
    {
        using var fixture = new SceneFixture();
        SceneObject holder = fixture.Spawn("holder", o => o.LocalPosition = new Vector3(10f, 20f, 0f));
        var target = new SceneObject("target")
        {
            LocalScale = scale,
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f),
        };
        Collider collider = PhysicsKit.AddShape(target, shape);
        // Keeping the local values puts the target at the holder's position, which is what the
        // offset below relies on.
        target.SetParent(holder, keepWorldPosition: false);
        var offset = new Vector3(10f, 20f, 0f);

        PhysicsKit.AssertNear(expected + offset, collider.ClosestPoint(query + offset), 1e-3f);
    }

    [Fact]
    public void Shape_settings_and_moves_reshape_the_collider()
    {
        using var fixture = new SceneFixture();
        SceneObject ball = fixture.Body("ball", Vector3.Zero, Shape.Sphere, BodyKind.None);
        SphereCollider sphere = ball.GetComponent<SphereCollider>()!;

        sphere.Radius = 2f;
        sphere.Center = new Vector3(0f, 1f, 0f);
        ball.Position = new Vector3(5f, 0f, 0f);

        // No step runs after the changes, so the bounds have to follow at once. The centre is (5,
        // 0, 0) + (0, 1, 0) and the radius 2, which gives 3 to 7 in x and -1 to 3 in y.
        PhysicsKit.AssertNear(new Vector3(3f, -1f, -2f), sphere.Bounds.Min);
        PhysicsKit.AssertNear(new Vector3(7f, 3f, 2f), sphere.Bounds.Max);
        PhysicsKit.AssertNear(new Vector3(5f, 3f, 0f), sphere.ClosestPoint(new Vector3(5f, 10f, 0f)));
    }
}
