/*
 * Assembles the gallery screen over a small world. Build creates the world, canvas, stick and
 * GalleryMotion first, then describes the interface as an array of blocks and turns it into scene
 * objects with BuildInto. The Then callbacks connect the pieces: they hand fills and texts to the
 * motion, attach layouts and indicators, and store the popup's animator for the buttons. Helper
 * methods describe the larger sections, which share the same width and are stacked by fixed
 * offsets from the top.
 */
using System.Globalization;
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;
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
    /// <summary>
    /// Shared by the header, the sections, the world band and the scrolling row, so that their
    /// sides line up.
    /// </summary>
    private const float Wide = 1000f;

    private static readonly (Size, Size) ButtonSize = (215, 92);
    /// <summary>
    /// Repeated as the grid's CellSize in Cards; change both together.
    /// </summary>
    private static readonly (Size, Size) CardSize = (296, 168);

    /// <summary>The gallery as the only scene of a run.</summary>
    public static IReadOnlyList<SceneBuilder> Scenes { get; } = [Build];

    public static void Build(GameRuntime runtime, List<SceneObject> roots)
    {
        // Comes first because the stick, the buttons and the indicators below take their targets
        // and effects from this world.
        GalleryWorld world = GalleryWorld.Build(runtime, roots);
        SceneObject canvas = InterfaceKit.Canvas("Gallery Canvas");
        roots.Add(canvas);

        FloatingJoystick stick = InterfaceKit.Joystick(canvas, "Joystick");
        // The mover sits on the world's target but reads a stick that lives on the canvas, which
        // is why the stick has to be made first.
        world.Target.AddComponent<GalleryStickMover>().Stick = stick;

        // Added with its elements still null; the Then callbacks below fill them in as the blocks
        // are built.
        GalleryMotion motion = canvas.AddComponent<GalleryMotion>();
        // Both locals stay null while the array is being put together and are set by the animator
        // panel's Then. Code that needs the animator must therefore read the variable late, when a
        // button is pressed, and not copy it while the blocks are described.
        StateMachineAnimator? popup = null;
        SceneObject? popupPanel = null;
        // Building is a separate step from describing: the array is complete before BuildInto runs
        // on the canvas, and the code after that call relies on the callbacks having run.
        new Block[]
        {
            new Group("Header")
            {
                Anchor = Anchor.Top, At = (0, -30), Size = (Wide, 120),
                Children =
                {
                    new Text("Title", "Interface gallery", TextStyle.Title.Left) { Anchor = Anchor.TopLeft, Size = (700, 80) },
                    new Text("Subtitle", "every element and effect, live", TextStyle.Muted.Left) { Anchor = Anchor.BottomLeft, Size = (700, 44) },
                    new Box("Live", Palette.Danger) { Anchor = Anchor.Right, Size = (170, 70), Radius = 35, Then = Pulse, Children = { new Caption("LIVE") { Style = TextStyle.Small } } },
                },
            },
            Fills(motion),
            // A centred panel that an animator pops in (parameter "Anim" 0) and out (1), hiding itself when closed.
            new Panel("Animator Panel")
            {
                At = (0, 60), Size = (780, 520), Active = false,
                Then = panel =>
                {
                    // The panel is described as inactive, yet this callback still has to run
                    // during the build, since the Close and Panel buttons and the reordering at
                    // the end depend on the two locals set here.
                    panel.Color = Palette.PanelRaised;
                    popup = PopupAnimator.Build(panel.SceneObject, "");
                    popupPanel = panel.SceneObject;
                },
                Children =
                {
                    new Text("Heading", "State-machine animator", TextStyle.Heading) { Place = (Anchor.Top, 0, -40), Size = (700, 70) },
                    new Text("Body", "Anim = 0 pops this panel in with an out-back ease; Anim = 1 shrinks it and hides it.", TextStyle.Body.In(Palette.TextMuted))
                    {
                        Place = (Anchor.Top, 0, -140), Size = (660, 160),
                    },
                    new ButtonNode("Close", "Close", () => popup!.SetInteger("Anim", 1)) { Place = (Anchor.Bottom, 0, 50), Size = (300, 100) },
                },
            },
            Controls(world, () => popup!),
            new Group("World Band")
            {
                Anchor = Anchor.Top, At = (0, -890), Size = (Wide, 300),
                Children =
                {
                    new Text("Hint", "drag here to steer the ball", TextStyle.Muted) { Place = (Anchor.Top, 0, -10), Size = (700, 40) },
                    new Piece<Slider>("Experience", (p, n, size) => InterfaceKit.Bar(p, n, default, default, size, Palette.Experience, 0.3f))
                    {
                        Anchor = Anchor.Bottom, At = (60, 10), Size = (820, 40), Then = bar => motion.Experience = bar,
                    },
                    new Face("Level", Palette.PanelRaised)
                    {
                        Anchor = Anchor.BottomLeft, Size = (140, 60), Radius = 30, Edge = Palette.Experience, EdgeWidth = 3, Shadow = SoftShadow.None,
                        Children = { new Caption("LVL 7") { Style = TextStyle.Small } },
                    },
                },
            },
            new Image("On-screen Marker", InterfacePictures.Arrow, Palette.Accent)
            {
                Size = (70, 70),
                Then = marker =>
                {
                    // Turns the arrow picture half a turn, while the target offset of 1.1 on y
                    // places the marker above the target instead of on it.
                    marker.SceneObject.LocalRotation = Mathx.Euler(0f, 0f, 180f);
                    // The indicator belongs to the object it follows and is given the marker's
                    // rectangle, so a world object can steer an element of the canvas.
                    ScreenIndicator onScreen = world.Target.AddComponent<ScreenIndicator>();
                    (onScreen.Kind, onScreen.Marker, onScreen.TargetOffset) = (IndicatorKind.OnScreen, marker.Rect, new Vector3(0f, 1.1f, 0f));
                },
            },
            new Image("Off-screen Arrow", InterfacePictures.Arrow, Palette.Action)
            {
                Size = (90, 90),
                Then = arrow =>
                {
                    // Uses a different target from the on-screen marker, so the two kinds of
                    // indicator can be seen independently of each other.
                    ScreenIndicator offScreen = world.FarTarget.AddComponent<ScreenIndicator>();
                    (offScreen.Kind, offScreen.Marker, offScreen.EdgeMargin) = (IndicatorKind.OffScreen, arrow.Rect, 70f);
                },
            },
            Cards(),
            new Panel("Row")
            {
                Place = (Anchor.Bottom, 0, 40), Size = (Wide, 190),
                Children =
                {
                    new Group("Viewport")
                    {
                        Margin = InterfacePadding.All(14),
                        Then = view =>
                        {
                            view.SceneObject.AddComponent<Mask>();
                            // Finds the row by its name, so the children must exist before this
                            // callback runs, and renaming the "Content" group means changing the
                            // lookup too; a failed lookup is not handled.
                            view.SceneObject.AddComponent<ScrollArea>().Content = view.SceneObject.FindChild("Content")!.GetComponent<InterfaceRect>();
                        },
                        Children =
                        {
                            new Group("Content")
                            {
                                // The width starts at 0 because the layout below is told to fit
                                // its content. Nine chips of 200 with eight gaps of 18 take 1944
                                // before padding, nearly twice the panel's width of 1000, so there
                                // is something to scroll.
                                Anchor = Anchor.Left, Size = (0, 150),
                                Then = content =>
                                {
                                    // Needs the layout that the helper returns, to add the padding
                                    // and the fitting that the button row does without.
                                    HorizontalLayout layout = HorizontalRun(content, 18f, Alignment.MiddleLeft);
                                    (layout.Padding, layout.FitToContent) = (Pad.Sides(10), true);
                                },
                                Children =
                                [
                                    .. Enumerable.Range(0, 9).Select(i => (Index: i, Color: Palette.Rarity(i % 4))).Select(chip => new Face("Chip " + chip.Index, Palette.PanelRaised)
                                    {
                                        Size = (200, 130), Radius = 24, Edge = chip.Color, Shadow = SoftShadow.None,
                                        Children =
                                        {
                                            new Caption(chip.Index == 0 ? "drag the row" : "item " + (chip.Index + 1))
                                            {
                                                // The first chip carries the instruction and so uses
                                                // the plain text colour; the others use their
                                                // rarity's colour and count from one, so index 1
                                                // reads "item 2".
                                                Inset = 14, Style = TextStyle.Small.In(chip.Index == 0 ? Palette.Text : chip.Color),
                                            },
                                        },
                                    }),
                                ],
                            },
                        },
                    },
                },
            },
        }.BuildInto(canvas);
        // The panel stands ahead of the controls, cards and row in the array. Moving it to the end
        // of the canvas's children puts it over them when it opens, and this has to wait until
        // they have been built.
        popupPanel!.SetAsLastSibling();
    }

    /// <summary>
    /// Makes the badge swell by 8 % and shift halfway towards the action colour, then return, in a
    /// loop of 1.2 seconds.
    /// </summary>
    private static void Pulse(ImageElement badge)
    {
        badge.Shadow = Palette.ButtonShadow;
        ClipPlayer pulse = badge.SceneObject.AddComponent<ClipPlayer>();
        // The keys at 0 and 1.2 hold equal values in both tracks, so the loop restarts without a
        // jump. The peak sits at 0.6, which makes rise and fall equally long; a new length has to
        // move the last two keys as well.
        pulse.AddClip(new AnimationClip("Pulse", 1.2f, loops: true)
            .Scale("", ClipKey.At(0f, Vector3.One), ClipKey.At(0.6f, new Vector3(1.08f), Ease.InOutSine), ClipKey.At(1.2f, Vector3.One, Ease.InOutSine))
            .Tint("", ClipKey.At(0f, Palette.Danger), ClipKey.At(0.6f, Color.Lerp(Palette.Danger, Palette.Action, 0.5f), Ease.InOutSine),
                ClipKey.At(1.2f, Palette.Danger, Ease.InOutSine)));
        pulse.PlayOnActivate = true;
        // Keeps the badge on the unscaled clock, as GalleryMotion does for the fills, so a change
        // of game speed leaves both alone.
        pulse.UnscaledTime = true;
    }

    /// <summary>
    /// Describes the three fills and passes each moving element to the motion. The amounts written
    /// here, such as 0.65 with "65 %" and 0.7 with "70", are starting values that hold until the
    /// motion's first Tick replaces them. An element whose Then is dropped simply stays at its
    /// starting value.
    /// </summary>
    private static Panel Fills(GalleryMotion motion) => Section("Fills", 170, 300, "Fill amount: horizontal, vertical, radial",
        [
            new Piece<Slider>("Horizontal", (p, n, size) => InterfaceKit.Bar(p, n, default, default, size, Palette.Experience, 0.65f))
            {
                Place = (Anchor.Left, 40, -30), Size = (400, 56), Then = bar => motion.HorizontalBar = bar,
            },
            new Text("Horizontal Value", "65 %", TextStyle.Muted) { Place = (Anchor.Left, 40, -100), Size = (400, 50), Then = t => motion.HorizontalText = t },
            Track("Vertical", 18, (60, -40), (70, 180), Anchor.Center,
            [
                new Box("Fill", Palette.Success)
                {
                    // The fill's radius is the track's 18 less this margin of 8, which keeps the
                    // two rounded corners concentric.
                    Margin = InterfacePadding.All(8), Radius = 10, BlocksPointer = false,
                    Then = fill => (fill.FillMethod, fill.FillAmount, motion.Vertical) = (FillMethod.Vertical, 0.4f, fill),
                },
            ]),
            Track("Radial Track", 90, (-60, -40), (180, 180), Anchor.Right,
            [
                new Box("Radial", Palette.Action)
                {
                    // A margin of 12 in a track of 180 leaves a disc 156 across. The hole of 96 is
                    // listed after it and covers its middle, so a ring 30 thick shows the radial
                    // fill.
                    Margin = InterfacePadding.All(12), Radius = 90, BlocksPointer = false,
                    Then = fill => (fill.FillMethod, fill.FillAmount, motion.Radial) = (FillMethod.Radial, 0.7f, fill),
                },
                new Box("Hole", Palette.Panel)
                {
                    Size = (96, 96), Radius = 48, BlocksPointer = false, Children = { new Caption("70") { Style = TextStyle.Small, Then = t => motion.RadialText = t } },
                },
            ]),
        ]);

    /// <summary>
    /// Wraps the kit's track in a piece so it can be nested like the other blocks. The kit call
    /// gets default placement, as anchor and offset are set on the piece; the inside blocks become
    /// its children in the order given.
    /// </summary>
    private static Piece<ImageElement> Track(string name, float radius, (float, float) at, (Size, Size) size, Anchor anchor, params Block[] inside) =>
        new(name, (p, n, s) => InterfaceKit.Track(p, n, default, default, s, radius)) { Anchor = anchor, At = at, Size = size, Children = [.. inside] };

    /// <summary>
    /// Takes the popup as a function because this method runs while the animator is still null; the
    /// Panel button calls it on being pressed. The section spans 490 to 870 from the top, leaving
    /// 20 to the fills, which end at 470, and 20 to the world band at 890.
    /// </summary>
    private static Panel Controls(GalleryWorld world, Func<StateMachineAnimator> popup) => Section("Controls", 490, 380, "Buttons and text",
        [
            new Group("Buttons")
            {
                // Sized to its contents: four buttons of 215 and three gaps of 20 make exactly
                // 920, so a fifth button or a longer gap needs a new width.
                Place = (Anchor.Top, 0, -90), Size = (920, 96), Then = buttons => HorizontalRun(buttons, 20f, Alignment.MiddleCenter),
                Children =
                {
                    new ButtonNode("Shake", "Shake", () => world.Shake.ShakeOnce(3f, 3f, 0.1f, 1f)) { Anchor = Anchor.BottomLeft, Size = ButtonSize },
                    new ButtonNode("Flash", "Flash", world.Flash.Flash) { Anchor = Anchor.BottomLeft, Size = ButtonSize, Color = Palette.Accent },
                    new ButtonNode("Panel", "Panel", () => Open(popup())) { Anchor = Anchor.BottomLeft, Size = ButtonSize, Color = Palette.PanelRaised },
                    new ButtonNode("Locked", "Locked") { Anchor = Anchor.BottomLeft, Size = ButtonSize, Color = Palette.Danger, Then = locked => locked.Interactable = false },
                },
            },
            new Text("Rich Text", "<color=green>+12</color> <color=white>Damage</color>   <color=#FFC53D>Legendary</color> drop\n" +
                "<color=nope>an unknown colour stays as typed</color>", TextStyle.Body.In(Palette.TextMuted))
            {
                Place = (Anchor.Top, 0, -200), Size = (920, 96), OneLine = true,
            },
            new Text("Wrapped", "Long lines wrap at word breaks inside their box, and this one also shrinks until it fits.", TextStyle.Small.Left)
            {
                Place = (Anchor.Top, -190, -300), Size = (540, 76), AutoShrink = true, MinFontSize = 14f,
            },
            new Text("Right", "aligned right", TextStyle.Small.In(Palette.Accent).Right) { Place = (Anchor.Top, 300, -300), Size = (300, 76) },
        ]);

    /// <summary>
    /// Undoes both effects of closing, which leaves the object hidden and Anim at 1. Activating
    /// alone would bring the panel back with the closing value still set, so the parameter is put
    /// back to 0 to play the opening.
    /// </summary>
    private static void Open(StateMachineAnimator popup)
    {
        popup.SceneObject.SetActive(true);
        popup.SetInteger("Anim", 0);
    }

    /// <summary>
    /// Adds the layout to the holder's own object, where it arranges that object's children. The
    /// layout is returned for further settings; the button row ignores it, while the scrolling row
    /// adds padding and fitting.
    /// </summary>
    private static HorizontalLayout HorizontalRun(InterfaceRect holder, float spacing, Alignment alignment)
    {
        HorizontalLayout layout = holder.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
        return layout;
    }

    /// <summary>
    /// Pairs names with rarities to make one card for each name. The price comes from the position,
    /// 20 + i * 15, so the cards run from 20 for the Rocket to 95 for the Magnet.
    /// </summary>
    private static Panel Cards()
    {
        string[] names = ["Rocket", "Hammer", "Star", "Machine Gun", "Shield", "Magnet"];
        // Read by the same index as names, so the two arrays must keep the same length and order;
        // a name without a rarity would throw while the cards are being described.
        int[] rarities = [0, 1, 2, 3, 1, 0];
        return Section("Cards", 1210, 460, "Grid of cards",
        [
            new Group("Grid")
            {
                // Two rows of 168 with a gap of 24 fill the height of 360 exactly, so a seventh
                // card, which starts a third row, needs a taller group and section.
                Place = (Anchor.Top, 0, -80), Size = (960, 360),
                Then = grid =>
                {
                    // Three columns of 296 and two gaps of 24 take 936 of the 960 available, and
                    // the centred alignment shares out the remaining 24.
                    GridLayout layout = grid.SceneObject.AddComponent<GridLayout>();
                    (layout.CellSize, layout.CellSpacing, layout.Columns, layout.ChildAlignment) = (new Vector2(296f, 168f), new Vector2(24f), 3, Alignment.UpperCenter);
                },
                Children =
                [
                    .. names.Select((name, i) => (name, Rarity: rarities[i], Frame: Palette.Rarity(rarities[i]), Price: 20 + i * 15)).Select(card => new Face(card.name, Palette.PanelRaised)
                    {
                        Size = CardSize, Radius = Metrics.RadiusSmall, Edge = card.Frame, EdgeWidth = 5, Pressable = true,
                        Children =
                        {
                            new Box("Icon Back", card.Frame.WithAlpha(0.22f))
                            {
                                // The disc uses the rarity's colour at low opacity behind an icon
                                // in the full colour. Rarities 2 and 3 get the star, here the Star
                                // and Machine Gun cards, and lower ones the gem.
                                Place = (Anchor.Left, 22, 0), Size = (104, 104), Radius = 52, BlocksPointer = false,
                                Children = { new Image("Icon", card.Rarity >= 2 ? InterfacePictures.Star : InterfacePictures.Gem, card.Frame) { Size = (70, 70) } },
                            },
                            new Text("Name", card.name, TextStyle.Small with { Alignment = Alignment.UpperRight })
                            {
                                // Offsets count from the anchored corner with y up, so negative x
                                // and y move the name inwards from the top right; the price,
                                // anchored at the bottom, takes a positive y for the same reason.
                                Place = (Anchor.TopRight, -16, -18), Size = (150, 64), AutoShrink = true,
                            },
                            new Box("Price", Palette.Action)
                            {
                                Place = (Anchor.BottomRight, -16, 16), Size = (120, 50), Radius = 25, BlocksPointer = false,
                                Children =
                                {
                                    new Caption(card.Price.ToString(CultureInfo.InvariantCulture))
                                    {
                                        Style = new TextStyle(32f, Palette.TextOnAction), Then = cost => cost.ShadowColor = Color.Clear,
                                    },
                                },
                            },
                        },
                    }),
                ],
            },
        ]);
    }

    /// <summary>A panel across the gallery <paramref name="top"/> below its top, its title at the upper left.</summary>
    private static Panel Section(string name, float top, float height, string title, params Block[] contents) => new(name)
    {
        Place = (Anchor.Top, 0, -top),
        Size = (Wide, height),
        Children = [new Text("Section", title, TextStyle.Body.In(Palette.Accent).Left) { Place = (Anchor.TopLeft, 30, -18), Size = (900, 50) }, .. contents],
    };
}
