using System.Numerics;
using Tidewing.Engine.Rendering;
using VantelVariables;
using static Tidewing.Content.GameScene.Hud.IconShapes;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// The white icons of the game screens, drawn once in code with smooth edges and tinted by the interface:
/// one per player variable, and the coin, the shop chip, the plane, the gun, a hand and a soft glow.
/// </summary>
public static class IconPictures
{
    private const int Size = 128;

    private static readonly Lazy<Picture>[] VariableIcons =
    [
        new(() => Draw("HeartIcon", Heart)),
        new(() => Draw("BoltIcon", Bolt)),
        new(() => Draw("WingIcon", Chevrons)),
        new(() => Draw("StudyIcon", Spark)),
        new(() => Draw("MagnetIcon", Magnet)),
        new(() => Draw("FlameIcon", Flame)),
        new(() => Draw("ArmorIcon", ArmorShield)),
        new(() => Draw("RepairIcon", Cross)),
        new(() => Draw("ShieldIcon", Hexagon)),
        new(() => Draw("RegenIcon", Circling)),
        new(() => Draw("RangeIcon", Target)),
    ];

    private static readonly Lazy<Picture> CoinIcon = new(() => Draw("CoinIcon", CoinShape));
    private static readonly Lazy<Picture> ChipIcon = new(() => Draw("ChipIcon", ChipShape));
    private static readonly Lazy<Picture> PlaneIcon = new(() => Draw("PlaneIcon", PlaneShape));
    private static readonly Lazy<Picture> GunIcon = new(() => Draw("GunIcon", GunShape));
    private static readonly Lazy<Picture> HandIcon = new(() => Draw("HandIcon", HandShape));
    private static readonly Lazy<Picture> GlowPicture = new(() => Draw("Glow", GlowShape, soft: true));
    private static readonly Lazy<Picture> VignettePicture = new(() => Draw("Vignette", VignetteShape, soft: true));

    /// <summary>The icon of a player variable slot (0..10); a health revive shows the repair cross.</summary>
    public static Picture Variable(int slot) => VariableIcons[Math.Clamp(slot, 0, VariableIcons.Length - 1)].Value;

    public static Picture ForVariable(VariableTypes type)
    {
        int slot = VantelMethods.GetPlayerVariableIndex(type);
        return slot == VantelMethods.None ? Variable(7) : Variable(slot);
    }

    public static Picture Coin => CoinIcon.Value;

    /// <summary>The shop currency earned from experience points.</summary>
    public static Picture Chip => ChipIcon.Value;

    public static Picture Plane => PlaneIcon.Value;

    public static Picture Gun => GunIcon.Value;

    public static Picture Hand => HandIcon.Value;

    /// <summary>A round glow fading from the centre.</summary>
    public static Picture Glow => GlowPicture.Value;

    /// <summary>Clear in the middle, opaque towards the edges: the frame of a screen flash.</summary>
    public static Picture Vignette => VignettePicture.Value;

    private static Picture Draw(string name, Func<Vector2, float> shape, bool soft = false)
    {
        var picture = new Picture(name, Size, Size);
        byte[] pixels = picture.Pixels;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, 1f - (y + 0.5f) / Size);
                float value = shape(p);
                float coverage = soft ? Math.Clamp(value, 0f, 1f) : Math.Clamp(0.5f - value * Size, 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        picture.MarkChanged();
        return picture;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static float Heart(Vector2 p)
    {
        float lobes = Union(Circle(p, V(0.33f, 0.62f), 0.2f), Circle(p, V(0.67f, 0.62f), 0.2f));
        return Union(lobes, Polygon(p, [V(0.14f, 0.56f), V(0.5f, 0.14f), V(0.86f, 0.56f), V(0.5f, 0.7f)]));
    }

    private static float Bolt(Vector2 p) =>
        Polygon(p, [V(0.58f, 0.94f), V(0.22f, 0.46f), V(0.47f, 0.46f), V(0.38f, 0.06f), V(0.78f, 0.56f), V(0.53f, 0.56f)]);

    private static float Chevrons(Vector2 p)
    {
        float first = Polygon(p, [V(0.12f, 0.2f), V(0.5f, 0.55f), V(0.88f, 0.2f), V(0.88f, 0.4f), V(0.5f, 0.75f), V(0.12f, 0.4f)]);
        float second = Polygon(p, [V(0.12f, 0.5f), V(0.5f, 0.85f), V(0.88f, 0.5f), V(0.88f, 0.62f), V(0.5f, 0.97f), V(0.12f, 0.62f)]);
        return Union(first, second);
    }

    private static float Spark(Vector2 p)
    {
        float star = Polygon(p, [V(0.5f, 0.95f), V(0.6f, 0.6f), V(0.95f, 0.5f), V(0.6f, 0.4f), V(0.5f, 0.05f), V(0.4f, 0.4f), V(0.05f, 0.5f), V(0.4f, 0.6f)]);
        return Union(star, Circle(p, V(0.82f, 0.82f), 0.08f));
    }

    private static float Magnet(Vector2 p)
    {
        float arch = Cut(Ring(p, V(0.5f, 0.5f), 0.27f, 0.2f), Box(p, V(0.5f, 0.78f), V(0.5f, 0.28f)));
        float left = Box(p, V(0.23f, 0.66f), V(0.1f, 0.16f));
        float right = Box(p, V(0.77f, 0.66f), V(0.1f, 0.16f));
        return Union(arch, Union(left, right));
    }

    private static float Flame(Vector2 p)
    {
        float body = Union(Circle(p, V(0.5f, 0.34f), 0.26f),
            Polygon(p, [V(0.25f, 0.38f), V(0.5f, 0.96f), V(0.75f, 0.38f)]));
        return Cut(body, Union(Circle(p, V(0.5f, 0.3f), 0.1f), Polygon(p, [V(0.41f, 0.32f), V(0.5f, 0.56f), V(0.59f, 0.32f)])));
    }

    private static float ArmorShield(Vector2 p) =>
        Polygon(p, [V(0.5f, 0.94f), V(0.86f, 0.8f), V(0.8f, 0.38f), V(0.5f, 0.06f), V(0.2f, 0.38f), V(0.14f, 0.8f)]);

    private static float Cross(Vector2 p) =>
        Union(Box(p, V(0.5f, 0.5f), V(0.13f, 0.38f), 0.05f), Box(p, V(0.5f, 0.5f), V(0.38f, 0.13f), 0.05f));

    private static float Hexagon(Vector2 p)
    {
        Span<Vector2> corners = stackalloc Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 3f;
            corners[i] = V(0.5f + MathF.Cos(angle) * 0.44f, 0.5f + MathF.Sin(angle) * 0.44f);
        }
        return Cut(Polygon(p, corners), Circle(p, V(0.5f, 0.5f), 0.16f));
    }

    private static float Circling(Vector2 p)
    {
        float arc = Cut(Ring(p, V(0.5f, 0.5f), 0.32f, 0.13f), Polygon(p, [V(0.5f, 0.5f), V(1f, 0.8f), V(1f, 1f), V(0.7f, 1f)]));
        return Union(arc, Polygon(p, [V(0.6f, 0.98f), V(0.92f, 0.84f), V(0.62f, 0.66f)]));
    }

    private static float Target(Vector2 p) =>
        Union(Union(Ring(p, V(0.5f, 0.5f), 0.36f, 0.09f), Ring(p, V(0.5f, 0.5f), 0.18f, 0.09f)), Circle(p, V(0.5f, 0.5f), 0.05f));

    private static float CoinShape(Vector2 p) =>
        Union(Cut(Circle(p, V(0.5f, 0.5f), 0.44f), Ring(p, V(0.5f, 0.5f), 0.31f, 0.05f)), Box(p, V(0.5f, 0.5f), V(0.05f, 0.16f), 0.03f));

    private static float ChipShape(Vector2 p)
    {
        float diamond = Polygon(p, [V(0.5f, 0.95f), V(0.9f, 0.5f), V(0.5f, 0.05f), V(0.1f, 0.5f)]);
        return Cut(diamond, Polygon(p, [V(0.5f, 0.72f), V(0.68f, 0.5f), V(0.5f, 0.28f), V(0.32f, 0.5f)]));
    }

    private static float PlaneShape(Vector2 p)
    {
        float body = Box(p, V(0.5f, 0.5f), V(0.07f, 0.4f), 0.07f);
        float wings = Polygon(p, [V(0.06f, 0.5f), V(0.5f, 0.7f), V(0.94f, 0.5f), V(0.94f, 0.42f), V(0.5f, 0.5f), V(0.06f, 0.42f)]);
        float tail = Polygon(p, [V(0.3f, 0.14f), V(0.5f, 0.24f), V(0.7f, 0.14f), V(0.7f, 0.1f), V(0.3f, 0.1f)]);
        return Union(body, Union(wings, tail));
    }

    private static float GunShape(Vector2 p)
    {
        float barrel = Box(p, V(0.56f, 0.62f), V(0.36f, 0.09f), 0.04f);
        float grip = Polygon(p, [V(0.2f, 0.58f), V(0.42f, 0.58f), V(0.36f, 0.16f), V(0.16f, 0.16f)]);
        return Union(barrel, grip);
    }

    private static float HandShape(Vector2 p)
    {
        float finger = Box(p, V(0.46f, 0.68f), V(0.08f, 0.24f), 0.08f);
        float palm = Box(p, V(0.55f, 0.32f), V(0.22f, 0.2f), 0.1f);
        float thumb = Segment(p, V(0.3f, 0.42f), V(0.2f, 0.55f), 0.14f);
        return Union(finger, Union(palm, thumb));
    }

    /// <summary>Soft shapes return their opacity (0..1) instead of a distance.</summary>
    private static float GlowShape(Vector2 p)
    {
        float d = Vector2.Distance(p, V(0.5f, 0.5f)) / 0.5f;
        float fade = Math.Clamp(1f - d, 0f, 1f);
        return fade * fade;
    }

    private static float VignetteShape(Vector2 p)
    {
        Vector2 q = (p - V(0.5f, 0.5f)) * 2f;
        float d = MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)) * 0.6f + q.Length() * 0.4f;
        float edge = Math.Clamp((d - 0.55f) / 0.45f, 0f, 1f);
        return edge * edge;
    }
}
