using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;

namespace Tidewing.Shop;

/// <summary>The interface parts of one weapon slot.</summary>
public struct WeaponSlotRef
{
    public TextElement? weaponLevelText;
    public ImageElement? frame;
    public ImageElement? weaponImage;

    /// <summary>Frame per rarity, indexed by its value.</summary>
    public List<Picture> frameSprites = [];

    public WeaponSlotRef()
    {
    }
}
