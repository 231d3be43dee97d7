/*
 * Builds the whole pause menu under one root object, wires its buttons to the UIManager and leaves
 * the root inactive. Build makes the veil, the window and, for each tab, a button and a page;
 * Buttons, Statistics and OptionsPanel then fill the pages. The finished pages, focus scope,
 * animator and window are stored in the UIManager, which receives the tab number on a click. Pages
 * are found by index, and some objects by name, so the order of TabNames and the object names
 * matter.
 */
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Content.Interface;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// The pause menu: a veil over the game and a window that pops in, with three tabs: the menu (resume,
/// options, quit), the plane's statistics and the options panel.
/// </summary>
public static class PauseMenu
{
    private const float WindowWidth = 980f;
    private const float WindowHeight = 1660f;
    /// <summary>
    /// Distance from the window's top to the pages. The tab buttons end at 266 (170 + 96), which
    /// leaves a gap of 24.
    /// </summary>
    private const float PagesTop = 290f;
    private const float StatRow = 100f;

    /// <summary>
    /// The order is the tab index passed to TogglePauseMenuButtons, so it has to agree with
    /// UIManager's PauseTab, StatsTab and OptionsTab. The texts also name the buttons and pages.
    /// </summary>
    private static readonly string[] TabNames = ["PAUSED", "STATS", "OPTIONS"];

    public static void Build(SceneObject screens, UIManager ui, OptionsManager options, List<VariableData> variables)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "PauseMenu");
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil).SceneObject.AddComponent<InterfaceGroup>();
        ImageElement window = InterfaceKit.Panel(root.SceneObject, "Window", new Vector2(0.5f), Vector2.Zero, new Vector2(WindowWidth, WindowHeight));
        // Over the veil a shadow this large would cost a software renderer a second fill of the screen and show nothing.
        window.Shadow = SoftShadow.None;
        InterfaceKit.Label(window.SceneObject, "Title", "GAME PAUSED", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 100f),
            Metrics.TitleSize, Palette.Text);

        // The page area is 940 by 1330: the window less 20 at each side, PagesTop above and 40
        // below.
        InterfaceRect pages = InterfaceKit.Node(window.SceneObject, "Pages", new Vector2(0.5f, 1f), new Vector2(0f, -PagesTop),
            new Vector2(WindowWidth - 40f, WindowHeight - PagesTop - 40f));
        var tabs = new List<SceneObject>(TabNames.Length);
        for (int i = 0; i < TabNames.Length; i++)
        {
            // The click handler needs its own copy: a for loop has one variable i, which would be
            // 3 for every button by the time one is clicked.
            int tab = i;
            // Gives -300, 0 and 300; with buttons 280 wide, 20 stays free between them.
            float x = (i - 1) * 300f;
            Button button = InterfaceKit.Button(window.SceneObject, "Tab " + TabNames[i], TabNames[i], new Vector2(0.5f, 1f), new Vector2(x, -170f),
                new Vector2(280f, 96f), Palette.PanelRaised);
            button.Click.AddListener(() =>
            {
                ui.TogglePauseMenuButtons(tab);
                // The instance is looked up at the click, not while building, and without a sound
                // manager the tab still changes.
                SoundManager.instance?.PlayWooshSound();
            });
            InterfaceRect page = InterfaceKit.Fill(pages.SceneObject, TabNames[i] + " Page");
            // The marker is a child of the page, so it shows and hides with it. It takes the same
            // x as the button, since pages and window share their centre line.
            ImageElement marker = InterfaceKit.Shape(page.SceneObject, "Tab Marker", new Vector2(0.5f, 1f), new Vector2(x, 0f),
                new Vector2(200f, 10f), Palette.Action, 5f);
            marker.BlocksPointer = false;
            tabs.Add(page.SceneObject);
        }

        Buttons(tabs[UIManager.PauseTab], ui);
        ui.variableCharacterStatsPanel = Statistics(tabs[UIManager.StatsTab], variables);
        OptionsPanel.Build(tabs[UIManager.OptionsTab], options);

        // Runs after Buttons, which creates the child named "Resume". If that name is not found,
        // the first focus is null, which FocusScreen accepts.
        FocusScope scope = InterfaceKit.FocusScreen(root.SceneObject, tabs[UIManager.PauseTab].FindChild("Resume")?.GetComponent<Button>());
        scope.Back.AddListener(ui.ResumeGame);
        ui.pauseMenuFocus = scope;
        // These names must match the ones given to the window and the veil above.
        ui.pauseMenuAnimator = PopupAnimator.Build(root.SceneObject, "Window", "Veil");
        ui.statsPanelButtons = tabs;
        ui.statsMenuPanel = window.SceneObject;
        // Switching off the root hides the veil, window and pages in one step, once everything is
        // wired.
        root.SceneObject.SetActive(false);
    }

    private static void Buttons(SceneObject page, UIManager ui)
    {
        InterfaceKit.Label(page, "Hint", "ESC, P OR START RESUMES", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 60f),
            Metrics.SmallSize, Palette.TextMuted);
        Button resume = InterfaceKit.Button(page, "Resume", "RESUME", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(640f, 150f));
        resume.Click.AddListener(ui.ResumeGame);
        Button options = InterfaceKit.Button(page, "Options", "OPTIONS", new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(640f, 130f),
            Palette.PanelRaised);
        // Takes the same route as the tab buttons, so the page can be changed from either place.
        options.Click.AddListener(() => ui.TogglePauseMenuButtons(UIManager.OptionsTab));
        Button stats = InterfaceKit.Button(page, "Stats", "PLANE STATS", new Vector2(0.5f, 1f), new Vector2(0f, -550f), new Vector2(640f, 130f),
            Palette.PanelRaised);
        stats.Click.AddListener(() => ui.TogglePauseMenuButtons(UIManager.StatsTab));
        // Anchored to the bottom of the page, unlike the other buttons, which keeps it well apart
        // from them.
        Button quit = InterfaceKit.Button(page, "Quit", "QUIT TO MENU", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(640f, 130f), Palette.Danger);
        quit.Click.AddListener(ui.OnGameQuit);
    }

    /// <summary>One row per player variable: icon, name and the bonus with its unit.</summary>
    private static SceneObject Statistics(SceneObject page, List<VariableData> variables)
    {
        PlayerStatsView view = page.AddComponent<PlayerStatsView>();
        for (int i = 0; i < variables.Count; i++)
        {
            // Even rows get a tinted stripe; odd rows are clear but still hold their icon and
            // texts.
            Color stripe = i % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Color.Clear;
            // Row i starts at 30 + 100 * i below the page's top and is 92 high, so row 3 starts at
            // 330. The 1330 of the page hold 13 rows.
            ImageElement row = InterfaceKit.Shape(page, "Row " + i, new Vector2(0.5f, 1f), new Vector2(0f, -30f - i * StatRow), new Vector2(900f, StatRow - 8f),
                stripe, Metrics.RadiusSmall);
            row.BlocksPointer = false;
            // A variable without an icon gets the star.
            InterfaceKit.Picture(row.SceneObject, "Icon", variables[i].icon ?? InterfacePictures.Star, new Vector2(0f, 0.5f), new Vector2(18f, 0f),
                new Vector2(64f), Color.White);
            // The name spans 100 to 600 and the value 616 to 876 of the row's 900. Keeping both on
            // one shrinking line stops a long name from running into the value.
            InterfaceKit.OneLine(InterfaceKit.Label(row.SceneObject, "Name", variables[i].variableName.ToUpperInvariant(), new Vector2(0f, 0.5f),
                new Vector2(100f, 0f), new Vector2(500f, 60f), Metrics.BodySize, Palette.Text, Alignment.MiddleLeft));
            // Labels are added in the order of variables, so values[i] belongs to variables[i].
            view.values.Add(InterfaceKit.OneLine(InterfaceKit.Label(row.SceneObject, "Value", "+0", new Vector2(1f, 0.5f), new Vector2(-24f, 0f),
                new Vector2(260f, 60f), Metrics.BodySize, Palette.Accent, Alignment.MiddleRight)));
        }
        return page;
    }
}
