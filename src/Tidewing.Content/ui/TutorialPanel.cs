/*
 * Builds the hidden tutorial panel from a table of pictures and sentences and hands it to
 * UIManager. Build turns each table entry into a badge and a text through Step, StepTop spaces
 * them down the panel, and the one button calls DisableTutorial.
 */
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.UI;

/// <summary>The first-run tutorial: how to fly and fight, dismissed once for good.</summary>
public static class TutorialPanel
{
    /// <summary>
    /// The pictures are functions so that they are fetched when Build runs, not when this class is
    /// first initialised.
    /// </summary>
    private static readonly (Func<Picture> Icon, string Line)[] Lines =
    [
        (() => IconPictures.Hand, "Hold and drag anywhere to steer (or WASD, the arrows, a stick). Let go and the plane keeps its heading."),
        (() => LevelUpIcons.ForVariable(VariableTypes.AttackSpeed), "Your guns fire on their own at anything in range."),
        (() => LevelUpIcons.ForVariable(VariableTypes.PerXPGain), "Shot-down planes drop orbs. Fly through them to level up."),
        (() => LevelUpIcons.ForVariable(VariableTypes.MaxHP), "Survive until the wave timer runs out. The sea and the clouds bounce you back."),
        (() => LevelUpIcons.ForVariable(VariableTypes.Armor), "Enemies hurt you by ramming your plane. Blinking ones are about to explode: keep clear!"),
    ];

    public static void Build(SceneObject screens, UIManager ui)
    {
        SceneObject root = new Group("Tutorial")
        {
            Active = false,
            Children =
            {
                new Veil("Veil", Palette.Veil),
                new Panel("Panel")
                {
                    Size = (940, 1360),
                    Children =
                    [
                        new Text("Title", "HOW TO FLY", TextStyle.Title) { Place = (Anchor.Top, 0, -50f), Size = (860, 110) },
                        .. Lines.SelectMany((line, i) => Step(i, line.Icon(), line.Line)),
                        new ButtonNode("Go", "LET'S FLY", ui.DisableTutorial) { Place = (Anchor.Bottom, 0, 60f), Size = (560, 130) },
                    ],
                },
            },
        }.Build(screens);
        // The button is looked up by its node name, which must stay the same as in the tree above.
        InterfaceKit.FocusScreen(root, root.FindChild("Go")?.GetComponent<Button>());
        ui.tutorialPanel = root;
    }

    /// <summary>Line <paramref name="index"/>: its picture on a badge and its words beside it.</summary>
    private static Block[] Step(int index, Picture icon, string words) =>
    [
        new Box("Badge" + index, Palette.PanelRaised)
        {
            // The words start 6 higher than the badge and are 20 taller, so their boxes overhang
            // it above and below.
            Anchor = Anchor.TopLeft, X = 50f, Y = StepTop(index), Size = (130, 130), Radius = 34f, Edge = new(Palette.Accent, 4f),
            Children = { new Image("Icon", icon) { Size = (90, 90) } },
        },
        new Text("Line" + index, words, TextStyle.Body.Left) { Place = (Anchor.TopLeft, 210f, StepTop(index) + 6f), Size = (680, 150), LineSpacing = 1.05f },
    ];

    /// <summary>
    /// Offsets run down from the panel's top: -210, -410 and so on to -1010 for the fifth line. Its
    /// words end at -1154, and the button's top edge is at -1360 + 60 + 130 = -1170, so a sixth
    /// line at -1210 would land on the button unless the panel grows or the step shrinks.
    /// </summary>
    private static float StepTop(int index) => -210f - index * 200f;
}
