using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>A rounded bar of <paramref name="fill"/> on a dark track, filled from the left to <see cref="Value"/> (<see cref="InterfaceKit.Bar"/>). Its height is fixed.</summary>
public sealed class Bar(Color fill, string name = "Bar") : Block<Slider>(name)
{
    public float Value { get; init; } = 1f;

    protected override Slider MakeComponent(SceneObject parent, Vector2 size) =>
        InterfaceKit.Bar(parent, Name, new Vector2(0.5f), Vector2.Zero, size with { Y = FixedHeight(size) }, fill, Value);
}
