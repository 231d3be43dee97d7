/*
 * Holds the colours that the mesh builders share, so a change here recolours each model that uses
 * the entry. Some entries also steer the painting of faces, as noted beside them. Shade scales
 * red, green and blue separately and clamps each to 0..1: at factor 1.2 a channel of 0.9 stops at
 * 1 instead of 1.08, so strong factors can shift the hue.
 */
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>The game's colours, chosen once: warm sunny planes over a deep teal sea.</summary>
public static class WorldPalette
{
    public static readonly Color Cream = Color.FromRgb(0xF4EEDC);
    public static readonly Color White = Color.FromRgb(0xF7F8FA);
    public static readonly Color Red = Color.FromRgb(0xE0413A);
    public static readonly Color DeepRed = Color.FromRgb(0xA82A2E);
    public static readonly Color Orange = Color.FromRgb(0xF28C28);
    public static readonly Color Yellow = Color.FromRgb(0xF7C948);
    public static readonly Color Olive = Color.FromRgb(0x6E8B3D);
    public static readonly Color Leaf = Color.FromRgb(0x8DBF4A);
    public static readonly Color Steel = Color.FromRgb(0x8A9BA8);
    public static readonly Color SteelDark = Color.FromRgb(0x566673);
    /// <summary>
    /// The submarine's face rule compares with this colour and turns matching faces below y 0.05
    /// DeepRed, so a hull ring given another colour would lose its red underside.
    /// </summary>
    public static readonly Color Gunmetal = Color.FromRgb(0x3A434C);
    public static readonly Color Charcoal = Color.FromRgb(0x25292E);
    public static readonly Color Navy = Color.FromRgb(0x2B3F66);
    public static readonly Color Sky = Color.FromRgb(0x6FB7E8);
    public static readonly Color Glass = Color.FromRgb(0x7FD3F0);
    public static readonly Color GlassDark = Color.FromRgb(0x2E6F94);
    public static readonly Color Purple = Color.FromRgb(0x7B4FB8);
    public static readonly Color Violet = Color.FromRgb(0xB07CE8);
    public static readonly Color Sand = Color.FromRgb(0xD9B77E);
    public static readonly Color Mint = Color.FromRgb(0x5FE3B0);
    public static readonly Color Gem = Color.FromRgb(0xE04FD0);
    public static readonly Color GemLight = Color.FromRgb(0xFF9BEF);
    public static readonly Color Flame = Color.FromRgb(0xFFB347);
    public static readonly Color CloudWhite = Color.FromRgb(0xFFFFFF);
    /// <summary>
    /// Replaces CloudWhite on cloud faces that point downwards or whose centre lies below 0.6.
    /// </summary>
    public static readonly Color CloudShade = Color.FromRgb(0xC9D6E6);

    /// <summary>The colour a little darker (or lighter, for a factor above 1), alpha kept.</summary>
    public static Color Shade(Color color, float factor) =>
        new(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f), color.A);
}
