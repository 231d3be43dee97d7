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
