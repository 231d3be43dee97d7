using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>Sea, clouds and pickups.</summary>
internal static class SceneryMeshes
{
    /// <summary>Width along x of one sea piece; a sea tile of 1000 is twenty pieces side by side.</summary>
    public const float SeaPieceWidth = 50f;

    public const float SeaNearZ = -16f;
    public const float SeaFarZ = 420f;

    /// <summary>
    /// One piece of sea: a grid whose rows widen with distance (the camera looks along +z), and whose
    /// columns widen too where a column would be only a few pixels across. Vertex alpha carries the
    /// swell's strength, fading towards the far rows. Edges match any neighbouring piece.
    /// </summary>
    public static Mesh SeaPiece()
    {
        var rows = new List<float>(80);
        float z = SeaNearZ;
        float step = 2.2f;
        while (z < SeaFarZ)
        {
            rows.Add(z);
            z += step;
            if (z > 20f)
            {
                step = MathF.Min(step * 1.12f, 40f);
            }
        }
        rows.Add(SeaFarZ);
        var random = new Random(20261229);
        var rowShift = new float[rows.Count];
        var edgeShift = new float[rows.Count];
        for (int r = 1; r < rows.Count - 1; r++)
        {
            rowShift[r] = (float)(random.NextDouble() - 0.5) * 0.35f * (rows[r + 1] - rows[r]);
            edgeShift[r] = (float)(random.NextDouble() - 0.5) * 1.2f;
        }
        var rowStart = new int[rows.Count + 1];
        for (int r = 0; r < rows.Count; r++)
        {
            rowStart[r + 1] = rowStart[r] + SeaColumns(rows[r]) + 1;
        }
        var positions = new Vector3[rowStart[rows.Count]];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        for (int r = 0; r < rows.Count; r++)
        {
            int columns = SeaColumns(rows[r]);
            float cell = SeaPieceWidth / columns;
            float swell = Math.Clamp(1f - (rows[r] - 60f) / 300f, 0.15f, 1f);
            for (int c = 0; c <= columns; c++)
            {
                // Both edge columns move alike, so that neighbouring pieces still meet.
                bool edge = c == 0 || c == columns;
                float x = -SeaPieceWidth * 0.5f + c * cell + (edge ? edgeShift[r] : (float)(random.NextDouble() - 0.5) * cell * 0.55f);
                float rz = rows[r] + rowShift[r] + (edge || r == 0 || r == rows.Count - 1 ? 0f : (float)(random.NextDouble() - 0.5) * 0.5f);
                int i = rowStart[r] + c;
                positions[i] = new Vector3(x, 0f, rz);
                normals[i] = Vector3.UnitY;
                float tone = 0.94f + (float)random.NextDouble() * 0.1f;
                colors[i] = new Color(tone, tone, tone, swell);
            }
        }
        var indices = new List<ushort>(positions.Length * 6);
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            int near = SeaColumns(rows[r]), far = SeaColumns(rows[r + 1]);
            if (near == far)
            {
                for (int c = 0; c < near; c++)
                {
                    int a = rowStart[r] + c, bIndex = a + 1, d = rowStart[r + 1] + c, e = d + 1;
                    // Seen from above (looking down −y), corners a, d, e and a, e, b run clockwise.
                    if (((r + c) & 1) == 0)
                    {
                        Put(indices, a, d, e);
                        Put(indices, a, e, bIndex);
                    }
                    else
                    {
                        Put(indices, a, d, bIndex);
                        Put(indices, bIndex, d, e);
                    }
                }
                continue;
            }
            // Two near cells meet one far cell: three triangles, and no corner lies on another's edge.
            for (int c = 0; c < far; c++)
            {
                int f0 = rowStart[r] + c * 2, f1 = f0 + 1, f2 = f0 + 2, c0 = rowStart[r + 1] + c, c1 = c0 + 1;
                Put(indices, f0, c0, f1);
                Put(indices, f1, c0, c1);
                Put(indices, f1, c1, f2);
            }
        }
        return new Mesh("SeaPiece", positions, normals, colors, [.. indices]);
    }

    /// <summary>Columns across a piece at distance <paramref name="z"/>: halved wherever a column would shrink below a few pixels.</summary>
    private static int SeaColumns(float z) => z < 40f ? 20 : z < 120f ? 10 : 5;

    /// <summary>A puffy cloud about 9 wide, flat-bottomed, shaded bluish underneath.</summary>
    public static Mesh Cloud(int variant)
    {
        var b = new MeshBuilder
        {
            FaceColor = (normal, center, color) => normal.Y < -0.2f || center.Y < 0.6f ? WorldPalette.CloudShade : color,
        };
        var random = new Random(7919 * (variant + 1));
        int puffs = 5 + variant % 3;
        for (int i = 0; i < puffs; i++)
        {
            float t = puffs == 1 ? 0.5f : i / (puffs - 1f);
            float x = -4f + t * 8f + (float)(random.NextDouble() - 0.5) * 0.8f;
            float middle = 1f - MathF.Abs(t - 0.5f) * 1.4f;
            float radius = 1.3f + middle * 1.5f + (float)random.NextDouble() * 0.5f;
            float y = radius * 0.55f + (float)random.NextDouble() * 0.4f;
            float z = (float)(random.NextDouble() - 0.5) * 1.6f;
            b.Icosphere(new Vector3(x, y, z), radius, WorldPalette.CloudWhite);
        }
        return b.Build("Cloud" + variant);
    }

    public static Mesh ExperienceOrb()
    {
        var b = new MeshBuilder();
        b.Icosphere(Vector3.Zero, 0.32f, WorldPalette.Mint, finer: true);
        return b.Build("ExperienceOrb");
    }

    /// <summary>A cut gem, table towards −z.</summary>
    public static Mesh Gem()
    {
        var b = new MeshBuilder
        {
            FaceColor = (normal, _, color) => normal.Z < -0.5f ? WorldPalette.GemLight : color,
        };
        b.Transform = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        Span<LoftRing> rings =
        [
            new(-0.42f, 0f, 0f, WorldPalette.Gem), new(0.05f, 0.36f, 0.36f, WorldPalette.Gem),
            new(0.2f, 0.26f, 0.26f, WorldPalette.GemLight),
        ];
        b.Loft(rings, 6);
        return b.Build("Gem");
    }

    private static void Put(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
