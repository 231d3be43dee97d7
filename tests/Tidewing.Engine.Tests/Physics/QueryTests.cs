/*
 * Checks the ray and overlap queries of the physics world on small static scenes. Row lays out
 * three colliders on different layers for the tests of masks, triggers and reach, and the others
 * place their own targets. Apart from the fixture's setup no physics step is run, so the queries
 * must answer from the scene as it stands at the call.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>Along +x: a trigger box at 3 (layer 1), a solid box at 5 (layer 0), a sphere at 8 (layer 2).</summary>
    private static SceneFixture Row()
    {
        var fixture = new SceneFixture();
        fixture.Body("trigger", new Vector3(3f, 0f, 0f), Shape.Box, BodyKind.None, trigger: true).Layer = 1;
        fixture.Body("box", new Vector3(5f, 0f, 0f), Shape.Box, BodyKind.None);
        fixture.Body("sphere", new Vector3(8f, 0f, 0f), Shape.Sphere, BodyKind.None).Layer = 2;
        return fixture;
    }

    /// <summary>
    /// Bit n of the mask selects layer n, and a mask of 0 hits nothing. A reach of 4 falls short of
    /// the box at 4.5, while a reach of exactly 4.5 still hits it. The ray from 5 starts inside the
    /// box and so goes on to the sphere, 2.5 away.
    /// </summary>
    [Theory]
    [InlineData(0f, ~0, float.PositiveInfinity, true, "trigger", 2.5f)]
    [InlineData(0f, ~0, float.PositiveInfinity, false, "box", 4.5f)]
    [InlineData(0f, 1 << 2, float.PositiveInfinity, true, "sphere", 7.5f)]
    [InlineData(0f, (1 << 0) | (1 << 2), 4f, true, null, 0f)]
    [InlineData(0f, 1 << 0, 4.5f, true, "box", 4.5f)]
    [InlineData(5f, (1 << 0) | (1 << 2), 100f, true, "sphere", 2.5f)]
    [InlineData(0f, 0, float.PositiveInfinity, true, null, 0f)]
    public void A_ray_hits_the_nearest_collider_of_its_layers(float originX, int mask, float maxDistance, bool hitTriggers, string? expected, float distance)
    {
        using SceneFixture fixture = Row();
        // The direction has length 2 on purpose: distances must come back in world units, not in
        // multiples of the direction.
        bool hit = fixture.Runtime.Physics.Raycast(new Vector3(originX, 0f, 0f), new Vector3(2f, 0f, 0f), maxDistance, mask, out RaycastHit found, hitTriggers);

        Assert.Equal(expected != null, hit);
        if (expected != null)
        {
            Assert.Equal(expected, found.Collider.SceneObject.Name);
            Assert.Equal(distance, found.Distance, 4);
            PhysicsKit.AssertNear(new Vector3(originX + distance, 0f, 0f), found.Point);
            PhysicsKit.AssertNear(-Vector3.UnitX, found.Normal);
        }
    }

    /// <summary>
    /// Off-centre rows, worked out: at x = 0.3 the sphere's surface lies 0.4 from the middle, so
    /// the ray travels 5 - 0.4 = 4.6 and the normal is (0.6, 0, -0.8). At y = 0.9 the ray passes
    /// 0.4 above the centre of the capsule's upper cap, which is at 0.5, and meets it at x = -0.3
    /// after 4.7.
    /// </summary>
    [Theory]
    [InlineData(Shape.Sphere, 0f, 5f, 0f, 0f, -1f, 0f, 4.5f, 0f, 1f, 0f)]
    [InlineData(Shape.Sphere, 0.3f, 0f, -5f, 0f, 0f, 1f, 4.6f, 0.6f, 0f, -0.8f)]
    [InlineData(Shape.Box, 5f, 0.25f, 0f, -1f, 0f, 0f, 4.5f, 1f, 0f, 0f)]
    [InlineData(Shape.Box, 0.4f, 0.4f, 3f, 0f, 0f, -1f, 2.5f, 0f, 0f, 1f)]
    [InlineData(Shape.Capsule, 0f, 5f, 0f, 0f, -1f, 0f, 4f, 0f, 1f, 0f)]
    [InlineData(Shape.Capsule, -5f, 0.3f, 0f, 1f, 0f, 0f, 4.5f, -1f, 0f, 0f)]
    [InlineData(Shape.Capsule, -5f, 0.9f, 0f, 1f, 0f, 0f, 4.7f, -0.6f, 0.8f, 0f)]
    public void A_ray_reports_where_it_meets_each_shape_and_the_surface_normal(
        Shape shape, float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        using var fixture = new SceneFixture();
        fixture.Body("target", Vector3.Zero, shape, BodyKind.None);
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);

        Assert.True(fixture.Runtime.Physics.Raycast(origin, direction, float.PositiveInfinity, ~0, out RaycastHit hit));

        Assert.Equal(distance, hit.Distance, 3);
        PhysicsKit.AssertNear(new Vector3(nx, ny, nz), hit.Normal, 1e-3f);
        // This holds because the directions in the rows have length 1.
        PhysicsKit.AssertNear(origin + direction * distance, hit.Point, 1e-3f);
    }

    [Fact]
    public void A_ray_ignores_the_collider_it_starts_in_and_sees_moved_objects_at_once()
    {
        using var fixture = new SceneFixture();
        SceneObject near = fixture.Body("near", Vector3.Zero, Shape.Box, BodyKind.None);
        fixture.Body("far", new Vector3(10f, 0f, 0f), Shape.Box, BodyKind.None);

        Assert.True(fixture.Runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, ~0, out RaycastHit hit));
        Assert.Equal("far", hit.Collider.SceneObject.Name);

        // No step follows the move or the switch below, so the next ray must already take it into
        // account.
        near.Position = new Vector3(5f, 0f, 0f);
        Assert.True(fixture.Runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, ~0, out hit));
        Assert.Equal("near", hit.Collider.SceneObject.Name);

        near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(fixture.Runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, ~0, out hit));
        Assert.Equal("far", hit.Collider.SceneObject.Name);
        // A zero direction gives no hit rather than an error.
        Assert.False(fixture.Runtime.Physics.Raycast(Vector3.Zero, Vector3.Zero, 100f, ~0, out _));
    }

    /// <summary>
    /// A sphere at 4.2 with radius 0.4 spans 3.8 to 4.6: past the trigger, which ends at 3.5, and
    /// into the box, which begins at 4.5. With radius 1.6 around 4 it spans 2.4 to 5.6 and meets
    /// both. The first row lies wholly inside the trigger and still counts as meeting it.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0.2f, ~0, true, "trigger")]
    [InlineData(4.2f, 0f, 0.4f, ~0, true, "box")]
    [InlineData(4f, 0f, 1.6f, ~0, true, "trigger box")]
    [InlineData(4f, 0f, 1.6f, ~0, false, "box")]
    [InlineData(6.5f, 0f, 10f, (1 << 0) | (1 << 2), true, "box sphere")]
    [InlineData(6.5f, 3f, 1f, ~0, true, "")]
    public void A_sphere_overlap_lists_every_collider_it_meets_in_id_order(float x, float y, float radius, int mask, bool triggers, string expected)
    {
        using SceneFixture fixture = Row();
        // The null entry shows that the query empties the list before filling it; if it stayed,
        // the count would be off by one.
        var results = new List<Collider> { null! };

        int count = fixture.Runtime.Physics.OverlapSphere(new Vector3(x, y, 0f), radius, results, mask, triggers);

        Assert.Equal(count, results.Count);
        // Ids follow the order of spawning in Row. With no hits the joined text is empty, as the
        // last row expects.
        Assert.Equal(expected, string.Join(' ', results.Select(c => c.SceneObject.Name)));
    }
}
