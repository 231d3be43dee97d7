using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>An empty rectangle that holds other blocks.</summary>
public sealed class Group(string name) : Block<InterfaceRect>(name)
{
    protected override InterfaceRect MakeComponent(SceneObject parent, Vector2 size) =>
        InterfaceKit.Node(parent, Name, new Vector2(0.5f), Vector2.Zero, size);
}

/// <summary>A flat colour with rounded corners (<see cref="InterfaceKit.Shape"/>).</summary>
public sealed class Box(string name, Color color) : Block<ImageElement>(name)
{
    public float Radius { get; init; }

    /// <summary>False lets presses through to what lies under it.</summary>
    public bool BlocksPointer { get; init; } = true;

    public Outline? Edge { get; init; }

    public SoftShadow? Shadow { get; init; }

    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size)
    {
        ImageElement image = InterfaceKit.Shape(parent, Name, new Vector2(0.5f), Vector2.Zero, size, color, Radius);
        image.BlocksPointer = BlocksPointer;
        Outline.Apply(image, Edge, Shadow);
        return image;
    }
}

/// <summary>A raised panel (<see cref="InterfaceKit.Panel"/>).</summary>
public sealed class Panel(string name) : Block<ImageElement>(name)
{
    /// <summary>An edge other than the panel's fine one.</summary>
    public Outline? Edge { get; init; }

    public SoftShadow? Shadow { get; init; }

    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size)
    {
        ImageElement panel = InterfaceKit.Panel(parent, Name, new Vector2(0.5f), Vector2.Zero, size);
        Outline.Apply(panel, Edge, Shadow);
        return panel;
    }
}

/// <summary>A veil over the whole parent that takes every press (<see cref="InterfaceKit.Veil"/>).</summary>
public sealed class Veil(string name, Color color) : Block<ImageElement>(name)
{
    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size) => InterfaceKit.Veil(parent, Name, color);
}

/// <summary>A picture kept in proportion, which the pointer passes through (<see cref="InterfaceKit.Picture"/>).</summary>
public sealed partial class Image(string name, Picture picture) : Block<ImageElement>(name)
{
    public Color Color { get; init; } = Color.White;

    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size) =>
        InterfaceKit.Picture(parent, Name, picture, new Vector2(0.5f), Vector2.Zero, size, Color);
}

/// <summary>A label (<see cref="InterfaceKit.Label"/>) in a <see cref="TextStyle"/>.</summary>
public sealed partial class Text(string text) : Block<TextElement>("Label")
{
    public TextStyle Style { get; init; } = TextStyle.Body;

    /// <summary>Keeps the text on one line, shrinking it until it fits (<see cref="InterfaceKit.OneLine"/>).</summary>
    public bool OneLine { get; init; }

    /// <summary>Shrinks the text until it fits, down to <see cref="MinFontSize"/> when given.</summary>
    public bool AutoShrink { get; init; }

    public float? MinFontSize { get; init; }

    /// <summary>False keeps the text on one line without shrinking it.</summary>
    public bool Wrap { get; init; } = true;

    public float LineSpacing { get; init; } = 1f;

    protected override TextElement MakeComponent(SceneObject parent, Vector2 size)
    {
        TextElement label = Style.ShadeOn(InterfaceKit.Label(parent, Name, text, new Vector2(0.5f), Vector2.Zero, size, Style.FontSize, Style.Color, Style.Alignment));
        label.Wrap = Wrap;
        label.LineSpacing = LineSpacing;
        label.AutoShrink = AutoShrink;
        if (MinFontSize is { } least)
        {
            label.MinFontSize = least;
        }
        return OneLine ? InterfaceKit.OneLine(label) : label;
    }
}

/// <summary>A pill-shaped button (<see cref="InterfaceKit.Button"/>); amber for the main action unless <see cref="Color"/> is given. Its height is fixed.</summary>
public sealed partial class ButtonNode(string name, string text) : Block<Button>(name)
{
    public Color? Color { get; init; }

    /// <summary>What a press does.</summary>
    public Action? OnPress { get; init; }

    protected override Button MakeComponent(SceneObject parent, Vector2 size)
    {
        Button button = InterfaceKit.Button(parent, Name, text, new Vector2(0.5f), Vector2.Zero, size with { Y = FixedHeight(size) }, Color);
        if (OnPress != null)
        {
            button.Click.AddListener(OnPress);
        }
        return button;
    }
}
