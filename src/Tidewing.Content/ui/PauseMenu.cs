using System.Numerics;
using Tidewing.Audio;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.UI;

/// <summary>
/// The pause menu: a veil over the game and a window that pops in, with three tabs: the menu (resume,
/// options, quit), the plane's statistics and the options panel.
/// </summary>
public static class PauseMenu
{
    private const float WindowWidth = 980f;
    private const float WindowHeight = 1660f;
    private const float PagesTop = 290f;
    private const float StatRow = 100f;

    private static readonly string[] TabNames = ["PAUSED", "STATS", "OPTIONS"];

    public static void Build(SceneObject screens, UIManager ui, OptionsManager options, List<VariableData> variables)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "PauseMenu");
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil).SceneObject.AddComponent<InterfaceGroup>();
        ImageElement window = InterfaceKit.Panel(root.SceneObject, "Window", new Vector2(0.5f), Vector2.Zero, new Vector2(WindowWidth, WindowHeight));
        // Over the veil a shadow this large would cost a software renderer a second fill of the screen and show nothing.
        window.Shadow = SoftShadow.None;
        new Text("GAME PAUSED")
        {
            Name = "Title",
            Anchor = Anchor.Top,
            Offset = new Vector2(0f, -Metrics.TitleTop),
            Width = Metrics.RowWidth,
            Height = Metrics.TitleHeight,
            Style = TextStyle.Title,
        }.Build(window.SceneObject);

        InterfaceRect pages = InterfaceKit.Node(window.SceneObject, "Pages", new Vector2(0.5f, 1f), new Vector2(0f, -PagesTop),
            new Vector2(WindowWidth - 40f, WindowHeight - PagesTop - 40f));
        var tabs = new List<SceneObject>(TabNames.Length);
        for (int i = 0; i < TabNames.Length; i++)
        {
            int tab = i;
            float x = (i - 1) * 300f;
            Button button = InterfaceKit.Button(window.SceneObject, "Tab " + TabNames[i], TabNames[i], new Vector2(0.5f, 1f), new Vector2(x, -170f),
                new Vector2(280f, 96f), Palette.PanelRaised);
            button.Click.AddListener(() =>
            {
                ui.TogglePauseMenuButtons(tab);
                SoundManager.instance?.PlayWooshSound();
            });
            InterfaceRect page = InterfaceKit.Fill(pages.SceneObject, TabNames[i] + " Page");
            ImageElement marker = InterfaceKit.Shape(page.SceneObject, "Tab Marker", new Vector2(0.5f, 1f), new Vector2(x, 0f),
                new Vector2(200f, 10f), Palette.Action, 5f);
            marker.BlocksPointer = false;
            tabs.Add(page.SceneObject);
        }

        Buttons(tabs[UIManager.PauseTab], ui);
        ui.variableCharacterStatsPanel = Statistics(tabs[UIManager.StatsTab], variables);
        OptionsPanel.Build(tabs[UIManager.OptionsTab], options);

        FocusScope scope = InterfaceKit.FocusScreen(root.SceneObject, tabs[UIManager.PauseTab].FindChild("Resume")?.GetComponent<Button>());
        scope.Back.AddListener(ui.ResumeGame);
        ui.pauseMenuFocus = scope;
        ui.pauseMenuAnimator = PopupAnimator.Build(root.SceneObject, "Window", "Veil");
        ui.statsPanelButtons = tabs;
        ui.statsMenuPanel = window.SceneObject;
        root.SceneObject.SetActive(false);
    }

    private static void Buttons(SceneObject page, UIManager ui)
    {
        new Column
        {
            Spacing = 30f,
            Padding = new InterfacePadding(0f, 0f, Metrics.TitleTop, 0f),
            Children =
            {
                new Text("ESC, P OR START RESUMES") { Name = "Hint", Width = Metrics.RowWidth, Height = 60f, Style = TextStyle.Muted },
                new ButtonNode("Resume", "RESUME")
                {
                    Margin = new InterfacePadding(0f, 0f, 70f, 0f), Width = Metrics.ButtonWidth, Height = Metrics.MainButtonHeight, OnPress = ui.ResumeGame,
                },
                new ButtonNode("Options", "OPTIONS")
                {
                    Margin = new InterfacePadding(0f, 0f, 10f, 0f), Width = Metrics.ButtonWidth, Height = Metrics.ButtonHeight, Color = Palette.PanelRaised,
                    OnPress = () => ui.TogglePauseMenuButtons(UIManager.OptionsTab),
                },
                new ButtonNode("Stats", "PLANE STATS")
                {
                    Width = Metrics.ButtonWidth, Height = Metrics.ButtonHeight, Color = Palette.PanelRaised,
                    OnPress = () => ui.TogglePauseMenuButtons(UIManager.StatsTab),
                },
                new ButtonNode("Retry", "RETRY")
                {
                    Width = Metrics.ButtonWidth, Height = Metrics.ButtonHeight, Color = Palette.PanelRaised, OnPress = () => GameManager.instance?.Retry(),
                },
            },
        }.BuildInto(page);
        new ButtonNode("Quit", "QUIT TO MENU")
        {
            Anchor = Anchor.Bottom,
            Offset = new Vector2(0f, 80f),
            Width = Metrics.ButtonWidth,
            Height = Metrics.ButtonHeight,
            Color = Palette.Danger,
            OnPress = ui.OnGameQuit,
        }.Build(page);
    }

    /// <summary>One row per player variable: icon, name and the bonus with its unit.</summary>
    private static SceneObject Statistics(SceneObject page, List<VariableData> variables)
    {
        PlayerStatsView view = page.AddComponent<PlayerStatsView>();
        var rows = new Column { Spacing = Metrics.RowGap, Padding = new InterfacePadding(0f, 0f, Metrics.PanelPad, 0f) };
        for (int i = 0; i < variables.Count; i++)
        {
            rows.Children.Add(new Box("Row " + i, i % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Color.Clear)
            {
                Width = Metrics.RowWidth,
                Height = StatRow - Metrics.RowGap,
                Radius = Metrics.RadiusSmall,
                BlocksPointer = false,
                Children =
                {
                    new Image("Icon", variables[i].icon ?? InterfacePictures.Star)
                    {
                        Anchor = Anchor.Left, Offset = new Vector2(18f, 0f), Width = Metrics.IconSize, Height = Metrics.IconSize,
                    },
                    new Text(variables[i].variableName.ToUpperInvariant())
                    {
                        Name = "Name", Anchor = Anchor.Left, Offset = new Vector2(100f, 0f), Width = 500f, Height = 60f, Style = TextStyle.Body.Left,
                        OneLine = true,
                    },
                    new Text("+0")
                    {
                        Name = "Value", Anchor = Anchor.Right, Offset = new Vector2(-Metrics.RowPad, 0f), Width = 260f, Height = 60f,
                        Style = TextStyle.Body.In(Palette.Accent).Right, OneLine = true, Then = view.values.Add,
                    },
                },
            });
        }
        rows.BuildInto(page);
        return page;
    }
}
