using System.Numerics;
using Tidewing.Content.Interface;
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
        var label = new SceneObject("Number");
        label.SetParent(root, keepWorldPosition: false);
        InterfaceRect rect = label.AddComponent<InterfaceRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.Size = new Vector2(320f, size * 1.4f);
        rect.AnchoredPosition = new Vector2(-1000f);
        InterfaceGroup fade = label.AddComponent<InterfaceGroup>();
        fade.BlocksPointer = false;
        TextElement text = label.AddComponent<TextElement>();
        text.FontSize = size;
        text.Color = color;
        text.Wrap = false;
        text.ShadowColor = new Color(0.02f, 0.05f, 0.12f, 0.8f);
        text.ShadowOffset = new Vector2(0f, -size * 0.08f);
        FloatingNumber number = root.AddComponent<FloatingNumber>();
        number.label = rect;
        number.fade = fade;
        number.topReserve = UI.HudCanvas.TopReserve + size * 0.7f;
        return root;
    }
}
