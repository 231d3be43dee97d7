using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A block that any kit builder makes, given the parent, the block's name and its fixed size: the layer places
/// the object the builder made directly under the parent, and <see cref="Built"/> is what the builder returned.
/// </summary>
public sealed class Piece<T>(string name, Func<SceneObject, string, Vector2, T> make) : Block(name)
    where T : Component
{
    public T? Built { get; private set; }

    /// <summary>Runs on what the builder returned once the block and its children are built.</summary>
    public Action<T>? Then { get; init; }

    protected override InterfaceRect Make(SceneObject parent, Vector2 size)
    {
        Built = make(parent, Name, size);
        SceneObject made = Built.SceneObject;
        while (made.Parent != parent)
        {
            made = made.Parent ?? throw new InvalidOperationException($"'{Name}' was not made under its parent.");
        }
        return made.GetComponent<InterfaceRect>()!;
    }

    protected override void Finish() => Then?.Invoke(Built!);
}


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
