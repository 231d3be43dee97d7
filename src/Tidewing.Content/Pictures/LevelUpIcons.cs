/*
 * Draws one picture per variable type on demand and hands these pictures to player variables and
 * cards. ForVariable goes through the Drawn cache, which calls Draw for a type it has not met. The
 * two Attach methods change the lists passed in and take their pictures from ForVariable, so a
 * card and a variable of the same type share one picture. Glow is separate and is made on its
 * first read. In Draw, positions are fractions of the picture with y up, and later shapes cover
 * earlier ones.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Rendering;
using VantelVariables;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Pictures;

/// <summary>
/// The pictures of the player variables and of the upgrade cards, drawn in code once and shared: a heart for
/// maximum health, a bolt for attack speed, chevrons for speed, an orb for experience, a magnet, a burst for
/// damage, shields, a medical cross, a crosshair for range and a heart with a cross for the health revive.
/// A card shows the picture of the variable its first level raises.
/// </summary>
public static class LevelUpIcons
{
    private static readonly Color Edge = Color.FromRgb(0x0B1B33);
    private static readonly Color Shine = Color.White.WithAlpha(0.55f);
    private static readonly Color Steel = Color.FromRgb(0x8FA6BF);
    private static readonly Color Shield = Color.FromRgb(0x59C3FF);
    private static readonly DrawnPictures<VariableTypes> Drawn = new(Draw);
    /// <summary>
    /// The glow's radius of 0.5 around the centre just reaches the picture's sides.
    /// </summary>
    private static readonly Lazy<Picture> SoftGlow = new(() => new PicturePainter("Soft Glow", 256).Glow(new Vector2(0.5f), 0.5f, Color.White).Finish());

    /// <summary>A white round glow fading to nothing at its edge, for tinting.</summary>
    public static Picture Glow => SoftGlow.Value;

    /// <summary>The picture of a variable type, drawn on first use.</summary>
    public static Picture ForVariable(VariableTypes type) => Drawn.For(type);

    /// <summary>Gives every player variable the picture of its slot's type.</summary>
    public static void AttachVariableIcons(List<VariableData> playerVariables)
    {
        // Goes through the declared types, not the list, because the slot is worked out from the
        // type. A slot past the end is skipped, so a shorter list is filled as far as it goes; if
        // two types shared a slot, the later one would win.
        foreach (VariableTypes type in Enum.GetValues<VariableTypes>())
        {
            int slot = VantelMethods.GetPlayerVariableIndex(type);
            if (slot < playerVariables.Count)
            {
                VariableData variable = playerVariables[slot];
                variable.icon = ForVariable(type);
                // The changed variable is written back to its slot; if VariableData is a value
                // type, the icon would otherwise be set on a copy only.
                playerVariables[slot] = variable;
            }
        }
    }

    /// <summary>Gives every card the picture of the variable its first level raises.</summary>
    public static void AttachCardIcons(List<CardDataByLevelAsset> cards)
    {
        foreach (CardDataByLevelAsset asset in cards)
        {
            CardDataByLevel card = asset.cardDataByLevel;
            // Both counts are checked because the next line reads the first entry of each list. A
            // card without levels, or whose first level raises nothing, keeps the icon it had.
            if (card.cardDatas.Count > 0 && card.cardDatas[0].variableDatas.Count > 0)
            {
                card.cardIcon = ForVariable(card.cardDatas[0].variableDatas[0].variableType);
                // Stored back on the asset for the same reason as the variables above: card may be
                // a copy.
                asset.cardDataByLevel = card;
            }
        }
    }

    private static Picture Draw(VariableTypes type)
    {
        var painter = new PicturePainter("Icon " + type);
        switch (type)
        {
            case VariableTypes.MaxHP:
                painter.Outlined(Heart(), Palette.Health, Edge);
                painter.Fill(Circle(new Vector2(0.32f, 0.66f), 0.07f), Shine);
                break;
            case VariableTypes.AttackSpeed:
                painter.Outlined(Polygon(new(0.6f, 0.95f), new(0.2f, 0.44f), new(0.46f, 0.44f), new(0.38f, 0.05f), new(0.8f, 0.58f), new(0.53f, 0.58f)),
                    Palette.Action, Edge);
                break;
            case VariableTypes.Speed:
                Shape chevron = Polygon(new(0.1f, 0.82f), new(0.36f, 0.82f), new(0.62f, 0.5f), new(0.36f, 0.18f), new(0.1f, 0.18f), new(0.36f, 0.5f));
                // The chevron is 0.26 thick along x and its twin is moved by 0.28, so a gap of
                // 0.02 keeps the two apart.
                painter.Outlined(Union(chevron, Move(chevron, new Vector2(0.28f, 0f))), Palette.Accent, Edge);
                break;
            case VariableTypes.PerXPGain:
                painter.Outlined(Circle(new Vector2(0.46f, 0.46f), 0.34f), Palette.Experience, Edge);
                painter.Fill(Circle(new Vector2(0.4f, 0.52f), 0.2f), Color.FromRgb(0xA8E1FF));
                // The sparkle comes last because it overlaps the orb's upper right rim.
                painter.Outlined(Star(new Vector2(0.78f, 0.78f), 0.18f, 0.06f, 4), Color.White, Edge, 0.025f);
                break;
            case VariableTypes.PickUpRange:
                Shape bend = Intersect(Ring(new Vector2(0.5f, 0.5f), 0.25f, 0.16f), Below(0.5f));
                // The legs start at y 0.49, slightly below the bend's cut at 0.5, so the pieces
                // join. Leg centres at x 0.25 and 0.75 match the ring's radius of 0.25; change
                // them together.
                Shape magnet = Union(bend, Box(new Vector2(0.25f, 0.66f), new Vector2(0.08f, 0.17f)), Box(new Vector2(0.75f, 0.66f), new Vector2(0.08f, 0.17f)));
                painter.Outlined(magnet, Palette.Danger, Edge);
                painter.Fill(Box(new Vector2(0.25f, 0.76f), new Vector2(0.08f, 0.07f)), Color.FromRgb(0xE8EEF5));
                painter.Fill(Box(new Vector2(0.75f, 0.76f), new Vector2(0.08f, 0.07f)), Color.FromRgb(0xE8EEF5));
                break;
            case VariableTypes.Damage:
                painter.Outlined(Star(new Vector2(0.5f, 0.5f), 0.46f, 0.24f, 8), Color.FromRgb(0xFF7A3D), Edge);
                painter.Fill(Star(new Vector2(0.5f, 0.5f), 0.26f, 0.13f, 8, 0.2f), Palette.Action);
                break;
            case VariableTypes.Armor:
                painter.Outlined(ShieldShape(), Steel, Edge);
                // The line x = 0.5 splits the shrunken shield, so one half is lighter and the
                // plate seems to have a ridge. Shrinking by 0.08 leaves a steel rim.
                painter.Fill(Intersect(Grow(ShieldShape(), -0.08f), p => p.X - 0.5f), Color.FromRgb(0xC9D6E3));
                break;
            case VariableTypes.HpRestore:
                painter.Outlined(Circle(new Vector2(0.5f, 0.5f), 0.42f), Palette.Success, Edge);
                painter.Fill(Cross(0.5f, 0.5f, 0.26f, 0.09f), Color.White);
                break;
            case VariableTypes.MaxShield:
                painter.Outlined(ShieldShape(), Shield, Edge);
                painter.Fill(Cross(0.5f, 0.53f, 0.2f, 0.07f), Color.White);
                break;
            case VariableTypes.ShieldRegen:
                // Cutting out the shrunken shield leaves a hollow rim 0.09 wide, which tells this
                // icon from the filled one of MaxShield and leaves room for the arrow.
                painter.Outlined(Cut(ShieldShape(), Grow(ShieldShape(), -0.09f)), Shield, Edge);
                painter.Outlined(Polygon(new(0.5f, 0.74f), new(0.68f, 0.5f), new(0.56f, 0.5f), new(0.56f, 0.28f), new(0.44f, 0.28f), new(0.44f, 0.5f), new(0.32f, 0.5f)),
                    Palette.Success, Edge, 0.025f);
                break;
            case VariableTypes.C_HealthRevive:
                painter.Outlined(Heart(), Palette.Health, Edge);
                painter.Fill(Cross(0.5f, 0.5f, 0.17f, 0.06f), Color.White);
                break;
            case VariableTypes.Range:
            // A variable type without a case of its own falls back to the crosshair.
            default:
                // The four ticks run from 0.44 to 0.2 from the centre, so they cross the ring at
                // 0.3 and merge with it under one outline.
                Shape sight = Union(
                    Ring(new Vector2(0.5f, 0.5f), 0.3f, 0.08f),
                    Segment(new Vector2(0.5f, 0.94f), new Vector2(0.5f, 0.7f), 0.08f),
                    Segment(new Vector2(0.5f, 0.06f), new Vector2(0.5f, 0.3f), 0.08f),
                    Segment(new Vector2(0.06f, 0.5f), new Vector2(0.3f, 0.5f), 0.08f),
                    Segment(new Vector2(0.94f, 0.5f), new Vector2(0.7f, 0.5f), 0.08f),
                    Circle(new Vector2(0.5f, 0.5f), 0.07f));
                painter.Outlined(sight, Palette.Action, Edge);
                break;
        }
        return painter.Finish();
    }

    /// <summary>
    /// The lobes' centres are 0.36 apart with radii of 0.2, so they overlap by 0.04 and leave no
    /// slit above the triangle.
    /// </summary>
    private static Shape Heart() => Union(
        Circle(new Vector2(0.32f, 0.62f), 0.2f),
        Circle(new Vector2(0.68f, 0.62f), 0.2f),
        Polygon(new(0.13f, 0.56f), new(0.87f, 0.56f), new(0.5f, 0.1f)));

    /// <summary>
    /// Corners mirror each other about x = 0.5, as 0.86 and 0.14 do; move them in pairs to keep the
    /// shield even.
    /// </summary>
    private static Shape ShieldShape() =>
        Polygon(new(0.5f, 0.94f), new(0.86f, 0.8f), new(0.8f, 0.38f), new(0.5f, 0.06f), new(0.2f, 0.38f), new(0.14f, 0.8f));

    /// <summary>
    /// Both sizes are measured from the centre: arm 0.26 and half 0.09 give bars 0.52 long and 0.18
    /// thick, with corners rounded by 0.036.
    /// </summary>
    private static Shape Cross(float x, float y, float arm, float half) => Union(
        Box(new Vector2(x, y), new Vector2(arm, half), half * 0.4f),
        Box(new Vector2(x, y), new Vector2(half, arm), half * 0.4f));
}
