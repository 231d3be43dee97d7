using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/items.json: the item catalogue, by item type value.</summary>
public sealed class ItemsFile
{
    public List<InventoryItemDataScriptable> items = [];
}
