/*
 * Builds one Aether body per arena slot in a world without gravity, copying the arena's starting
 * position and velocity, then advances that world in fixed steps. The caller runs SteerBodies
 * before each Step, since the world has no walls and only the steering turns bodies back at the
 * arena's edge. Collision and separation callbacks add to static counters shared by all instances,
 * so a caller compares readings taken before and after its run.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tidewing.Bench.Engine;

/// <summary>The same wandering circles and sensors, stepped by Aether.Physics2D on one thread.</summary>
internal sealed class AetherWorkload
{
    public static long Begins;
    public static long Ends;

    private static readonly OnCollisionEventHandler Began = CountBegin;
    private static readonly OnSeparationEventHandler Ended = CountEnd;

    private readonly World world = new(AetherVector.Zero);
    private readonly Body[] bodies;

    public AetherWorkload(Arena arena)
    {
        Arena = arena;
        // A threshold no count can exceed keeps the contact solvers and the collision pass from
        // being split across threads.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        bodies = new Body[arena.Count];
        for (int i = 0; i < arena.Count; i++)
        {
            Body body = world.CreateBody(new AetherVector(arena.Positions[i].X, arena.Positions[i].Y), 0f, BodyType.Dynamic);
            Fixture circle = body.CreateCircle(Arena.Radius, 1f);
            circle.IsSensor = Arena.IsTrigger(i);
            circle.Restitution = 1f;
            circle.Friction = 0f;
            body.FixedRotation = true;
            body.SleepingAllowed = false;
            body.LinearVelocity = new AetherVector(arena.Velocities[i].X, arena.Velocities[i].Y);
            // Each body subscribes, so one touching pair can raise the counter twice, once from
            // either side.
            body.OnCollision += Began;
            body.OnSeparation += Ended;
            bodies[i] = body;
        }
    }

    public Arena Arena { get; }

    public void SteerBodies()
    {
        foreach (Body body in bodies)
        {
            AetherVector p = body.Position;
            AetherVector v = body.LinearVelocity;
            System.Numerics.Vector2 turned = Arena.Reflect(new System.Numerics.Vector2(p.X, p.Y), new System.Numerics.Vector2(v.X, v.Y));
            // Exact comparison is enough: Reflect only negates a component or returns it
            // untouched, so any difference means a wall turn.
            if (turned.X != v.X || turned.Y != v.Y)
            {
                body.LinearVelocity = new AetherVector(turned.X, turned.Y);
            }
        }
    }

    public void Step() => world.Step(0.02f);

    private static bool CountBegin(Fixture sender, Fixture other, Contact contact)
    {
        Begins++;
        // Returning false would disable the contact, and solid circles would pass through each
        // other.
        return true;
    }

    private static void CountEnd(Fixture sender, Fixture other, Contact contact) => Ends++;
}
