using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>
/// Shared pieces of the plane models. A plane's nose points along +y, its wings along ±x and its top
/// (cockpit, fins) towards −z, the viewer's side.
/// </summary>
internal static class PlaneParts
{
    /// <summary>A body swept along y through rings of (y, half-width, half-depth), one colour per band.</summary>
    public static void Body(MeshBuilder b, int sides, params ReadOnlySpan<LoftRing> rings) => b.Loft(rings, sides);

    public static LoftRing Ring(float y, float halfWidth, float halfDepth, Color color) => new(y, halfWidth, halfDepth, color);

    /// <summary>A pair of tapered wings from the body side (x = <paramref name="root"/>) to the tips.</summary>
    public static void Wings(MeshBuilder b, PlaneDetail detail, float root, float span, float y, float rootChord, float tipChord, float sweep,
        float thickness, Color top, Color under, float dihedral = 0f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float tipX = root + span;
            Span<Vector2> outline =
            [
                new(root, y - rootChord * 0.5f),
                new(tipX, y - sweep - tipChord * 0.5f),
                new(tipX, y - sweep + tipChord * 0.5f),
                new(root, y + rootChord * 0.5f),
            ];
            Matrix4x4 saved = b.Transform;
            Matrix4x4 lift = Matrix4x4.CreateRotationY(dihedral * MathF.PI / 180f);
            b.Transform = lift * (side < 0 ? Matrix4x4.CreateScale(-1f, 1f, 1f) : Matrix4x4.Identity) * saved;
            Slab(b, detail, outline, thickness, top, under, WorldPalette.Shade(top, 0.8f));
            b.Transform = saved;
        }
    }

    /// <summary>A fin standing up from the body towards −z, in the y–z plane.</summary>
    public static void Fin(MeshBuilder b, PlaneDetail detail, float x, float y, float rootChord, float height, float sweep, float thickness, Color color)
    {
        Span<Vector2> outline =
        [
            new(y - rootChord * 0.5f, 0f),
            new(y + rootChord * 0.5f, 0f),
            new(y - rootChord * 0.5f + sweep + rootChord * 0.35f, height),
            new(y - rootChord * 0.5f + sweep, height),
        ];
        // The outline is drawn in (y, −z) and turned into place.
        Matrix4x4 saved = b.Transform;
        var turn = new Matrix4x4(
            0f, 1f, 0f, 0f,
            0f, 0f, -1f, 0f,
            1f, 0f, 0f, 0f,
            x, 0f, 0f, 1f);
        b.Transform = turn * saved;
        Slab(b, detail, outline, thickness, color, color, WorldPalette.Shade(color, 0.85f));
        b.Transform = saved;
    }

    /// <summary>A bubble canopy on top of the body.</summary>
    public static void Canopy(MeshBuilder b, PlaneDetail detail, float y, float length, float width, float depth, float bodyDepth)
    {
        if (detail == PlaneDetail.Full)
        {
            b.Ellipsoid(new Vector3(0f, y, -bodyDepth * 0.8f), new Vector3(width, length, depth), 4, 3, WorldPalette.Glass);
            return;
        }
        // Simplified, a double pyramid with the ellipsoid's girth and ends.
        Matrix4x4 saved = b.Transform;
        b.Transform = Matrix4x4.CreateTranslation(0f, 0f, -bodyDepth * 0.8f) * saved;
        b.Loft([new LoftRing(y - length, 0f, 0f, WorldPalette.Glass), new LoftRing(y, width, depth, WorldPalette.Glass), new LoftRing(y + length, 0f, 0f, WorldPalette.Glass)], 4);
        b.Transform = saved;
    }

    /// <summary>An engine pod under or on a wing.</summary>
    public static void Nacelle(MeshBuilder b, PlaneDetail detail, float x, float y, float z, float length, float radius, Color color, Color intake)
    {
        Matrix4x4 saved = b.Transform;
        b.Transform = Matrix4x4.CreateTranslation(x, 0f, z) * saved;
        if (detail == PlaneDetail.Full)
        {
            Body(b, 5,
                Ring(y - length * 0.5f, radius * 0.5f, radius * 0.5f, color),
                Ring(y - length * 0.1f, radius, radius, color),
                Ring(y + length * 0.45f, radius, radius, intake),
                Ring(y + length * 0.5f, radius * 0.7f, radius * 0.7f, intake));
        }
        else
        {
            // The intake's narrow lip is left out; its front face keeps the intake's colour.
            Body(b, 4,
                Ring(y - length * 0.5f, radius * 0.5f, radius * 0.5f, color),
                Ring(y - length * 0.1f, radius, radius, color),
                Ring(y + length * 0.5f, radius * 0.7f, radius * 0.7f, intake));
        }
        b.Transform = saved;
    }

    /// <summary>
    /// A thin flat part. In full detail a prism; simplified, its two faces alone, back to back in its middle
    /// plane so that they share their corners: its edges and thickness are below a pixel at the sizes the
    /// simplified model is drawn.
    /// </summary>
    private static void Slab(MeshBuilder b, PlaneDetail detail, ReadOnlySpan<Vector2> outline, float thickness, Color near, Color far, Color sides)
    {
        if (detail == PlaneDetail.Full)
        {
            b.Prism(outline, -thickness * 0.5f, thickness * 0.5f, near, far, sides);
            return;
        }
        Span<Vector3> face = stackalloc Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            face[outline.Length - 1 - i] = new Vector3(outline[i], 0f);
        }
        b.Polygon(face, near);
        face.Reverse();
        b.Polygon(face, far);
    }
}

/// <summary>How finely a plane model is built: in full, or simplified for planes seen small.</summary>
internal enum PlaneDetail
{
    Full,
    Simplified,
}
