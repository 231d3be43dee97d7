using System.Numerics;

namespace Tidewing.Engine.Rendering;

/// <summary>One cross-section of a lofted shape: an ellipse around the builder's y axis at height <see cref="Y"/>.</summary>
public readonly record struct LoftRing(float Y, float RadiusX, float RadiusZ, Color Color, float OffsetZ = 0f);

/// <summary>
/// Builds low-poly meshes face by face. Faces are given clockwise as seen from the front and carry one
/// colour each; corners with the same place and colour are shared, and their normal is the average of
/// their faces' (the renderer shades every face flat). Shapes are placed through <see cref="Transform"/>
/// (a mirroring transform keeps faces facing out).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new(256);
    private readonly List<Vector3> normals = new(256);
    private readonly List<Color> colors = new(256);
    private readonly List<ushort> indices = new(384);
    private readonly Dictionary<(Vector3, Color), ushort> shared = new(256);

    /// <summary>Applied to every point added from now on.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Optional rule that recolours a face from its world normal, its centre and its given colour.</summary>
    public Func<Vector3, Vector3, Color, Color>? FaceColor { get; set; }

    public int VertexCount => positions.Count;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        if (Transform.GetDeterminant() < 0f)
        {
            (b, c) = (c, b);
        }
        Vector3 cross = Vector3.Cross(b - a, c - a);
        float length = cross.Length();
        if (length < 1e-9f)
        {
            return;
        }
        Vector3 normal = cross / length;
        if (FaceColor != null)
        {
            color = FaceColor(normal, (a + b + c) / 3f, color);
        }
        indices.Add(Vertex(a, normal, color));
        indices.Add(Vertex(b, normal, color));
        indices.Add(Vertex(c, normal, color));
    }

    /// <summary>A four-cornered face, corners clockwise from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A convex face as a fan, corners clockwise from the front.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Color color)
    {
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            Triangle(corners[0], corners[i], corners[i + 1], color);
        }
    }

    public void Box(Vector3 center, Vector3 size, Color color) => Box(center, size, color, color);

    /// <summary>An axis-aligned box whose top face (+y) has its own colour.</summary>
    public void Box(Vector3 center, Vector3 size, Color sides, Color top)
    {
        Vector3 h = size * 0.5f;
        Span<Vector3> c =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, h.Y, -h.Z), center + new Vector3(-h.X, h.Y, -h.Z),
            center + new Vector3(-h.X, -h.Y, h.Z), center + new Vector3(h.X, -h.Y, h.Z),
            center + new Vector3(h.X, h.Y, h.Z), center + new Vector3(-h.X, h.Y, h.Z),
        ];
        Quad(c[0], c[3], c[2], c[1], sides); // −z
        Quad(c[5], c[6], c[7], c[4], sides); // +z
        Quad(c[4], c[7], c[3], c[0], sides); // −x
        Quad(c[1], c[2], c[6], c[5], sides); // +x
        Quad(c[3], c[7], c[6], c[2], top); // +y
        Quad(c[4], c[0], c[1], c[5], sides); // −y
    }

    /// <summary>
    /// A flat convex outline in the x–y plane (corners counter-clockwise, x right and y up) given
    /// thickness along z, from <paramref name="zNear"/> (the face towards −z) to <paramref name="zFar"/>.
    /// </summary>
    public void Prism(ReadOnlySpan<Vector2> outline, float zNear, float zFar, Color near, Color far, Color sides)
    {
        int n = outline.Length;
        if (n < 3)
        {
            return;
        }
        for (int i = 1; i + 1 < n; i++)
        {
            Triangle(At(outline[0], zNear), At(outline[i + 1], zNear), At(outline[i], zNear), near);
            Triangle(At(outline[0], zFar), At(outline[i], zFar), At(outline[i + 1], zFar), far);
        }
        for (int i = 0; i < n; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % n];
            Quad(At(a, zNear), At(b, zNear), At(b, zFar), At(a, zFar), sides);
        }
    }

    /// <summary>
    /// A shape swept along the y axis through <paramref name="rings"/> (in increasing y), with
    /// <paramref name="sides"/> faces around; ends whose ring has a radius are closed.
    /// </summary>
    public void Loft(ReadOnlySpan<LoftRing> rings, int sides, float twistDegrees = 0f)
    {
        sides = Math.Max(3, sides);
        float twist = twistDegrees * MathF.PI / 180f;
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            LoftRing low = rings[r], high = rings[r + 1];
            for (int s = 0; s < sides; s++)
            {
                Vector3 a = RingPoint(low, s, sides, twist), b = RingPoint(low, s + 1, sides, twist);
                Vector3 c = RingPoint(high, s + 1, sides, twist), d = RingPoint(high, s, sides, twist);
                if (low.RadiusX <= 0f && low.RadiusZ <= 0f)
                {
                    Triangle(a, c, d, low.Color);
                }
                else if (high.RadiusX <= 0f && high.RadiusZ <= 0f)
                {
                    Triangle(a, b, d, low.Color);
                }
                else
                {
                    Quad(a, b, c, d, low.Color);
                }
            }
        }
        if (rings.Length > 0)
        {
            Cap(rings[0], sides, twist, bottom: true);
            Cap(rings[^1], sides, twist, bottom: false);
        }
    }

    /// <summary>A faceted ellipsoid.</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, int sides, int bands, Color color)
    {
        bands = Math.Max(2, bands);
        Span<LoftRing> rings = bands + 1 <= 64 ? stackalloc LoftRing[bands + 1] : new LoftRing[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float angle = MathF.PI * i / bands;
            float y = -MathF.Cos(angle);
            float r = MathF.Sin(angle);
            rings[i] = new LoftRing(center.Y + y * radii.Y, r * radii.X, r * radii.Z, color);
        }
        Matrix4x4 saved = Transform;
        Transform = Matrix4x4.CreateTranslation(center.X, 0f, center.Z) * saved;
        Loft(rings, sides);
        Transform = saved;
    }

    /// <summary>A twenty-faced ball, optionally split once more into eighty faces.</summary>
    public void Icosphere(Vector3 center, float radius, Color color, bool finer = false)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Span<Vector3> v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        ReadOnlySpan<byte> faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = Vector3.Normalize(v[i]);
        }
        for (int f = 0; f < faces.Length; f += 3)
        {
            Vector3 a = v[faces[f]], b = v[faces[f + 1]], c = v[faces[f + 2]];
            if (!finer)
            {
                Triangle(center + a * radius, center + b * radius, center + c * radius, color);
                continue;
            }
            Vector3 ab = Vector3.Normalize(a + b), bc = Vector3.Normalize(b + c), ca = Vector3.Normalize(c + a);
            Triangle(center + a * radius, center + ab * radius, center + ca * radius, color);
            Triangle(center + ab * radius, center + b * radius, center + bc * radius, color);
            Triangle(center + ca * radius, center + bc * radius, center + c * radius, color);
            Triangle(center + ab * radius, center + bc * radius, center + ca * radius, color);
        }
    }

    public Mesh Build(string name)
    {
        var averaged = new Vector3[normals.Count];
        for (int i = 0; i < averaged.Length; i++)
        {
            float length = normals[i].Length();
            averaged[i] = length > 1e-6f ? normals[i] / length : Vector3.UnitY;
        }
        return new Mesh(name, [.. positions], averaged, [.. colors], [.. indices]);
    }

    private ushort Vertex(Vector3 position, Vector3 faceNormal, Color color)
    {
        if (shared.TryGetValue((position, color), out ushort index))
        {
            normals[index] += faceNormal;
            return index;
        }
        if (positions.Count >= Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices.");
        }
        index = (ushort)positions.Count;
        positions.Add(position);
        normals.Add(faceNormal);
        colors.Add(color);
        shared.Add((position, color), index);
        return index;
    }

    private static Vector3 At(Vector2 p, float z) => new(p.X, p.Y, z);

    private static Vector3 RingPoint(LoftRing ring, int side, int sides, float twist)
    {
        // Clockwise around +y seen from above, so that the sides face outwards.
        float angle = -2f * MathF.PI * side / sides + twist + MathF.PI / sides;
        return new Vector3(MathF.Cos(angle) * ring.RadiusX, ring.Y, MathF.Sin(angle) * ring.RadiusZ + ring.OffsetZ);
    }

    private void Cap(LoftRing ring, int sides, float twist, bool bottom)
    {
        if (ring.RadiusX <= 0f && ring.RadiusZ <= 0f)
        {
            return;
        }
        var center = new Vector3(0f, ring.Y, ring.OffsetZ);
        for (int s = 0; s < sides; s++)
        {
            Vector3 a = RingPoint(ring, s, sides, twist), b = RingPoint(ring, s + 1, sides, twist);
            if (bottom)
            {
                Triangle(center, b, a, ring.Color);
            }
            else
            {
                Triangle(center, a, b, ring.Color);
            }
        }
    }
}
