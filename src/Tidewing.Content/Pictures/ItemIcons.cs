/*
 * Paints one picture per item type and keeps it for later requests. For asks the Drawn cache,
 * which calls Draw only when the type has no picture yet. Draw picks a case, lays shapes on a
 * PicturePainter and calls Finish last. Positions are fractions of the picture with y pointing up,
 * and later shapes cover earlier ones, so the order of calls within a case matters.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Rendering;
using VantelVariables;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Pictures;

/// <summary>
/// The pictures of the shop's items, drawn in code once and shared: a heart in a pocket, a shield, four eyes,
/// a winged boot, a magnet, a syringe, a flexed arm, a crescent moon, a sun, a capsule and two capsules.
/// </summary>
public static class ItemIcons
{
    private static readonly Color Edge = Color.FromRgb(0x0B1B33);
    private static readonly Color Shine = Color.White.WithAlpha(0.55f);
    /// <summary>
    /// The cache holds its lock while Draw runs, so two threads asking for the same item get one
    /// picture. If Draw throws, nothing is stored and the next request tries again.
    /// </summary>
    private static readonly DrawnPictures<ItemTypes> Drawn = new(Draw);

    /// <summary>The picture of an item, drawn on first use.</summary>
    public static Picture For(ItemTypes type) => Drawn.For(type);

    private static Vector2 V(float x, float y) => new(x, y);

    private static Picture Draw(ItemTypes type)
    {
        var painter = new PicturePainter("Item " + type);
        switch (type)
        {
            case ItemTypes.PocketHeart:
                painter.Outlined(Box(V(0.5f, 0.38f), V(0.36f, 0.3f), 0.08f), Color.FromRgb(0x3F6FA3), Edge);
                painter.Fill(Box(V(0.5f, 0.62f), V(0.36f, 0.05f), 0.03f), Color.FromRgb(0x2B5687));
                // The heart comes after the pocket and its band, so it lies in front of both.
                painter.Outlined(Heart(V(0.5f, 0.66f), 0.26f), Palette.Health, Edge);
                painter.Fill(Circle(V(0.42f, 0.74f), 0.04f), Shine);
                break;
            case ItemTypes.Shield:
                painter.Outlined(ShieldShape(), Palette.Experience, Edge);
                painter.Fill(Cut(Grow(ShieldShape(), -0.07f), Grow(ShieldShape(), -0.11f)), Color.White.WithAlpha(0.7f));
                break;
            case ItemTypes.Eyes4:
                for (int i = 0; i < 4; i++)
                {
                    // The remainder picks the column and the quotient the row: i = 2 gives (0.29,
                    // 0.7). Iris and pupil below share one offset, so they stay concentric and the
                    // four eyes look the same way.
                    Vector2 c = V(0.29f + (i % 2) * 0.42f, 0.3f + (i / 2) * 0.4f);
                    painter.Outlined(Circle(c, 0.17f), Color.White, Edge, 0.03f);
                    painter.Fill(Circle(c + V(0.03f, -0.02f), 0.08f), Palette.Accent);
                    painter.Fill(Circle(c + V(0.03f, -0.02f), 0.035f), Edge);
                }
                break;
            case ItemTypes.ShinyBoots:
                Shape boot = Polygon(V(0.3f, 0.86f), V(0.56f, 0.86f), V(0.56f, 0.36f), V(0.86f, 0.28f), V(0.86f, 0.12f), V(0.26f, 0.12f));
                painter.Outlined(boot, Palette.Action, Edge);
                painter.Outlined(Polygon(V(0.56f, 0.74f), V(0.9f, 0.86f), V(0.8f, 0.7f), V(0.92f, 0.64f), V(0.56f, 0.58f)), Color.White, Edge, 0.025f);
                painter.Fill(Box(V(0.56f, 0.18f), V(0.3f, 0.03f)), Color.FromRgb(0x8A5A00));
                break;
            case ItemTypes.Magnet:
                Shape bend = Intersect(Ring(V(0.5f, 0.52f), 0.26f, 0.16f), Below(0.52f));
                // The legs begin at y 0.51, just under the bend's cut at 0.52, so the union has no
                // gap. The pale tips end at 0.85, level with the legs.
                Shape magnet = Union(bend, Box(V(0.24f, 0.68f), V(0.08f, 0.17f)), Box(V(0.76f, 0.68f), V(0.08f, 0.17f)));
                painter.Outlined(magnet, Palette.Danger, Edge);
                painter.Fill(Box(V(0.24f, 0.78f), V(0.08f, 0.07f)), Color.FromRgb(0xE8EEF5));
                painter.Fill(Box(V(0.76f, 0.78f), V(0.08f, 0.07f)), Color.FromRgb(0xE8EEF5));
                break;
            case ItemTypes.Steriods:
                painter.Outlined(Segment(V(0.26f, 0.26f), V(0.7f, 0.7f), 0.11f), Color.FromRgb(0xE8EEF5), Edge);
                painter.Fill(Segment(V(0.34f, 0.34f), V(0.6f, 0.6f), 0.07f), Palette.Success);
                painter.Outlined(Segment(V(0.7f, 0.7f), V(0.86f, 0.86f), 0.04f), Color.FromRgb(0x8FA6BF), Edge, 0.02f);
                // The plunger's bar is centred on the barrel's lower end at (0.26, 0.26) and
                // crosses it at right angles.
                painter.Outlined(Segment(V(0.14f, 0.38f), V(0.38f, 0.14f), 0.05f), Color.FromRgb(0x8FA6BF), Edge, 0.02f);
                break;
            case ItemTypes.Ripped:
                // The parts are joined before outlining, so no edge line runs across the arm where
                // they overlap.
                Shape arm = Union(
                    Segment(V(0.18f, 0.24f), V(0.6f, 0.3f), 0.13f),
                    Segment(V(0.6f, 0.3f), V(0.66f, 0.7f), 0.12f),
                    Circle(V(0.44f, 0.4f), 0.17f),
                    Circle(V(0.68f, 0.78f), 0.13f));
                painter.Outlined(arm, Color.FromRgb(0xF2B48C), Edge);
                painter.Fill(Circle(V(0.4f, 0.46f), 0.06f), Shine);
                break;
            case ItemTypes.Luna:
                painter.Glow(V(0.5f, 0.5f), 0.5f, Color.FromRgb(0x9DB3CF).WithAlpha(0.5f));
                // The cutting circle sits up and to the right of the disc, which opens the
                // crescent that way. The glow is painted first so that it stays behind.
                painter.Outlined(Cut(Circle(V(0.48f, 0.5f), 0.36f), Circle(V(0.66f, 0.6f), 0.3f)), Color.FromRgb(0xDCE6F5), Edge);
                painter.Fill(Circle(V(0.3f, 0.42f), 0.04f), Color.FromRgb(0xB0C0D8));
                break;
            case ItemTypes.Sol:
                painter.Glow(V(0.5f, 0.5f), 0.5f, Palette.Legendary.WithAlpha(0.55f));
                painter.Outlined(Star(V(0.5f, 0.5f), 0.46f, 0.3f, 12), Color.FromRgb(0xFF9F1C), Edge);
                painter.Outlined(Circle(V(0.5f, 0.5f), 0.24f), Palette.Legendary, Edge, 0.025f);
                break;
            case ItemTypes.Pill:
                painter.Outlined(Segment(V(0.28f, 0.28f), V(0.72f, 0.72f), 0.17f), Color.White, Edge);
                // A shape is a function of a point, so a bare lambda can serve as a half-plane. X
                // + Y = 1 crosses the capsule at its middle (0.5, 0.5), which colours one half.
                painter.Fill(Intersect(Segment(V(0.28f, 0.28f), V(0.72f, 0.72f), 0.17f), p => p.X + p.Y - 1f), Palette.Success);
                painter.Fill(Circle(V(0.32f, 0.4f), 0.04f), Shine);
                break;
            case ItemTypes.DoublePill:
            // An item type without a case of its own also gets the two capsules instead of an
            // error.
            default:
                Shape one = Segment(V(0.16f, 0.46f), V(0.46f, 0.8f), 0.13f);
                Shape two = Segment(V(0.5f, 0.2f), V(0.84f, 0.5f), 0.13f);
                painter.Outlined(one, Color.White, Edge);
                // The dividing line passes close to the capsule's middle: at (0.31, 0.63) the sum
                // is 0.877 against 0.87. Moving a capsule means working out its constant again.
                painter.Fill(Intersect(one, p => p.X + p.Y * 0.9f - 0.87f), Palette.Epic);
                painter.Outlined(two, Color.White, Edge);
                painter.Fill(Intersect(two, p => p.X + p.Y * 0.9f - 0.99f), Palette.Epic);
                break;
        }
        return painter.Finish();
    }

    /// <summary>
    /// Offsets are in units of size from the centre. Lobes of radius 0.55 set 0.45 to each side
    /// overlap in the middle, and the triangle adds the point, 0.286 below the centre at size 0.26.
    /// </summary>
    private static Shape Heart(Vector2 center, float size) => Union(
        Circle(center + new Vector2(-0.45f, 0.2f) * size, size * 0.55f),
        Circle(center + new Vector2(0.45f, 0.2f) * size, size * 0.55f),
        Polygon(center + new Vector2(-0.98f, 0.05f) * size, center + new Vector2(0.98f, 0.05f) * size, center + new Vector2(0f, -1.1f) * size));

    private static Shape ShieldShape() =>
        Polygon(V(0.5f, 0.94f), V(0.86f, 0.8f), V(0.8f, 0.38f), V(0.5f, 0.06f), V(0.2f, 0.38f), V(0.14f, 0.8f));
}
