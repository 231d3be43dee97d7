/*
 * Turns hand-set measurements into plane meshes. A model method starts its own MeshBuilder, adds
 * body, canopy, wings, fins and engine pods through the PlaneParts helpers, and ends with Build.
 * MeshLibrary calls a model once in full and once simplified, then calls Distant with a few
 * overall sizes and colours. Those sizes are not read from the model, so a change to a body's
 * length or wing tips here must be repeated in MeshLibrary, or the plane changes shape as it
 * shrinks on screen.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.Meshes.PlaneParts;

namespace Tidewing.Content.Meshes;

/// <summary>
/// The plane models: the player's propeller plane and jet, and five enemy shapes. Each stays near a
/// hundred faces, so that a sky full of them is cheap to draw.
/// </summary>
internal static class PlaneMeshes
{
    /// <summary>Undersides a shade darker, so the planes read as lit from above.</summary>
    private static readonly Func<Vector3, Vector3, Color, Color> Belly =
        (normal, _, color) => normal.Z > 0.35f ? WorldPalette.Shade(color, 0.78f) : color;

    /// <summary>
    /// The detail value reaches the canopy, wings and fin but not the body, so both levels have the
    /// same hull.
    /// </summary>
    public static Mesh PropellerPlane(PlaneDetail detail)
    {
        // Belly is set before any part is added, so it is in place for all of them. It darkens
        // faces whose normal points towards +z, the side away from the viewer.
        var b = new MeshBuilder { FaceColor = Belly };
        // Rings run from tail to nose in rising y. A ring of zero width and depth closes the body
        // to a point, as both end rings do here.
        Body(b, 6,
            Ring(-1.25f, 0f, 0f, WorldPalette.Red), Ring(-0.9f, 0.14f, 0.17f, WorldPalette.Red), Ring(-0.2f, 0.27f, 0.3f, WorldPalette.Red),
            Ring(0.55f, 0.3f, 0.31f, WorldPalette.Cream), Ring(0.95f, 0.26f, 0.26f, WorldPalette.Charcoal), Ring(1.08f, 0.17f, 0.17f, WorldPalette.Cream),
            Ring(1.3f, 0f, 0f, WorldPalette.Cream));
        // The length is a half-length: the bubble covers y = -0.29 to 0.39. Its centre sits at z =
        // -0.3 * 0.8 = -0.24, so its top reaches -0.4 and stands clear of the hull, which is about
        // 0.3 deep.
        Canopy(b, detail, 0.05f, 0.34f, 0.16f, 0.16f, 0.3f);
        // The root at x = 0.2 lies inside the hull's half-width of 0.3, so no gap shows, and the
        // tips reach 0.2 + 1.35 = 1.55. The last argument tilts the wings by 6 degrees, lifting
        // the tips about 0.16 towards -z.
        Wings(b, detail, 0.2f, 1.35f, 0.25f, 0.72f, 0.42f, 0.08f, 0.09f, WorldPalette.Cream, WorldPalette.Shade(WorldPalette.Cream, 0.8f), 6f);
        // The tailplane is a second, smaller pair of wings near the tail.
        Wings(b, detail, 0.04f, 0.5f, -1.0f, 0.34f, 0.22f, 0.05f, 0.06f, WorldPalette.Red, WorldPalette.DeepRed);
        // The root covers y = -1.21 to -0.83. The negative sweep leans the fin back, so its top
        // edge runs from -1.33 to about -1.2.
        Fin(b, detail, 0f, -1.02f, 0.38f, 0.42f, -0.12f, 0.06f, WorldPalette.Red);
        return b.Build(Named("PropellerPlane", detail));
    }

    /// <summary>Two blades turning about +y; sits on the propeller plane's nose at y = 1.14.</summary>
    public static Mesh Propeller()
    {
        var b = new MeshBuilder();
        // A single box centred on the origin makes both blades. PlaneModels places the object on
        // the nose and it turns about its own y axis, so an off-centre box would wobble.
        b.Box(Vector3.Zero, new Vector3(1.5f, 0.04f, 0.1f), WorldPalette.Charcoal);
        return b.Build("Propeller");
    }

    public static Mesh Jet(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        // The first ring has a width, so the tail ends blunt. PlaneModels puts the two exhaust
        // trails at y = -1.5, the same height; move them together with this ring.
        Body(b, 6,
            Ring(-1.5f, 0.14f, 0.14f, WorldPalette.Charcoal), Ring(-1.3f, 0.24f, 0.22f, WorldPalette.Steel), Ring(-0.2f, 0.28f, 0.26f, WorldPalette.Steel),
            Ring(0.6f, 0.22f, 0.24f, WorldPalette.Steel), Ring(1.2f, 0.1f, 0.12f, WorldPalette.Navy), Ring(1.55f, 0f, 0f, WorldPalette.Navy));
        Canopy(b, detail, 0.65f, 0.36f, 0.13f, 0.13f, 0.22f);
        // Positive sweep moves the tips towards the tail: the root is centred on y = -0.25 and the
        // tip on -0.25 - 0.65 = -0.9.
        Wings(b, detail, 0.2f, 1.15f, -0.25f, 1.1f, 0.3f, 0.65f, 0.08f, WorldPalette.Steel, WorldPalette.SteelDark);
        Wings(b, detail, 0.15f, 0.5f, -1.2f, 0.42f, 0.2f, 0.2f, 0.06f, WorldPalette.Steel, WorldPalette.SteelDark);
        // Unlike Wings, Fin does not mirror itself, so a twin tail takes two calls that differ
        // only in the sign of x.
        Fin(b, detail, -0.18f, -1.05f, 0.55f, 0.5f, -0.25f, 0.05f, WorldPalette.Navy);
        Fin(b, detail, 0.18f, -1.05f, 0.55f, 0.5f, -0.25f, 0.05f, WorldPalette.Navy);
        return b.Build(Named("Jet", detail));
    }

    /// <summary>The player's heavy gunship: a deep hull, straight wings with two engines, a twin tail.</summary>
    public static Mesh Gunship(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        Body(b, 6,
            Ring(-1.45f, 0.1f, 0.1f, WorldPalette.Olive), Ring(-0.9f, 0.3f, 0.3f, WorldPalette.Olive), Ring(0.3f, 0.38f, 0.38f, WorldPalette.Sand),
            Ring(0.95f, 0.32f, 0.3f, WorldPalette.Sand), Ring(1.3f, 0.16f, 0.16f, WorldPalette.GlassDark), Ring(1.45f, 0f, 0f, WorldPalette.GlassDark));
        Canopy(b, detail, 0.55f, 0.36f, 0.18f, 0.14f, 0.34f);
        Wings(b, detail, 0.3f, 1.7f, 0.15f, 0.85f, 0.45f, 0.05f, 0.1f, WorldPalette.Sand, WorldPalette.Olive, 2f);
        // The pod covers y = -0.25 to 0.75, while the wing's front edge at x = 0.9 is near 0.49,
        // so the intake stands out ahead of the wing. As with fins, each side needs its own call.
        Nacelle(b, detail, 0.9f, 0.25f, -0.05f, 1.0f, 0.19f, WorldPalette.Olive, WorldPalette.Charcoal);
        Nacelle(b, detail, -0.9f, 0.25f, -0.05f, 1.0f, 0.19f, WorldPalette.Olive, WorldPalette.Charcoal);
        Wings(b, detail, 0.06f, 0.75f, -1.2f, 0.4f, 0.3f, 0.05f, 0.07f, WorldPalette.Sand, WorldPalette.Olive);
        // The fins stand at x = 0.55 on the tailplane, whose tips reach 0.06 + 0.75 = 0.81.
        // Narrowing the tailplane below 0.55 would leave them floating.
        Fin(b, detail, -0.55f, -1.2f, 0.4f, 0.5f, -0.12f, 0.05f, WorldPalette.Orange);
        Fin(b, detail, 0.55f, -1.2f, 0.4f, 0.5f, -0.12f, 0.05f, WorldPalette.Orange);
        return b.Build(Named("Gunship", detail));
    }

    /// <summary>The player's legendary delta: a long needle nose, a wide delta wing and canards.</summary>
    public static Mesh Delta(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        Body(b, 6,
            Ring(-1.6f, 0.15f, 0.15f, WorldPalette.Charcoal), Ring(-1.4f, 0.24f, 0.22f, WorldPalette.White), Ring(-0.3f, 0.27f, 0.25f, WorldPalette.White),
            Ring(0.8f, 0.17f, 0.19f, WorldPalette.White), Ring(1.5f, 0.06f, 0.07f, WorldPalette.Sky), Ring(1.85f, 0f, 0f, WorldPalette.Sky));
        Canopy(b, detail, 0.7f, 0.4f, 0.12f, 0.13f, 0.2f);
        // The long root covers y = -1.6 to 0.1 and the short tip is centred on -1.75, so the tips
        // end slightly behind the hull, which stops at -1.6.
        Wings(b, detail, 0.2f, 1.35f, -0.75f, 1.7f, 0.25f, 1.0f, 0.08f, WorldPalette.White, WorldPalette.Sky);
        // The canards are another Wings pair, centred on y = 0.75, ahead of the main wing's root.
        Wings(b, detail, 0.15f, 0.4f, 0.75f, 0.3f, 0.14f, 0.16f, 0.05f, WorldPalette.Sky, WorldPalette.Navy);
        Fin(b, detail, 0f, -1.15f, 0.7f, 0.6f, -0.35f, 0.05f, WorldPalette.Sky);
        return b.Build(Named("Delta", detail));
    }

    /// <summary>Enemy 1: a small, quick propeller scout.</summary>
    public static Mesh Scout(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        Body(b, 6,
            Ring(-1.0f, 0f, 0f, WorldPalette.Olive), Ring(-0.4f, 0.18f, 0.2f, WorldPalette.Olive), Ring(0.5f, 0.24f, 0.25f, WorldPalette.Olive),
            Ring(0.9f, 0.2f, 0.2f, WorldPalette.Yellow), Ring(1.1f, 0f, 0f, WorldPalette.Yellow));
        Canopy(b, detail, 0f, 0.26f, 0.13f, 0.13f, 0.22f);
        // With no sweep, root and tip share the centre y = 0.2, so the front and rear edges taper
        // equally.
        Wings(b, detail, 0.15f, 1.0f, 0.2f, 0.55f, 0.4f, 0f, 0.08f, WorldPalette.Leaf, WorldPalette.Olive);
        Wings(b, detail, 0.03f, 0.4f, -0.85f, 0.28f, 0.2f, 0f, 0.05f, WorldPalette.Leaf, WorldPalette.Olive);
        Fin(b, detail, 0f, -0.85f, 0.3f, 0.34f, -0.08f, 0.05f, WorldPalette.Yellow);
        return b.Build(Named("Scout", detail));
    }

    /// <summary>Enemy 2: a swept-wing raider in warning colours.</summary>
    public static Mesh Raider(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        // The rings at 0.4 and 0.55 have equal size, which makes a short straight band where the
        // colour changes but the girth does not.
        Body(b, 6,
            Ring(-1.2f, 0.05f, 0.05f, WorldPalette.Yellow), Ring(-0.5f, 0.22f, 0.22f, WorldPalette.Yellow), Ring(0.4f, 0.26f, 0.26f, WorldPalette.Charcoal),
            Ring(0.55f, 0.26f, 0.26f, WorldPalette.Yellow), Ring(0.9f, 0.2f, 0.2f, WorldPalette.Yellow), Ring(1.25f, 0f, 0f, WorldPalette.Yellow));
        Canopy(b, detail, 0.1f, 0.3f, 0.14f, 0.14f, 0.24f);
        Wings(b, detail, 0.18f, 1.2f, 0.05f, 0.8f, 0.3f, 0.55f, 0.08f, WorldPalette.Yellow, WorldPalette.Orange);
        Fin(b, detail, 0f, -1.0f, 0.4f, 0.45f, -0.2f, 0.05f, WorldPalette.Charcoal);
        Wings(b, detail, 0.04f, 0.45f, -1.0f, 0.3f, 0.18f, 0.08f, 0.05f, WorldPalette.Charcoal, WorldPalette.Charcoal);
        return b.Build(Named("Raider", detail));
    }

    /// <summary>Enemy 3: a broad twin-engine bomber.</summary>
    public static Mesh Bomber(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        Body(b, 6,
            Ring(-1.5f, 0.06f, 0.06f, WorldPalette.SteelDark), Ring(-0.8f, 0.3f, 0.32f, WorldPalette.SteelDark), Ring(0.5f, 0.4f, 0.4f, WorldPalette.SteelDark),
            Ring(1.1f, 0.32f, 0.3f, WorldPalette.SteelDark), Ring(1.4f, 0.12f, 0.12f, WorldPalette.GlassDark), Ring(1.5f, 0f, 0f, WorldPalette.GlassDark));
        Canopy(b, detail, 0.7f, 0.3f, 0.2f, 0.14f, 0.36f);
        // The 3 degree tilt lifts the tips, at x = 2.3, by about 0.12 towards -z.
        Wings(b, detail, 0.3f, 2.0f, 0.1f, 0.95f, 0.45f, 0.1f, 0.12f, WorldPalette.Steel, WorldPalette.SteelDark, 3f);
        Nacelle(b, detail, 0.95f, 0.2f, -0.05f, 1.1f, 0.2f, WorldPalette.Gunmetal, WorldPalette.Red);
        Nacelle(b, detail, -0.95f, 0.2f, -0.05f, 1.1f, 0.2f, WorldPalette.Gunmetal, WorldPalette.Red);
        Wings(b, detail, 0.06f, 0.8f, -1.3f, 0.45f, 0.3f, 0.05f, 0.07f, WorldPalette.Steel, WorldPalette.SteelDark);
        Fin(b, detail, 0f, -1.3f, 0.5f, 0.6f, -0.15f, 0.07f, WorldPalette.Red);
        return b.Build(Named("Bomber", detail));
    }

    /// <summary>Enemy 4: a jet interceptor with forward-swept wings.</summary>
    public static Mesh Interceptor(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        Body(b, 6,
            Ring(-1.45f, 0.12f, 0.12f, WorldPalette.Charcoal), Ring(-1.3f, 0.18f, 0.16f, WorldPalette.Purple), Ring(-0.3f, 0.24f, 0.22f, WorldPalette.Purple),
            Ring(0.7f, 0.18f, 0.2f, WorldPalette.Purple), Ring(1.5f, 0f, 0f, WorldPalette.Violet));
        Canopy(b, detail, 0.55f, 0.3f, 0.11f, 0.12f, 0.2f);
        // The negative sweep moves the tip centre forward, from y = -0.45 at the root to -0.1. The
        // canards below sweep back as usual.
        Wings(b, detail, 0.18f, 1.1f, -0.45f, 0.75f, 0.35f, -0.35f, 0.07f, WorldPalette.Violet, WorldPalette.Purple);
        Wings(b, detail, 0.15f, 0.35f, 0.75f, 0.3f, 0.15f, 0.12f, 0.05f, WorldPalette.Violet, WorldPalette.Purple);
        Fin(b, detail, 0f, -1.0f, 0.5f, 0.5f, -0.25f, 0.05f, WorldPalette.Charcoal);
        return b.Build(Named("Interceptor", detail));
    }

    /// <summary>Enemy 5: the heavy delta of the enemy aces.</summary>
    public static Mesh Ace(PlaneDetail detail)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        Body(b, 6,
            Ring(-1.65f, 0.16f, 0.16f, WorldPalette.DeepRed), Ring(-1.5f, 0.22f, 0.2f, WorldPalette.Charcoal), Ring(-0.6f, 0.3f, 0.28f, WorldPalette.Charcoal),
            Ring(0.5f, 0.26f, 0.26f, WorldPalette.Charcoal), Ring(1.3f, 0.12f, 0.12f, WorldPalette.Red), Ring(1.7f, 0f, 0f, WorldPalette.Red));
        Canopy(b, detail, 0.75f, 0.34f, 0.13f, 0.13f, 0.24f);
        // The tips reach 0.25 + 1.45 = 1.7, the span MeshLibrary gives for this plane's distant
        // version.
        Wings(b, detail, 0.25f, 1.45f, -0.6f, 1.6f, 0.25f, 0.95f, 0.09f, WorldPalette.Gunmetal, WorldPalette.Charcoal);
        Wings(b, detail, 0.2f, 0.45f, 0.6f, 0.35f, 0.12f, 0.18f, 0.05f, WorldPalette.Red, WorldPalette.DeepRed);
        Fin(b, detail, -0.22f, -1.1f, 0.7f, 0.55f, -0.35f, 0.05f, WorldPalette.Red);
        Fin(b, detail, 0.22f, -1.1f, 0.7f, 0.55f, -0.35f, 0.05f, WorldPalette.Red);
        return b.Build(Named("Ace", detail));
    }

    /// <summary>
    /// The far-away version of a plane: a four-sided body, one wing, one tailplane and a fin, in the
    /// model's colours (about forty faces).
    /// </summary>
    public static Mesh Distant(string name, float length, float span, float sweep, Color body, Color wing, Color accent)
    {
        var b = new MeshBuilder { FaceColor = Belly };
        // The body is centred on y = 0, though the full models can be slightly off centre: the jet
        // runs from -1.5 to 1.55, its distant version from -1.5 to 1.5.
        float tail = -length * 0.5f, nose = length * 0.5f;
        Body(b, 4, Ring(tail, 0.05f, 0.05f, body), Ring(length * 0.1f, 0.28f, 0.28f, body), Ring(nose, 0f, 0f, accent));
        float wingY = length * 0.08f;
        // One outline spans both wings through the body. For the jet (length 3, span 1.35, sweep
        // 0.6) wingY is 0.24, the tips cover y = -0.56 to -0.16 and the middle point is at 0.64.
        // The points go round in the same direction as the outlines in PlaneParts.Wings; keep that
        // order.
        Span<Vector2> wings =
        [
            new(-span, wingY - sweep - 0.2f), new(span, wingY - sweep - 0.2f), new(span, wingY - sweep + 0.2f),
            new(0f, wingY + 0.4f), new(-span, wingY - sweep + 0.2f),
        ];
        b.Prism(wings, -0.05f, 0.05f, wing, WorldPalette.Shade(wing, 0.78f), WorldPalette.Shade(wing, 0.8f));
        // Only the position follows the length; the tailplane's size is fixed, whatever the plane.
        Span<Vector2> tailplane = [new(-0.5f, tail + 0.1f), new(0.5f, tail + 0.1f), new(0.4f, tail + 0.35f), new(-0.4f, tail + 0.35f)];
        b.Prism(tailplane, -0.04f, 0.04f, wing, WorldPalette.Shade(wing, 0.78f), WorldPalette.Shade(wing, 0.8f));
        // Full is passed because Distant has no detail level of its own; it makes the fin a solid
        // prism, like the wing and tailplane.
        Fin(b, PlaneDetail.Full, 0f, tail + 0.25f, 0.4f, 0.4f, -0.1f, 0.05f, accent);
        return b.Build(name + "Distant");
    }

    /// <summary>
    /// Keeps the two levels apart by name: "Jet" in full, "JetSimplified" otherwise. WithDistant
    /// builds the distant name from the full one, so that must stay without a suffix.
    /// </summary>
    private static string Named(string model, PlaneDetail detail) => detail == PlaneDetail.Full ? model : model + "Simplified";
}
