using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface;

/// <summary>
/// Builders for the interface's usual pieces in the palette's looks. Each makes an unborn object under
/// <c>parent</c> with a rectangle anchored at <c>anchor</c> (0..1 of the parent; the pivot is the same
/// point) at <c>position</c> from it, of <c>size</c>.
/// </summary>
public static class InterfaceKit
{
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<InterfaceRect>();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>
    /// Makes <paramref name="screen"/> a screen the keyboard and gamepad reach, with the game's focus ring:
    /// amber, standing a little off the control.
    /// </summary>
    public static FocusScope FocusScreen(SceneObject screen, PointerTarget? firstFocus = null)
    {
        FocusScope scope = screen.AddComponent<FocusScope>();
        scope.RingColor = Palette.Action;
        scope.RingWidth = 7f;
        scope.RingOutset = 10f;
        scope.RingRadius = 30f;
        scope.FirstFocus = firstFocus;
        return scope;
    }

    /// <summary>An empty rectangle.</summary>
    public static InterfaceRect Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPosition: false);
        InterfaceRect rect = node.AddComponent<InterfaceRect>();
        rect.AnchorAt(anchor);
        rect.AnchoredPosition = position;
        rect.Size = size;
        return rect;
    }

    /// <summary>A rectangle covering its parent, inset by <paramref name="inset"/>.</summary>
    public static InterfaceRect Fill(SceneObject parent, string name, float inset = 0f)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPosition: false);
        InterfaceRect rect = node.AddComponent<InterfaceRect>();
        rect.Stretch(inset);
        return rect;
    }

    public static ImageElement Shape(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 0f)
    {
        ImageElement image = Node(parent, name, anchor, position, size).SceneObject.AddComponent<ImageElement>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A raised panel with rounded corners, a fine edge and a soft shadow.</summary>
    public static ImageElement Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        ImageElement panel = Shape(parent, name, anchor, position, size, Palette.Panel, Metrics.Radius);
        panel.BorderColor = Palette.PanelEdge;
        panel.BorderWidth = Metrics.Edge;
        panel.Shadow = Palette.PanelShadow;
        return panel;
    }

    public static ImageElement Picture(SceneObject parent, string name, Picture picture, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        ImageElement image = Shape(parent, name, anchor, position, size, color);
        image.Picture = picture;
        image.PreserveAspect = true;
        image.BlocksPointer = false;
        return image;
    }

    public static TextElement Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, Alignment alignment = Alignment.MiddleCenter)
        => Styled(Node(parent, name, anchor, position, size).SceneObject.AddComponent<TextElement>(), text, fontSize, color, alignment);

    /// <summary>A label filling its parent.</summary>
    public static TextElement Caption(SceneObject parent, string text, float fontSize, Color color, Alignment alignment = Alignment.MiddleCenter, float inset = 0f)
    {
        TextElement label = Styled(Fill(parent, "Label", inset).SceneObject.AddComponent<TextElement>(), text, fontSize, color, alignment);
        label.AutoShrink = true;
        label.MinFontSize = fontSize * 0.5f;
        return label;
    }

    /// <summary>Keeps <paramref name="label"/> on one line, shrinking its text until it fits.</summary>
    public static TextElement OneLine(TextElement label)
    {
        label.Wrap = false;
        label.AutoShrink = true;
        return label;
    }

    /// <summary>A pill-shaped button with a centred label; amber for the main action unless another colour is given.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        Color face = color ?? Palette.Action;
        ImageElement image = Shape(parent, name, anchor, position, size, face, size.Y * 0.5f);
        image.Shadow = Palette.ButtonShadow;
        image.BorderColor = Color.Lerp(face, Color.White, 0.35f);
        image.BorderWidth = Metrics.Edge;
        Button button = image.SceneObject.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        Color ink = face == Palette.Action ? Palette.TextOnAction : Palette.Text;
        TextElement label = Caption(image.SceneObject, text, MathF.Min(Metrics.BodySize, size.Y * 0.46f), ink, inset: 12f);
        if (ink == Palette.TextOnAction)
        {
            label.ShadowColor = Color.Clear;
        }
        return button;
    }

    /// <summary>A dark rounded track with a fine edge, for a fill or a gauge inside it.</summary>
    public static ImageElement Track(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float radius)
    {
        ImageElement track = Shape(parent, name, anchor, position, size, Palette.Track, radius);
        track.BorderColor = Palette.PanelEdge;
        track.BorderWidth = Metrics.TrackEdge;
        return track;
    }

    /// <summary>A veil of <paramref name="color"/> over its whole parent that takes every press, so nothing behind it reacts.</summary>
    public static ImageElement Veil(SceneObject parent, string name, Color color)
    {
        ImageElement veil = Fill(parent, name).SceneObject.AddComponent<ImageElement>();
        veil.Color = color;
        return veil;
    }

    /// <summary>A flat rounded colour covering its parent, inset by <paramref name="inset"/>; the pointer passes through it.</summary>
    public static ImageElement Inlay(SceneObject parent, string name, float inset, Color color, float radius)
    {
        ImageElement image = Fill(parent, name, inset).SceneObject.AddComponent<ImageElement>();
        image.Color = color;
        image.CornerRadius = radius;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>A rounded bar on a dark track, filled from the left.</summary>
    public static Slider Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float value)
    {
        ImageElement track = Track(parent, name, anchor, position, size, size.Y * 0.5f);
        float inset = MathF.Max(4f, size.Y * 0.14f);
        ImageElement bar = Inlay(track.SceneObject, "Fill", inset, fill, (size.Y - inset * 2f) * 0.5f);
        Slider slider = track.SceneObject.AddComponent<Slider>();
        slider.Fill = bar;
        slider.Value = value;
        return slider;
    }

    /// <summary>
    /// The steering stick over <paramref name="parent"/>'s whole area: an invisible catch area, a ring that
    /// appears under the pointer and a knob inside it.
    /// </summary>
    public static FloatingJoystick Joystick(SceneObject parent, string name)
    {
        InterfaceRect area = Fill(parent, name);
        FloatingJoystick stick = area.SceneObject.AddComponent<FloatingJoystick>();
        ImageElement ring = Shape(area.SceneObject, "Ring", new Vector2(0.5f), Vector2.Zero, new Vector2(300f), Palette.Track.WithAlpha(0.35f), 150f);
        ring.BorderColor = Palette.Text.WithAlpha(0.55f);
        ring.BorderWidth = 6f;
        ring.BlocksPointer = false;
        ImageElement knob = Shape(ring.SceneObject, "Knob", new Vector2(0.5f), Vector2.Zero, new Vector2(130f), Palette.Text.WithAlpha(0.85f), 65f);
        knob.Shadow = Palette.ButtonShadow;
        knob.BlocksPointer = false;
        stick.Background = ring.Rect;
        stick.Knob = knob.Rect;
        stick.Radius = 120f;
        return stick;
    }

    private static TextElement Styled(TextElement label, string text, float fontSize, Color color, Alignment alignment)
    {
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.ShadowColor = Palette.TextShadow;
        label.ShadowOffset = new Vector2(0f, -fontSize * 0.06f);
        return label;
    }
}
