using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A piece a screen's own helper makes (a counter pill, a two-line button), placed like any block: the helper is
/// given the parent and the piece's fixed size and adds the piece to the parent, at its middle, as its last child.
/// </summary>
public sealed class Piece(string name, Action<SceneObject, Vector2> make) : Block<InterfaceRect>(name)
{
    /// <summary>The parent's middle, for the helper to make the piece at.</summary>
    public static readonly Vector2 Middle = new(0.5f);

    protected override InterfaceRect MakeComponent(SceneObject parent, Vector2 size)
    {
        make(parent, size);
        return parent.GetChild(parent.ChildCount - 1).GetComponent<InterfaceRect>()
            ?? throw new InvalidOperationException($"'{Name}' was made without a rectangle.");
    }
}

public static class BlockBuilding
{
    /// <summary>Builds <paramref name="block"/> under <paramref name="parent"/> and returns the component it made.</summary>
    public static T BuildComponent<T>(this Block<T> block, SceneObject parent)
        where T : Component
    {
        block.Build(parent);
        return block.Built!;
    }
}
