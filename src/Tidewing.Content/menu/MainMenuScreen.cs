/*
 * Builds the main menu as a tree of layout blocks and hands the elements that change later to
 * MainMenuUIManager. Build makes the shade, the pages and both bars, then adds the panels that
 * depend on them. HomePage, PlanesPage and WeaponsPage describe the blocks, and their Then
 * callbacks store the built elements in the menu or in MenuBuild, where later steps of Build find
 * them. The order of pages, tab names and list entries therefore has to agree. After that, a press
 * on a tab runs ShowPage, which asks the menu to change page and recolours the tabs.
 */
using System.Globalization;
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Content.Storms;
using Tidewing.Content.Workshop;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Menu;

namespace Tidewing.Content.Menu;

/// <summary>
/// The main menu over the circling plane: a top bar with the coins and the settings, three pages that slide
/// up and down (home, planes, weapons) and the tab bar that switches them. The planes page shows the chosen
/// plane's model turning in front of the camera.
/// </summary>
public static class MainMenuScreen
{
    /// <summary>
    /// SceneManagers gives this order to the canvas it makes for the menu; the transition cover
    /// uses 100, so it lies above the menu.
    /// </summary>
    public const int SortOrder = 5;

    private const float Wide = 1080f;
    private const float TileSize = 190f;
    private const float TileGap = 30f;

    /// <summary>The width of a page's details panel, which the row of tiles under it never exceeds.</summary>
    private const float RowWidth = 920f;

    private static readonly (Size, Size) PageSize = (Wide, 1400f);
    private static readonly TextStyle ItemName = new(64f, Palette.Text, Alignment.MiddleLeft);
    private static readonly TextStyle Details = TextStyle.Muted with { Alignment = Alignment.UpperLeft };
    /// <summary>
    /// The position in this array is also the page number handed to ActivatePamelNumber, so it has
    /// to follow the order of the pages in Build. The tabs are centred on the second entry, at x
    /// -340, 0 and 340; a fourth name would land at 680, past the half width of 540.
    /// </summary>
    private static readonly string[] TabNames = ["HOME", "PLANES", "WEAPONS"];

    /// <summary>The lists of a choice tile's looks the menu shows and hides.</summary>
    private sealed record TileLooks(List<SceneObject> Locked, List<SceneObject> Unlocked, List<SceneObject> Frames, List<SceneObject> Fresh);

    /// <summary>Builds the menu's looks into <paramref name="menu"/>'s own object, the canvas of the menu.</summary>
    public static void Build(MainMenuUIManager menu, MenuBuild parts)
    {
        SceneObject root = menu.SceneObject;
        // Receives one InterfaceGroup per page in the same callback that fills mainMenuPanels, so
        // both lists follow the page order.
        MenuPageReach reach = root.AddComponent<MenuPageReach>();
        menu.panelEase = Ease.OutCubic;
        // Filled as the tab bar is built. The press actions capture the array and not its entries,
        // so they see the finished buttons.
        var tabs = new Button[TabNames.Length];
        new Veil("Shade", Palette.Veil.WithAlpha(0.35f)).Build(root);
        // The pages and bars are one focus screen beside the settings panels, so an open panel keeps the keys to itself.
        SceneObject screen = new Group("Screen")
        {
            Children =
            {
                // Pages slid away rest partly behind the bars; the mask keeps them from showing through.
                new Group("Pages")
                {
                    // Pages stand 1500 apart and are 1400 high, so they start at y 0, -1500 and
                    // -3000 with a gap of 100 between neighbours, and only the first lies inside
                    // the masked area.
                    At = (0, -10), Size = PageSize, Then = pages => pages.SceneObject.AddComponent<Mask>(),
                    Children =
                    [
                        .. new[] { HomePage(parts), PlanesPage(menu, parts), WeaponsPage(menu, parts) }.Select((contents, index) => new Group("Page" + index)
                        {
                            At = (0, -index * 1500), Size = PageSize, Children = contents,
                            Then = page => { menu.mainMenuPanels.Add(page); reach.pages.Add(page.SceneObject.AddComponent<InterfaceGroup>()); },
                        }),
                    ],
                },
                new Group("TopBar")
                {
                    Anchor = Anchor.Top, At = (0, -20), Size = (Wide, 160),
                    Children =
                    {
                        new Box("Backdrop", Palette.Panel) { At = (0, 20), Size = (Wide, 200) },
                        new Piece<TextElement>("Coins", MenuCounter.Of(IconPictures.Coin, Palette.Legendary, parts.Coins.ToString(CultureInfo.InvariantCulture)))
                        {
                            // Kept in parts because the workshop screen, built at the end of this
                            // method, is given the same coin counter.
                            Anchor = Anchor.Left, At = (Metrics.Margin, 0), Size = (260, 80), Then = coins => parts.MenuCoins = coins,
                        },
                        new Piece<TextElement>("Rank", MenuCounter.Of(MenuPictures.Trophy, Palette.Accent, "#" + parts.Rank.ToString(CultureInfo.InvariantCulture))) { Size = (280, 80) },
                        new Face("Settings", Palette.PanelRaised)
                        {
                            Anchor = Anchor.Right, At = (-Metrics.Margin, 0), Size = (110, 110), Radius = 55, OnPress = menu.OpenSettingsMenu,
                            Children = { new Image("Icon", MenuPictures.Gear, Palette.Text) { Size = (70, 70) } },
                        },
                    },
                },
                new Group("TabBar")
                {
                    Anchor = Anchor.Bottom, Size = (Wide, 200),
                    Children =
                    [
                        new Box("Backdrop", Palette.Panel) { Size = (Wide, 200) },
                        .. TabNames.Select((tab, page) => new ButtonNode("Tab" + tab, tab, () => ShowPage(menu, tabs, page))
                        {
                            At = ((page - 1) * 340, 0), Size = (310, 120), Color = page == 0 ? Palette.Action : Palette.PanelRaised, Then = button => tabs[page] = button,
                        }),
                    ],
                },
            },
        }.Build(root);
        // PlayButton is set by a callback in HomePage while the tree is built, so this has to come
        // after the tree's Build call.
        InterfaceKit.FocusScreen(screen, parts.PlayButton);
        MenuPlaneStand.Build(menu, parts);
        MenuSettingsPanel.Build(root, menu, parts.Options);
        // The callbacks filled mainMenuPanels in page order, so entry 0 is the home page and entry
        // 1, used for the workshop below, is the planes page. This holds only if the list was
        // empty before, and reordering the pages would move both panels.
        StormChoicePanel.Build(menu.mainMenuPanels[0].SceneObject);
        WorkshopScreen.Build(root, menu.mainMenuPanels[1].SceneObject, parts.MenuCoins, parts.Workshop);
    }

    /// <summary>Slides to the page; its tab wears the action colour, the others the raised panel's.</summary>
    private static void ShowPage(MainMenuUIManager menu, Button[] tabs, int chosen)
    {
        menu.ActivatePamelNumber(chosen);
        // Every tab is repainted, so no record of the previous page is needed. Each button must
        // have an ImageElement of its own and a TextElement for its label, or the loop throws.
        for (int i = 0; i < tabs.Length; i++)
        {
            Color face = i == chosen ? Palette.Action : Palette.PanelRaised;
            ImageElement image = tabs[i].SceneObject.GetComponent<ImageElement>()!;
            image.Color = face;
            image.BorderColor = Color.Lerp(face, Color.White, 0.35f);
            TextElement label = tabs[i].SceneObject.GetComponentInChildren<TextElement>()!;
            label.Color = i == chosen ? Palette.TextOnAction : Palette.Text;
            label.ShadowColor = i == chosen ? Color.Clear : Palette.TextShadow;
        }
    }

    /// <summary>
    /// The unlock texts, picture and bar value are read from parts once, while the blocks are made,
    /// so later progress does not reach them through this method. With UnlocksLeft false the bar is
    /// given 1 whatever UnlockFraction says; with it true, a fraction of 0.4 is passed on as it
    /// stands.
    /// </summary>
    private static List<Block> HomePage(MenuBuild parts) =>
    [
        new Text("Title", "TIDEWING", new TextStyle(168f, Palette.Text))
        {
            Place = (Anchor.Top, 0, -60), Size = (1000, 190), Then = title => title.ShadowOffset = new Vector2(0f, -12f),
        },
        new Text("Tagline", "HOLD THE SKY. OUTLAST THE SWARM.", new TextStyle(40f, Palette.ActionEdge) { Rim = new(Palette.TextRim, 3f) }) { Place = (Anchor.Top, 0, -240), Size = (1000, 60) },
        new Panel("UnlockTrack")
        {
            Anchor = Anchor.Bottom, At = (0, 330), Size = (900, 190),
            Children =
            {
                new Text("Heading", parts.UnlocksLeft ? "NEXT UNLOCK" : "EVERYTHING UNLOCKED", new TextStyle(40f, Palette.Text).Left) { Place = (Anchor.TopLeft, 200, -20), Size = (640, 56) },
                // White keeps a weapon's own colours; a plane's picture is a white silhouette, as on its hangar tile.
                new Box("Tile", Palette.PanelRaised)
                {
                    Anchor = Anchor.Left, At = (36, 0), Size = (130, 130), Radius = 28, Children = { new Image("Item", parts.NextUnlockPicture ?? IconPictures.Plane) { Size = (100, 100) } },
                },
                new Piece<Slider>("Bar", (p, n, size) => InterfaceKit.Bar(p, n, default, default, size, Palette.Legendary, parts.UnlocksLeft ? parts.UnlockFraction : 1f))
                {
                    Anchor = Anchor.Left, At = (200, -14), Size = (640, 40),
                },
                new Text("Seconds", parts.UnlockText, TextStyle.Muted.Right with { FontSize = 34 }) { Place = (Anchor.BottomRight, -40, 18), Size = (640, 50) },
            },
        },
        new ButtonNode("Play", "PLAY", parts.Play) { Place = (Anchor.Bottom, 0, 100), Size = (Metrics.ButtonWidth, 170), Then = play => parts.PlayButton = play },
    ];

    /// <summary>
    /// The name, description and points start as empty strings, and the callbacks give their
    /// elements to the menu. Each tile passes its position in parts.Planes to OnSelectPlane, so
    /// that number has to mean the same plane to the menu.
    /// </summary>
    private static List<Block> PlanesPage(MainMenuUIManager menu, MenuBuild parts)
    {
        // All four entries are the same colour, so the rarity makes no difference to what is read
        // from here.
        menu.rarityColors = [Palette.Text, Palette.Text, Palette.Text, Palette.Text];
        // The record refers to the menu's own lists, not to copies. Tile adds one entry to each of
        // the four, which keeps entry i of them on the same plane as long as the lists start empty
        // and the tiles are built in order.
        var looks = new TileLooks(menu.lockedUI, menu.unlockedUI, menu.selectionFramesUI, menu.newUnlockedPlaneUI);
        int count = parts.Planes.Count;
        return
        [
            Heading("HANGAR"),
            DetailsPanel("PlaneDetails",
                new Text("Name", "", ItemName) { Place = (Anchor.TopLeft, 40, -30), Size = (560, 80), Then = t => menu.planeName = t },
                new Box("Rarity", Color.White)
                {
                    Anchor = Anchor.TopRight, At = (-40, -36), Size = (240, 70), Radius = 18, Then = r => menu.rarityLabel = r,
                    Children = { new Caption("") { Inset = 8, Style = TextStyle.Body with { FontSize = 36 }, Then = t => menu.rarityType = t } },
                },
                new Text("Description", "", Details) { Place = (Anchor.TopLeft, 40, -120), Size = (820, 110), Then = t => menu.planeDescription = t },
                new Text("Points", "", Details.In(Palette.Text)) { Place = (Anchor.TopLeft, 40, -240), Size = (820, 170), Then = t => menu.planePoints = t }),
            .. parts.Planes.Select((plane, i) => Tile("Plane" + i, i, count, plane.planeIcon ?? IconPictures.Plane, Palette.Text, looks, () => menu.OnSelectPlane(i))),
        ];
    }

    /// <summary>
    /// Weapons past the offered count still get a model and a tile, so the menu's lists hold an
    /// entry for each weapon. Those tiles start hidden, and Math.Min holds them at the last offered
    /// slot: with 6 weapons and 4 offered, tiles 4 and 5 both take slot 3 and the row is spaced for
    /// four.
    /// </summary>
    private static List<Block> WeaponsPage(MainMenuUIManager menu, MenuBuild parts)
    {
        var looks = new TileLooks(menu.weaponLockedUI, menu.weaponUnlockedUI, menu.weaponSelectionFramesUI, menu.newUnlockedWeaponUI);
        int offered = parts.OfferedWeapons;
        // One array serves the models, the details picture and the tiles. At least one weapon is
        // required, since pictures[0] is read below without a check.
        Picture[] pictures = [.. parts.Weapons.Select(weapon => weapon.weaponImage ?? IconPictures.Gun)];
        return
        [
            Heading("ARMORY"),
            new Group("WeaponShowcase")
            {
                Anchor = Anchor.Top, At = (0, -140), Size = (420, 420),
                Children = [.. pictures.Select((picture, i) => new Image("Model" + i, picture) { Size = (360, 360), Then = m => menu.weaponModels.Add(m.SceneObject) })],
                Then = showcase =>
                {
                    menu.weaponMeshParent = showcase.SceneObject;
                    // At zero scale none of the stacked models can be seen until the parent stored
                    // above is scaled up.
                    showcase.SceneObject.LocalScale = Vector3.Zero;
                },
            },
            DetailsPanel("WeaponDetails",
                new Image("Picture", pictures[0]) { Place = (Anchor.TopLeft, 40, -30), Size = (90, 90), Then = p => menu.weaponImageInStats = p },
                new Text("Name", "", ItemName) { Place = (Anchor.TopLeft, 150, -30), Size = (700, 90), Then = t => menu.weaponName = t },
                new Text("Description", "", Details with { FontSize = Metrics.BodySize }) { Place = (Anchor.TopLeft, 40, -150), Size = (820, 230), Then = t => menu.weaponDescription = t }),
            .. pictures.Select((picture, i) => Tile("Weapon" + i, Math.Min(i, offered - 1), offered, picture, Color.White, looks, () => menu.OnSelectWeapon(i), shown: i < offered)),
        ];
    }

    private static Text Heading(string text) => new(text) { Name = "Heading", Anchor = Anchor.Top, At = (0, -30), Size = (900, 90), Style = TextStyle.Title };

    /// <summary>
    /// The panel's lower edge is 300 up. A tile stands 90 up and is at most 190 high, so its top is
    /// at 280 and 20 units stay free between them; a larger TileSize would eat into that gap.
    /// </summary>
    private static Panel DetailsPanel(string name, params Block[] contents) => new(name) { Anchor = Anchor.Bottom, At = (0, 300), Size = (RowWidth, 440), Children = [.. contents] };

    /// <summary>One choice tile: its unlocked look, its locked look, the selection frame and the new-item tag.</summary>
    private static Face Tile(string name, int slot, int slots, Picture icon, Color tint, TileLooks looks, Action press, bool shown = true)
    {
        // Up to four tiles of 190 fit the row as they are; more shrink so the row stays as wide as the details panel.
        float size = MathF.Min(TileSize, (RowWidth - TileGap * (slots - 1)) / slots);
        // Slots are spread evenly around the middle. With five, size is (920 - 120) / 5 = 160 and
        // the step is 190, so slot 0 is at -380, slot 4 at 380, and the outer edges reach 460 to
        // each side, half of RowWidth. With four, size stays 190 and slot 0 is at -330. The frame
        // and the tag start hidden, while the unlocked and locked looks are both left on for the
        // menu to choose between.
        return new Face(name, Palette.PanelRaised)
        {
            Place = (Anchor.Bottom, (slot - (slots - 1) * 0.5f) * (size + TileGap), 90),
            Square = size,
            Radius = 32,
            OnPress = press,
            Active = shown,
            Children =
            {
                new Image("Unlocked", icon, tint) { Size = (size * 0.68f, size * 0.68f), Then = i => looks.Unlocked.Add(i.SceneObject) },
                new Box("Locked", Palette.Track)
                {
                    Margin = InterfacePadding.All(6), Radius = 28, BlocksPointer = false, Then = b => looks.Locked.Add(b.SceneObject),
                    Children = { new Image("Lock", MenuPictures.Lock, Palette.TextMuted) { Size = (90, 90) } },
                },
                // Teal, the player's colour, so the chosen tile never looks like the amber focus ring of the keys.
                new Face("Frame", Color.Clear)
                {
                    Margin = InterfacePadding.All(-8), Radius = 38, Edge = Palette.Accent, EdgeWidth = 8, Shadow = SoftShadow.None, BlocksPointer = false, Active = false,
                    Then = frame => looks.Frames.Add(frame.SceneObject),
                },
                new Box("New", Palette.Danger)
                {
                    Place = (Anchor.TopRight, 10, 14), Size = (110, 50), Radius = 25, BlocksPointer = false, Active = false, Then = b => looks.Fresh.Add(b.SceneObject),
                    Children = { new Caption("NEW") { Inset = 4, Style = TextStyle.Small } },
                },
            },
        };
    }
}
