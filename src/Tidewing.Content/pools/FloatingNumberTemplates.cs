using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.UI;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Pools;

namespace Tidewing.Content.Pools;

/// <summary>
/// The floating numbers by text index: 0 damage taken by the player plane, 1 damage dealt to an enemy,
/// 2 health restored. Each is a small canvas of its own that places its label over the world point.
/// </summary>
public static class FloatingNumberTemplates
{
    /// <summary>Under the heads-up display, over the world.</summary>
    public const int SortOrder = -10;

    public static List<Template> Build() =>
    [
        new("PlayerDamageNumber", () => Number("PlayerDamageNumber", Palette.Danger, 74f)) { ReusesCopies = true },
        new("EnemyDamageNumber", () => Number("EnemyDamageNumber", Color.FromRgb(0xFFF4D6), 58f)) { ReusesCopies = true },
        new("HealNumber", () => Number("HealNumber", Palette.Success, 72f)) { ReusesCopies = true },
    ];

    private static SceneObject Number(string name, Color color, float size)
    {
        SceneObject root = InterfaceKit.Canvas(name, SortOrder);
        // Out of sight until the number is placed over its world point.
        InterfaceRect label = new Text("Number", "", new TextStyle(size, color) { Shadow = new Color(0.02f, 0.05f, 0.12f, 0.8f), ShadowDrop = size * 0.08f })
        {
            Anchor = Anchor.BottomLeft,
            Pivot = new(0.5f),
            Offset = new(-1000f),
            Size = (320, size * 1.4f),
            Wrap = false,
        }.Build(root).GetComponent<InterfaceRect>()!;
        FloatingNumber number = root.AddComponent<FloatingNumber>();
        (number.label, number.fade, number.topReserve) = (label, HudStyle.Fading(label.SceneObject), HudCanvas.TopReserve + size * 0.7f);
        return root;
    }
}
