using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A dark rounded pill with an icon standing out at its left and a right-aligned number, all in proportion
/// to its height, which is fixed. <see cref="Count"/> is the number's label once built.
/// </summary>
public sealed class Counter(string name, Picture icon, Color iconColor, string text) : Block<ImageElement>(name)
{
    public TextElement? Count { get; private set; }

    /// <summary>Runs on the number's label once it is built, for the game to keep it.</summary>
    public Action<TextElement>? ThenCount { get; init; }

    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size)
    {
        float height = FixedHeight(size);
        ImageElement pill = InterfaceKit.Shape(parent, Name, new Vector2(0.5f), Vector2.Zero, size, Palette.Track.WithAlpha(0.78f), height * 0.5f);
        pill.BorderColor = Palette.PanelEdge.WithAlpha(0.7f);
        pill.BorderWidth = Metrics.TrackEdge;
        float iconSize = height * 1.05f;
        InterfaceKit.Picture(pill.SceneObject, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(-height * 0.12f, 0f), new Vector2(iconSize), iconColor);
        Count = InterfaceKit.Label(pill.SceneObject, "Count", text, new Vector2(1f, 0.5f), new Vector2(-height * 0.42f, 0f),
            new Vector2(size.X - iconSize - height * 0.3f, height), height * 0.62f, Palette.Text, Alignment.MiddleRight);
        ThenCount?.Invoke(Count);
        return pill;
    }
}
