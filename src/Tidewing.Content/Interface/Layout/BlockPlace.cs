namespace Tidewing.Content.Interface.Layout;

/// <summary>The anchor and the move from it in one setting.</summary>
public abstract partial class Block
{
    /// <summary>Sits at <c>Anchor</c>, moved by (<c>X</c>, <c>Y</c>): <c>Place = (Anchor.Top, 0, -40)</c>.</summary>
    public (Anchor Anchor, float X, float Y) Place
    {
        init => (Anchor, Offset) = (value.Anchor, new(value.X, value.Y));
    }
}
