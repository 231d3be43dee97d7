using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Interface;

/// <summary>Tints a button gives its graphics in each state, and how fast it blends between them (real seconds).</summary>
public readonly record struct ButtonLooks(Color Normal, Color Hover, Color Pressed, Color Disabled, float BlendSeconds)
{
    public static readonly ButtonLooks Default = new(
        Color.White,
        new Color(1.08f, 1.08f, 1.08f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.55f, 0.55f, 0.58f, 0.7f),
        0.08f);
}
