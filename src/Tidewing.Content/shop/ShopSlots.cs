/*
 * Describes the two panels at the foot of the shop and the faces of the slots in them. WeaponRow
 * and ItemGrid return panel descriptions that ShopScreen builds within its own tree; during that
 * build their callbacks store the texts, places and slot templates in the handlers. The templates
 * use WeaponSlotFace and ItemSlotFace to make filled slots, which have the same size as the empty
 * places drawn by EmptyPlace. Pressable links a face's click to its references component.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Shop;

namespace Tidewing.Content.Shop;

/// <summary>The held things at the foot of the shop: the four weapon slots with their merge button, and the grid of twenty item stacks.</summary>
internal static class ShopSlots
{
    /// <summary>
    /// Sets the empty places, the row's width and the filled face together, so they stay the same
    /// size.
    /// </summary>
    public const float WeaponSlotSize = 160f;
    public const float ItemSlotSize = 78f;
    /// <summary>
    /// The grid is two rows high, so ten columns hold the twenty places; fewer columns would push
    /// some below its edge.
    /// </summary>
    public const int ItemColumns = 10;

    /// <summary>
    /// The caption's "0/4" is plain text and does not follow this number.
    /// </summary>
    private const int WeaponSlots = 4;
    private const float WeaponGap = 26f;
    private const float ItemGap = 12f;

    /// <summary>
    /// Gaps lie only between slots: 4 × 160 + 3 × 26 = 718. Starting 36 from the left, the row ends
    /// at 754, just short of the merge button, which starts at 1000 - 30 - 200 = 770.
    /// </summary>
    private const float RowWidth = WeaponSlots * WeaponSlotSize + (WeaponSlots - 1) * WeaponGap;
    /// <summary>
    /// From one place's edge to the same edge of the next: 78 + 12 = 90.
    /// </summary>
    private const float ItemStep = ItemSlotSize + ItemGap;

    /// <summary>
    /// Shared by the empty row and the filled row, so that filled slots land on the empty ones.
    /// </summary>
    private static readonly (Anchor, float, float) RowAt = (Anchor.BottomLeft, 36, 24);
    private static readonly TextStyle Heading = new(34, Palette.Text);

    /// <summary>The weapons panel at <paramref name="top"/> below the screen's top: its count, the empty places, the filled slots and the merge button.</summary>
    public static Panel WeaponRow(WeaponSlotHandler slots, float top) => new("Weapons")
    {
        Place = (Anchor.Top, 0, top),
        Size = (1000, 244),
        Children =
        {
            new Text("Count", "WEAPONS 0/4", new TextStyle(36, Palette.Text).Left) { Place = (Anchor.TopLeft, 36, -16), Size = (420, 50), Then = text => slots.weaponCountText = text },
            new Text("Hint", "Tap a slot to sell", new TextStyle(28, Palette.TextMuted).Right) { Place = (Anchor.TopRight, -36, -16), Size = (400, 50) },
            new Row("EmptySlots")
            {
                Place = RowAt, Size = (RowWidth, WeaponSlotSize), Spacing = WeaponGap,
                Children = [.. Enumerable.Range(0, WeaponSlots).Select(i => EmptyPlace("Empty" + i, WeaponSlotSize, (Anchor.Left, 0, 0)))],
            },
            new Group("SlotRow") { Place = RowAt, Size = (RowWidth, WeaponSlotSize), Then = row => slots.weaponSlotObj = SlotRow(row) },
            new ButtonNode("Merge", "MERGE", () => slots.MergeWeaponsInSlots(true))
            {
                Place = (Anchor.BottomRight, -30, 50), Size = (200, 110), Active = false, Then = merge => slots.mergeButtonInSlotParent = merge.SceneObject,
            },
        },
    };

    /// <summary>The items panel at <paramref name="top"/> below the screen's top: its title and the grid of empty places the stacks fill.</summary>
    public static Panel ItemGrid(ItemSlotHandler items, float top)
    {
        // Reset before the places are built, so a second call starts with an empty list. Each
        // place adds its object when it is built, which makes the list follow build order.
        items.itemSlotPositions = [];
        // The remainder gives the column and the whole-number quotient the row: place 13 is column
        // 3, row 1, at x = 3 × 90 = 270 and y = -90, as down is negative.
        Box Place(int i) => EmptyPlace("Place" + i, ItemSlotSize, (Anchor.TopLeft, i % ItemColumns * ItemStep, -(i / ItemColumns) * ItemStep),
            place => items.itemSlotPositions.Add(place.SceneObject));
        // The last gap is taken off, so the grid is 10 × 90 - 12 = 888 wide. Its template is made
        // in the callback because it needs the built grid object.
        return new Panel("Items")
        {
            Place = (Anchor.Top, 0, top),
            Size = (1000, 236),
            Children =
            {
                new Text("Title", "ITEMS", Heading.Left) { Place = (Anchor.TopLeft, 36, -12), Size = (420, 46) },
                new Group("Grid")
                {
                    Place = (Anchor.Bottom, 0, 18), Size = (ItemColumns * ItemStep - ItemGap, ItemSlotSize * 2 + ItemGap),
                    Then = grid => items.itemSlotObj = new Template("ItemSlot", ItemSlotFace, grid.SceneObject),
                    Children = [.. Enumerable.Range(0, ItemSlotHandler.MaxSlots).Select(Place)],
                },
            },
        };
    }

    /// <summary>
    /// Spacing and alignment match the EmptySlots row, so the first filled slot covers the first
    /// empty place, the second the next, with no positions set by hand.
    /// </summary>
    private static Template SlotRow(InterfaceRect row)
    {
        HorizontalLayout layout = row.SceneObject.AddComponent<HorizontalLayout>();
        (layout.Spacing, layout.ChildAlignment) = (WeaponGap, Alignment.MiddleLeft);
        return new Template("WeaponSlot", WeaponSlotFace, row.SceneObject);
    }

    /// <summary>
    /// The corner radius is a fifth of the side: 32 for a weapon place, 15.6 for an item place. The
    /// optional callback receives the built image; weapon places pass none.
    /// </summary>
    private static Box EmptyPlace(string name, float size, (Anchor, float, float) at, Action<ImageElement>? keep = null) =>
        new(name, Palette.Track) { Place = at, Square = size, Radius = size * 0.2f, BlocksPointer = false, Edge = new(Palette.PanelEdge.WithAlpha(0.6f), 3f), Then = keep };

    /// <summary>One filled weapon slot: the rarity frame, the weapon's picture and its level; a tap shows it on the info card.</summary>
    private static SceneObject WeaponSlotFace()
    {
        var slot = new SceneObject("WeaponSlot");
        slot.AddComponent<InterfaceRect>().Size = new Vector2(WeaponSlotSize);
        ImageElement frame = slot.AddComponent<ImageElement>();
        (frame.Picture, frame.Shadow) = (RarityFrames.ByRarity[0], Palette.ButtonShadow);
        Image weapon = new("Weapon", WeaponIcons.For(VantelVariables.WeaponTypes.BaseGun)) { Place = (Anchor.Center, 0, 14), Square = 104 };
        Text level = new("Level", "L1", Heading) { Place = (Anchor.Bottom, 0, 6), Size = (120, 44) };
        // Must run before the references are filled below, because they read Built from both
        // blocks.
        new Block[] { weapon, level }.BuildInto(slot);
        WeaponSlotReferences references = slot.AddComponent<WeaponSlotReferences>();
        references.weaponSlotRef = new WeaponSlotRef { frame = frame, weaponImage = weapon.Built, weaponLevelText = level.Built, frameSprites = [.. RarityFrames.ByRarity] };
        Pressable(slot, references.OnClickWeaponButton);
        return slot;
    }

    /// <summary>One item stack: the rarity frame, the item's picture and the count when more than one is held.</summary>
    private static SceneObject ItemSlotFace()
    {
        var slot = new SceneObject("ItemSlot");
        InterfaceRect rect = slot.AddComponent<InterfaceRect>();
        // Anchored to the top left, the corner the grid's places use, so both measure positions
        // from the same point.
        rect.AnchorAt(new Vector2(0f, 1f));
        rect.Size = new Vector2(ItemSlotSize);
        ImageElement frame = slot.AddComponent<ImageElement>();
        frame.Picture = RarityFrames.ByRarity[0];
        // About 61 of the slot's 78, which leaves the frame visible around the picture.
        Image icon = new("Icon", IconPictures.Coin) { Square = ItemSlotSize * 0.78f };
        Text count = new("Count", "", new TextStyle(30, Palette.Text, Alignment.LowerRight)) { Place = (Anchor.BottomRight, -4, 0), Size = (44, 36), Then = t => t.ShadowColor = Palette.Track };
        new Block[] { icon, count }.BuildInto(slot);
        ItemSlotReferences references = slot.AddComponent<ItemSlotReferences>();
        // The icon and count are built by now; read any earlier, Built would not hold them.
        references.itemSlotRef = new ItemSlotRef { frame = frame, itemImage = icon.Built, frameSprites = [.. RarityFrames.ByRarity], itemCountText = count.Built };
        Pressable(slot, references.OnClickItemButton);
        return slot;
    }

    /// <summary>
    /// Puts the button on the slot object itself, beside its frame image, so both kinds of slot
    /// share the same looks and press handling.
    /// </summary>
    private static void Pressable(SceneObject slot, Action onPress)
    {
        Button button = slot.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(onPress);
    }
}
