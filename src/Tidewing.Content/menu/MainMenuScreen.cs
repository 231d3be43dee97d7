using System.Globalization;
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Meshes;
using Tidewing.Content.Pictures;
using Tidewing.Content.Storms;
using Tidewing.Content.UI;
using Tidewing.Content.Workshop;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Environment;
using Tidewing.Menu;

namespace Tidewing.Content.Menu;

/// <summary>
/// The main menu over the circling plane: a top bar with the coins and the settings, three pages that slide
/// up and down (home, planes, weapons) and the tab bar that switches them. The planes page shows the chosen
/// plane's model turning in front of the camera.
/// </summary>
public static class MainMenuScreen
{
    public const int SortOrder = 5;

    private const float TileSize = 190f;
    private const float TileGap = 30f;

    /// <summary>The width of a page's details panel, which the row of tiles under it never exceeds.</summary>
    private const float RowWidth = 920f;

    private static readonly Vector2 PageSize = new(1080f, 1400f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Builds the menu's looks into <paramref name="menu"/>'s own object, the canvas of the menu.</summary>
    public static void Build(MainMenuUIManager menu, MenuBuild parts)
    {
        SceneObject root = menu.SceneObject;
        InterfaceKit.Veil(root, "Shade", Palette.Veil.WithAlpha(0.35f));
        // The pages and bars are one focus screen beside the settings panels, so an open panel keeps the keys to itself.
        SceneObject screen = InterfaceKit.Fill(root, "Screen").SceneObject;
        InterfaceRect pages = InterfaceKit.Node(screen, "Pages", Centre, new Vector2(0f, -10f), PageSize);
        // Pages slid away rest partly behind the bars; the mask keeps them from showing through.
        pages.SceneObject.AddComponent<Mask>();
        menu.mainMenuPanels = [Page(pages, 0), Page(pages, 1), Page(pages, 2)];
        menu.panelEase = Ease.OutCubic;
        MenuPageReach reach = root.AddComponent<MenuPageReach>();
        foreach (InterfaceRect page in menu.mainMenuPanels)
        {
            reach.pages.Add(page.SceneObject.AddComponent<InterfaceGroup>());
        }

        HomePage(menu.mainMenuPanels[0].SceneObject, parts);
        PlanesPage(menu, menu.mainMenuPanels[1].SceneObject, parts);
        WeaponsPage(menu, menu.mainMenuPanels[2].SceneObject, parts);
        TopBar(screen, menu, parts);
        TabBar(screen, menu);
        InterfaceKit.FocusScreen(screen, parts.PlayButton);
        MenuSettingsPanel.Build(root, menu, parts.Options);
        WorkshopScreen.Build(root, menu.mainMenuPanels[1].SceneObject, parts.MenuCoins, parts.Workshop);
    }

    private static InterfaceRect Page(InterfaceRect pages, int index)
    {
        return InterfaceKit.Node(pages.SceneObject, "Page" + index, Centre, new Vector2(0f, -index * 1500f), PageSize);
    }

    private static void TopBar(SceneObject root, MainMenuUIManager menu, MenuBuild parts)
    {
        InterfaceRect bar = InterfaceKit.Node(root, "TopBar", Top, new Vector2(0f, -20f), new Vector2(1080f, 160f));
        InterfaceKit.Shape(bar.SceneObject, "Backdrop", Centre, new Vector2(0f, 20f), new Vector2(1080f, 200f), Palette.Panel);
        parts.MenuCoins = HudStyle.Counter(bar.SceneObject, "Coins", IconPictures.Coin, Palette.Legendary, new Vector2(0f, 0.5f), new Vector2(40f, 0f),
            new Vector2(260f, 80f), parts.Coins.ToString(CultureInfo.InvariantCulture));
        HudStyle.Counter(bar.SceneObject, "Rank", MenuPictures.Trophy, Palette.Accent, Centre, new Vector2(0f, 0f), new Vector2(280f, 80f),
            "#" + parts.Rank.ToString(CultureInfo.InvariantCulture));
        Button settings = IconButton(bar.SceneObject, "Settings", MenuPictures.Gear, new Vector2(1f, 0.5f), new Vector2(-40f, 0f));
        settings.Click.AddListener(menu.OpenSettingsMenu);
    }

    private static void TabBar(SceneObject root, MainMenuUIManager menu)
    {
        InterfaceRect bar = InterfaceKit.Node(root, "TabBar", Bottom, new Vector2(0f, 0f), new Vector2(1080f, 200f));
        InterfaceKit.Shape(bar.SceneObject, "Backdrop", Centre, Vector2.Zero, new Vector2(1080f, 200f), Palette.Panel);
        string[] names = ["HOME", "PLANES", "WEAPONS"];
        var tabs = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            int page = i;
            tabs[i] = InterfaceKit.Button(bar.SceneObject, "Tab" + names[i], names[i], Centre, new Vector2((i - 1) * 340f, 0f), new Vector2(310f, 120f),
                i == 0 ? Palette.Action : Palette.PanelRaised);
            tabs[i].Click.AddListener(() =>
            {
                menu.ActivatePamelNumber(page);
                ShowChosenTab(tabs, page);
            });
        }
    }

    /// <summary>The tab of the page on show wears the action colour, the others the raised panel's.</summary>
    private static void ShowChosenTab(Button[] tabs, int chosen)
    {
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

    private static void HomePage(SceneObject page, MenuBuild parts)
    {
        TextElement title = InterfaceKit.Label(page, "Title", "TIDEWING", Top, new Vector2(0f, -60f), new Vector2(1000f, 190f), 168f, Palette.Text);
        title.ShadowOffset = new Vector2(0f, -12f);
        InterfaceKit.Label(page, "Tagline", "HOLD THE SKY. OUTLAST THE SWARM.", Top, new Vector2(0f, -240f), new Vector2(1000f, 60f), 40f, Palette.ActionEdge);

        StormChoicePanel.Build(page);
        ImageElement track = InterfaceKit.Panel(page, "UnlockTrack", Bottom, new Vector2(0f, 330f), new Vector2(900f, 190f));
        InterfaceKit.Label(track.SceneObject, "Heading", parts.UnlocksLeft ? "NEXT UNLOCK" : "EVERYTHING UNLOCKED", new Vector2(0f, 1f),
            new Vector2(200f, -20f), new Vector2(640f, 56f), 40f, Palette.Text, Alignment.MiddleLeft);
        ImageElement tile = InterfaceKit.Shape(track.SceneObject, "Tile", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(130f), Palette.PanelRaised, 28f);
        // White keeps a weapon's own colours; a plane's picture is a white silhouette, as on its hangar tile.
        InterfaceKit.Picture(tile.SceneObject, "Item", parts.NextUnlockPicture ?? IconPictures.Plane, Centre, Vector2.Zero, new Vector2(100f), Color.White);
        InterfaceKit.Bar(track.SceneObject, "Bar", new Vector2(0f, 0.5f), new Vector2(200f, -14f), new Vector2(640f, 40f), Palette.Legendary,
            parts.UnlocksLeft ? parts.UnlockFraction : 1f);
        InterfaceKit.Label(track.SceneObject, "Seconds", parts.UnlockText, new Vector2(1f, 0f), new Vector2(-40f, 18f), new Vector2(640f, 50f), 34f,
            Palette.TextMuted, Alignment.MiddleRight);

        Button play = InterfaceKit.Button(page, "Play", "PLAY", Bottom, new Vector2(0f, 100f), new Vector2(640f, 170f));
        play.Click.AddListener(parts.Play);
        parts.PlayButton = play;
    }

    private static void PlanesPage(MainMenuUIManager menu, SceneObject page, MenuBuild parts)
    {
        InterfaceKit.Label(page, "Heading", "HANGAR", Top, new Vector2(0f, -30f), new Vector2(900f, 90f), Metrics.TitleSize, Palette.Text);
        ImageElement details = DetailsPanel(page, "PlaneDetails");
        menu.planeName = InterfaceKit.Label(details.SceneObject, "Name", "", new Vector2(0f, 1f), new Vector2(40f, -30f), new Vector2(560f, 80f), 64f,
            Palette.Text, Alignment.MiddleLeft);
        menu.rarityLabel = InterfaceKit.Shape(details.SceneObject, "Rarity", new Vector2(1f, 1f), new Vector2(-40f, -36f), new Vector2(240f, 70f), Color.White, 18f);
        menu.rarityType = InterfaceKit.Caption(menu.rarityLabel.SceneObject, "", 36f, Palette.Text, inset: 8f);
        menu.planeDescription = InterfaceKit.Label(details.SceneObject, "Description", "", new Vector2(0f, 1f), new Vector2(40f, -120f),
            new Vector2(820f, 110f), Metrics.SmallSize, Palette.TextMuted, Alignment.UpperLeft);
        menu.planePoints = InterfaceKit.Label(details.SceneObject, "Points", "", new Vector2(0f, 1f), new Vector2(40f, -240f), new Vector2(820f, 170f),
            Metrics.SmallSize, Palette.Text, Alignment.UpperLeft);
        menu.rarityColors = [Palette.Text, Palette.Text, Palette.Text, Palette.Text];

        int count = parts.Planes.Count;
        for (int i = 0; i < count; i++)
        {
            int index = i;
            Picture picture = parts.Planes[i].planeIcon ?? IconPictures.Plane;
            Tile(page, "Plane" + i, i, count, picture, Palette.Text, out Button button, out SceneObject locked, out SceneObject unlocked,
                out SceneObject frame, out SceneObject fresh);
            button.Click.AddListener(() => menu.OnSelectPlane(index));
            menu.lockedUI.Add(locked);
            menu.unlockedUI.Add(unlocked);
            menu.selectionFramesUI.Add(frame);
            menu.newUnlockedPlaneUI.Add(fresh);
        }
        PlaneShowcase(menu, parts);
    }

    private static void WeaponsPage(MainMenuUIManager menu, SceneObject page, MenuBuild parts)
    {
        InterfaceKit.Label(page, "Heading", "ARMORY", Top, new Vector2(0f, -30f), new Vector2(900f, 90f), Metrics.TitleSize, Palette.Text);
        InterfaceRect showcase = InterfaceKit.Node(page, "WeaponShowcase", Top, new Vector2(0f, -140f), new Vector2(420f, 420f));
        menu.weaponMeshParent = showcase.SceneObject;
        showcase.SceneObject.LocalScale = Vector3.Zero;
        ImageElement details = DetailsPanel(page, "WeaponDetails");
        menu.weaponImageInStats = InterfaceKit.Picture(details.SceneObject, "Picture", parts.Weapons[0].weaponImage ?? IconPictures.Gun, new Vector2(0f, 1f),
            new Vector2(40f, -30f), new Vector2(90f), Color.White);
        menu.weaponName = InterfaceKit.Label(details.SceneObject, "Name", "", new Vector2(0f, 1f), new Vector2(150f, -30f), new Vector2(700f, 90f), 64f,
            Palette.Text, Alignment.MiddleLeft);
        menu.weaponDescription = InterfaceKit.Label(details.SceneObject, "Description", "", new Vector2(0f, 1f), new Vector2(40f, -150f),
            new Vector2(820f, 230f), Metrics.BodySize, Palette.TextMuted, Alignment.UpperLeft);

        int count = parts.Weapons.Count;
        for (int i = 0; i < count; i++)
        {
            int index = i;
            Picture picture = parts.Weapons[i].weaponImage ?? IconPictures.Gun;
            Tile(page, "Weapon" + i, Math.Min(i, parts.OfferedWeapons - 1), parts.OfferedWeapons, picture, Color.White, out Button button,
                out SceneObject locked, out SceneObject unlocked, out SceneObject frame, out SceneObject fresh);
            button.Click.AddListener(() => menu.OnSelectWeapon(index));
            button.SceneObject.SetActive(i < parts.OfferedWeapons);
            menu.weaponLockedUI.Add(locked);
            menu.weaponUnlockedUI.Add(unlocked);
            menu.weaponSelectionFramesUI.Add(frame);
            menu.newUnlockedWeaponUI.Add(fresh);

            ImageElement model = InterfaceKit.Picture(showcase.SceneObject, "Model" + i, picture, Centre, Vector2.Zero, new Vector2(360f), Color.White);
            menu.weaponModels.Add(model.SceneObject);
        }
    }

    private static ImageElement DetailsPanel(SceneObject page, string name)
    {
        ImageElement details = InterfaceKit.Panel(page, name, Bottom, new Vector2(0f, 300f), new Vector2(RowWidth, 440f));
        details.Color = Palette.Panel.WithAlpha(0.94f);
        return details;
    }

    /// <summary>One choice tile: its unlocked look, its locked look, the selection frame and the new-item tag.</summary>
    private static void Tile(SceneObject page, string name, int slot, int slots, Picture icon, Color tint, out Button button, out SceneObject locked,
        out SceneObject unlocked, out SceneObject frame, out SceneObject fresh)
    {
        // Up to four tiles of 190 fit the row as they are; more shrink so the row stays as wide as the details panel.
        float size = MathF.Min(TileSize, (RowWidth - TileGap * (slots - 1)) / slots);
        float x = (slot - (slots - 1) * 0.5f) * (size + TileGap);
        ImageElement face = InterfaceKit.Shape(page, name, Bottom, new Vector2(x, 90f), new Vector2(size), Palette.PanelRaised, 32f);
        face.BorderColor = Palette.PanelEdge;
        face.BorderWidth = Metrics.Edge;
        face.Shadow = Palette.ButtonShadow;
        button = face.SceneObject.AddComponent<Button>();
        button.Looks = Palette.Buttons;

        unlocked = InterfaceKit.Picture(face.SceneObject, "Unlocked", icon, Centre, Vector2.Zero, new Vector2(size * 0.68f), tint).SceneObject;
        ImageElement shut = InterfaceKit.Inlay(face.SceneObject, "Locked", 6f, Palette.Track, 28f);
        InterfaceKit.Picture(shut.SceneObject, "Lock", MenuPictures.Lock, Centre, Vector2.Zero, new Vector2(90f), Palette.TextMuted);
        locked = shut.SceneObject;
        ImageElement ring = InterfaceKit.Inlay(face.SceneObject, "Frame", -8f, Color.Clear, 38f);
        // Teal, the player's colour, so the chosen tile never looks like the amber focus ring of the keys.
        ring.BorderColor = Palette.Accent;
        ring.BorderWidth = 8f;
        frame = ring.SceneObject;
        ImageElement tag = InterfaceKit.Shape(face.SceneObject, "New", new Vector2(1f, 1f), new Vector2(10f, 14f), new Vector2(110f, 50f), Palette.Danger, 25f);
        tag.BlocksPointer = false;
        InterfaceKit.Caption(tag.SceneObject, "NEW", 30f, Palette.Text, inset: 4f);
        fresh = tag.SceneObject;
        frame.SetActive(false);
        fresh.SetActive(false);
    }

    /// <summary>The planes' models in front of the camera, above the details, each turning slowly on a tilted stand.</summary>
    private static void PlaneShowcase(MainMenuUIManager menu, MenuBuild parts)
    {
        var stand = new SceneObject("MenuPlanes")
        {
            LocalPosition = new Vector3(0f, 3.6f, 9f),
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f),
            LocalScale = Vector3.Zero,
        };
        stand.SetParent(parts.Camera, keepWorldPosition: false);
        for (int i = 0; i < parts.Planes.Count; i++)
        {
            var turntable = new SceneObject("Plane" + i);
            turntable.AddComponent<Rotate>().speed = 35f;
            turntable.SetParent(stand, keepWorldPosition: false);
            var model = new SceneObject("Model")
            {
                LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f),
                LocalScale = new Vector3(1.25f),
            };
            MeshRenderer renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = PlaneModels.PlayerMesh(i);
            renderer.Material = parts.PlaneMaterial;
            model.SetParent(turntable, keepWorldPosition: false);
            turntable.SetActive(false);
            menu.planeModels.Add(turntable);
        }
        stand.SetActive(false);
        menu.planeMeshParent = stand;
    }

    private static Button IconButton(SceneObject parent, string name, Picture icon, Vector2 anchor, Vector2 position)
    {
        ImageElement face = InterfaceKit.Shape(parent, name, anchor, position, new Vector2(110f), Palette.PanelRaised, 55f);
        face.BorderColor = Palette.PanelEdge;
        face.BorderWidth = Metrics.Edge;
        face.Shadow = Palette.ButtonShadow;
        Button button = face.SceneObject.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        InterfaceKit.Picture(face.SceneObject, "Icon", icon, Centre, Vector2.Zero, new Vector2(70f), Palette.Text);
        return button;
    }
}
