using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>
/// The submarine's turrets and rockets. A turret is a fixed base and a head that turns toward the player;
/// the head's barrels point along +z (its forward axis), its up axis lies in the play plane, so from the
/// camera each head is seen from the side.
/// </summary>
internal static class BossMeshes
{
    /// <summary>A squat armoured ring bolted to the deck, its top at y = 0.35.</summary>
    public static Mesh TurretBase(Color accent)
    {
        var b = new MeshBuilder();
        Span<LoftRing> ring =
        [
            new(0f, 0.62f, 0.62f, WorldPalette.Gunmetal), new(0.18f, 0.6f, 0.6f, accent),
            new(0.26f, 0.5f, 0.5f, WorldPalette.SteelDark), new(0.35f, 0.42f, 0.42f, WorldPalette.SteelDark),
        ];
        b.Loft(ring, 8);
        return b.Build("TurretBase");
    }

    /// <summary>Three short barrels fanned 10° apart on a boxy mantlet.</summary>
    public static Mesh SpreadHead(Color accent)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.6f, 0.7f, 0.75f), WorldPalette.SteelDark, accent);
        for (int i = -1; i <= 1; i++)
        {
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationX(-i * 10f * MathF.PI / 180f) *
                Matrix4x4.CreateTranslation(0f, i * 0.2f, 0.35f);
            Barrel(b, 0.09f, 0.75f, WorldPalette.Charcoal, accent);
        }
        return b.Build("SpreadHead");
    }

    /// <summary>Two long thin barrels side by side with a drum feed.</summary>
    public static Mesh MachineGunHead(Color accent)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0f), new Vector3(0.55f, 0.55f, 0.7f), WorldPalette.SteelDark, WorldPalette.Steel);
        b.Box(new Vector3(0f, -0.32f, -0.1f), new Vector3(0.4f, 0.2f, 0.4f), accent);
        for (int i = 0; i < 2; i++)
        {
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, i == 0 ? -0.1f : 0.1f, 0.3f);
            Barrel(b, 0.055f, 1.15f, WorldPalette.Charcoal, WorldPalette.Charcoal);
        }
        return b.Build("MachineGunHead");
    }

    /// <summary>A box of four launch tubes with a striped cover.</summary>
    public static Mesh RocketPodHead(Color accent)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.8f, 0.85f, 0.95f), WorldPalette.Olive, accent);
        b.Box(new Vector3(0f, 0.2f, 0.05f), new Vector3(0.82f, 0.12f, 0.97f), WorldPalette.Yellow);
        b.Box(new Vector3(0f, -0.2f, 0.05f), new Vector3(0.82f, 0.12f, 0.97f), WorldPalette.Charcoal);
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 2; x++)
            {
                b.Box(new Vector3(x == 0 ? -0.2f : 0.2f, y == 0 ? -0.2f : 0.2f, 0.53f), new Vector3(0.26f, 0.26f, 0.04f), WorldPalette.Charcoal);
            }
        }
        return b.Build("RocketPodHead");
    }

    /// <summary>A dish on a neck with a long emitter rod; the glowing tip is a separate part.</summary>
    public static Mesh LaserHead(Color accent)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, -0.2f), new Vector3(0.7f, 0.7f, 0.6f), WorldPalette.Charcoal, accent);
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        Span<LoftRing> dish =
        [
            new(0.05f, 0.22f, 0.22f, WorldPalette.Gunmetal), new(0.3f, 0.6f, 0.6f, WorldPalette.Steel),
            new(0.38f, 0.62f, 0.62f, accent), new(0.4f, 0.4f, 0.4f, WorldPalette.SteelDark),
        ];
        b.Loft(dish, 10);
        Barrel(b, 0.08f, 1.35f, WorldPalette.SteelDark, accent);
        return b.Build("LaserHead");
    }

    /// <summary>
    /// The wounds of the second phase on the hull's side that faces the viewer (the submarine's own space): scorched
    /// plates, each with a glowing gash and a torn shard bent out, and a scorch on the sail.
    /// </summary>
    public static Mesh HullBreaches()
    {
        var b = new MeshBuilder();
        Breach(b, new Vector3(2.1f, 0.62f, -1.13f), new Vector2(1.4f, 0.62f), 12f);
        Breach(b, new Vector3(-3.3f, 0.68f, -1.1f), new Vector2(1.05f, 0.5f), -9f);
        Breach(b, new Vector3(-0.55f, 1.75f, -0.46f), new Vector2(0.85f, 0.6f), 4f);
        return b.Build("HullBreaches");
    }

    private static void Breach(MeshBuilder b, Vector3 center, Vector2 size, float degrees)
    {
        b.Transform = Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);
        b.Box(Vector3.Zero, new Vector3(size.X, size.Y, 0.05f), WorldPalette.Charcoal);
        b.Box(new Vector3(0.05f * size.X, 0f, -0.03f), new Vector3(0.55f * size.X, 0.32f * size.Y, 0.04f), WorldPalette.Orange);
        b.Box(new Vector3(-0.1f * size.X, 0.08f * size.Y, -0.05f), new Vector3(0.22f * size.X, 0.12f * size.Y, 0.03f), WorldPalette.Yellow);
        b.Transform = Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateRotationZ((degrees + 25f) * MathF.PI / 180f) *
            Matrix4x4.CreateTranslation(center + new Vector3(0.42f * size.X, 0.3f * size.Y, -0.12f));
        b.Box(Vector3.Zero, new Vector3(0.32f, 0.07f, 0.28f), WorldPalette.SteelDark, WorldPalette.Charcoal);
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>A small bright ball for muzzle glows and the laser's tip.</summary>
    public static Mesh Glow()
    {
        var b = new MeshBuilder();
        b.Icosphere(Vector3.Zero, 0.5f, WorldPalette.White);
        return b.Build("Glow");
    }

    /// <summary>A rocket 1.1 long along +z: red nose, grey body, four fins.</summary>
    public static Mesh Rocket()
    {
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) };
        Span<LoftRing> body =
        [
            new(-0.55f, 0.07f, 0.07f, WorldPalette.Charcoal), new(-0.5f, 0.12f, 0.12f, WorldPalette.Steel),
            new(0.25f, 0.12f, 0.12f, WorldPalette.White), new(0.35f, 0.12f, 0.12f, WorldPalette.Red),
            new(0.55f, 0f, 0f, WorldPalette.Red),
        ];
        b.Loft(body, 6);
        b.Box(new Vector3(0f, -0.4f, 0f), new Vector3(0.5f, 0.22f, 0.03f), WorldPalette.Red);
        b.Box(new Vector3(0f, -0.4f, 0f), new Vector3(0.03f, 0.22f, 0.5f), WorldPalette.Red);
        return b.Build("Rocket");
    }

    private static void Barrel(MeshBuilder b, float radius, float length, Color color, Color tip)
    {
        Span<LoftRing> barrel =
        [
            new(0f, radius * 1.4f, radius * 1.4f, color), new(0.12f, radius, radius, color),
            new(length - 0.1f, radius, radius, color), new(length - 0.08f, radius * 1.35f, radius * 1.35f, tip),
            new(length, radius * 1.35f, radius * 1.35f, tip),
        ];
        b.Loft(barrel, 6);
    }
}
