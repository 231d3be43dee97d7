using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Rendering;
using static Tidewing.Desktop.Rendering.GlConstants;
using Mesh = Tidewing.Engine.Rendering.Mesh;

namespace Tidewing.Desktop.Rendering;

/// <summary>One engine mesh on the GPU: positions, colours and indices (faces are shaded flat, so normals stay behind).</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private uint vao;
    private uint positionBuffer;
    private uint colorBuffer;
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

    public int UploadedVersion { get; private set; }

    public long LastUsedFrame { get; set; }

    public uint VertexArray => vao;

    public void RefreshIfChanged()
    {
        if (UploadedVersion != Source.Version)
        {
            Release();
            Upload();
        }
    }

    public void Dispose() => Release();

    private void Upload()
    {
        ReadOnlySpan<Vector3> positions = Source.Positions;
        ReadOnlySpan<Tidewing.Engine.Rendering.Color> colors = Source.Colors;
        ReadOnlySpan<ushort> indices = Source.Indices;
        byte[] colorBytes = new byte[colors.Length * 4];
        for (int i = 0; i < colors.Length; i++)
        {
            (byte r, byte g, byte b, byte a) = colors[i].ToBytes();
            colorBytes[i * 4] = r;
            colorBytes[i * 4 + 1] = g;
            colorBytes[i * 4 + 2] = b;
            colorBytes[i * 4 + 3] = a;
        }
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (Vector3* p = positions)
        {
            positionBuffer = Rlgl.LoadVertexBuffer(p, positions.Length * sizeof(Vector3), false);
        }
        Rlgl.SetVertexAttribute(PositionLocation, 3, Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        fixed (byte* c = colorBytes)
        {
            colorBuffer = Rlgl.LoadVertexBuffer(c, colorBytes.Length, false);
        }
        Rlgl.SetVertexAttribute(ColorLocation, 4, UnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorLocation);
        fixed (ushort* i = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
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
        UploadedVersion = Source.Version;
    }

    private void Release()
    {
        if (vao == 0)
        {
            return;
        }
        Rlgl.UnloadVertexBuffer(positionBuffer);
        Rlgl.UnloadVertexBuffer(colorBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vao);
        vao = 0;
    }
}
