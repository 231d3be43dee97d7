using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.UI;

/// <summary>Small pieces the game screens share, built from the interface kit in the palette's looks.</summary>
internal static class HudStyle
{
    /// <summary>A <see cref="Interface.Layout.Counter"/> with its <paramref name="anchor"/> point at <paramref name="position"/> from the same point of the parent; returns its number.</summary>
    public static TextElement Counter(SceneObject parent, string name, Picture icon, Color iconColor, Vector2 anchor, Vector2 position, Vector2 size, string text)
    {
        var counter = new Counter(name, icon, iconColor, text) { AnchorPoint = anchor, Offset = position, Size = (size.X, size.Y) };
        counter.Build(parent);
        return counter.Count!;
    }

    /// <summary>A holder covering its parent that plays <paramref name="clip"/> on real time, the animated part below it.</summary>
    public static ClipPlayer ClipHolder(SceneObject parent, string name, AnimationClip clip, params AnimationClip[] more) =>
        new Animated(name, [clip, .. more]).Build(parent).GetComponent<ClipPlayer>()!;

    /// <summary>A group that fades as one and lets the pointer through.</summary>
    public static InterfaceGroup Fading(SceneObject target)
    {
        InterfaceGroup group = target.GetComponent<InterfaceGroup>() ?? target.AddComponent<InterfaceGroup>();
        group.BlocksPointer = false;
        return group;
    }

    /// <summary>Lets the pointer pass through every graphic under <paramref name="root"/>, so the steering stick below takes it.</summary>
    public static void PassPointerThrough(SceneObject root)
    {
        var graphics = new List<InterfaceGraphic>();
        root.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (InterfaceGraphic graphic in graphics)
        {
            graphic.BlocksPointer = false;
        }
    }

    /// <summary>A button face with a main line and a small second line; the second line's text is returned.</summary>
    public static TextElement TwoLineButton(SceneObject parent, string name, string title, string detail, Vector2 anchor, Vector2 position,
        Vector2 size, Action onClick)
    {
        ImageElement face = InterfaceKit.Shape(parent, name, anchor, position, size, Palette.Action, size.Y * 0.5f);
        (face.Shadow, face.BorderColor, face.BorderWidth) = (Palette.ButtonShadow, Palette.ActionEdge, Metrics.Edge);
        Button button = face.SceneObject.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(onClick);
        TextElement main = InterfaceKit.Label(face.SceneObject, "Title", title, new Vector2(0.5f, 0.5f), new Vector2(0f, size.Y * 0.12f),
            new Vector2(size.X - 40f, size.Y * 0.55f), size.Y * 0.4f, Palette.TextOnAction);
        main.ShadowColor = Color.Clear;
        TextElement second = InterfaceKit.Label(face.SceneObject, "Detail", detail, new Vector2(0.5f, 0.5f), new Vector2(0f, -size.Y * 0.24f),
            new Vector2(size.X - 40f, size.Y * 0.3f), size.Y * 0.2f, Palette.TextOnAction.WithAlpha(0.8f));
        second.ShadowColor = Color.Clear;
        return second;
    }
}
