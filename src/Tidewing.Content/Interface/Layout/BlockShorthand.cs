using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

public abstract partial class Block
{
    /// <summary>The width and the height at once: <c>Size = (280, 96)</c>.</summary>
    public (Size Width, Size Height) Size
    {
        init => (Width, Height) = value;
    }

    /// <summary>The <see cref="Offset"/> as a pair: <c>At = (0, -30)</c>.</summary>
    public (float X, float Y) At
    {
        init => Offset = new Vector2(value.X, value.Y);
    }

    /// <summary>Builds the children straight into <paramref name="target"/> as if it were this block, for an object made elsewhere.</summary>
    public void BuildChildrenInto(SceneObject target) => BuildChildren(target);
}
