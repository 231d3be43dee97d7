/*
 * Builds the shop's popups once and hands their changing parts to the components that run them:
 * the slot handler, the weapon details, the info panel and the upgrade manager. Most methods start
 * from ShopPopup, fill its panel with blocks and let callbacks collect the built texts and images
 * into lists. Those lists are matched by position, so the order of the blocks is part of the
 * contract with the code that reads them. They are created before the blocks, because the
 * callbacks add to them during the build. The merge announcement makes its own veil and panel
 * instead of using ShopPopup.
 */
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
    /// <summary>
    /// Side of the two joining tiles in the merge announcement; the resulting tile is 40 larger.
    /// </summary>
    private const float FrameSize = 150f;
    private const float DetailsWidth = 860f;

    /// <summary>
    /// Used to lift the popups and, in InfoPanel, once more to lift the card within its panel.
    /// </summary>
    private static readonly Vector2 PanelLift = new(0f, 40f);
    private static readonly TextStyle Note = new(32f, Palette.TextMuted);
    /// <summary>
    /// From the right, the price takes 26 to 116 and the coin 120 to 168, inside a Sell button 300
    /// wide.
    /// </summary>
    private static readonly PriceTag SellTag = new((30f, 120f, Metrics.BodySize), (120f, 48f), (26f, 90f, 40f));

    /// <summary>A held weapon or item on a card with its sale price and sell button, shared by both slot rows.</summary>
    public static CommonInfoPanelForSlot InfoPanel(SceneObject root)
    {
        // The panel comes to 500 by 1000 around a card of 420 by 800. With the card centred and
        // lifted by 40, 140 stays free below it, enough for the Close button, which is 96 high.
        // The panel's own colour, shadow and border are removed next, so that the card alone is
        // seen.
        ShopPopup popup = ShopPopup.Build(root, "SlotInfo", ShopCard.Size + new Vector2(80f, 200f), PanelLift);
        (popup.Panel.Color, popup.Panel.Shadow, popup.Panel.BorderWidth) = (Color.Clear, SoftShadow.None, 0f);
        // With info set to true the card's button sells instead of buying.
        InventoryCardReferences card = ShopCard.Build(popup.Panel.SceneObject, "InfoCard", info: true);
        card.SceneObject.GetComponent<InterfaceRect>()!.AnchoredPosition = PanelLift;
        CommonInfoPanelForSlot panel = popup.Root.AddComponent<CommonInfoPanelForSlot>();
        (panel.inventoryCardInfo, panel.panelAnimator) = (card, popup.Animator);
        // The Close button and the back action share this, so both ways out go through TogglePanel
        // and the panel component learns of the closing.
        Action close = () => panel.TogglePanel(false);
        new ButtonNode("Close", "CLOSE", close) { Anchor = Anchor.Bottom, Size = (300f, 96f), Color = Palette.PanelRaised }.Build(popup.Panel.SceneObject);
        // Relies on ShopPopup.Build having put a FocusScope on the popup's root.
        popup.Root.GetComponent<FocusScope>()!.Back.AddListener(close);
        return panel;
    }

    /// <summary>All four slots taken: sell one of them for the waiting weapon, or merge a pair to make room.</summary>
    public static void SellForWeaponPanel(SceneObject root, WeaponSlotHandler slots)
    {
        // The panel is 1300 high. The four slot rows end at 930 from the top and the merge box
        // begins at 1010, so a fifth row of 170 would not fit between them.
        ShopPopup popup = ShopPopup.Build(root, "SlotsFull", new Vector2(980f, 1300f), PanelLift);
        SceneObject panel = popup.Panel.SceneObject;
        popup.Heading("WEAPON SLOTS FULL");
        new Text("Hint", "Sell a weapon to make room, or merge a pair.", Note) { Anchor = Anchor.Top, Margin = Pad.Top(112f), Size = (DetailsWidth, 50f) }.Build(panel);
        popup.CloseButton(slots.CloseSFWeaponPanel);
        (slots.weaponSlotFullPanel, slots.weaponSlotFullAnimator) = (popup.Root, popup.Animator);
        (slots.sfWeaponNamesText, slots.sfWeaponPriceText, slots.sfWeaponImages, slots.sfWeaponFrames) = ([], [], [], []);
        // One row for each of the four slots, numbered 0 to 3. A row adds its frame, picture, name
        // and price to the lists made just above, so entry 2 in each list belongs to slot 2, and
        // its Sell button passes that same number to ClickSFSell. The Add callbacks are bound to
        // those list objects while this expression is evaluated; giving slots new lists afterwards
        // would leave them empty.
        new Column
        {
            Spacing = 20f,
            Padding = Pad.Top(190f),
            Children =
            [
                .. Enumerable.Range(0, 4).Select(slot => new Box("Slot" + slot, Palette.PanelRaised)
                {
                    Size = (900f, 170f), Radius = Metrics.RadiusSmall,
                    Children =
                    {
                        new RarityTile
                        {
                            Anchor = Anchor.Left, Margin = Pad.Left(14f), Square = 142f,
                            Keep = (frame, picture) => { slots.sfWeaponFrames.Add(frame); slots.sfWeaponImages.Add(picture); },
                        },
                        new Text("Name", "", TextStyle.Body.Left)
                        {
                            Anchor = Anchor.Left, Margin = Pad.Left(180f), Size = (380f, 70f), OneLine = true, Then = slots.sfWeaponNamesText.Add,
                        },
                        new ButtonNode("Sell", "", () => slots.ClickSFSell(slot))
                        {
                            Anchor = Anchor.Right, Margin = Pad.Right(20f), Size = (300f, 110f),
                            Children = SellTag.Blocks("Caption", "SELL", 70f, null, slots.sfWeaponPriceText.Add),
                        },
                    },
                }),
            ],
        }.BuildInto(panel);

        // Filled in the order of the blocks: 0 is the frame behind, 1 the front frame and 2 the
        // weapon picture. The Then of MergeOption turns this round, so sfMergeWeaponImages holds
        // picture, front frame, back frame. It reads by index and so needs the children to be
        // built first; another image added among them would shift the positions.
        var merged = new List<ImageElement>();
        // Before is added first and After second, which gives the order of sfWeaponMergeNameText.
        var names = new List<TextElement>();
        new Block[]
        {
            new Box("MergeOption", Palette.Track)
            {
                Anchor = Anchor.Bottom, Margin = Pad.Bottom(40f), Size = (900f, 250f), Radius = Metrics.RadiusSmall,
                Then = merge =>
                {
                    (merge.BorderColor, merge.BorderWidth, slots.sfMergePanel) = (Palette.Action, Metrics.Edge, merge.SceneObject);
                    (slots.sfMergeWeaponImages, slots.sfWeaponMergeNameText) = ([merged[2], merged[1], merged[0]], names);
                },
                Children =
                {
                    new Text("Or", "OR MERGE A PAIR", Note.In(Palette.Action)) { Anchor = Anchor.Top, Margin = Pad.Top(10f), Size = (600f, 46f) },
                    // Two frames of the pair's rarity, one behind the other, with the weapon on the front one.
                    new Image("Behind", RarityFrames.ByRarity[0])
                    {
                        Place = (Anchor.Left, 44f, -36f), Square = 130f, Then = back => { back.PreserveAspect = false; merged.Add(back); },
                    },
                    new RarityTile { Place = (Anchor.Left, 20f, -16f), Square = 130f, Keep = (front, picture) => merged.AddRange([front, picture]) },
                    new Text("Pair", "x2", new(44f, Palette.Action)) { Place = (Anchor.Left, 190f, -20f), Size = (100f, 60f) },
                    new Text("Before", "", Note.Left) { Place = (Anchor.Left, 320f, 20f), Size = (300f, 50f), OneLine = true, Then = names.Add },
                    new Text("After", "", new TextStyle(34f, Palette.Text).Left) { Place = (Anchor.Left, 320f, -50f), Size = (300f, 50f), OneLine = true, Then = names.Add },
                    new ButtonNode("Merge", "MERGE", slots.ClickSFMerge) { Place = (Anchor.Right, -20f, -20f), Size = (230f, 110f) },
                },
            },
        }.BuildInto(panel);
    }

    /// <summary>The merge announcement: two equal weapons in their frames joining into one in the next rarity's frame; gone after a moment or a tap.</summary>
    public static void MergePanel(SceneObject root, WeaponSlotHandler slots)
    {
        // The holder fills the root and is the object that is shown and hidden; the veil, the
        // panel, the timer and the chime all belong to it.
        InterfaceRect holder = InterfaceKit.Fill(root, "MergeAnnouncement");
        ImageElement veil = InterfaceKit.Veil(holder.SceneObject, "Veil", Palette.Veil);
        Button dismiss = veil.SceneObject.AddComponent<Button>();
        dismiss.Looks = ButtonLooks.Default;
        // A tap only deactivates the holder, so slots.mergePanel stays valid for the next merge.
        dismiss.Click.AddListener(() => holder.SceneObject.SetActive(false));
        (slots.frameImages, slots.weaponImages) = ([], []);
        // Called for the tiles from left to right: entries 0 and 1 are the joining weapons and
        // entry 2 is the result, at the same positions in frameImages and weaponImages.
        void Keep(ImageElement frame, ImageElement picture)
        {
            slots.frameImages.Add(frame);
            slots.weaponImages.Add(picture);
        }
        // The joining tiles are 150 wide and centred at -250 and -70, which leaves a gap of 30
        // around -160, where the plus stands. The result is 190 high and starts 20 higher than
        // they do, so all three have their middle 225 below the panel's top. Changing FrameSize
        // means working out these places again.
        new Block[]
        {
            new Panel("Panel")
            {
                Offset = new(0f, 120f), Size = (900f, 620f), Then = panel => panel.SceneObject.AddComponent<PopIn>(),
                Children =
                {
                    new Text("Heading", "WEAPONS MERGED", TextStyle.Heading.In(Palette.Action)) { Anchor = Anchor.Top, Margin = Pad.Top(36f), Size = (800f, 70f) },
                    new RarityTile { Place = (Anchor.Top, -250f, -150f), Square = FrameSize, Keep = Keep },
                    new RarityTile { Place = (Anchor.Top, -70f, -150f), Square = FrameSize, Keep = Keep },
                    new Text("Plus", "+", new(56f, Palette.Text)) { Place = (Anchor.Top, -160f, -200f), Square = 60f },
                    new Image("Arrow", InterfacePictures.Arrow, Palette.Action)
                    {
                        Place = (Anchor.Top, 60f, -205f), Square = 60f, Then = arrow => arrow.SceneObject.LocalEulerAngles = new Vector3(0f, 0f, -90f),
                    },
                    new RarityTile { Place = (Anchor.Top, 250f, -130f), Square = FrameSize + 40f, Keep = Keep },
                    new Text("Name", "", new(44f, Palette.Text))
                    {
                        Anchor = Anchor.Top, Margin = Pad.Top(400f), Size = (800f, 70f), OneLine = true, Then = name => slots.mergeNameText = name,
                    },
                    new Text("Tap", "Tap to go on", TextStyle.Muted) { Anchor = Anchor.Bottom, Margin = Pad.Bottom(40f), Size = (600f, 50f) },
                },
            },
        }.BuildInto(holder.SceneObject);
        // The time limit works beside the tap: whichever comes first ends the announcement.
        holder.SceneObject.AddComponent<HideAfter>().Seconds = 1.6f;
        holder.SceneObject.AddComponent<MergeChime>();
        // Left inactive once it is complete, so nothing shows until a merge activates
        // slots.mergePanel.
        holder.SceneObject.SetActive(false);
        slots.mergePanel = holder.SceneObject;
    }

    /// <summary>The weapon details: its statistics at the card's rarity and its description at every rarity, locked above it.</summary>
    public static MagnifyWeaponStats MagnifyPanel(SceneObject root, InventoryManager shop)
    {
        // The component sits on the popup's root and receives the shop, the animator and the
        // heading, which is created empty because the weapon's name is not known yet.
        ShopPopup popup = ShopPopup.Build(root, "WeaponDetails", new Vector2(960f, 1360f), PanelLift);
        MagnifyWeaponStats stats = popup.Root.AddComponent<MagnifyWeaponStats>();
        (stats.inventoryManager, stats.panelAnimator, stats.weaponName) = (shop, popup.Animator, popup.Heading(""));
        // Closes through the component's TogglePanel, not through popup.Close as the statistics
        // panel does.
        popup.CloseButton(() => stats.TogglePanel(false));
        (stats.descriptionByLevel, stats.lockedImages) = ([], []);
        new Block[]
        {
            new RarityTile
            {
                Anchor = Anchor.Top, Margin = Pad.Top(130f), Square = 200f, Keep = (frame, picture) => (stats.rarityFrameImage, stats.weaponImage) = (frame, picture),
            },
            new Group("Stats")
            {
                Anchor = Anchor.Top, Margin = Pad.Top(350f), Size = (700f, 44f * 5f),
                Then = rows =>
                {
                    // Five rows of 44 with four gaps of 4 take 236, so rows starting at 350 end at
                    // 586, just above the rarity boxes at 600.
                    VerticalLayout layout = rows.SceneObject.AddComponent<VerticalLayout>();
                    (layout.Spacing, layout.ChildAlignment) = (4f, Alignment.UpperCenter);
                    // MagnifyRow is the factory and the Stats group is where the rows go. Unlike
                    // the card's row template, this one does not set ReusesCopies.
                    stats.weaponStatsSetter = new Template("StatRow", MagnifyRow, rows.SceneObject);
                },
            },
        }.BuildInto(popup.Panel.SceneObject);
        // One box for each rarity from 0 to 3; the number is cast to RarityTypes for the name and
        // given to Palette.Rarity for the colours, so the two must agree on their order.
        // descriptionByLevel and lockedImages are filled in step, and entry i in both belongs to
        // rarity i. The Locked box is as large as its row and comes last, so it lies over the
        // description; hiding it unlocks the row. Four boxes of 150 with gaps of 20 reach from 600
        // to 1260 of the panel's 1360.
        new Column
        {
            Spacing = 20f,
            Padding = Pad.Top(600f),
            Children =
            [
                .. Enumerable.Range(0, 4).Select(i => new Box("Rarity" + i, Palette.PanelRaised)
                {
                    Size = (DetailsWidth, 150f), Radius = Metrics.RadiusSmall, Then = line => (line.BorderColor, line.BorderWidth) = (Palette.Rarity(i), 3f),
                    Children =
                    {
                        new Text("Name", ((RarityTypes)i).ToString(), new TextStyle(32f, Palette.Rarity(i)).Left) { Place = (Anchor.TopLeft, 24f, -8f), Size = (300f, 44f) },
                        new Text("Description", "", TextStyle.Small.Left)
                        {
                            Place = (Anchor.BottomLeft, 24f, 10f), Size = (800f, 86f), AutoShrink = true, Then = stats.descriptionByLevel.Add,
                        },
                        // The lock line shares the name's row, so the dimmed description under the veil still reads.
                        new Box("Locked", Palette.Track.WithAlpha(0.6f))
                        {
                            Size = (DetailsWidth, 150f), Radius = Metrics.RadiusSmall, Then = locked => stats.lockedImages.Add(locked.SceneObject),
                            Children = { new Text("Text", "MERGE TO UNLOCK", new TextStyle(30f, Palette.Text).Right) { Place = (Anchor.TopRight, -24f, -8f), Size = (440f, 44f) } },
                        },
                    },
                }),
            ],
        }.BuildInto(popup.Panel.SceneObject);
        return stats;
    }

    /// <summary>The plane's statistics, every variable with its icon and total, in two columns.</summary>
    public static SceneObject StatisticsPanel(SceneObject root, UpgradeUIManager levels, List<VariableData> variables)
    {
        // Needs nothing from a component to open or close, so the root is returned for the caller
        // to show and popup.Close serves as the close handler.
        ShopPopup popup = ShopPopup.Build(root, "PlaneStats", new Vector2(980f, 860f), new Vector2(0f, 60f));
        popup.Heading("YOUR PLANE");
        popup.CloseButton(popup.Close);
        (levels.variablesTexts, levels.variableIconsStatsPanel) = ([], []);
        // Rounds up, so an odd count puts the extra entry in the left column: 7 variables give 4
        // on the left and 3 on the right. An empty list gives 0, which does no harm because the
        // division below then never runs.
        int perColumn = (variables.Count + 1) / 2;
        // The icon, name and value of variable i, placed from the top left corner at. Icons and
        // values are added in the order of variables, so the same index finds them in
        // variableIconsStatsPanel and variablesTexts. A variable without an icon gets the star.
        Block[] Tile(int i, Vector2 at) =>
        [
            new Box("Tile" + i, Palette.PanelRaised)
            {
                Anchor = Anchor.TopLeft, Offset = at, Square = 86f, Radius = 22f,
                Children = { new Image("Icon", variables[i].icon ?? InterfacePictures.Star) { Square = Metrics.IconSize, Then = levels.variableIconsStatsPanel.Add } },
            },
            new Text("Name" + i, variables[i].variableName, new TextStyle(34f, Palette.TextMuted).Left)
            {
                Anchor = Anchor.TopLeft, Offset = at + new Vector2(104f, 0f), Size = (230f, 86f), AutoShrink = true,
            },
            new Text("Value" + i, "0", new TextStyle(40f, Palette.Text).Right)
            {
                Anchor = Anchor.TopLeft, Offset = at + new Vector2(330f, 0f), Size = (100f, 86f), Then = levels.variablesTexts.Add,
            },
        ];
        // The whole division picks the column and the remainder the row. With 7 variables, i = 5
        // gives column 1 and row 1, which is x = 40 + 470 = 510 and y = -140 - 110 = -250. Six
        // rows end 776 below the top of the 860 high panel; a seventh would pass its bottom edge.
        Enumerable.Range(0, variables.Count).SelectMany(i => Tile(i, new Vector2(40f + i / perColumn * 470f, -140f - i % perColumn * 110f))).BuildInto(popup.Panel.SceneObject);
        return popup.Root;
    }

    /// <summary>
    /// A row with a single value, for the weapon details, where no previous value is compared. It
    /// therefore sets just the name and value1Text on the setter and leaves Value2Text and the
    /// arrow unset.
    /// </summary>
    private static SceneObject MagnifyRow()
    {
        var row = new SceneObject("StatRow");
        row.AddComponent<InterfaceRect>().Size = new Vector2(700f, 44f);
        ImageElement back = row.AddComponent<ImageElement>();
        (back.Color, back.CornerRadius, back.BlocksPointer) = (Palette.Track.WithAlpha(0.6f), 14f, false);
        Text name = new("Name", "", Note.Left) { Anchor = Anchor.Left, Margin = Pad.Left(20f), Size = (400f, 44f) };
        Text value = new("Value", "", new TextStyle(34f, Palette.Text).Right) { Anchor = Anchor.Right, Margin = Pad.Right(20f), Size = (200f, 44f) };
        // Has to come before the setter is filled, since Built has no component to give until the
        // blocks are built.
        new Block[] { name, value }.BuildInto(row);
        WeaponStatsSetter setter = row.AddComponent<WeaponStatsSetter>();
        (setter.variableNameText, setter.value1Text) = (name.Built, value.Built);
        return row;
    }
}
