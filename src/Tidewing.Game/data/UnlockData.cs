using Tidewing.Engine.Rendering;

namespace VantelVariables;

/// <summary>One reward of the unlock track.</summary>
public struct UnlockData
{
    /// <summary>Attached by code after the data is read.</summary>
    public Picture? unlockItemSprite;

    /// <summary>Index of the plane or weapon unlocked.</summary>
    public int itemIndex;

    public UnlockItemType unlockItemType;
}
