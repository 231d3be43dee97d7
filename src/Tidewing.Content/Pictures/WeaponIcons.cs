/*
 * Builds a weapon kind's icon out of simple geometry. For passes the request to Drawn, which was
 * given Draw as the method that makes a picture; Draw picks a case, queues layers on a
 * PicturePainter and ends with Finish. Coordinates run 0..1 with y up. A layer queued later covers
 * the earlier ones, so the order of calls inside a case is the stacking order.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Rendering;
using VantelVariables;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Pictures;

/// <summary>
/// The pictures of the weapon kinds in the shop and its slots, drawn in code once and shared: a gun, a rocket,
/// a hammer with a spark, a twin-barrelled machine gun and a star.
/// </summary>
public static class WeaponIcons
{
    private static readonly Color Edge = Color.FromRgb(0x0B1B33);
    private static readonly Color Steel = Color.FromRgb(0xC9D6E3);
    private static readonly Color DarkSteel = Color.FromRgb(0x7C92AB);
    private static readonly DrawnPictures<WeaponTypes> Drawn = new(Draw);

    /// <summary>The picture of a weapon kind, drawn on first use.</summary>
    public static Picture For(WeaponTypes type) => Drawn.For(type);

    private static Vector2 V(float x, float y) => new(x, y);

    private static Picture Draw(WeaponTypes type)
    {
        var painter = new PicturePainter("Weapon " + type);
        switch (type)
        {
            case WeaponTypes.Rocket:
                // The union gives tube and nose one distance, so Outlined draws one rim round
                // both; outlining them apart would leave a dark line across the joint.
                Shape body = Union(Segment(V(0.26f, 0.26f), V(0.66f, 0.66f), 0.12f), Polygon(V(0.6f, 0.72f), V(0.88f, 0.88f), V(0.72f, 0.6f)));
                painter.Outlined(Polygon(V(0.12f, 0.3f), V(0.3f, 0.12f), V(0.36f, 0.36f)), Palette.Danger, Edge);
                painter.Outlined(body, Steel, Edge);
                painter.Fill(Circle(V(0.55f, 0.55f), 0.05f), Palette.Experience);
                painter.Fill(Polygon(V(0.14f, 0.08f), V(0.22f, 0.22f), V(0.08f, 0.14f)), Palette.Action);
                break;
            case WeaponTypes.Hammer:
                painter.Outlined(Segment(V(0.3f, 0.16f), V(0.56f, 0.6f), 0.06f), Color.FromRgb(0xB07A45), Edge);
                painter.Outlined(Box(V(0.6f, 0.68f), V(0.26f, 0.12f), 0.04f), DarkSteel, Edge);
                painter.Fill(Box(V(0.6f, 0.73f), V(0.22f, 0.04f), 0.02f), Steel);
                painter.Outlined(Polygon(V(0.2f, 0.9f), V(0.3f, 0.7f), V(0.24f, 0.7f), V(0.32f, 0.52f), V(0.16f, 0.76f), V(0.22f, 0.76f)), Palette.Action, Edge, 0.02f);
                break;
            case WeaponTypes.MachineGun:
                painter.Outlined(Box(V(0.4f, 0.5f), V(0.24f, 0.13f), 0.04f), DarkSteel, Edge);
                // The barrels' centres are 0.12 apart with half heights of 0.035, which leaves a
                // gap of 0.05. Rims of 0.025 meet exactly at y = 0.5, where the default 0.035
                // would overlap.
                painter.Outlined(Box(V(0.74f, 0.56f), V(0.18f, 0.035f), 0.02f), Steel, Edge, 0.025f);
                painter.Outlined(Box(V(0.74f, 0.44f), V(0.18f, 0.035f), 0.02f), Steel, Edge, 0.025f);
                painter.Outlined(Polygon(V(0.22f, 0.38f), V(0.36f, 0.38f), V(0.3f, 0.16f), V(0.16f, 0.16f)), Color.FromRgb(0x5B6F86), Edge);
                painter.Fill(Box(V(0.4f, 0.58f), V(0.16f, 0.025f)), Steel);
                break;
            case WeaponTypes.BoucingStar:
                // Queued first so the star covers it. The fade is squared: at distance 0.25 it
                // gives 0.5 * 0.5 * 0.45, about 0.11 opacity, and it reaches zero at the picture's
                // sides.
                painter.Glow(V(0.5f, 0.5f), 0.5f, Palette.Legendary.WithAlpha(0.45f));
                painter.Outlined(Star(V(0.5f, 0.5f), 0.42f, 0.2f, 5), Palette.Legendary, Edge);
                painter.Fill(Star(V(0.47f, 0.53f), 0.16f, 0.08f, 5), Color.White.WithAlpha(0.6f));
                break;
            // Shares the default branch, so a kind without its own case gets the gun instead of an
            // empty picture.
            case WeaponTypes.BaseGun:
            default:
                painter.Outlined(Box(V(0.56f, 0.62f), V(0.34f, 0.09f), 0.04f), Steel, Edge);
                painter.Outlined(Polygon(V(0.22f, 0.56f), V(0.44f, 0.56f), V(0.38f, 0.16f), V(0.18f, 0.16f)), DarkSteel, Edge);
                painter.Fill(Box(V(0.6f, 0.66f), V(0.26f, 0.025f)), Color.White.WithAlpha(0.7f));
                break;
        }
        return painter.Finish();
    }
}
