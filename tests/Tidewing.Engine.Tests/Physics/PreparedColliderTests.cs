/*
 * Checks that the physics world notices changes made to a collider or its body between two steps,
 * instead of going on with what it knew before. The theory settles a ball away from a trigger
 * zone, applies one named change that should make them meet, and steps once more. The single test
 * covers a body that moves into another one's place in the world while a new body takes over its
 * old place. Both read the result from the contact logs.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

public sealed class PreparedColliderTests
{
    /// <summary>
    /// These names must match the cases of the switch in the test. One without a case would leave
    /// the ball where it is, and the final check would fail. Three of them also alter the setup
    /// before the first steps.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved",
        "reshaped",
        "re-layered",
        "switched off, moved and on",
        "body switched off, moved and on",
        "given a second, larger collider",
        "carried by a body above",
        "pushed by a second body on its object",
        "re-parented under a moving body",
        "scaled up",
        "ball moved off its object's centre",
        "moved after a body before it left",
        "switched off for a step, then a larger one added",
    };

    /// <summary>
    /// A ball on its own moving body sits well clear of a zone for two steps, so that it is settled in the world;
    /// then one change brings it into the zone, and the very next step must see it there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_changed_between_steps_meets_the_zone_in_the_next_step(string change)
    {
        using var fixture = new SceneFixture();
        PhysicsWorld physics = fixture.Runtime.Physics;
        physics.SetLayerCollision(1, 2, false);
        SceneObject zone = fixture.Body("zone", Vector3.Zero, Shape.Sphere, BodyKind.None, trigger: true);
        zone.Layer = 1;
        // Spawned before the ball, so its body joins the world first; the case in which an earlier
        // body leaves depends on that.
        SceneObject earlier = fixture.Body("earlier", new Vector3(-30f, 0f, 0f), Shape.Sphere);
        earlier.GetComponent<PhysicsBody>()!.UseGravity = false;
        SceneObject ball = fixture.Body("ball", new Vector3(4f, 0f, 0f), Shape.Sphere);
        ball.Layer = change == "re-layered" ? 2 : 0;
        SceneObject carrier = fixture.Spawn("carrier", o => o.LocalPosition = new Vector3(4f, 0f, 0f));
        if (change == "carried by a body above")
        {
            // The ball keeps its own body and its world position. When the carrier's body moves,
            // it has to take along a ball that was already stepped.
            ball.SetParent(carrier);
            carrier.AddComponent<PhysicsBody>().UseGravity = false; // joins after the ball's body, so it moves second
        }
        if (change == "re-parented under a moving body")
        {
            carrier.AddComponent<PhysicsBody>().UseGravity = false;
        }
        if (change == "re-layered")
        {
            // This ball sits in the middle of the zone from the start, and its layer is what keeps
            // the two apart.
            ball.Position = Vector3.Zero;
        }

        fixture.Steps(2);
        Assert.Empty(zone.Log());

        // Fast enough to cover the 4 units to the zone's centre in a single step: -4 / 0.02 = -200
        // per second.
        Vector3 towardZone = new Vector3(-4f, 0f, 0f) / PhysicsKit.Step;
        switch (change)
        {
            case "moved":
                ball.Position = new Vector3(0.5f, 0f, 0f);
                break;
            case "reshaped":
                // From 4 the larger ball reaches back to 4 - 3.8 = 0.2, inside the zone's radius
                // of 0.5. The object itself does not move, so a check for movement alone would
                // miss this.
                ball.GetComponent<SphereCollider>()!.Radius = 3.8f;
                break;
            case "re-layered":
                // Layer 3 was not switched off against the zone's layer 1, so the contact begins
                // without any change of place.
                ball.Layer = 3;
                break;
            case "switched off, moved and on":
                // The collider is off and on again within one gap, so the world must not bring
                // back the place it had before.
                ball.GetComponent<SphereCollider>()!.Enabled = false;
                ball.Position = new Vector3(0.5f, 0f, 0f);
                ball.GetComponent<SphereCollider>()!.Enabled = true;
                break;
            case "body switched off, moved and on":
                ball.GetComponent<PhysicsBody>()!.Enabled = false;
                ball.Position = new Vector3(0.5f, 0f, 0f);
                ball.GetComponent<PhysicsBody>()!.Enabled = true;
                break;
            case "given a second, larger collider":
                // The first collider stays small and out of reach, so exactly one event is
                // expected, although the object has two.
                ball.AddComponent<SphereCollider>().Radius = 3.8f;
                break;
            case "carried by a body above":
                carrier.GetComponent<PhysicsBody>()!.Velocity = towardZone;
                break;
            case "pushed by a second body on its object":
                // Both bodies sit on one object, and the first has no velocity; its step must not
                // undo or hide the move made by the second.
                PhysicsBody second = ball.AddComponent<PhysicsBody>();
                second.UseGravity = false;
                second.Velocity = towardZone;
                break;
            case "re-parented under a moving body":
                ball.SetParent(carrier);
                carrier.GetComponent<PhysicsBody>()!.Velocity = towardZone;
                break;
            case "scaled up":
                // A scale of 8 makes the radius 0.5 × 8 = 4, which reaches the zone's centre.
                ball.LocalScale = new Vector3(8f);
                break;
            case "ball moved off its object's centre":
                // The object stays at 4, but the ball's centre is now at 4 - 3.5 = 0.5.
                ball.GetComponent<SphereCollider>()!.Center = new Vector3(-3.5f, 0f, 0f);
                break;
            case "moved after a body before it left":
                earlier.GetComponent<PhysicsBody>()!.Enabled = false; // the ball's body takes its place in the world
                ball.Position = new Vector3(0.5f, 0f, 0f);
                break;
            case "switched off for a step, then a larger one added":
                ball.GetComponent<SphereCollider>()!.Enabled = false;
                // This extra step lets the world drop the old collider before the new one arrives
                // on the same object.
                fixture.Steps(1);
                ball.AddComponent<SphereCollider>().Radius = 3.8f;
                break;
        }
        fixture.Steps(1);

        // Both sides must hear of the contact once; a repeated event fails as well as a missing
        // one.
        Assert.Equal(["trigger+ ball"], zone.Log());
        Assert.Equal(["trigger+ zone"], ball.Log());
    }

    [Fact]
    public void A_ball_whose_body_took_another_ones_place_meets_a_body_that_joins_in_its_old_place()
    {
        using var fixture = new SceneFixture();
        SceneObject earlier = fixture.Body("earlier", new Vector3(-30f, 0f, 0f), Shape.Sphere);
        SceneObject ball = fixture.Body("ball", new Vector3(4f, 0f, 0f), Shape.Sphere);
        ball.GetComponent<PhysicsBody>()!.UseGravity = false;
        fixture.Steps(2);

        // The ball's body moves up into the freed place, and the newcomer then joins in the place
        // the ball's body had. If the ball's collider still went by the old place, it would seem
        // to share a body with the newcomer, and the contact would be lost.
        earlier.GetComponent<PhysicsBody>()!.Enabled = false;
        fixture.Body("newcomer", new Vector3(4f, 0f, 0f), Shape.Sphere, trigger: true).GetComponent<PhysicsBody>()!.UseGravity = false;
        fixture.Steps(1);

        Assert.Equal(["trigger+ newcomer"], ball.Log());
    }
}
