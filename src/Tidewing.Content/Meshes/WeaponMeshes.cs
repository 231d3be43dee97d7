/*
 * Builds four small models in code, each method filling a MeshBuilder of its own and naming the
 * mesh as it ends. Round bodies are lofted from rings given as a height and two radii, while flat
 * parts are boxes or single triangles. Nothing is kept between calls, so a second call does the
 * whole work again and the caller should hold on to the result.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>The projectiles of the plane's four special weapons, each along its local y axis (nose up).</summary>
public static class WeaponMeshes
{
    /// <summary>A white rocket with a red nose and four fins.</summary>
    public static Mesh Rocket()
    {
        var b = new MeshBuilder();
        Span<LoftRing> rings =
        [
            new(-0.45f, 0.09f, 0.09f, WorldPalette.SteelDark),
            new(-0.38f, 0.13f, 0.13f, WorldPalette.White),
            new(0.22f, 0.13f, 0.13f, WorldPalette.White),
            new(0.3f, 0.12f, 0.12f, WorldPalette.Red),
            new(0.55f, 0f, 0f, WorldPalette.Red),
        ];
        b.Loft(rings, 6);
        for (int i = 0; i < 4; i++)
        {
            float angle = i * MathF.PI * 0.5f;
            var out1 = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            Vector3 root = out1 * 0.12f, tip = out1 * 0.3f;
            // The fin sweeps back: its root runs from y -0.42 to -0.12, while its tip drops to
            // -0.46. A lone triangle has one facing, so it is added again in reverse order,
            // darker, to show from both sides.
            Vector3 a = root + new Vector3(0f, -0.42f, 0f), c = root + new Vector3(0f, -0.12f, 0f), d = tip + new Vector3(0f, -0.46f, 0f);
            b.Triangle(a, c, d, WorldPalette.Red);
            b.Triangle(a, d, c, WorldPalette.DeepRed);
        }
        return b.Build("Rocket");
    }

    /// <summary>A war hammer: a steel head banded in gold on a short dark handle.</summary>
    public static Mesh Hammer()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.15f, 0f), new Vector3(0.13f, 0.75f, 0.13f), WorldPalette.Gunmetal, WorldPalette.Charcoal);
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.78f, 0.38f, 0.38f), WorldPalette.Steel, WorldPalette.Glass);
        // The band is 0.42 high and deep against the head's 0.38, so it stands 0.02 proud and no
        // faces coincide.
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.22f, 0.42f, 0.42f), WorldPalette.Yellow, WorldPalette.Flame);
        b.Box(new Vector3(0f, -0.55f, 0f), new Vector3(0.2f, 0.1f, 0.2f), WorldPalette.Yellow);
        return b.Build("Hammer");
    }

    /// <summary>A five-pointed star, faceted towards a raised middle on both faces.</summary>
    public static Mesh Star()
    {
        const int Points = 5;
        const float Outer = 0.55f, Inner = 0.24f, Raise = 0.14f;
        var b = new MeshBuilder();
        Vector3 front = new(0f, 0f, -Raise), back = new(0f, 0f, Raise);
        for (int i = 0; i < Points; i++)
        {
            // Corners are 36 degrees apart, even ones outer and odd ones inner. For i = 0 the tip
            // is at 90 degrees between 54 and 126; index -1 lands where 9 does, which closes the
            // star.
            Vector3 tip = Corner(i * 2, Outer), before = Corner((i * 2) - 1, Inner), after = Corner((i * 2) + 1, Inner);
            b.Triangle(front, before, tip, WorldPalette.Yellow);
            b.Triangle(front, tip, after, WorldPalette.Flame);
            b.Triangle(back, tip, before, WorldPalette.Orange);
            b.Triangle(back, after, tip, WorldPalette.Yellow);
        }
        return b.Build("Star");

        static Vector3 Corner(int index, float radius)
        {
            float angle = (MathF.PI * 0.5f) + (index * MathF.PI / Points);
            return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        }
    }

    /// <summary>A long, thin machine-gun tracer: white-hot tip fading to lime.</summary>
    public static Mesh Tracer()
    {
        var b = new MeshBuilder();
        // Zero radii draw both ends to a point; the widest ring at 0.15 leaves a 0.6 tail behind a
        // 0.25 nose.
        Span<LoftRing> rings =
        [
            new(-0.45f, 0f, 0f, WorldPalette.Olive),
            new(0.15f, 0.05f, 0.05f, WorldPalette.Leaf),
            new(0.4f, 0f, 0f, WorldPalette.White),
        ];
        b.Loft(rings, 4);
        return b.Build("Tracer");
    }
}
