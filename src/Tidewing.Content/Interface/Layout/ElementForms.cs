using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Interface.Layout;

/// <summary>A label with its object's name and its style given at once.</summary>
public sealed partial class Text
{
    public Text(string name, string text, TextStyle style)
        : this(text)
    {
        Name = name;
        Style = style;
    }
}

/// <summary>A button with what a press does given at once.</summary>
public sealed partial class ButtonNode
{
    public ButtonNode(string name, string text, Action onPress)
        : this(name, text) => OnPress = onPress;
}

/// <summary>A picture with its tint given at once.</summary>
public sealed partial class Image
{
    public Image(string name, Picture picture, Color color)
        : this(name, picture) => Color = color;
}
