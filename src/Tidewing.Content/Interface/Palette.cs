using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Interface;

/// <summary>
/// The interface's colours and shape measures, chosen once for every screen: deep sea-blue surfaces, a
/// teal accent, amber for the main action, and the rarity colours. Screens take their looks from here.
/// </summary>
public static class Palette
{
    // ---------- surfaces ----------

    /// <summary>The dimmed veil behind a full-screen panel.</summary>
    public static readonly Color Veil = Color.FromRgb(0x06101F, 0.72f);

    public static readonly Color Panel = Color.FromRgb(0x132A4C, 0.94f);

    public static readonly Color PanelRaised = Color.FromRgb(0x1D3C66);

    public static readonly Color PanelEdge = Color.FromRgb(0x3F6FA3, 0.9f);

    /// <summary>The empty part of a bar.</summary>
    public static readonly Color Track = Color.FromRgb(0x0B1B33, 0.9f);

    // ---------- accents ----------

    public static readonly Color Accent = Color.FromRgb(0x2EC4B6);

    public static readonly Color Action = Color.FromRgb(0xFFB627);

    public static readonly Color ActionEdge = Color.FromRgb(0xFFD77A);

    public static readonly Color Danger = Color.FromRgb(0xFF5A5F);

    public static readonly Color Success = Color.FromRgb(0x3DDC84);

    /// <summary>A deep green that gold and white titles stay readable on.</summary>
    public static readonly Color SuccessDeep = Color.FromRgb(0x15803D);

    public static readonly Color Experience = Color.FromRgb(0x59C3FF);

    public static readonly Color Health = Color.FromRgb(0xFF6B6B);

    public static readonly Color Gem = Color.FromRgb(0xC77DFF);

    // ---------- text ----------

    public static readonly Color Text = Color.FromRgb(0xF4F7FB);

    public static readonly Color TextMuted = Color.FromRgb(0x9DB3CF);

    public static readonly Color TextOnAction = Color.FromRgb(0x3A2300);

    public static readonly Color TextShadow = Color.FromRgb(0x030A14, 0.55f);

    /// <summary>The dark rim of a light line that sits straight on the sky, where white clouds would swallow it.</summary>
    public static readonly Color TextRim = Color.FromRgb(0x0A1A33);

    // ---------- rarity, by rarity value ----------

    public static readonly Color Common = Color.FromRgb(0xB8C4D0);

    public static readonly Color Rare = Color.FromRgb(0x4DA3FF);

    public static readonly Color Epic = Color.FromRgb(0xB26BFF);

    public static readonly Color Legendary = Color.FromRgb(0xFFC53D);

    public static Color Rarity(int rarity) => rarity switch
    {
        1 => Rare,
        2 => Epic,
        3 => Legendary,
        _ => Common,
    };

    // ---------- shape ----------

    public static readonly SoftShadow PanelShadow = new(Color.FromRgb(0x000814, 0.5f), new Vector2(0f, -10f), 34f);

    public static readonly SoftShadow ButtonShadow = new(Color.FromRgb(0x000814, 0.45f), new Vector2(0f, -8f), 18f);

    /// <summary>Looks of a button: a little lighter under the pointer, darker when pressed, grey and faded when off.</summary>
    public static readonly ButtonLooks Buttons = new(
        Color.White,
        new Color(1.1f, 1.1f, 1.1f),
        new Color(0.8f, 0.8f, 0.82f),
        new Color(0.5f, 0.52f, 0.58f, 0.75f),
        0.08f);
}
