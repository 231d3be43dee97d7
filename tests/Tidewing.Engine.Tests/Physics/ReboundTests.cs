/*
 * Drops or slides a sphere on a fixed box in a small physics scene and compares the outcome with
 * hand-computed mechanics. The bounce test steps until the probe on the ball counts a collision,
 * then reads the velocities it stored, while the friction test runs a fixed number of steps and
 * reads the body directly. Both floors are one unit tall and centred at -0.5, so their top lies at
 * zero and a resting ball has its centre at 0.5.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Physics;

public sealed class ReboundTests
{
    /// <summary>Remembers the body's velocity at the start of each step and at the collision.</summary>
    private sealed class Probe : Component
    {
        public Vector3 BeforeStep;
        public Vector3 AtCollision;
        public int Collisions;

        protected internal override void PhysicsStep() => BeforeStep = GetComponent<PhysicsBody>()!.Velocity;

        /// <summary>
        /// The velocity read here must already be the rebound velocity, because the bounce test
        /// compares it with the outgoing speed.
        /// </summary>
        protected internal override void OnCollisionBegin(Collision collision)
        {
            Collisions++;
            AtCollision = GetComponent<PhysicsBody>()!.Velocity;
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.2f, 0.8f, 0.8f)]
    public void A_falling_ball_bounces_off_a_box_with_the_bouncier_materials_share(float ballBounce, float floorBounce, float expected)
    {
        using var fixture = new SceneFixture();
        SceneObject floor = fixture.Body("floor", new Vector3(0f, -0.5f, 0f), Shape.Box, BodyKind.None);
        floor.GetComponent<BoxCollider>()!.Size = new Vector3(10f, 1f, 10f);
        floor.GetComponent<BoxCollider>()!.Material = new ReboundMaterial { Bounciness = floorBounce };
        SceneObject ball = fixture.Body("ball", new Vector3(0f, 3f, 0f), Shape.Sphere);
        ball.GetComponent<SphereCollider>()!.Material = new ReboundMaterial { Bounciness = ballBounce };
        ball.GetComponent<PhysicsBody>()!.UseGravity = true;
        Probe probe = ball.AddComponent<Probe>();

        // The fall of 2.5 units takes about 0.71 s, or 36 steps, so 200 is just a bound that ends
        // the loop if no contact comes.
        for (int i = 0; i < 200 && probe.Collisions == 0; i++)
        {
            fixture.Steps(1);
        }

        // The probe reads the velocity before the step adds its gravity, so one step of 0.02 s is
        // added to get the impact speed, about -7.
        float impact = probe.BeforeStep.Y - 9.81f * 0.02f;
        Assert.True(impact < -5f);
        Assert.Equal(-impact * expected, probe.AtCollision.Y, 3);
        Assert.Equal(0.5f, ball.Position.Y, 3);
        Collision seen = ball.GetComponent<ContactLog>()!.Collisions[0];
        PhysicsKit.AssertNear(Vector3.UnitY, seen.Normal);
        // At about 7 units per second a step covers 0.14 units, so the contact may lie that far
        // below the floor's top.
        Assert.InRange(seen.Point.Y, -0.15f, 0f);
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(0.5f, 4f - 0.5f * 9.81f * 0.5f)]
    public void Friction_slows_a_ball_sliding_on_a_box(float friction, float expectedSpeed)
    {
        using var fixture = new SceneFixture();
        SceneObject floor = fixture.Body("floor", new Vector3(0f, -0.5f, 0f), Shape.Box, BodyKind.None);
        floor.GetComponent<BoxCollider>()!.Size = new Vector3(100f, 1f, 10f);
        floor.GetComponent<BoxCollider>()!.Material = new ReboundMaterial { Friction = 1f };
        SceneObject ball = fixture.Body("ball", new Vector3(0f, 0.5f, 0f), Shape.Sphere);
        ball.GetComponent<SphereCollider>()!.Material = new ReboundMaterial { Friction = friction };
        PhysicsBody body = ball.GetComponent<PhysicsBody>()!;
        body.UseGravity = true;
        body.Velocity = new Vector3(4f, 0f, 0f);

        fixture.Steps(25);

        // The pair's friction has to come out as 0.5 from 0.5 and 1, and as 0 from 0 and 1. Over
        // 25 steps, or 0.5 s, that takes 0.5 * 9.81 * 0.5 = 2.45 off the speed of 4.
        Assert.Equal(expectedSpeed, body.Velocity.X, 1);
        Assert.Equal(0.5f, ball.Position.Y, 2);
        Assert.Equal(["collision+ floor"], ball.Log());
    }
}
