using Raylib_cs;
using static Tidewing.Desktop.Rendering.GlConstants;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Per-instance data of one frame (matrix rows, tint, glow), uploaded once per frame into one GL buffer
/// that every instanced draw reads at its own offset.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private float[] data = new float[1024 * InstanceFloats];
    private uint buffer;
    private int gpuCapacity;

    public int Count { get; private set; }

    public uint Id => buffer;

    public void Clear() => Count = 0;

    /// <summary>Room for one more instance; returns its slice to fill.</summary>
    public Span<float> Append()
    {
        if ((Count + 1) * InstanceFloats > data.Length)
        {
            Array.Resize(ref data, data.Length * 2);
        }
        return data.AsSpan(Count++ * InstanceFloats, InstanceFloats);
    }

    public void Upload()
    {
        if (Count == 0)
        {
            return;
        }
        if (Count > gpuCapacity || buffer == 0)
        {
            if (buffer != 0)
            {
                Rlgl.UnloadVertexBuffer(buffer);
            }
            gpuCapacity = Math.Max(Count, gpuCapacity * 2);
            gpuCapacity = Math.Max(gpuCapacity, 1024);
            buffer = Rlgl.LoadVertexBuffer(null, gpuCapacity * InstanceStride, true);
        }
        fixed (float* p = data)
        {
            Rlgl.UpdateVertexBuffer(buffer, p, Count * InstanceStride, 0);
        }
    }

    /// <summary>Points the instance attributes of the bound vertex array at instances from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        int offset = first * InstanceStride;
        for (uint row = 0; row < 6; row++)
        {
            Rlgl.SetVertexAttribute(InstanceLocation + row, 4, Float, false, InstanceStride, offset + (int)row * 16);
        }
    }

    public void Dispose()
    {
        if (buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(buffer);
            buffer = 0;
        }
    }
}
