using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Tidewing.Desktop.Rendering.GlConstants;
using EngineColor = Tidewing.Engine.Rendering.Color;
using Mesh = Tidewing.Engine.Rendering.Mesh;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// One engine mesh on the GPU, laid out for flat shading (see <see cref="FaceLayout"/>): every vertex has
/// its place and colour, and the vertex that ends a face also carries that face's normal, mean colour
/// and its two other corners (which the sea needs to find the face's slope after the waves move it).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private uint vao;
    private uint vertexBuffer;
    private uint indexBuffer;

    public GpuMesh(Mesh mesh, int id)
    {
        Source = mesh;
        Id = id;
        Upload();
    }

    public Mesh Source { get; }

    /// <summary>Small number used in draw ordering keys.</summary>
    public int Id { get; }

    public int IndexCount { get; private set; }

    /// <summary>GL_UNSIGNED_SHORT or GL_UNSIGNED_INT.</summary>
    public int IndexType { get; private set; }

    public int UploadedVersion { get; private set; }

    public long LastUsedFrame { get; set; }

    public uint VertexArray => vao;

    /// <summary>Runs of neighbouring triangles culled on their own (large meshes only; empty otherwise).</summary>
    public MeshCluster[] Clusters { get; private set; } = [];

    public void RefreshIfChanged()
    {
        if (UploadedVersion != Source.Version)
        {
            Release();
            Upload();
        }
    }

    public void Dispose() => Release();

    /// <summary>The interleaved vertices of a mesh and its laid-out indices (exposed for tests).</summary>
    public static (FaceVertex[] Vertices, int[] Indices) Build(Mesh mesh)
    {
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        EngineColor[] colors = mesh.Colors.ToArray();
        // Corners may merge across colours (the face's colour travels on its ending vertex), but not across
        // alpha, which the sea reads per vertex as the strength of its swell.
        FaceLayout layout = FaceLayout.Build(positions, mesh.Indices, v => colors[v].ToBytes().A);
        var vertices = new FaceVertex[layout.VertexCount];
        for (int v = 0; v < vertices.Length; v++)
        {
            int source = layout.Sources[v];
            ref FaceVertex vertex = ref vertices[v];
            vertex.Position = positions[source];
            vertex.Color = EffectVertex.Pack(colors[source]);
            int face = layout.Faces[v];
            if (face < 0)
            {
                vertex.FaceColor = vertex.Color;
                continue;
            }
            int ia = layout.Corners[face * 3], ib = layout.Corners[face * 3 + 1], ic = layout.Corners[face * 3 + 2];
            Vector3 a = positions[ia], b = positions[ib], c = positions[ic];
            Vector3 normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            vertex.Normal = length > 1e-12f ? normal / length : Vector3.UnitY;
            EngineColor ca = colors[ia], cb = colors[ib], cc = colors[ic];
            vertex.FaceColor = EffectVertex.Pack(new EngineColor((ca.R + cb.R + cc.R) / 3f, (ca.G + cb.G + cc.G) / 3f,
                (ca.B + cb.B + cc.B) / 3f, (ca.A + cb.A + cc.A) / 3f));
            vertex.CornerA = new Vector4(a, ca.A);
            vertex.CornerB = new Vector4(b, cb.A);
        }
        return (vertices, layout.Indices);
    }

    private void Upload()
    {
        (FaceVertex[] vertices, int[] indices) = Build(Source);
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (FaceVertex* p = vertices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(p, vertices.Length * FaceVertex.Size, false);
        }
        Attribute(PositionLocation, 3, Float, false, FaceVertex.PositionOffset);
        Attribute(CornerALocation, 4, Float, false, FaceVertex.CornerAOffset);
        Attribute(NormalLocation, 3, Float, false, FaceVertex.NormalOffset);
        Attribute(ColorLocation, 4, UnsignedByte, true, FaceVertex.ColorOffset);
        Attribute(CornerBLocation, 4, Float, false, FaceVertex.CornerBOffset);
        Attribute(FaceColorLocation, 4, UnsignedByte, true, FaceVertex.FaceColorOffset);
        if (vertices.Length <= ushort.MaxValue + 1)
        {
            var shorts = new ushort[indices.Length];
            for (int i = 0; i < shorts.Length; i++)
            {
                shorts[i] = (ushort)indices[i];
            }
            fixed (ushort* i = shorts)
            {
                indexBuffer = Rlgl.LoadVertexBufferElement(i, shorts.Length * sizeof(ushort), false);
            }
            IndexType = UnsignedShort;
        }
        else
        {
            fixed (int* i = indices)
            {
                indexBuffer = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(int), false);
            }
            IndexType = UnsignedInt;
        }
        for (uint k = 0; k < 6; k++)
        {
            Rlgl.EnableVertexAttribute(InstanceLocation + k);
            Rlgl.SetVertexAttributeDivisor(InstanceLocation + k, 1);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        IndexCount = indices.Length;
        Clusters = GlNative.CanDrawRanges ? MeshCluster.Split(vertices, indices) : [];
        UploadedVersion = Source.Version;
    }

    private static void Attribute(uint location, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, type, normalized, FaceVertex.Size, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private void Release()
    {
        if (vao == 0)
        {
            return;
        }
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vao);
        vao = 0;
    }
}

/// <summary>A run of consecutive triangles of a mesh and the box around them (mesh space).</summary>
internal readonly record struct MeshCluster(int FirstIndex, int IndexCount, Vector3 Center, Vector3 Extents)
{
    /// <summary>Meshes with at least this many triangles are culled in clusters.</summary>
    public const int MinTriangles = 512;

    /// <summary>At most this many clusters, so that a mask of them fits one 64-bit word.</summary>
    public const int MaxClusters = 64;

    public static MeshCluster[] Split(ReadOnlySpan<FaceVertex> vertices, ReadOnlySpan<int> indices)
    {
        int triangles = indices.Length / 3;
        if (triangles < MinTriangles)
        {
            return [];
        }
        int perCluster = Math.Max(128, (triangles + MaxClusters - 1) / MaxClusters);
        int count = (triangles + perCluster - 1) / perCluster;
        var clusters = new MeshCluster[count];
        for (int k = 0; k < count; k++)
        {
            int first = k * perCluster * 3, end = Math.Min(indices.Length, first + perCluster * 3);
            Vector3 min = vertices[indices[first]].Position, max = min;
            for (int i = first + 1; i < end; i++)
            {
                Vector3 p = vertices[indices[i]].Position;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            clusters[k] = new MeshCluster(first, end - first, (min + max) * 0.5f, (max - min) * 0.5f);
        }
        return clusters;
    }
}

/// <summary>One vertex as the mesh shaders read it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FaceVertex
{
    public const int Size = 64;
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int CornerAOffset = 24;
    public const int CornerBOffset = 40;
    public const int ColorOffset = 56;
    public const int FaceColorOffset = 60;

    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>The face's first corner (model space) and its colour's alpha.</summary>
    public Vector4 CornerA;

    /// <summary>The face's second corner and its colour's alpha.</summary>
    public Vector4 CornerB;

    /// <summary>This vertex's own colour, RGBA8.</summary>
    public uint Color;

    /// <summary>The mean colour of the face this vertex ends, RGBA8.</summary>
    public uint FaceColor;
}
