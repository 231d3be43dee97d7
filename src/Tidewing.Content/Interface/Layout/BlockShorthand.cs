using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>Shorthands for a block's place and for building into an object made elsewhere.</summary>
public abstract partial class Block
{
    /// <summary>The <see cref="Offset"/> as a pair: <c>At = (0, -30)</c>.</summary>
    public (float X, float Y) At
    {
        init => Offset = new Vector2(value.X, value.Y);
    }

    /// <summary>Builds the children straight into <paramref name="target"/> as if it were this block, for an object made elsewhere.</summary>
    public void BuildChildrenInto(SceneObject target) => BuildChildren(target);
}
