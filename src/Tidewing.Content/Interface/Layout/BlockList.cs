using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

public static class BlockList
{
    /// <summary>Builds each block on its own, in order, straight into <paramref name="parent"/>: siblings placed freely, with no stack around them.</summary>
    public static void BuildInto(this IEnumerable<Block> blocks, SceneObject parent)
    {
        foreach (Block block in blocks)
        {
            block.Build(parent);
        }
    }
}
