using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>The submarine boss and the projectiles.</summary>
internal static class VehicleMeshes
{
    /// <summary>About 13 units long along x (bow at +x), deck at y ≈ 1, waterline at y = 0.</summary>
    public static Mesh Submarine()
    {
        var b = new MeshBuilder
        {
            FaceColor = (normal, center, color) => center.Y < 0.05f && color == WorldPalette.Gunmetal ? WorldPalette.DeepRed : color,
        };
        // The hull is swept along y and laid along x.
        b.Transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        Span<LoftRing> hull =
        [
            new(-6.6f, 0f, 0f, WorldPalette.Gunmetal), new(-6.0f, 0.45f, 0.45f, WorldPalette.Gunmetal),
            new(-4.5f, 1.0f, 1.05f, WorldPalette.Gunmetal), new(2.5f, 1.15f, 1.15f, WorldPalette.Gunmetal),
            new(5.2f, 0.9f, 0.95f, WorldPalette.Gunmetal), new(6.4f, 0.35f, 0.4f, WorldPalette.Gunmetal),
            new(6.7f, 0f, 0f, WorldPalette.Gunmetal),
        ];
        b.Loft(hull, 10);
        b.Transform = Matrix4x4.Identity;
        // Sail (conning tower), periscope and deck.
        Span<Vector2> sail = [new(-1.4f, 0.8f), new(0.9f, 0.8f), new(0.6f, 2.4f), new(-1.1f, 2.4f)];
        b.Prism(sail, -0.42f, 0.42f, WorldPalette.SteelDark, WorldPalette.SteelDark, WorldPalette.Gunmetal);
        b.Box(new Vector3(-0.3f, 2.45f, 0f), new Vector3(1.6f, 0.1f, 0.9f), WorldPalette.Charcoal, WorldPalette.Red);
        b.Box(new Vector3(0.2f, 3.0f, 0f), new Vector3(0.08f, 1.1f, 0.08f), WorldPalette.Charcoal);
        b.Box(new Vector3(0.32f, 3.5f, 0f), new Vector3(0.28f, 0.1f, 0.1f), WorldPalette.Charcoal);
        b.Box(new Vector3(0.2f, 1.1f, 0f), new Vector3(9.5f, 0.12f, 0.7f), WorldPalette.SteelDark, WorldPalette.Steel);
        // Hydroplanes on the sail and the stern, and the stern fin.
        b.Box(new Vector3(-0.2f, 1.9f, 0f), new Vector3(0.6f, 0.06f, 2.0f), WorldPalette.SteelDark);
        b.Box(new Vector3(-5.9f, 0f, 0f), new Vector3(0.7f, 0.06f, 2.3f), WorldPalette.SteelDark);
        Span<Vector2> rudder = [new(-6.4f, 0f), new(-5.5f, 0f), new(-5.9f, 1.3f), new(-6.4f, 1.3f)];
        b.Prism(rudder, -0.05f, 0.05f, WorldPalette.SteelDark, WorldPalette.SteelDark, WorldPalette.Gunmetal);
        b.Box(new Vector3(-6.75f, 0f, 0f), new Vector3(0.08f, 1.0f, 1.0f), WorldPalette.Yellow);
        // Portholes along the hull side facing the viewer.
        for (int i = 0; i < 5; i++)
        {
            b.Box(new Vector3(-2.8f + i * 1.4f, 0.45f, -1.1f), new Vector3(0.3f, 0.3f, 0.08f), WorldPalette.Yellow);
        }
        return b.Build("Submarine");
    }

    /// <summary>A glowing slug 0.6 long, nose along +y.</summary>
    public static Mesh Bullet()
    {
        var b = new MeshBuilder();
        Span<LoftRing> rings = [new(-0.3f, 0f, 0f, WorldPalette.Orange), new(0.1f, 0.08f, 0.08f, WorldPalette.Yellow), new(0.3f, 0f, 0f, WorldPalette.Cream)];
        b.Loft(rings, 4);
        return b.Build("Bullet");
    }

    /// <summary>
    /// The bullet as drawn once it is a few pixels long: its outline seen from either face, in the same
    /// two colours. The bullet is unlit, so from the front this looks exactly like the faceted slug.
    /// </summary>
    public static Mesh FlatBullet()
    {
        var b = new MeshBuilder();
        // The slug's widest ring has its corners on the diagonals, so its outline is this wide.
        float half = 0.08f * MathF.Sqrt(0.5f);
        Vector3 tail = new(0f, -0.3f, 0f), left = new(-half, 0.1f, 0f), right = new(half, 0.1f, 0f), nose = new(0f, 0.3f, 0f);
        b.Triangle(tail, left, right, WorldPalette.Orange);
        b.Triangle(left, nose, right, WorldPalette.Yellow);
        b.Triangle(tail, right, left, WorldPalette.Orange);
        b.Triangle(left, right, nose, WorldPalette.Yellow);
        return b.Build("BulletFlat");
    }
}
