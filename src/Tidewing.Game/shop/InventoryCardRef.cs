using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>The interface parts of a shop card.</summary>
public struct InventoryCardRef
{
    public TextElement? cardNameText;
    public TextElement? discriptionText;
    public TextElement? priceText;
    public TextElement? itemVariableText;
    public Button? buyButton;

    /// <summary>Shown while the card can be bought.</summary>
    public SceneObject? maskShine;

    public ImageElement? itemImage;
    public TextElement? rarityTypeText;

    /// <summary>Shown when buying the card merges it with a held weapon.</summary>
    public SceneObject? mergeWeaponButtonParent;

    public ImageElement? cardFrame;

    /// <summary>The statistics row; copies are made beside it, one per statistic.</summary>
    public Template? weaponStatsSetter;

    public TextElement? buyText;
    public TextElement? itemCarryLimitText;
    public Color enableBuyTextColor;
    public Color disableBuyTextColor;

    /// <summary>Extra descriptions, one of which an item may switch on by its custom description index.</summary>
    public List<SceneObject> itemCustomTexts = [];

    /// <summary>The card-type labels, indexed by card type value: 0 item, 1 weapon.</summary>
    public List<SceneObject> cardTypeTexts = [];

    /// <summary>The card body; on a weapon card a tap opens the weapon's details.</summary>
    public Button? cardButton;

    /// <summary>Says why the card cannot be bought, or that buying it merges.</summary>
    public TextElement? statusText;

    /// <summary>The colour of a notice about what buying does (a merge, a full row of slots).</summary>
    public Color noticeTextColor;

    /// <summary>The card's edge, drawn in its rarity's colour.</summary>
    public ImageElement? cardEdge;

    /// <summary>Colour per rarity, for the edge and the rarity name.</summary>
    public List<Color> rarityColors = [];

    public InventoryCardRef()
    {
    }
}
