/*
 * Builds the shop's object tree, hidden, and hands its live pieces to the managers that run it.
 * Build describes the screen as nested blocks, whose Then callbacks store the built texts, buttons
 * and templates in fields of shop or, through ShopSlots, of the slot handlers. Sweep runs as one
 * of those callbacks and turns the card row into a scroller with a card template. The overlays are
 * built after the screen, and the focus and overlay components come after them because they read
 * fields that the earlier steps fill.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Content.UI;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Shop;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.Shop;

/// <summary>
/// The between-waves shop: the currencies, a sweeping row of cards to buy, the reroll, the four weapon slots
/// with their merge button, the grid of item stacks, the boss count and the button that starts the next
/// wave; over it the plane's statistics, the info card of a held weapon or item, the sell-for-weapon panel,
/// the merge announcement and the weapon details.
/// </summary>
public static class ShopScreen
{
    /// <summary>
    /// Offsets from the top are negative going down. The row covers 170 to 170 + 840 = 1010, the
    /// reroll button 1014 to 1110, and the weapons panel starts at 1114, so a taller or lower row
    /// means moving those literal offsets too.
    /// </summary>
    private const float RowTop = -170f;
    private const float RowHeight = 840f;
    private const float CardGap = 34f;
    /// <summary>
    /// Width of the card row's window and the starting width of the content inside it, which then
    /// fits itself to its cards.
    /// </summary>
    private const float InterfaceWidth = 1080f;

    private static readonly TextStyle RerollStyle = new(40, Palette.Text);

    public static void Build(SceneObject screens, InventoryManager shop, WeaponSlotHandler slots, ItemSlotHandler items, UpgradeUIManager levels,
        List<VariableData> variables)
    {
        // Content and centre are kept in variables because the card row's callback needs their
        // built objects: the strip that scrolls and the point its cards are measured against.
        var content = new Group("Content")
        {
            Anchor = Anchor.Left,
            Size = (InterfaceWidth, RowHeight),
            Then = content =>
            {
                // Sweep fetches this layout without a null check, so it has to be added here, in
                // the content's own callback, before the row's callback runs.
                HorizontalLayout layout = content.SceneObject.AddComponent<HorizontalLayout>();
                (layout.Spacing, layout.Padding, layout.ChildAlignment, layout.FitToContent) = (CardGap, Pad.Sides(60), Alignment.MiddleLeft, true);
            },
        };
        // A sibling of the content, so it stays still in the window while the cards move past it.
        var centre = new Group("Centre") { Square = 10 };
        // Two fields are easy to mix up: shop.gemText gets the counter with the PerXPGain icon,
        // and shop.shopGemText the one with the gem icon.
        SceneObject screen = new Group("Shop")
        {
            Children =
            [
                new Veil("Backdrop", Color.FromRgb(0x0C1D3A)),
                new Image("Glow", LevelUpIcons.Glow, Palette.Accent.WithAlpha(0.22f)) { Anchor = Anchor.Top, Size = (1600, 900), Then = glow => glow.PreserveAspect = false },
                new Text("Boss", "", new TextStyle(36, Palette.Danger)) { Place = (Anchor.Bottom, 0, 232), Size = (900, 52), Then = boss => shop.bossLevelTextOnStartWaveButton = boss },
                new Piece("StartWave", (parent, size) => shop.waveTextOnStartWaveButton = HudStyle.TwoLineButton(parent, "StartWave", "START", "WAVE 1", Piece.Middle,
                    Vector2.Zero, size, () => shop.ToggleInventoryShop(false))) { Place = (Anchor.Bottom, 0, 56), Size = (620, 160) },
                new Text("Title", "SHOP", new TextStyle(96, Palette.Text)) { Place = (Anchor.Top, 0, -34), Size = (420, 110) },
                Counter("ShopCurrency", LevelUpIcons.ForVariable(VariableTypes.PerXPGain), Color.White, -30, 62, count => shop.gemText = count),
                Counter("Gems", InterfacePictures.Gem, Palette.Gem, -104, 54, count => shop.shopGemText = count),
                // The row of cards in a sideways scroller; a card grows as it nears the middle, and the row sweeps until touched.
                new Group("CardRow")
                {
                    Place = (Anchor.Top, 0, RowTop), Size = (InterfaceWidth, RowHeight), Then = view => Sweep(view, content.Built!, centre.Built!.SceneObject, shop),
                    Children = { content, centre },
                },
                new Box("RerollShine", Palette.Gem.WithAlpha(0.3f))
                {
                    Place = (Anchor.Top, 0, -1006), Size = (470, 112), Radius = 56, BlocksPointer = false, Then = shine => shop.rerollShine = shine.SceneObject,
                },
                new ButtonNode("Reroll", "", shop.ReRollShopCards)
                {
                    Place = (Anchor.Top, 0, -1014), Size = (440, 96), Color = Palette.PanelRaised,
                    Then = reroll =>
                    {
                        // Read again below as the screen's first focus, so it must be set while
                        // the tree is built.
                        shop.rerollButton = reroll;
                        (shop.rerollTextColors, shop.rerollCostTextColors) = ([Palette.Text, Palette.TextMuted], [Palette.Gem, Palette.Danger]);
                    },
                    Children =
                    {
                        new Text("Caption", "REROLL", RerollStyle.Left) { Place = (Anchor.Left, 40, 0), Size = (220, 70), Then = caption => shop.rerollText = caption },
                        new Image("Gem", InterfacePictures.Gem, Palette.Gem) { Place = (Anchor.Right, -110, 0), Square = 46 },
                        new Text("Cost", InventoryManager.RerollCost.ToString(System.Globalization.CultureInfo.InvariantCulture), RerollStyle.In(Palette.Gem).Right)
                        {
                            Place = (Anchor.Right, -36, 0), Square = 70, Then = cost => shop.rerollCostText = cost,
                        },
                    },
                },
                ShopSlots.WeaponRow(slots, -1114),
                ShopSlots.ItemGrid(items, -1370),
            ],
        }.Build(screens);

        // The overlays sit beside the shop rather than in it, so each one, shown last, takes the keyboard and
        // gamepad focus on its own; the shop closes them when it closes.
        SceneObject statistics = ShopPanels.StatisticsPanel(screens, levels, variables);
        Action showStatistics = () =>
        {
            // Activation goes with the parameter: the close clip of a ShopPopup ends by switching
            // its root off, so setting Anim to 0 alone would leave such a panel unseen.
            statistics.SetActive(true);
            statistics.GetComponent<Engine.Animation.StateMachineAnimator>()?.SetInteger("Anim", 0);
        };
        // ShopVisit looks this button up by name under the shop screen and clicks it, so keep both
        // the name and the parent.
        new ButtonNode("StatsButton", "STATS", showStatistics) { Place = (Anchor.TopLeft, 36, -40), Size = (220, 86), Color = Palette.PanelRaised }.Build(screen);
        CommonInfoPanelForSlot info = ShopPanels.InfoPanel(screens);
        // Both handlers share one info card instead of having one each.
        slots.commonInfoPanelForSlot = items.itemInfoPanelForSlot = info;
        shop.magnifyWeaponStats = ShopPanels.MagnifyPanel(screens, shop);
        ShopPanels.SellForWeaponPanel(screens, slots);
        ShopPanels.MergePanel(screens, slots);
        screen.AddComponent<FocusScope>().FirstFocus = shop.rerollButton;
        // The list takes the field values at once, so the panel calls above must come first; the
        // null-forgiving marks check nothing when the program runs.
        screen.AddComponent<ShopOverlays>().Overlays =
            [statistics, info.SceneObject, shop.magnifyWeaponStats.SceneObject, slots.weaponSlotFullPanel!, slots.mergePanel!];

        shop.weaponCardFrameSprites = [.. RarityFrames.ByRarity];
        screen.SetActive(false);
        shop.inventoryShop = screen;
    }

    /// <summary>A currency pill at the top right, <paramref name="y"/> down from the top.</summary>
    private static Piece Counter(string name, Picture icon, Color tint, float y, float height, Action<TextElement> keep) =>
        new(name, (parent, size) => keep(HudStyle.Counter(parent, name, icon, tint, Piece.Middle, Vector2.Zero, size, "0"))) { Place = (Anchor.TopRight, -36, y), Size = (230, height) };

    /// <summary>
    /// Relies on both children being built already. The view is the fixed window, content the strip
    /// that moves in it, and centre the mark that stays.
    /// </summary>
    private static void Sweep(InterfaceRect view, InterfaceRect content, SceneObject centre, InventoryManager shop)
    {
        view.SceneObject.AddComponent<Mask>();
        view.SceneObject.AddComponent<ScrollArea>().Content = content;
        HorizontalLayout layout = content.SceneObject.GetComponent<HorizontalLayout>()!;
        // The same sweep goes to the shop and to ScrollToFocus, so both act on the component that
        // moves this row.
        AutoScrollContent sweep = view.SceneObject.AddComponent<AutoScrollContent>();
        (sweep.contentParentTransform, sweep.horizontalLayoutGroup, sweep.speed, shop.autoScrollContent) = (content, layout, 160f, sweep);
        ScrollToFocus follow = view.SceneObject.AddComponent<ScrollToFocus>();
        (follow.View, follow.Content, follow.Sweep, follow.Layout) = (view, content, sweep, layout);

        // Cards made from this template go under the content, where the layout spaces them.
        shop.shopCardTemplate = new Template("ShopCard", () =>
        {
            // ShopCard.Build needs a parent, so the card is built under a temporary holder and
            // then detached; keepWorldPosition: false leaves its local placement as built.
            var holder = new SceneObject("Holder");
            InventoryCardReferences card = ShopCard.Build(holder, "ShopCard", info: false);
            SceneObject built = card.SceneObject;
            built.SetParent(null, keepWorldPosition: false);
            // The maximum factor of 1.04 keeps growth within the gap: a card 500 wide would reach
            // 520, which is less than the 34 between cards.
            InventoryCardScaller scaller = built.AddComponent<InventoryCardScaller>();
            (scaller.centerPoint, scaller.scaleFactorMax) = (centre, 1.04f);
            return built;
        }, content.SceneObject)
        { ReusesCopies = true };
    }
}
