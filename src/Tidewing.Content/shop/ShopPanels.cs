using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Shop;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.Shop;

/// <summary>The shop's overlays: the info card of a held weapon or item, the sell-for-weapon panel, the merge announcement and the weapon details.</summary>
internal static class ShopPanels
{
    private const float FrameSize = 150f;
    private const float DetailsWidth = 860f;

    private static readonly Vector2 PanelLift = new(0f, 40f);
    private static readonly TextStyle Note = new(32f, Palette.TextMuted);
    private static readonly PriceTag SellTag = new((30f, 120f, Metrics.BodySize), (120f, 48f), (26f, 90f, 40f));

    /// <summary>A held weapon or item on a card with its sale price and sell button, shared by both slot rows.</summary>
    public static CommonInfoPanelForSlot InfoPanel(SceneObject root)
    {
        ShopPopup popup = ShopPopup.Build(root, "SlotInfo", ShopCard.Size + new Vector2(80f, 200f), PanelLift);
        popup.Panel.Color = Color.Clear;
        popup.Panel.Shadow = SoftShadow.None;
        popup.Panel.BorderWidth = 0f;
        InventoryCardReferences card = ShopCard.Build(popup.Panel.SceneObject, "InfoCard", info: true);
        card.SceneObject.GetComponent<InterfaceRect>()!.AnchoredPosition = PanelLift;
        CommonInfoPanelForSlot panel = popup.Root.AddComponent<CommonInfoPanelForSlot>();
        panel.inventoryCardInfo = card;
        panel.panelAnimator = popup.Animator;
        new Block[]
        {
            new ButtonNode("Close", "CLOSE") { Anchor = Anchor.Bottom, Size = (300f, 96f), Color = Palette.PanelRaised, OnPress = () => panel.TogglePanel(false) },
        }.BuildInto(popup.Panel.SceneObject);
        popup.Root.GetComponent<FocusScope>()!.Back.AddListener(() => panel.TogglePanel(false));
        return panel;
    }

    /// <summary>All four slots taken: sell one of them for the waiting weapon, or merge a pair to make room.</summary>
    public static void SellForWeaponPanel(SceneObject root, WeaponSlotHandler slots)
    {
        ShopPopup popup = ShopPopup.Build(root, "SlotsFull", new Vector2(980f, 1300f), PanelLift);
        popup.Heading("WEAPON SLOTS FULL");
        new Block[]
        {
            new Text("Sell a weapon to make room, or merge a pair.")
            {
                Name = "Hint", Anchor = Anchor.Top, Margin = Pad.Top(112f), Size = (DetailsWidth, 50f), Style = Note,
            },
        }.BuildInto(popup.Panel.SceneObject);
        popup.CloseButton(slots.CloseSFWeaponPanel);
        slots.weaponSlotFullPanel = popup.Root;
        slots.weaponSlotFullAnimator = popup.Animator;
        slots.sfWeaponNamesText = [];
        slots.sfWeaponPriceText = [];
        slots.sfWeaponImages = [];
        slots.sfWeaponFrames = [];
        var lines = new Column { Spacing = 20f, Padding = Pad.Top(190f) };
        for (int i = 0; i < 4; i++)
        {
            int slot = i;
            lines.Children.Add(new Box("Slot" + i, Palette.PanelRaised)
            {
                Size = (900f, 170f),
                Radius = Metrics.RadiusSmall,
                Children =
                {
                    new RarityTile
                    {
                        Anchor = Anchor.Left, Margin = Pad.Left(14f), Square = 142f,
                        Keep = (frame, picture) => { slots.sfWeaponFrames.Add(frame); slots.sfWeaponImages.Add(picture); },
                    },
                    new Text("")
                    {
                        Name = "Name", Anchor = Anchor.Left, Margin = Pad.Left(180f),
                        Size = (380f, 70f), Style = TextStyle.Body.Left, OneLine = true, Then = slots.sfWeaponNamesText.Add,
                    },
                    new ButtonNode("Sell", "")
                    {
                        Anchor = Anchor.Right, Margin = Pad.Right(20f), Size = (300f, 110f), OnPress = () => slots.ClickSFSell(slot),
                        Children = SellTag.Blocks("Caption", "SELL", 70f, null, slots.sfWeaponPriceText.Add),
                    },
                },
            });
        }
        lines.BuildInto(popup.Panel.SceneObject);

        var merged = new List<ImageElement>();
        var names = new List<TextElement>();
        new Box("MergeOption", Palette.Track)
        {
            Anchor = Anchor.Bottom,
            Margin = Pad.Bottom(40f),
            Size = (900f, 250f),
            Radius = Metrics.RadiusSmall,
            Then = merge =>
            {
                merge.BorderColor = Palette.Action;
                merge.BorderWidth = Metrics.Edge;
                slots.sfMergePanel = merge.SceneObject;
                slots.sfMergeWeaponImages = [merged[2], merged[1], merged[0]];
                slots.sfWeaponMergeNameText = names;
            },
            Children =
            {
                new Text("OR MERGE A PAIR") { Name = "Or", Anchor = Anchor.Top, Margin = Pad.Top(10f), Size = (600f, 46f), Style = Note.In(Palette.Action) },
                // Two frames of the pair's rarity, one behind the other, with the weapon on the front one.
                new Image("Behind", RarityFrames.ByRarity[0])
                {
                    Anchor = Anchor.Left, Offset = new(44f, -36f), Square = 130f, Then = back => { back.PreserveAspect = false; merged.Add(back); },
                },
                new RarityTile { Anchor = Anchor.Left, Offset = new(20f, -16f), Square = 130f, Keep = (front, picture) => merged.AddRange([front, picture]) },
                new Text("x2") { Name = "Pair", Anchor = Anchor.Left, Offset = new(190f, -20f), Size = (100f, 60f), Style = new(44f, Palette.Action) },
                new Text("")
                {
                    Name = "Before", Anchor = Anchor.Left, Offset = new(320f, 20f),
                    Size = (300f, 50f), Style = Note.Left, OneLine = true, Then = names.Add,
                },
                new Text("")
                {
                    Name = "After", Anchor = Anchor.Left, Offset = new(320f, -50f),
                    Size = (300f, 50f), Style = new TextStyle(34f, Palette.Text).Left, OneLine = true, Then = names.Add,
                },
                new ButtonNode("Merge", "MERGE") { Anchor = Anchor.Right, Offset = new(-20f, -20f), Size = (230f, 110f), OnPress = slots.ClickSFMerge },
            },
        }.Build(popup.Panel.SceneObject);
    }

    /// <summary>The merge announcement: two equal weapons in their frames joining into one in the next rarity's frame; gone after a moment or a tap.</summary>
    public static void MergePanel(SceneObject root, WeaponSlotHandler slots)
    {
        InterfaceRect holder = InterfaceKit.Fill(root, "MergeAnnouncement");
        ImageElement veil = InterfaceKit.Veil(holder.SceneObject, "Veil", Palette.Veil);
        Button dismiss = veil.SceneObject.AddComponent<Button>();
        dismiss.Looks = ButtonLooks.Default;
        dismiss.Click.AddListener(() => holder.SceneObject.SetActive(false));
        slots.frameImages = [];
        slots.weaponImages = [];
        void Keep(ImageElement frame, ImageElement picture)
        {
            slots.frameImages.Add(frame);
            slots.weaponImages.Add(picture);
        }
        new Panel("Panel")
        {
            Offset = new(0f, 120f),
            Size = (900f, 620f),
            Then = panel => panel.SceneObject.AddComponent<PopIn>(),
            Children =
            {
                new Text("WEAPONS MERGED")
                {
                    Name = "Heading", Anchor = Anchor.Top, Margin = Pad.Top(36f),
                    Size = (800f, 70f), Style = TextStyle.Heading.In(Palette.Action),
                },
                new RarityTile { Anchor = Anchor.Top, Offset = new(-250f, -150f), Square = FrameSize, Keep = Keep },
                new RarityTile { Anchor = Anchor.Top, Offset = new(-70f, -150f), Square = FrameSize, Keep = Keep },
                new Text("+") { Name = "Plus", Anchor = Anchor.Top, Offset = new(-160f, -200f), Square = 60f, Style = new(56f, Palette.Text) },
                new Image("Arrow", InterfacePictures.Arrow)
                {
                    Anchor = Anchor.Top, Offset = new(60f, -205f), Square = 60f, Color = Palette.Action,
                    Then = arrow => arrow.SceneObject.LocalEulerAngles = new Vector3(0f, 0f, -90f),
                },
                new RarityTile { Anchor = Anchor.Top, Offset = new(250f, -130f), Square = FrameSize + 40f, Keep = Keep },
                new Text("")
                {
                    Name = "Name", Anchor = Anchor.Top, Margin = Pad.Top(400f),
                    Size = (800f, 70f), Style = new(44f, Palette.Text), OneLine = true, Then = name => slots.mergeNameText = name,
                },
                new Text("Tap to go on") { Name = "Tap", Anchor = Anchor.Bottom, Margin = Pad.Bottom(40f), Size = (600f, 50f), Style = TextStyle.Muted },
            },
        }.Build(holder.SceneObject);
        holder.SceneObject.AddComponent<HideAfter>().Seconds = 1.6f;
        holder.SceneObject.AddComponent<MergeChime>();
        holder.SceneObject.SetActive(false);
        slots.mergePanel = holder.SceneObject;
    }

    /// <summary>The weapon details: its statistics at the card's rarity and its description at every rarity, locked above it.</summary>
    public static MagnifyWeaponStats MagnifyPanel(SceneObject root, InventoryManager shop)
    {
        ShopPopup popup = ShopPopup.Build(root, "WeaponDetails", new Vector2(960f, 1360f), PanelLift);
        MagnifyWeaponStats stats = popup.Root.AddComponent<MagnifyWeaponStats>();
        stats.inventoryManager = shop;
        stats.panelAnimator = popup.Animator;
        stats.weaponName = popup.Heading("");
        popup.CloseButton(() => stats.TogglePanel(false));
        stats.descriptionByLevel = [];
        stats.lockedImages = [];
        var rarities = new Column { Spacing = 20f, Padding = Pad.Top(600f) };
        for (int i = 0; i < 4; i++)
        {
            var rarity = new TextStyle(32f, Palette.Rarity(i));
            rarities.Children.Add(new Box("Rarity" + i, Palette.PanelRaised)
            {
                Size = (DetailsWidth, 150f),
                Radius = Metrics.RadiusSmall,
                Then = line => (line.BorderColor, line.BorderWidth) = (rarity.Color, 3f),
                Children =
                {
                    new Text(((RarityTypes)i).ToString())
                    {
                        Name = "Name", Anchor = Anchor.TopLeft,
                        Offset = new(24f, -8f), Size = (300f, 44f), Style = rarity.Left,
                    },
                    new Text("")
                    {
                        Name = "Description", Anchor = Anchor.BottomLeft, Offset = new(24f, 10f), Size = (800f, 86f), Style = TextStyle.Small.Left,
                        Then = text => { text.AutoShrink = true; stats.descriptionByLevel.Add(text); },
                    },
                    // The lock line shares the name's row, so the dimmed description under the veil still reads.
                    new Box("Locked", Palette.Track.WithAlpha(0.6f))
                    {
                        Size = (DetailsWidth, 150f), Radius = Metrics.RadiusSmall, Then = locked => stats.lockedImages.Add(locked.SceneObject),
                        Children = { new Text("MERGE TO UNLOCK") { Name = "Text", Anchor = Anchor.TopRight, Offset = new(-24f, -8f), Size = (440f, 44f), Style = new TextStyle(30f, Palette.Text).Right } },
                    },
                },
            });
        }
        new Block[]
        {
            new RarityTile
            {
                Anchor = Anchor.Top, Margin = Pad.Top(130f), Square = 200f,
                Keep = (frame, picture) => (stats.rarityFrameImage, stats.weaponImage) = (frame, picture),
            },
            new Group("Stats")
            {
                Anchor = Anchor.Top, Margin = Pad.Top(350f), Size = (700f, 44f * 5f),
                Then = rows =>
                {
                    VerticalLayout layout = rows.SceneObject.AddComponent<VerticalLayout>();
                    layout.Spacing = 4f;
                    layout.ChildAlignment = Alignment.UpperCenter;
                    stats.weaponStatsSetter = new Template("StatRow", MagnifyRow, rows.SceneObject);
                },
            },
        }.BuildInto(popup.Panel.SceneObject);
        rarities.BuildInto(popup.Panel.SceneObject);
        return stats;
    }

    /// <summary>The plane's statistics, every variable with its icon and total, in two columns.</summary>
    public static SceneObject StatisticsPanel(SceneObject root, UpgradeUIManager levels, List<VariableData> variables)
    {
        ShopPopup popup = ShopPopup.Build(root, "PlaneStats", new Vector2(980f, 860f), new Vector2(0f, 60f));
        popup.Heading("YOUR PLANE");
        popup.CloseButton(popup.Close);
        levels.variablesTexts = [];
        levels.variableIconsStatsPanel = [];
        int perColumn = (variables.Count + 1) / 2;
        Block[] Tile(int i, Vector2 at) =>
        [
            new Box("Tile" + i, Palette.PanelRaised)
            {
                Anchor = Anchor.TopLeft, Offset = at, Square = 86f, Radius = 22f,
                Children =
                {
                    new Image("Icon", variables[i].icon ?? InterfacePictures.Star) { Square = Metrics.IconSize, Then = levels.variableIconsStatsPanel.Add },
                },
            },
            new Text(variables[i].variableName)
            {
                Name = "Name" + i, Anchor = Anchor.TopLeft, Offset = at + new Vector2(104f, 0f), Size = (230f, 86f),
                Style = new TextStyle(34f, Palette.TextMuted).Left, Then = name => name.AutoShrink = true,
            },
            new Text("0")
            {
                Name = "Value" + i, Anchor = Anchor.TopLeft, Offset = at + new Vector2(330f, 0f), Size = (100f, 86f),
                Style = new TextStyle(40f, Palette.Text).Right, Then = levels.variablesTexts.Add,
            },
        ];
        var tiles = new List<Block>();
        for (int i = 0; i < variables.Count; i++)
        {
            tiles.AddRange(Tile(i, new Vector2(40f + i / perColumn * 470f, -140f - i % perColumn * 110f)));
        }
        tiles.BuildInto(popup.Panel.SceneObject);
        return popup.Root;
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
        Text name = new("") { Name = "Name", Anchor = Anchor.Left, Margin = Pad.Left(20f), Size = (400f, 44f), Style = Note.Left };
        Text value = new("") { Name = "Value", Anchor = Anchor.Right, Margin = Pad.Right(20f), Size = (200f, 44f), Style = new TextStyle(34f, Palette.Text).Right };
        new Block[] { name, value }.BuildInto(row);
        WeaponStatsSetter setter = row.AddComponent<WeaponStatsSetter>();
        setter.variableNameText = name.Built;
        setter.value1Text = value.Built;
        return row;
    }
}
