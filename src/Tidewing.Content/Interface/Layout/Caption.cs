using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A label filling its parent inside <see cref="Inset"/> that shrinks its text, down to half, until it fits
/// (<see cref="InterfaceKit.Caption"/>): the words on a pill, a ribbon or a tile.
/// </summary>
public sealed class Caption(string text) : Block<TextElement>("Label")
{
    public TextStyle Style { get; init; } = TextStyle.Body;

    /// <summary>Room kept free on every side.</summary>
    public float Inset { get => Margin.Left; init => Margin = InterfacePadding.All(value); }

    protected override TextElement MakeComponent(SceneObject parent, Vector2 size) =>
        Style.ShadeOn(InterfaceKit.Caption(parent, text, Style.FontSize, Style.Color, Style.Alignment, Inset));
}
