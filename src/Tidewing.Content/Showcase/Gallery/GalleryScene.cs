using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Engine;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Content.Showcase.Gallery;

/// <summary>
/// A screen with every interface element and presentation effect, to be judged by eye: the three fills,
/// buttons (one disabled), rich text, wrapping and shrinking text, a bar, a grid of cards, a masked row
/// that scrolls, the floating stick, a panel run by a state-machine animator, a running particle burst,
/// camera shake, a hit flash and both screen indicators.
/// </summary>
public static class GalleryScene
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Center = new(0.5f);

    /// <summary>The gallery as the only scene of a run.</summary>
    public static IReadOnlyList<SceneBuilder> Scenes { get; } = [Build];

    public static void Build(GameRuntime runtime, List<SceneObject> roots)
    {
        GalleryWorld world = GalleryWorld.Build(runtime, roots);
        SceneObject canvas = InterfaceKit.Canvas("Gallery Canvas");
        roots.Add(canvas);

        FloatingJoystick stick = InterfaceKit.Joystick(canvas, "Joystick");
        world.Target.AddComponent<GalleryStickMover>().Stick = stick;

        BuildHeader(canvas);
        GalleryMotion motion = canvas.AddComponent<GalleryMotion>();
        BuildFills(canvas, motion);
        StateMachineAnimator popup = BuildPopup(canvas);
        BuildControls(canvas, world, popup);
        BuildBand(canvas, world, motion);
        BuildCards(canvas);
        BuildRow(canvas);
        popup.SceneObject.SetAsLastSibling();
    }

    private static void BuildHeader(SceneObject canvas)
    {
        InterfaceRect header = InterfaceKit.Node(canvas, "Header", Top, new Vector2(0f, -30f), new Vector2(1000f, 120f));
        InterfaceKit.Label(header.SceneObject, "Title", "Interface gallery", new Vector2(0f, 1f), new Vector2(0f, 0f),
            new Vector2(700f, 80f), Metrics.TitleSize, Palette.Text, Alignment.MiddleLeft);
        InterfaceKit.Label(header.SceneObject, "Subtitle", "every element and effect, live", new Vector2(0f, 0f), Vector2.Zero,
            new Vector2(700f, 44f), Metrics.SmallSize, Palette.TextMuted, Alignment.MiddleLeft);
        ImageElement badge = InterfaceKit.Shape(header.SceneObject, "Live", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 70f), Palette.Danger, 35f);
        badge.Shadow = Palette.ButtonShadow;
        InterfaceKit.Caption(badge.SceneObject, "LIVE", Metrics.SmallSize, Palette.Text);
        ClipPlayer pulse = badge.SceneObject.AddComponent<ClipPlayer>();
        pulse.AddClip(new AnimationClip("Pulse", 1.2f, loops: true)
            .Scale("", ClipKey.At(0f, Vector3.One), ClipKey.At(0.6f, new Vector3(1.08f), Ease.InOutSine), ClipKey.At(1.2f, Vector3.One, Ease.InOutSine))
            .Tint("", ClipKey.At(0f, Palette.Danger), ClipKey.At(0.6f, Color.Lerp(Palette.Danger, Palette.Action, 0.5f), Ease.InOutSine),
                ClipKey.At(1.2f, Palette.Danger, Ease.InOutSine)));
        pulse.PlayOnActivate = true;
        pulse.UnscaledTime = true;
    }

    private static void BuildFills(SceneObject canvas, GalleryMotion motion)
    {
        ImageElement panel = InterfaceKit.Panel(canvas, "Fills", Top, new Vector2(0f, -170f), new Vector2(1000f, 300f));
        SceneObject row = panel.SceneObject;
        SectionTitle(row, "Fill amount: horizontal, vertical, radial");

        Slider horizontal = InterfaceKit.Bar(row, "Horizontal", new Vector2(0f, 0.5f), new Vector2(40f, -30f), new Vector2(400f, 56f), Palette.Experience, 0.65f);
        TextElement horizontalText = InterfaceKit.Label(row, "Horizontal Value", "65 %", new Vector2(0f, 0.5f), new Vector2(40f, -100f),
            new Vector2(400f, 50f), Metrics.SmallSize, Palette.TextMuted);

        ImageElement verticalTrack = InterfaceKit.Track(row, "Vertical", new Vector2(0.5f, 0.5f), new Vector2(60f, -40f), new Vector2(70f, 180f), 18f);
        ImageElement vertical = InterfaceKit.Inlay(verticalTrack.SceneObject, "Fill", 8f, Palette.Success, 10f);
        vertical.FillMethod = FillMethod.Vertical;
        vertical.FillAmount = 0.4f;

        ImageElement ringTrack = InterfaceKit.Track(row, "Radial Track", new Vector2(1f, 0.5f), new Vector2(-60f, -40f), new Vector2(180f), 90f);
        ImageElement radial = InterfaceKit.Inlay(ringTrack.SceneObject, "Radial", 12f, Palette.Action, 90f);
        radial.FillMethod = FillMethod.Radial;
        radial.FillAmount = 0.7f;
        ImageElement hole = InterfaceKit.Shape(ringTrack.SceneObject, "Hole", Center, Vector2.Zero, new Vector2(96f), Palette.Panel, 48f);
        hole.BlocksPointer = false;
        TextElement percent = InterfaceKit.Caption(hole.SceneObject, "70", Metrics.SmallSize, Palette.Text);

        motion.Radial = radial;
        motion.RadialText = percent;
        motion.Vertical = vertical;
        motion.HorizontalBar = horizontal;
        motion.HorizontalText = horizontalText;
    }

    private static void BuildControls(SceneObject canvas, GalleryWorld world, StateMachineAnimator popup)
    {
        ImageElement panel = InterfaceKit.Panel(canvas, "Controls", Top, new Vector2(0f, -490f), new Vector2(1000f, 380f));
        SceneObject area = panel.SceneObject;
        SectionTitle(area, "Buttons and text");

        InterfaceRect buttons = InterfaceKit.Node(area, "Buttons", Top, new Vector2(0f, -90f), new Vector2(920f, 96f));
        HorizontalLayout layout = buttons.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 20f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        Vector2 size = new(215f, 92f);
        Button shake = InterfaceKit.Button(buttons.SceneObject, "Shake", "Shake", Vector2.Zero, Vector2.Zero, size);
        shake.Click.AddListener(() => world.Shake.ShakeOnce(3f, 3f, 0.1f, 1f));
        Button flash = InterfaceKit.Button(buttons.SceneObject, "Flash", "Flash", Vector2.Zero, Vector2.Zero, size, Palette.Accent);
        flash.Click.AddListener(world.Flash.Flash);
        Button open = InterfaceKit.Button(buttons.SceneObject, "Panel", "Panel", Vector2.Zero, Vector2.Zero, size, Palette.PanelRaised);
        open.Click.AddListener(() =>
        {
            popup.SceneObject.SetActive(true);
            popup.SetInteger("Anim", 0);
        });
        Button locked = InterfaceKit.Button(buttons.SceneObject, "Locked", "Locked", Vector2.Zero, Vector2.Zero, size, Palette.Danger);
        locked.Interactable = false;

        TextElement rich = InterfaceKit.Label(area, "Rich Text",
            "<color=green>+12</color> <color=white>Damage</color>   <color=#FFC53D>Legendary</color> drop\n" +
            "<color=nope>an unknown colour stays as typed</color>",
            Top, new Vector2(0f, -200f), new Vector2(920f, 96f), Metrics.BodySize, Palette.TextMuted);
        rich.Wrap = false;
        rich.AutoShrink = true;

        TextElement wrapped = InterfaceKit.Label(area, "Wrapped",
            "Long lines wrap at word breaks inside their box, and this one also shrinks until it fits.",
            Top, new Vector2(-190f, -300f), new Vector2(540f, 76f), Metrics.SmallSize, Palette.Text, Alignment.MiddleLeft);
        wrapped.AutoShrink = true;
        wrapped.MinFontSize = 14f;
        InterfaceKit.Label(area, "Right", "aligned right", Top, new Vector2(300f, -300f), new Vector2(300f, 76f),
            Metrics.SmallSize, Palette.Accent, Alignment.MiddleRight);
    }

    private static void BuildBand(SceneObject canvas, GalleryWorld world, GalleryMotion motion)
    {
        InterfaceRect band = InterfaceKit.Node(canvas, "World Band", Top, new Vector2(0f, -890f), new Vector2(1000f, 300f));
        InterfaceKit.Label(band.SceneObject, "Hint", "drag here to steer the ball", new Vector2(0.5f, 1f), new Vector2(0f, -10f),
            new Vector2(700f, 40f), Metrics.SmallSize, Palette.TextMuted);
        Slider experience = InterfaceKit.Bar(band.SceneObject, "Experience", new Vector2(0.5f, 0f), new Vector2(60f, 10f), new Vector2(820f, 40f), Palette.Experience, 0.3f);
        ImageElement level = InterfaceKit.Shape(band.SceneObject, "Level", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(140f, 60f), Palette.PanelRaised, 30f);
        level.BorderColor = Palette.Experience;
        level.BorderWidth = 3f;
        InterfaceKit.Caption(level.SceneObject, "LVL 7", Metrics.SmallSize, Palette.Text);
        motion.Experience = experience;

        ImageElement marker = InterfaceKit.Picture(canvas, "On-screen Marker", InterfacePictures.Arrow, Center, Vector2.Zero, new Vector2(70f), Palette.Accent);
        marker.SceneObject.LocalRotation = Engine.Mathematics.Mathx.Euler(0f, 0f, 180f);
        ScreenIndicator onScreen = world.Target.AddComponent<ScreenIndicator>();
        onScreen.Kind = IndicatorKind.OnScreen;
        onScreen.Marker = marker.Rect;
        onScreen.TargetOffset = new Vector3(0f, 1.1f, 0f);

        ImageElement arrow = InterfaceKit.Picture(canvas, "Off-screen Arrow", InterfacePictures.Arrow, Center, Vector2.Zero, new Vector2(90f), Palette.Action);
        ScreenIndicator offScreen = world.FarTarget.AddComponent<ScreenIndicator>();
        offScreen.Kind = IndicatorKind.OffScreen;
        offScreen.Marker = arrow.Rect;
        offScreen.EdgeMargin = 70f;
    }

    private static void BuildCards(SceneObject canvas)
    {
        ImageElement panel = InterfaceKit.Panel(canvas, "Cards", Top, new Vector2(0f, -1210f), new Vector2(1000f, 460f));
        SectionTitle(panel.SceneObject, "Grid of cards");
        InterfaceRect grid = InterfaceKit.Node(panel.SceneObject, "Grid", Top, new Vector2(0f, -80f), new Vector2(960f, 360f));
        GridLayout layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(296f, 168f);
        layout.CellSpacing = new Vector2(24f, 24f);
        layout.Columns = 3;
        layout.ChildAlignment = Alignment.UpperCenter;
        string[] names = ["Rocket", "Hammer", "Star", "Machine Gun", "Shield", "Magnet"];
        int[] rarities = [0, 1, 2, 3, 1, 0];
        for (int i = 0; i < names.Length; i++)
        {
            Card(grid.SceneObject, names[i], rarities[i], 20 + i * 15);
        }
    }

    private static void Card(SceneObject grid, string name, int rarity, int price)
    {
        Color frame = Palette.Rarity(rarity);
        ImageElement card = InterfaceKit.Shape(grid, name, Center, Vector2.Zero, new Vector2(296f, 168f), Palette.PanelRaised, Metrics.RadiusSmall);
        card.BorderColor = frame;
        card.BorderWidth = 5f;
        card.Shadow = Palette.ButtonShadow;
        card.SceneObject.AddComponent<Button>().Looks = Palette.Buttons;
        ImageElement iconBack = InterfaceKit.Shape(card.SceneObject, "Icon Back", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(104f), frame.WithAlpha(0.22f), 52f);
        iconBack.BlocksPointer = false;
        InterfaceKit.Picture(iconBack.SceneObject, "Icon", rarity >= 2 ? InterfacePictures.Star : InterfacePictures.Gem, Center, Vector2.Zero, new Vector2(70f), frame);
        InterfaceKit.Label(card.SceneObject, "Name", name, new Vector2(1f, 1f), new Vector2(-16f, -18f), new Vector2(150f, 64f),
            Metrics.SmallSize, Palette.Text, Alignment.UpperRight).AutoShrink = true;
        ImageElement pill = InterfaceKit.Shape(card.SceneObject, "Price", new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(120f, 50f), Palette.Action, 25f);
        pill.BlocksPointer = false;
        TextElement cost = InterfaceKit.Caption(pill.SceneObject, price.ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, Palette.TextOnAction);
        cost.ShadowColor = Color.Clear;
    }

    private static void BuildRow(SceneObject canvas)
    {
        ImageElement panel = InterfaceKit.Panel(canvas, "Row", Bottom, new Vector2(0f, 40f), new Vector2(1000f, 190f));
        InterfaceRect view = InterfaceKit.Fill(panel.SceneObject, "Viewport", 14f);
        view.SceneObject.AddComponent<Mask>();
        ScrollArea scroll = view.SceneObject.AddComponent<ScrollArea>();
        InterfaceRect content = InterfaceKit.Node(view.SceneObject, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 150f));
        HorizontalLayout layout = content.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 18f;
        layout.Padding = new InterfacePadding(10f, 10f, 0f, 0f);
        layout.ChildAlignment = Alignment.MiddleLeft;
        layout.FitToContent = true;
        scroll.Content = content;
        for (int i = 0; i < 9; i++)
        {
            Color color = Palette.Rarity(i % 4);
            ImageElement chip = InterfaceKit.Shape(content.SceneObject, "Chip " + i, Center, Vector2.Zero, new Vector2(200f, 130f), Palette.PanelRaised, 24f);
            chip.BorderColor = color;
            chip.BorderWidth = 4f;
            InterfaceKit.Caption(chip.SceneObject, i == 0 ? "drag the row" : "item " + (i + 1), Metrics.SmallSize, i == 0 ? Palette.Text : color, inset: 14f);
        }
    }

    /// <summary>A centred panel that an animator pops in (parameter "Anim" 0) and out (1), hiding itself when closed.</summary>
    private static StateMachineAnimator BuildPopup(SceneObject canvas)
    {
        ImageElement panel = InterfaceKit.Panel(canvas, "Animator Panel", Center, new Vector2(0f, 60f), new Vector2(780f, 520f));
        panel.Color = Palette.PanelRaised;
        SceneObject popup = panel.SceneObject;
        InterfaceKit.Label(popup, "Heading", "State-machine animator", Top, new Vector2(0f, -40f), new Vector2(700f, 70f),
            Metrics.HeadingSize, Palette.Text);
        InterfaceKit.Label(popup, "Body", "Anim = 0 pops this panel in with an out-back ease; Anim = 1 shrinks it and hides it.",
            Top, new Vector2(0f, -140f), new Vector2(660f, 160f), Metrics.BodySize, Palette.TextMuted);
        Button close = InterfaceKit.Button(popup, "Close", "Close", Bottom, new Vector2(0f, 50f), new Vector2(300f, 100f));

        StateMachineAnimator animator = PopupAnimator.Build(popup, "");
        close.Click.AddListener(() => animator.SetInteger("Anim", 1));
        popup.SetActive(false);
        return animator;
    }

    private static void SectionTitle(SceneObject panel, string text) =>
        InterfaceKit.Label(panel, "Section", text, new Vector2(0f, 1f), new Vector2(30f, -18f), new Vector2(900f, 50f),
            Metrics.BodySize, Palette.Accent, Alignment.MiddleLeft);
}
