using Tidewing.Engine.Rendering;

namespace VantelVariables;

/// <summary>One reward of the unlock track.</summary>
public struct UnlockData
{
    /// <summary>The item's own picture, attached by code after the data is read.</summary>
    public Picture? unlockItemSprite;

    /// <summary>The item's name as the hangar or armory shows it, attached by code after the data is read.</summary>
    public string? unlockItemName;

    /// <summary>Index of the plane or weapon unlocked.</summary>
    public int itemIndex;

    public UnlockItemType unlockItemType;
}
