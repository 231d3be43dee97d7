using System.Numerics;
using Tidewing.Engine.Physics;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// Triangles built in code: positions, normals and colours per vertex, and three indices per triangle.
/// Front faces are clockwise when seen from the front. <see cref="Version"/> changes with every
/// <see cref="SetData"/>, so a host re-uploads the mesh.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit, so a mesh holds at most this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private ushort[] indices = [];

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices)
    {
        Name = name;
        SetData(positions, normals, colors, indices);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Color> Colors => colors;

    public ReadOnlySpan<ushort> Indices => indices;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Radius of the sphere around <see cref="Bounds"/>' centre that holds every vertex.</summary>
    public float BoundingRadius { get; private set; }

    public int Version { get; private set; }

    /// <summary>A simpler version drawn instead when the mesh covers fewer than <see cref="LowDetailPixels"/> on screen.</summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Screen height in pixels of the mesh's bounding sphere below which <see cref="LowDetail"/> is drawn.</summary>
    public float LowDetailPixels { get; set; } = 48f;

    /// <summary>Replaces the mesh's data; the arrays are kept, not copied.</summary>
    public void SetData(Vector3[] newPositions, Vector3[] newNormals, Color[] newColors, ushort[] newIndices)
    {
        if (newNormals.Length != newPositions.Length || newColors.Length != newPositions.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': positions, normals and colours must have the same length.");
        }
        if (newPositions.Length > MaxVertices)
        {
            throw new ArgumentException($"Mesh '{Name}' has {newPositions.Length} vertices; at most {MaxVertices} fit.");
        }
        if (newIndices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': the index count {newIndices.Length} is not a multiple of 3.");
        }
        for (int i = 0; i < newIndices.Length; i++)
        {
            if (newIndices[i] >= newPositions.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': index {newIndices[i]} at {i} is past the last vertex.");
            }
        }
        positions = newPositions;
        normals = newNormals;
        colors = newColors;
        indices = newIndices;
        ComputeBounds();
        Version++;
    }

    private void ComputeBounds()
    {
        if (positions.Length == 0)
        {
            Bounds = new Bounds(Vector3.Zero, Vector3.Zero);
            BoundingRadius = 0f;
            return;
        }
        Vector3 min = positions[0], max = positions[0];
        for (int i = 1; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        Bounds = new Bounds(min, max);
        Vector3 center = Bounds.Center;
        float radiusSquared = 0f;
        for (int i = 0; i < positions.Length; i++)
        {
            radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(center, positions[i]));
        }
        BoundingRadius = MathF.Sqrt(radiusSquared);
    }

    public override string ToString() => Name;
}
