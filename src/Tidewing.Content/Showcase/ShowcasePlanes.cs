/*
 * Puts together small object trees for planes and other single-mesh models. Model makes the bare
 * object with one renderer; PropellerPlane builds on it and adds a propeller child and, if asked,
 * trails, while AddExhaust hangs a particle emitter on any model. Attached parts are placed in the
 * model's local space, so they follow its movement, turn and scale. Returned models have no
 * parent, which leaves placing them to the caller.
 */
using System.Numerics;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Showcase;

/// <summary>Builds plane model objects from the meshes, with their propeller and wing-tip trails.</summary>
public static class ShowcasePlanes
{
    public static readonly Vector3 PropellerMount = new(0f, 1.14f, 0f);

    /// <summary>The player's propeller plane: a model with a spinning propeller child named "Propeller".</summary>
    public static SceneObject PropellerPlane(Material material, bool trails)
    {
        SceneObject model = Model("PropellerPlaneModel", MeshLibrary.PropellerPlane, material);
        // The blades are an object of their own so that they can turn about the mount without
        // turning the body. Nothing is attached here to spin them; other code can find the child
        // by its name.
        var propeller = new SceneObject("Propeller") { LocalPosition = PropellerMount };
        MeshRenderer blades = propeller.AddComponent<MeshRenderer>();
        blades.Mesh = MeshLibrary.Propeller;
        blades.Material = material;
        propeller.SetParent(model, keepWorldPosition: false);
        if (trails)
        {
            // The offsets are in model units, so a model scaled to 0.7 carries its trails at 1.55
            // * 0.7 = 1.085 from the centre.
            AddWingTipTrails(model, 1.55f, 0.25f);
        }
        return model;
    }

    public static SceneObject Model(string name, Mesh mesh, Material material)
    {
        var model = new SceneObject(name);
        MeshRenderer renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return model;
    }

    /// <summary>Thin white vapour trails from both wing tips.</summary>
    public static void AddWingTipTrails(SceneObject model, float halfSpan, float y)
    {
        // Runs exactly twice, with side -1 and then 1, and the sign mirrors the tip's x.
        for (int side = -1; side <= 1; side += 2)
        {
            var tip = new SceneObject(side < 0 ? "LeftTrail" : "RightTrail") { LocalPosition = new Vector3(side * halfSpan, y, 0f) };
            TrailRenderer trail = tip.AddComponent<TrailRenderer>();
            trail.TrailTime = 0.45f;
            trail.StartWidth = 0.09f;
            trail.EndWidth = 0.01f;
            trail.StartColor = new Color(1f, 1f, 1f, 0.75f);
            trail.EndColor = new Color(1f, 1f, 1f, 0f);
            trail.MinVertexDistance = 0.15f;
            tip.SetParent(model, keepWorldPosition: false);
        }
    }

    /// <summary>Puffs of exhaust left behind as the plane moves.</summary>
    public static ParticleSystem AddExhaust(SceneObject model, Vector3 at, int capacity)
    {
        var exhaust = new SceneObject("Exhaust") { LocalPosition = at };
        ParticleSystem puffs = exhaust.AddComponent<ParticleSystem>();
        puffs.Capacity = capacity;
        puffs.RateOverTime = 0f;
        // Emission depends on distance alone, so a plane standing still leaves no puffs. At 10
        // units per second this gives 50 puffs a second, or at most 45 alive with the 0.9 s
        // lifetime; choose the capacity from the top speed.
        puffs.RateOverDistance = 5f;
        puffs.StartLifetime = new FloatRange(0.5f, 0.9f);
        puffs.StartSpeed = new FloatRange(0.1f, 0.4f);
        puffs.StartSize = new FloatRange(0.22f, 0.36f);
        puffs.SizeOverLife = new FloatRange(0.8f, 2.2f);
        puffs.StartColor = new ColorRange(new Color(1f, 1f, 1f, 0.55f), new Color(0.9f, 0.93f, 0.97f, 0.45f));
        puffs.ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        puffs.Shape = ParticleShape.Sphere;
        puffs.Radius = 0.05f;
        exhaust.SetParent(model, keepWorldPosition: false);
        // Returns the emitter rather than its object so that a caller can replace these defaults.
        return puffs;
    }
}
