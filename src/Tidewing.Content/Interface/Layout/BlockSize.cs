namespace Tidewing.Content.Interface.Layout;

/// <summary>Shorthands for a block's width and height together.</summary>
public abstract partial class Block
{
    /// <summary>The width and the height at once: <c>Size = (280f, 96f)</c>.</summary>
    public (Size Width, Size Height) Size
    {
        get => (Width, Height);
        init => (Width, Height) = value;
    }

    /// <summary>The same width and height.</summary>
    public Size Square
    {
        init => (Width, Height) = (value, value);
    }
}
