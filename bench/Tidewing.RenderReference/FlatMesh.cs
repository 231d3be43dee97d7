/*
 * Builds a mesh as plain triangle lists on the CPU and then hands it to raylib. The factories
 * compose a shape from round bodies and boxes, which both end in Triangle; that step settles the
 * winding, bakes the light into the colour and appends to the two lists. Only Upload touches the
 * graphics context, so shapes can be built and counted without a window, but a window must be open
 * before uploading.
 */
using System.Numerics;
using Raylib_cs;

namespace Tidewing.RenderReference;

/// <summary>Low-poly meshes as loose triangles, each shaded once by a fixed light into its vertex colours.</summary>
internal sealed class FlatMesh
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.45f, 0.62f, -0.64f));

    /// <summary>
    /// Runs parallel to colors: entry i of each describes the same vertex, and three entries in a
    /// row make a triangle, with no index list.
    /// </summary>
    private readonly List<Vector3> positions = [];
    private readonly List<Color> colors = [];

    public int TriangleCount => positions.Count / 3;

    /// <summary>108 triangles: an octagonal body with nose and tail cones, wings, tailplane, fin and two engines; nose along +Y.</summary>
    public static FlatMesh Plane(Color body, Color wing)
    {
        var mesh = new FlatMesh();
        // Four bands of eight sides: the two cones give 8 triangles each and the two middle bands
        // 16 each, so 48; the five boxes add 12 each for the total of 108.
        mesh.Body([(-1.4f, 0f), (-0.9f, 0.22f), (0.6f, 0.3f), (1.1f, 0.2f), (1.5f, 0f)], 8, body);
        mesh.Box(new Vector3(0f, 0.2f, 0f), new Vector3(3.4f, 0.6f, 0.08f), wing);
        mesh.Box(new Vector3(0f, -1.1f, 0f), new Vector3(1.3f, 0.3f, 0.06f), wing);
        mesh.Box(new Vector3(0f, -1.1f, -0.3f), new Vector3(0.06f, 0.35f, 0.5f), body);
        mesh.Box(new Vector3(-0.9f, 0.35f, 0.1f), new Vector3(0.22f, 0.7f, 0.22f), body);
        mesh.Box(new Vector3(0.9f, 0.35f, 0.1f), new Vector3(0.22f, 0.7f, 0.22f), body);
        return mesh;
    }

    /// <summary>A slug of eight triangles along +Y.</summary>
    public static FlatMesh Bullet(Color tail, Color nose)
    {
        var mesh = new FlatMesh();
        mesh.Body([(-0.3f, 0f), (0.1f, 0.08f), (0.3f, 0f)], 4, tail, nose);
        return mesh;
    }

    /// <summary>
    /// Copies the lists into buffers raylib allocates; the caller owns the returned mesh and has to
    /// unload it.
    /// </summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, TriangleCount);
        mesh.AllocVertices();
        mesh.AllocColors();
        Span<Vector3> vertices = mesh.VerticesAs<Vector3>();
        Span<Color> shades = mesh.ColorsAs<Color>();
        for (int i = 0; i < positions.Count; i++)
        {
            vertices[i] = positions[i];
            shades[i] = colors[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A round body along Y through rings of (height, radius); a radius of 0 closes it in a cone.</summary>
    private void Body(ReadOnlySpan<(float Y, float Radius)> rings, int sides, Color color) => Body(rings, sides, color, color);

    private void Body(ReadOnlySpan<(float Y, float Radius)> rings, int sides, Color low, Color high)
    {
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            // The lower half of the bands takes the low colour. With three rings, band 0 gives 0 <
            // 2 (low) and band 1 gives 2 < 2 (high).
            Color color = r * 2 < rings.Length - 1 ? low : high;
            for (int s = 0; s < sides; s++)
            {
                Vector3 a = Ring(rings[r], s, sides), b = Ring(rings[r], s + 1, sides);
                Vector3 c = Ring(rings[r + 1], s, sides), d = Ring(rings[r + 1], s + 1, sides);
                // The mean of the corners without its height points straight away from the Y axis,
                // which is enough to tell outside from inside.
                Vector3 outward = (a + b + c + d) * 0.25f;
                outward.Y = 0f;
                // On a ring of radius 0, a and b coincide; the triangle would have no area and its
                // normal would be NaN. The test below does the same for c and d.
                if (rings[r].Radius > 0f)
                {
                    Triangle(a, b, d, color, outward);
                }
                if (rings[r + 1].Radius > 0f)
                {
                    Triangle(a, d, c, color, outward);
                }
            }
        }
    }

    private void Box(Vector3 center, Vector3 size, Color color)
    {
        Vector3 h = size * 0.5f;
        Span<Vector3> p = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // The bits of i pick the signs: corner 5 (binary 101) lies at +X, -Y, +Z.
            p[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        }
        // Each four indices walk round one face's edge, so the first and third are opposite
        // corners. Either direction will do, as Triangle corrects the winding.
        ReadOnlySpan<int> faces = [0, 2, 3, 1, 4, 5, 7, 6, 0, 1, 5, 4, 2, 6, 7, 3, 0, 4, 6, 2, 1, 3, 7, 5];
        for (int f = 0; f < 24; f += 4)
        {
            Vector3 outward = (p[faces[f]] + p[faces[f + 2]]) * 0.5f - center;
            Triangle(p[faces[f]], p[faces[f + 1]], p[faces[f + 2]], color, outward);
            Triangle(p[faces[f]], p[faces[f + 2]], p[faces[f + 3]], color, outward);
        }
    }

    /// <summary>Wound counter-clockwise seen from <paramref name="outward"/>, as raylib's culling wants front faces.</summary>
    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        // Ranges from 0.55 for a face edge-on to the light up to 1 for one square to it; the
        // absolute value lights opposite faces alike.
        float shade = 0.55f + 0.45f * MathF.Abs(Vector3.Dot(normal, Light));
        var shaded = new Color((byte)(color.R * shade), (byte)(color.G * shade), (byte)(color.B * shade), (byte)255);
        positions.AddRange([a, b, c]);
        colors.AddRange([shaded, shaded, shaded]);
    }

    private static Vector3 Ring((float Y, float Radius) ring, int side, int sides)
    {
        (float sin, float cos) = MathF.SinCos(side * MathF.Tau / sides);
        return new Vector3(ring.Radius * cos, ring.Y, ring.Radius * sin);
    }
}
