using System.Numerics;
using Tidewing.Content.Interface;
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
    private const float RowTop = -170f;
    private const float RowHeight = 840f;
    private const float CardGap = 34f;
    private const float InterfaceWidth = 1080f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(SceneObject screens, InventoryManager shop, WeaponSlotHandler slots, ItemSlotHandler items, UpgradeUIManager levels,
        List<VariableData> variables)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "Shop");
        SceneObject screen = root.SceneObject;
        InterfaceKit.Veil(screen, "Backdrop", Color.FromRgb(0x0C1D3A));
        ImageElement glow = InterfaceKit.Picture(screen, "Glow", LevelUpIcons.Glow, Top, Vector2.Zero, new Vector2(1600f, 900f), Palette.Accent.WithAlpha(0.22f));
        glow.PreserveAspect = false;

        shop.bossLevelTextOnStartWaveButton = InterfaceKit.Label(screen, "Boss", "", Bottom, new Vector2(0f, 232f), new Vector2(900f, 52f), 36f, Palette.Danger);
        shop.waveTextOnStartWaveButton = HudStyle.TwoLineButton(screen, "StartWave", "START", "WAVE 1", Bottom, new Vector2(0f, 56f),
            new Vector2(620f, 160f), () => shop.ToggleInventoryShop(false));

        Header(screen, shop);
        CardRow(screen, shop);
        Reroll(screen, shop);
        ShopSlots.WeaponRow(screen, slots, -1114f);
        ShopSlots.ItemGrid(screen, items, -1370f);

        // The overlays sit beside the shop rather than in it, so each one, shown last, takes the keyboard and
        // gamepad focus on its own; the shop closes them when it closes.
        SceneObject statistics = ShopPanels.StatisticsPanel(screens, levels, variables);
        Button stats = InterfaceKit.Button(screen, "StatsButton", "STATS", new Vector2(0f, 1f), new Vector2(36f, -40f), new Vector2(220f, 86f), Palette.PanelRaised);
        stats.Click.AddListener(() =>
        {
            statistics.SetActive(true);
            statistics.GetComponent<Engine.Animation.StateMachineAnimator>()?.SetInteger("Anim", 0);
        });
        CommonInfoPanelForSlot info = ShopPanels.InfoPanel(screens);
        slots.commonInfoPanelForSlot = info;
        items.itemInfoPanelForSlot = info;
        shop.magnifyWeaponStats = ShopPanels.MagnifyPanel(screens, shop);
        ShopPanels.SellForWeaponPanel(screens, slots);
        ShopPanels.MergePanel(screens, slots);
        screen.AddComponent<FocusScope>().FirstFocus = shop.rerollButton;
        screen.AddComponent<ShopOverlays>().Overlays =
            [statistics, info.SceneObject, shop.magnifyWeaponStats.SceneObject, slots.weaponSlotFullPanel!, slots.mergePanel!];

        shop.weaponCardFrameSprites = [.. RarityFrames.ByRarity];
        screen.SetActive(false);
        shop.inventoryShop = screen;
    }

    private static void Header(SceneObject screen, InventoryManager shop)
    {
        InterfaceKit.Label(screen, "Title", "SHOP", Top, new Vector2(0f, -34f), new Vector2(420f, 110f), 96f, Palette.Text);
        shop.gemText = HudStyle.Counter(screen, "ShopCurrency", LevelUpIcons.ForVariable(VariableTypes.PerXPGain), Color.White, new Vector2(1f, 1f),
            new Vector2(-36f, -30f), new Vector2(230f, 62f), "0");
        shop.shopGemText = HudStyle.Counter(screen, "Gems", InterfacePictures.Gem, Palette.Gem, new Vector2(1f, 1f), new Vector2(-36f, -104f),
            new Vector2(230f, 54f), "0");
    }

    /// <summary>The row of cards in a sideways scroller; a card grows as it nears the middle, and the row sweeps until touched.</summary>
    private static void CardRow(SceneObject screen, InventoryManager shop)
    {
        InterfaceRect view = InterfaceKit.Node(screen, "CardRow", Top, new Vector2(0f, RowTop), new Vector2(InterfaceWidth, RowHeight));
        view.SceneObject.AddComponent<Mask>();
        ScrollArea scroller = view.SceneObject.AddComponent<ScrollArea>();
        InterfaceRect content = InterfaceKit.Node(view.SceneObject, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(InterfaceWidth, RowHeight));
        HorizontalLayout layout = content.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = CardGap;
        layout.Padding = new InterfacePadding(60f, 60f, 0f, 0f);
        layout.ChildAlignment = Alignment.MiddleLeft;
        layout.FitToContent = true;
        scroller.Content = content;
        InterfaceRect centre = InterfaceKit.Node(view.SceneObject, "Centre", new Vector2(0.5f), Vector2.Zero, new Vector2(10f));

        AutoScrollContent sweep = view.SceneObject.AddComponent<AutoScrollContent>();
        sweep.contentParentTransform = content;
        sweep.horizontalLayoutGroup = layout;
        sweep.speed = 160f;
        shop.autoScrollContent = sweep;
        ScrollToFocus follow = view.SceneObject.AddComponent<ScrollToFocus>();
        follow.View = view;
        follow.Content = content;
        follow.Sweep = sweep;
        follow.Layout = layout;

        shop.shopCardTemplate = new Template("ShopCard", () =>
        {
            var holder = new SceneObject("Holder");
            InventoryCardReferences card = ShopCard.Build(holder, "ShopCard", info: false);
            SceneObject built = card.SceneObject;
            built.SetParent(null, keepWorldPosition: false);
            InventoryCardScaller scaller = built.AddComponent<InventoryCardScaller>();
            scaller.centerPoint = centre.SceneObject;
            scaller.scaleFactorMax = 1.04f;
            return built;
        }, content.SceneObject)
        { ReusesCopies = true };
    }

    private static void Reroll(SceneObject screen, InventoryManager shop)
    {
        ImageElement shine = InterfaceKit.Shape(screen, "RerollShine", Top, new Vector2(0f, -1006f), new Vector2(470f, 112f), Palette.Gem.WithAlpha(0.3f), 56f);
        shine.BlocksPointer = false;
        Button reroll = InterfaceKit.Button(screen, "Reroll", "", Top, new Vector2(0f, -1014f), new Vector2(440f, 96f), Palette.PanelRaised);
        reroll.Click.AddListener(shop.ReRollShopCards);
        shop.rerollText = InterfaceKit.Label(reroll.SceneObject, "Caption", "REROLL", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(220f, 70f), 40f,
            Palette.Text, Alignment.MiddleLeft);
        InterfaceKit.Picture(reroll.SceneObject, "Gem", InterfacePictures.Gem, new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(46f), Palette.Gem);
        shop.rerollCostText = InterfaceKit.Label(reroll.SceneObject, "Cost", InventoryManager.RerollCost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(70f, 70f), 40f, Palette.Gem, Alignment.MiddleRight);
        shop.rerollButton = reroll;
        shop.rerollTextColors = [Palette.Text, Palette.TextMuted];
        shop.rerollCostTextColors = [Palette.Gem, Palette.Danger];
        shop.rerollShine = shine.SceneObject;
    }
}
