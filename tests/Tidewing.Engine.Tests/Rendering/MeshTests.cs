/*
 * Builds meshes and checks their winding, vertex sharing, bounds and validation. The theory takes
 * named build actions from a shared table, runs each on a fresh builder and walks the resulting
 * triangles, while the other tests use one cube and a hand-written triangle.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The winding test takes the centre of the bounds as a point inside the shape, so a shape
    /// added here must be closed and have that centre behind all its faces, as convex ones like
    /// these do.
    /// </summary>
    public static TheoryData<string, Action<MeshBuilder>> Shapes => new()
    {
        { "box", b => b.Box(Vector3.Zero, new Vector3(1f, 2f, 3f), Color.White, Color.Red) },
        { "cone and cylinder", b => b.Loft([new(-1f, 0f, 0f, Color.White), new(0f, 1f, 1f, Color.White), new(1f, 1f, 1f, Color.Red)], 6) },
        { "ellipsoid", b => b.Ellipsoid(Vector3.Zero, new Vector3(1f, 2f, 1f), 6, 4, Color.White) },
        { "ball", b => b.Icosphere(Vector3.Zero, 1f, Color.White, finer: true) },
        { "prism", b => b.Prism([new(0f, 0f), new(2f, 0f), new(1f, 1f)], -0.5f, 0.5f, Color.White, Color.White, Color.White) },
        { "mirrored prism", b =>
            {
                // Mirroring one axis reverses the winding of transformed triangles, so the builder
                // has to turn them back for this case to pass.
                b.Transform = Matrix4x4.CreateScale(-1f, 1f, 1f);
                b.Prism([new(0f, 0f), new(2f, 0f), new(1f, 1f)], -0.5f, 0.5f, Color.White, Color.White, Color.White);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryFaceOfAClosedShapeIsClockwiseFromOutside(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        Mesh mesh = builder.Build(name);
        Vector3 center = mesh.Bounds.Center;
        ReadOnlySpan<Vector3> p = mesh.Positions;
        ReadOnlySpan<ushort> index = mesh.Indices;
        for (int t = 0; t < index.Length; t += 3)
        {
            // The dot product compares the face normal with the direction from the centre to the
            // face's middle. The comparison is strict, so a triangle without area gives 0 and
            // fails too.
            Vector3 a = p[index[t]], b = p[index[t + 1]], c = p[index[t + 2]];
            // Clockwise from the front in a left-handed world: the cross product points out of the face.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - center) > 0f, $"{name}: face {t / 3} faces inwards");
        }
    }

    [Fact]
    public void CornersWithTheSamePlaceAndColourAreShared()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One, Color.White);
        Mesh mesh = builder.Build("cube");
        // Six faces of four corners make 24, but three faces meet at each place with one colour,
        // which leaves 8.
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(new Vector3(-0.5f), mesh.Bounds.Min);
        // Half an edge is 0.5 on three axes, so a corner is sqrt(3 * 0.25) from the centre.
        Assert.Equal(MathF.Sqrt(0.75f), mesh.BoundingRadius, 0.0001f);
    }

    [Fact]
    public void BrokenDataIsRefusedAndAChangeRaisesTheVersion()
    {
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Color[] colors = [Color.White, Color.White, Color.White];
        // The three refused cases are an index past the last vertex, an index count that is not a
        // multiple of three, and arrays of unequal length.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, three, colors, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, three, colors, [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, [Vector3.UnitZ], colors, [0, 1, 2]));
        var mesh = new Mesh("ok", three, three, colors, [0, 1, 2]);
        int version = mesh.Version;
        mesh.SetData(three, three, colors, [0, 2, 1]);
        Assert.Equal(version + 1, mesh.Version);
    }
}
