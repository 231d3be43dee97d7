/*
 * Creates a GameRuntime whose only scene is filled by Build, which turns the arena's slots into
 * sphere bodies and adds the requested routines and tweens. Bodies are steered in one of two ways:
 * by a Wanderer on each when inScene is true, or by the caller through SteerBodies before every
 * physics step. The bodies list filled by Build is what SteerBodies walks. Dispose must be called
 * to shut the runtime down and remove its temporary data folder.
 */
using System.Numerics;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Bench.Engine;

/// <summary>
/// A running scene of wandering sphere bodies (half of them triggers), optionally with timed routines and
/// tweens on top, in a runtime of its own.
/// </summary>
internal sealed class EngineWorkload : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tidewing-bench-" + Guid.NewGuid().ToString("N"));
    private readonly List<PhysicsBody> bodies = [];

    /// <param name="inScene">True: the bodies steer themselves in their physics step (a whole frame is measured).</param>
    public EngineWorkload(Arena arena, int routines, int tweens, bool inScene)
    {
        // Must be set before the scene loads, because Build reads Arena.
        Arena = arena;
        Runtime = new GameRuntime(new RuntimeOptions
        {
            DataFolder = dataFolder,
            Scenes = [(_, roots) => Build(roots, routines, tweens, inScene)],
        });
        Runtime.LoadSceneNow(0);
    }

    public Arena Arena { get; }

    public GameRuntime Runtime { get; }

    /// <summary>What the game's own physics-step code does when the runtime is not framing: turn at the walls.</summary>
    public void SteerBodies()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody body = bodies[i];
            Vector3 p = body.Position;
            Vector3 v = body.Velocity;
            body.Velocity = new Vector3(Arena.Reflect(new Vector2(p.X, p.Y), new Vector2(v.X, v.Y)), 0f);
        }
    }

    public void Dispose()
    {
        // The runtime goes first so that it no longer uses the folder being deleted. The folder is
        // checked because Directory.Delete throws when it is missing.
        Runtime.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Build(List<SceneObject> roots, int routines, int tweens, bool inScene)
    {
        var material = new ReboundMaterial { Bounciness = 1f, Friction = 0f };
        int count = Arena.Count;
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject("body" + i) { LocalPosition = new Vector3(Arena.Positions[i], 0f) };
            SphereCollider sphere = o.AddComponent<SphereCollider>();
            sphere.Radius = Arena.Radius;
            sphere.IsTrigger = Arena.IsTrigger(i);
            sphere.Material = material;
            PhysicsBody body = o.AddComponent<PhysicsBody>();
            body.UseGravity = false;
            body.Constraints = BodyConstraints.DepthPinned;
            body.Velocity = new Vector3(Arena.Velocities[i], 0f);
            o.AddComponent<ContactCounter>();
            if (inScene)
            {
                o.AddComponent<Wanderer>().Arena = Arena;
            }
            // Shares the routines out evenly, the first bodies taking the remainder. With 5000
            // routines and 2000 bodies, bodies 0 to 999 get 3 and the rest get 2; with zero
            // routines no Ticker is added.
            int mine = routines / count + (i < routines % count ? 1 : 0);
            if (mine > 0)
            {
                Ticker ticker = o.AddComponent<Ticker>();
                ticker.Routines = mine;
                // Spreads base intervals from 0.05 s to just under 0.5 s in 97 steps, so the
                // routines do not all wake on the same frame.
                ticker.Interval = 0.05f + 0.45f * (i % 97) / 97f;
            }
            bodies.Add(body);
            roots.Add(o);
        }
        for (int i = 0; i < tweens; i++)
        {
            // Lays the objects out in rows of 50 through integer division, so number 120 lands at
            // x 20, y -12. Depth 5 keeps them off the bodies' plane at zero.
            var decor = new SceneObject("decor" + i) { LocalPosition = new Vector3(i % 50, -10f - i / 50, 5f) };
            decor.AddComponent<Pulser>().Seconds = 0.5f + 1.5f * (i % 31) / 31f;
            roots.Add(decor);
        }
    }
}
