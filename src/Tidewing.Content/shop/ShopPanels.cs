using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Shop;
using Tidewing.Upgrades;

namespace Tidewing.Content.Shop;

/// <summary>The shop's overlays: the info card of a held weapon or item, the sell-for-weapon panel, the merge announcement and the weapon details.</summary>
internal static class ShopPanels
{
    private const float FrameSize = 150f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A held weapon or item on a card with its sale price and sell button, shared by both slot rows.</summary>
    public static CommonInfoPanelForSlot InfoPanel(SceneObject root)
    {
        ShopPopup popup = ShopPopup.Build(root, "SlotInfo", ShopCard.Size + new Vector2(80f, 200f), new Vector2(0f, 40f));
        popup.Panel.Color = Color.Clear;
        popup.Panel.Shadow = SoftShadow.None;
        popup.Panel.BorderWidth = 0f;
        InventoryCardReferences card = ShopCard.Build(popup.Panel.SceneObject, "InfoCard", info: true);
        card.SceneObject.GetComponent<InterfaceRect>()!.AnchoredPosition = new Vector2(0f, 40f);
        CommonInfoPanelForSlot panel = popup.Root.AddComponent<CommonInfoPanelForSlot>();
        panel.inventoryCardInfo = card;
        panel.panelAnimator = popup.Animator;
        Button close = InterfaceKit.Button(popup.Panel.SceneObject, "Close", "CLOSE", Bottom, new Vector2(0f, 0f), new Vector2(300f, 96f), Palette.PanelRaised);
        close.Click.AddListener(() => panel.TogglePanel(false));
        popup.Root.GetComponent<FocusScope>()!.Back.AddListener(() => panel.TogglePanel(false));
        return panel;
    }

    /// <summary>All four slots taken: sell one of them for the waiting weapon, or merge a pair to make room.</summary>
    public static void SellForWeaponPanel(SceneObject root, WeaponSlotHandler slots)
    {
        ShopPopup popup = ShopPopup.Build(root, "SlotsFull", new Vector2(980f, 1300f), new Vector2(0f, 40f));
        popup.Heading("WEAPON SLOTS FULL");
        InterfaceKit.Label(popup.Panel.SceneObject, "Hint", "Sell a weapon to make room, or merge a pair.", Top, new Vector2(0f, -112f),
            new Vector2(860f, 50f), 32f, Palette.TextMuted);
        popup.CloseButton(slots.CloseSFWeaponPanel);
        slots.weaponSlotFullPanel = popup.Root;
        slots.weaponSlotFullAnimator = popup.Animator;
        slots.sfWeaponNamesText = [];
        slots.sfWeaponPriceText = [];
        slots.sfWeaponImages = [];
        slots.sfWeaponFrames = [];
        for (int i = 0; i < 4; i++)
        {
            int slot = i;
            ImageElement line = InterfaceKit.Shape(popup.Panel.SceneObject, "Slot" + i, Top, new Vector2(0f, -190f - i * 190f), new Vector2(900f, 170f),
                Palette.PanelRaised, Metrics.RadiusSmall);
            (ImageElement frame, ImageElement picture) = FramedPicture(line.SceneObject, Left, new Vector2(14f, 0f), 142f);
            slots.sfWeaponFrames.Add(frame);
            slots.sfWeaponImages.Add(picture);
            slots.sfWeaponNamesText.Add(InterfaceKit.OneLine(InterfaceKit.Label(line.SceneObject, "Name", "", Left, new Vector2(180f, 0f),
                new Vector2(380f, 70f), 38f, Palette.Text, Alignment.MiddleLeft)));
            Button sell = InterfaceKit.Button(line.SceneObject, "Sell", "", Right, new Vector2(-20f, 0f), new Vector2(300f, 110f));
            sell.Click.AddListener(() => slots.ClickSFSell(slot));
            TextElement caption = InterfaceKit.Label(sell.SceneObject, "Caption", "SELL", Left, new Vector2(30f, 0f), new Vector2(120f, 70f), 38f,
                Palette.TextOnAction, Alignment.MiddleLeft);
            caption.ShadowColor = Color.Clear;
            InterfaceKit.Picture(sell.SceneObject, "Coin", LevelUpIcons.ForVariable(VantelVariables.VariableTypes.PerXPGain), Right, new Vector2(-120f, 0f),
                new Vector2(48f), Color.White);
            slots.sfWeaponPriceText.Add(InterfaceKit.Label(sell.SceneObject, "Price", "0", Right, new Vector2(-26f, 0f), new Vector2(90f, 70f), 40f,
                Color.White, Alignment.MiddleRight));
        }

        ImageElement merge = InterfaceKit.Shape(popup.Panel.SceneObject, "MergeOption", Bottom, new Vector2(0f, 40f), new Vector2(900f, 250f),
            Palette.Track, Metrics.RadiusSmall);
        merge.BorderColor = Palette.Action;
        merge.BorderWidth = 4f;
        InterfaceKit.Label(merge.SceneObject, "Or", "OR MERGE A PAIR", Top, new Vector2(0f, -10f), new Vector2(600f, 46f), 32f, Palette.Action);
        // Two frames of the pair's rarity, one behind the other, with the weapon on the front one.
        ImageElement back = InterfaceKit.Picture(merge.SceneObject, "Behind", RarityFrames.ByRarity[0], Left, new Vector2(44f, -36f), new Vector2(130f),
            Color.White);
        back.PreserveAspect = false;
        (ImageElement front, ImageElement mergedPicture) = FramedPicture(merge.SceneObject, Left, new Vector2(20f, -16f), 130f);
        InterfaceKit.Label(merge.SceneObject, "Pair", "x2", Left, new Vector2(190f, -20f), new Vector2(100f, 60f), 44f, Palette.Action);
        TextElement before = InterfaceKit.OneLine(InterfaceKit.Label(merge.SceneObject, "Before", "", Left, new Vector2(320f, 20f), new Vector2(300f, 50f),
            32f, Palette.TextMuted, Alignment.MiddleLeft));
        TextElement after = InterfaceKit.OneLine(InterfaceKit.Label(merge.SceneObject, "After", "", Left, new Vector2(320f, -50f), new Vector2(300f, 50f),
            34f, Palette.Text, Alignment.MiddleLeft));
        Button mergeButton = InterfaceKit.Button(merge.SceneObject, "Merge", "MERGE", Right, new Vector2(-20f, -20f), new Vector2(230f, 110f));
        mergeButton.Click.AddListener(slots.ClickSFMerge);
        slots.sfMergePanel = merge.SceneObject;
        slots.sfMergeWeaponImages = [mergedPicture, front, back];
        slots.sfWeaponMergeNameText = [before, after];
    }

    /// <summary>The merge announcement: two equal weapons in their frames joining into one in the next rarity's frame; gone after a moment or a tap.</summary>
    public static void MergePanel(SceneObject root, WeaponSlotHandler slots)
    {
        InterfaceRect holder = InterfaceKit.Fill(root, "MergeAnnouncement");
        ImageElement veil = InterfaceKit.Veil(holder.SceneObject, "Veil", Palette.Veil);
        Button dismiss = veil.SceneObject.AddComponent<Button>();
        dismiss.Looks = ButtonLooks.Default;
        dismiss.Click.AddListener(() => holder.SceneObject.SetActive(false));
        ImageElement panel = InterfaceKit.Panel(holder.SceneObject, "Panel", Center, new Vector2(0f, 120f), new Vector2(900f, 620f));
        panel.SceneObject.AddComponent<PopIn>();
        InterfaceKit.Label(panel.SceneObject, "Heading", "WEAPONS MERGED", Top, new Vector2(0f, -36f), new Vector2(800f, 70f), Metrics.HeadingSize,
            Palette.Action);
        var frames = new List<ImageElement>();
        var pictures = new List<ImageElement>();
        for (int i = 0; i < 2; i++)
        {
            (ImageElement frame, ImageElement picture) = FramedPicture(panel.SceneObject, new Vector2(0.5f, 1f), new Vector2(-250f + i * 180f, -150f), FrameSize);
            frames.Add(frame);
            pictures.Add(picture);
        }
        InterfaceKit.Label(panel.SceneObject, "Plus", "+", Top, new Vector2(-160f, -200f), new Vector2(60f, 60f), 56f, Palette.Text);
        ImageElement arrow = InterfaceKit.Picture(panel.SceneObject, "Arrow", InterfacePictures.Arrow, Top, new Vector2(60f, -205f), new Vector2(60f),
            Palette.Action);
        arrow.SceneObject.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        (ImageElement result, ImageElement resultPicture) = FramedPicture(panel.SceneObject, Top, new Vector2(250f, -130f), FrameSize + 40f);
        frames.Add(result);
        pictures.Add(resultPicture);
        TextElement name = InterfaceKit.OneLine(InterfaceKit.Label(panel.SceneObject, "Name", "", Top, new Vector2(0f, -400f), new Vector2(800f, 70f), 44f,
            Palette.Text));
        InterfaceKit.Label(panel.SceneObject, "Tap", "Tap to go on", Bottom, new Vector2(0f, 40f), new Vector2(600f, 50f), 30f, Palette.TextMuted);
        holder.SceneObject.AddComponent<HideAfter>().Seconds = 1.6f;
        holder.SceneObject.AddComponent<MergeChime>();
        holder.SceneObject.SetActive(false);
        slots.mergePanel = holder.SceneObject;
        slots.frameImages = frames;
        slots.weaponImages = pictures;
        slots.mergeNameText = name;
    }

    /// <summary>The weapon details: its statistics at the card's rarity and its description at every rarity, locked above it.</summary>
    public static MagnifyWeaponStats MagnifyPanel(SceneObject root, InventoryManager shop)
    {
        ShopPopup popup = ShopPopup.Build(root, "WeaponDetails", new Vector2(960f, 1360f), new Vector2(0f, 40f));
        MagnifyWeaponStats stats = popup.Root.AddComponent<MagnifyWeaponStats>();
        stats.inventoryManager = shop;
        stats.panelAnimator = popup.Animator;
        stats.weaponName = popup.Heading("");
        popup.CloseButton(() => stats.TogglePanel(false));
        (ImageElement frame, ImageElement picture) = FramedPicture(popup.Panel.SceneObject, Top, new Vector2(0f, -130f), 200f);
        stats.rarityFrameImage = frame;
        stats.weaponImage = picture;
        InterfaceRect rows = InterfaceKit.Node(popup.Panel.SceneObject, "Stats", Top, new Vector2(0f, -350f), new Vector2(700f, 44f * 5f));
        VerticalLayout layout = rows.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 4f;
        layout.ChildAlignment = Alignment.UpperCenter;
        stats.weaponStatsSetter = new Template("StatRow", () => MagnifyRow(), rows.SceneObject);
        stats.descriptionByLevel = [];
        stats.lockedImages = [];
        for (int i = 0; i < 4; i++)
        {
            ImageElement line = InterfaceKit.Shape(popup.Panel.SceneObject, "Rarity" + i, Top, new Vector2(0f, -600f - i * 170f), new Vector2(860f, 150f),
                Palette.PanelRaised, Metrics.RadiusSmall);
            line.BorderColor = Palette.Rarity(i);
            line.BorderWidth = 3f;
            InterfaceKit.Label(line.SceneObject, "Name", ((VantelVariables.RarityTypes)i).ToString(), new Vector2(0f, 1f), new Vector2(24f, -8f),
                new Vector2(300f, 44f), 32f, Palette.Rarity(i), Alignment.MiddleLeft);
            TextElement text = InterfaceKit.Label(line.SceneObject, "Description", "", new Vector2(0f, 0f), new Vector2(24f, 10f), new Vector2(800f, 86f),
                30f, Palette.Text, Alignment.MiddleLeft);
            text.AutoShrink = true;
            stats.descriptionByLevel.Add(text);
            ImageElement locked = InterfaceKit.Shape(line.SceneObject, "Locked", Center, Vector2.Zero, new Vector2(860f, 150f), Palette.Track.WithAlpha(0.8f),
                Metrics.RadiusSmall);
            InterfaceKit.Label(locked.SceneObject, "Text", "MERGE TO UNLOCK", Center, Vector2.Zero, new Vector2(700f, 60f), 34f, Palette.TextMuted);
            stats.lockedImages.Add(locked.SceneObject);
        }
        return stats;
    }

    /// <summary>The plane's statistics, every variable with its icon and total, in two columns.</summary>
    public static SceneObject StatisticsPanel(SceneObject root, Tidewing.Upgrades.UpgradeUIManager levels, List<VantelVariables.VariableData> variables)
    {
        ShopPopup popup = ShopPopup.Build(root, "PlaneStats", new Vector2(980f, 860f), new Vector2(0f, 60f));
        popup.Heading("YOUR PLANE");
        popup.CloseButton(popup.Close);
        levels.variablesTexts = [];
        levels.variableIconsStatsPanel = [];
        int perColumn = (variables.Count + 1) / 2;
        for (int i = 0; i < variables.Count; i++)
        {
            var at = new Vector2(40f + i / perColumn * 470f, -140f - i % perColumn * 110f);
            ImageElement tile = InterfaceKit.Shape(popup.Panel.SceneObject, "Tile" + i, new Vector2(0f, 1f), at, new Vector2(86f), Palette.PanelRaised, 22f);
            ImageElement icon = InterfaceKit.Picture(tile.SceneObject, "Icon", variables[i].icon ?? InterfacePictures.Star, Center, Vector2.Zero,
                new Vector2(64f), Color.White);
            TextElement name = InterfaceKit.Label(popup.Panel.SceneObject, "Name" + i, variables[i].variableName, new Vector2(0f, 1f), at + new Vector2(104f, 0f),
                new Vector2(230f, 86f), 34f, Palette.TextMuted, Alignment.MiddleLeft);
            name.AutoShrink = true;
            TextElement value = InterfaceKit.Label(popup.Panel.SceneObject, "Value" + i, "0", new Vector2(0f, 1f), at + new Vector2(330f, 0f),
                new Vector2(100f, 86f), 40f, Palette.Text, Alignment.MiddleRight);
            levels.variablesTexts.Add(value);
            levels.variableIconsStatsPanel.Add(icon);
        }
        return popup.Root;
    }

    private static (ImageElement Frame, ImageElement Picture) FramedPicture(SceneObject parent, Vector2 anchor, Vector2 at, float size)
    {
        ImageElement frame = InterfaceKit.Picture(parent, "Frame", RarityFrames.ByRarity[0], anchor, at, new Vector2(size), Color.White);
        frame.PreserveAspect = false;
        ImageElement picture = InterfaceKit.Picture(frame.SceneObject, "Picture", IconPictures.Gun, Center, Vector2.Zero, new Vector2(size * 0.66f), Color.White);
        return (frame, picture);
    }

    private static SceneObject MagnifyRow()
    {
        var row = new SceneObject("StatRow");
        InterfaceRect rect = row.AddComponent<InterfaceRect>();
        rect.Size = new Vector2(700f, 44f);
        ImageElement back = row.AddComponent<ImageElement>();
        back.Color = Palette.Track.WithAlpha(0.6f);
        back.CornerRadius = 14f;
        back.BlocksPointer = false;
        TextElement name = InterfaceKit.Label(row, "Name", "", Left, new Vector2(20f, 0f), new Vector2(400f, 44f), 32f, Palette.TextMuted, Alignment.MiddleLeft);
        TextElement value = InterfaceKit.Label(row, "Value", "", Right, new Vector2(-20f, 0f), new Vector2(200f, 44f), 34f, Palette.Text, Alignment.MiddleRight);
        WeaponStatsSetter setter = row.AddComponent<WeaponStatsSetter>();
        setter.variableNameText = name;
        setter.value1Text = value;
        return row;
    }
}
