using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>A label filling its parent inside the <see cref="Block.Margin"/>, shrinking to fit (<see cref="InterfaceKit.Caption"/>).</summary>
public sealed class Caption(string text) : Block<TextElement>("Label")
{
    public TextStyle Style { get; init; } = TextStyle.Body;

    /// <summary>The same margin on every side.</summary>
    public float Inset
    {
        init => Margin = InterfacePadding.All(value);
    }

    protected override TextElement MakeComponent(SceneObject parent, Vector2 size) =>
        InterfaceKit.Caption(parent, text, Style.FontSize, Style.Color, Style.Alignment);
}
