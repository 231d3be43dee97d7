using Tidewing.Engine.Animation;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>Something the interface draws in its object's rectangle: an image or a text.</summary>
public abstract class InterfaceGraphic : Component, IAnimatedColor
{
    private bool blocksPointer = true;

    private InterfaceRect? rect;

    /// <summary>The designer's colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons use it for their hover, pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the graphic stops the pointer from reaching what lies under it.</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set => InterfaceInput.Set(this, ref blocksPointer, value);
    }

    public InterfaceRect Rect => rect ??= SceneObject.GetComponent<InterfaceRect>() ?? SceneObject.AddComponent<InterfaceRect>();

    Color IAnimatedColor.AnimatedColor
    {
        get => Color;
        set => Color = value;
    }
}
