using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A rounded colour with an edge and a soft shadow, the look of a raised control; with <see cref="OnPress"/> or
/// <see cref="Pressable"/> it is a button in the palette's looks.
/// </summary>
public sealed class Face(string name, Color color) : Block<ImageElement>(name)
{
    public float Radius { get; init; }

    public Color Edge { get; init; } = Palette.PanelEdge;

    public float EdgeWidth { get; init; } = Metrics.Edge;

    public SoftShadow Shadow { get; init; } = Palette.ButtonShadow;

    /// <summary>False lets presses through to what lies under it.</summary>
    public bool BlocksPointer { get; init; } = true;

    /// <summary>Makes the face a button even with nothing to do on a press.</summary>
    public bool Pressable { get; init; }

    /// <summary>What a press does; a face with one is a button.</summary>
    public Action? OnPress { get; init; }

    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size)
    {
        ImageElement face = InterfaceKit.Shape(parent, Name, new Vector2(0.5f), Vector2.Zero, size, color, Radius);
        face.BorderColor = Edge;
        face.BorderWidth = EdgeWidth;
        face.Shadow = Shadow;
        face.BlocksPointer = BlocksPointer;
        if (Pressable || OnPress != null)
        {
            Button button = face.SceneObject.AddComponent<Button>();
            button.Looks = Palette.Buttons;
            if (OnPress != null)
            {
                button.Click.AddListener(OnPress);
            }
        }
        return face;
    }
}
