using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Shop;

namespace Tidewing.Content.Shop;

/// <summary>The held things at the foot of the shop: the four weapon slots with their merge button, and the grid of twenty item stacks.</summary>
internal static class ShopSlots
{
    public const float WeaponSlotSize = 160f;
    public const float ItemSlotSize = 78f;
    public const int ItemColumns = 10;

    private const int WeaponSlots = 4;
    private const float WeaponGap = 26f;
    private const float ItemGap = 12f;

    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void WeaponRow(SceneObject root, WeaponSlotHandler slots, float top)
    {
        ImageElement panel = InterfaceKit.Panel(root, "Weapons", Top, new Vector2(0f, top), new Vector2(1000f, 244f));
        slots.weaponCountText = InterfaceKit.Label(panel.SceneObject, "Count", "WEAPONS 0/4", new Vector2(0f, 1f), new Vector2(36f, -16f),
            new Vector2(420f, 50f), 36f, Palette.Text, Alignment.MiddleLeft);
        InterfaceKit.Label(panel.SceneObject, "Hint", "Tap a slot to sell", new Vector2(1f, 1f), new Vector2(-36f, -16f), new Vector2(400f, 50f), 28f,
            Palette.TextMuted, Alignment.MiddleRight);
        float rowWidth = WeaponSlots * WeaponSlotSize + (WeaponSlots - 1) * WeaponGap;
        var rowAt = new Vector2(36f, 24f);
        InterfaceRect empty = InterfaceKit.Node(panel.SceneObject, "EmptySlots", Vector2.Zero, rowAt, new Vector2(rowWidth, WeaponSlotSize));
        for (int i = 0; i < WeaponSlots; i++)
        {
            EmptyPlace(empty.SceneObject, "Empty" + i, new Vector2(i * (WeaponSlotSize + WeaponGap), 0f), WeaponSlotSize);
        }
        InterfaceRect row = InterfaceKit.Node(panel.SceneObject, "SlotRow", Vector2.Zero, rowAt, new Vector2(rowWidth, WeaponSlotSize));
        HorizontalLayout layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = WeaponGap;
        layout.ChildAlignment = Alignment.MiddleLeft;
        slots.weaponSlotObj = new Template("WeaponSlot", WeaponSlotFace, row.SceneObject);

        Button merge = InterfaceKit.Button(panel.SceneObject, "Merge", "MERGE", new Vector2(1f, 0f), new Vector2(-30f, 50f), new Vector2(200f, 110f));
        merge.Click.AddListener(() => slots.MergeWeaponsInSlots(true));
        slots.mergeButtonInSlotParent = merge.SceneObject;
        merge.SceneObject.SetActive(false);
    }

    public static void ItemGrid(SceneObject root, ItemSlotHandler items, float top)
    {
        ImageElement panel = InterfaceKit.Panel(root, "Items", Top, new Vector2(0f, top), new Vector2(1000f, 236f));
        InterfaceKit.Label(panel.SceneObject, "Title", "ITEMS", new Vector2(0f, 1f), new Vector2(36f, -12f), new Vector2(420f, 46f), 34f, Palette.Text,
            Alignment.MiddleLeft);
        float gridWidth = ItemColumns * ItemSlotSize + (ItemColumns - 1) * ItemGap;
        InterfaceRect grid = InterfaceKit.Node(panel.SceneObject, "Grid", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(gridWidth, ItemSlotSize * 2f + ItemGap));
        items.itemSlotPositions = [];
        for (int i = 0; i < ItemSlotHandler.MaxSlots; i++)
        {
            var at = new Vector2((i % ItemColumns) * (ItemSlotSize + ItemGap), -(i / ItemColumns) * (ItemSlotSize + ItemGap));
            items.itemSlotPositions.Add(EmptyPlace(grid.SceneObject, "Place" + i, at, ItemSlotSize, new Vector2(0f, 1f)));
        }
        items.itemSlotObj = new Template("ItemSlot", ItemSlotFace, grid.SceneObject);
    }

    private static SceneObject EmptyPlace(SceneObject parent, string name, Vector2 at, float size, Vector2? anchor = null)
    {
        ImageElement place = InterfaceKit.Shape(parent, name, anchor ?? new Vector2(0f, 0.5f), at, new Vector2(size), Palette.Track, size * 0.2f);
        place.BorderColor = Palette.PanelEdge.WithAlpha(0.6f);
        place.BorderWidth = 3f;
        place.BlocksPointer = false;
        return place.SceneObject;
    }

    /// <summary>One filled weapon slot: the rarity frame, the weapon's picture and its level; a tap shows it on the info card.</summary>
    private static SceneObject WeaponSlotFace()
    {
        var slot = new SceneObject("WeaponSlot");
        InterfaceRect rect = slot.AddComponent<InterfaceRect>();
        rect.Size = new Vector2(WeaponSlotSize);
        ImageElement frame = slot.AddComponent<ImageElement>();
        frame.Picture = RarityFrames.ByRarity[0];
        frame.Shadow = Palette.ButtonShadow;
        ImageElement weapon = InterfaceKit.Picture(slot, "Weapon", WeaponIcons.For(VantelVariables.WeaponTypes.BaseGun), new Vector2(0.5f), new Vector2(0f, 14f),
            new Vector2(104f), Color.White);
        TextElement level = InterfaceKit.Label(slot, "Level", "L1", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(120f, 44f), 34f, Palette.Text);
        WeaponSlotReferences references = slot.AddComponent<WeaponSlotReferences>();
        references.weaponSlotRef = new WeaponSlotRef
        {
            frame = frame,
            weaponImage = weapon,
            weaponLevelText = level,
            frameSprites = [.. RarityFrames.ByRarity],
        };
        Button button = slot.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(references.OnClickWeaponButton);
        return slot;
    }

    /// <summary>One item stack: the rarity frame, the item's picture and the count when more than one is held.</summary>
    private static SceneObject ItemSlotFace()
    {
        var slot = new SceneObject("ItemSlot");
        InterfaceRect rect = slot.AddComponent<InterfaceRect>();
        rect.AnchorAt(new Vector2(0f, 1f));
        rect.Size = new Vector2(ItemSlotSize);
        ImageElement frame = slot.AddComponent<ImageElement>();
        frame.Picture = RarityFrames.ByRarity[0];
        ImageElement icon = InterfaceKit.Picture(slot, "Icon", IconPictures.Coin, new Vector2(0.5f), Vector2.Zero, new Vector2(ItemSlotSize * 0.78f), Color.White);
        TextElement count = InterfaceKit.Label(slot, "Count", "", new Vector2(1f, 0f), new Vector2(-4f, 0f), new Vector2(44f, 36f), 30f, Palette.Text,
            Alignment.LowerRight);
        count.ShadowColor = Palette.Track;
        ItemSlotReferences references = slot.AddComponent<ItemSlotReferences>();
        references.itemSlotRef = new ItemSlotRef
        {
            frame = frame,
            itemImage = icon,
            frameSprites = [.. RarityFrames.ByRarity],
            itemCountText = count,
        };
        Button button = slot.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(references.OnClickItemButton);
        return slot;
    }
}
