using System.Numerics;
using Tidewing.Content.Interface;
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
        InterfaceRect root = InterfaceKit.Fill(screens, "Tutorial");
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil);
        ImageElement panel = InterfaceKit.Panel(root.SceneObject, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940f, 1360f));
        InterfaceKit.Label(panel.SceneObject, "Title", "HOW TO FLY", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(860f, 110f),
            Metrics.TitleSize, Palette.Text);
        for (int i = 0; i < Lines.Length; i++)
        {
            float y = -210f - i * 200f;
            ImageElement badge = InterfaceKit.Shape(panel.SceneObject, "Badge" + i, new Vector2(0f, 1f), new Vector2(50f, y), new Vector2(130f),
                Palette.PanelRaised, 34f);
            badge.BorderColor = Palette.Accent;
            badge.BorderWidth = 4f;
            InterfaceKit.Picture(badge.SceneObject, "Icon", Lines[i].Icon(), new Vector2(0.5f), Vector2.Zero, new Vector2(90f), Color.White);
            TextElement line = InterfaceKit.Label(panel.SceneObject, "Line" + i, Lines[i].Line, new Vector2(0f, 1f), new Vector2(210f, y + 6f),
                new Vector2(680f, 150f), Metrics.BodySize, Palette.Text, Alignment.MiddleLeft);
            line.LineSpacing = 1.05f;
        }
        Button go = InterfaceKit.Button(panel.SceneObject, "Go", "LET'S FLY", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(560f, 130f));
        go.Click.AddListener(ui.DisableTutorial);
        InterfaceKit.FocusScreen(root.SceneObject, go);
        root.SceneObject.SetActive(false);
        ui.tutorialPanel = root.SceneObject;
    }
}
