/*
 * Collects quads on the CPU as packed vertices in one array that outlives each batch. Clear resets
 * only the count, Add appends four corners, and Vertices exposes just the filled part.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tidewing.Desktop.Rendering;

/// <summary>A corner of a camera-facing quad: world position, quad coordinates and an RGBA8 colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct EffectVertex
{
    public const int Size = 24;

    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;

    public EffectVertex(Vector3 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }

    public static uint Pack(Tidewing.Engine.Rendering.Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        // Red takes the lowest byte, so little-endian memory holds R, G, B, A in that order;
        // opaque red packs to 0xFF0000FF.
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }
}

/// <summary>A growable list of quads (four vertices each), reused every frame.</summary>
internal sealed class QuadList
{
    private EffectVertex[] vertices = new EffectVertex[4096];

    public int QuadCount { get; private set; }

    /// <summary>
    /// Take this after the last Add: growth moves the quads to a new array, and an older span keeps
    /// viewing the old one.
    /// </summary>
    public Span<EffectVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    public void Clear() => QuadCount = 0;

    public void Add(in EffectVertex a, in EffectVertex b, in EffectVertex c, in EffectVertex d)
    {
        int at = QuadCount * 4;
        // One doubling is enough, as the length stays a multiple of four: quad 1025 starts at 4096
        // and grows the array to 8192.
        if (at + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }
        vertices[at] = a;
        vertices[at + 1] = b;
        vertices[at + 2] = c;
        vertices[at + 3] = d;
        QuadCount++;
    }
}
