using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A rounded colour with an edge and a soft shadow, the look of a raised control; with <see cref="OnPress"/>
/// it is a button in the palette's looks.
/// </summary>
public sealed class Face(string name, Color color) : Block<ImageElement>(name)
{
    public float Radius { get; init; }

    public Color Edge { get; init; } = Palette.PanelEdge;

    public float EdgeWidth { get; init; } = Metrics.Edge;

    public SoftShadow Shadow { get; init; } = Palette.ButtonShadow;

    /// <summary>False lets presses through to what lies under it.</summary>
    public bool BlocksPointer { get; init; } = true;

    /// <summary>What a press does: the face is a button when it has one.</summary>
    public Action? OnPress { get; init; }

    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size)
    {
        ImageElement face = InterfaceKit.Shape(parent, Name, new Vector2(0.5f), Vector2.Zero, size, color, Radius);
        face.BorderColor = Edge;
        face.BorderWidth = EdgeWidth;
        face.Shadow = Shadow;
        face.BlocksPointer = BlocksPointer;
        if (OnPress != null)
        {
            Button button = face.SceneObject.AddComponent<Button>();
            button.Looks = Palette.Buttons;
            button.Click.AddListener(OnPress);
        }
        return face;
    }
}
