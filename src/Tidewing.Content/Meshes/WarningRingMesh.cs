/*
 * Builds the disc on the first read of Mesh and shares that one instance from then on, going round
 * the circle in slices that each add a faint inner triangle and a brighter rim quad.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>A flat disc of radius 1 in the play plane with a bright rim: the blast zone of a suicide plane.</summary>
public static class WarningRingMesh
{
    private const int Segments = 40;
    private const float RimStart = 0.86f;

    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Mesh => Shared.Value;

    private static Mesh Build()
    {
        var builder = new MeshBuilder();
        var inside = new Color(1f, 0.35f, 0.25f, 0.22f);
        var rim = new Color(1f, 0.55f, 0.35f, 0.9f);
        for (int i = 0; i < Segments; i++)
        {
            float a0 = i * MathF.Tau / Segments;
            float a1 = (i + 1) * MathF.Tau / Segments;
            var d0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f);
            var d1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f);
            // Both calls list their corners clockwise with x right and y up, so inside and rim
            // face the same way.
            builder.Triangle(Vector3.Zero, d1 * RimStart, d0 * RimStart, inside);
            builder.Quad(d0 * RimStart, d1 * RimStart, d1, d0, rim);
        }
        return builder.Build("WarningRing");
    }
}
