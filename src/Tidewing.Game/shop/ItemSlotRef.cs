using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Shop;

/// <summary>The interface parts of one item slot.</summary>
public struct ItemSlotRef
{
    public ImageElement? frame;
    public ImageElement? itemImage;

    /// <summary>Frame per rarity, indexed by its value.</summary>
    public List<Picture> frameSprites = [];

    public TextElement? itemCountText;

    public ItemSlotRef()
    {
    }
}
