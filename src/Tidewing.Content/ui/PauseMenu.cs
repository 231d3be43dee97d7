/*
 * Builds the pause screen once, leaves it hidden and hands it to UIManager. Build first lays out
 * the veil, the window, the tab buttons and the pages as one tree, and only afterwards fills the
 * pages, because their scene objects exist only once that tree is built. A tab's number is the
 * link between its button, its page and its place along the window, and UIManager receives the
 * pages as a list in that order. Focus and the popup animation are attached next, and the root is
 * switched off last.
 */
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
    /// <summary>
    /// Together with PagesTop these give the page area: 980 - 40 = 940 wide and 1660 - 290 - 40 =
    /// 1330 high.
    /// </summary>
    private const float WindowWidth = 980f;
    private const float WindowHeight = 1660f;
    private const float PagesTop = 290f;
    /// <summary>
    /// The pitch of a statistics row with its gap: the box is StatRow less RowGap high and the
    /// column adds RowGap between rows, so ten variables take about 1000 of the page's 1330.
    /// </summary>
    private const float StatRow = 100f;

    /// <summary>
    /// The position here is the tab's number everywhere, so this order must agree with UIManager's
    /// PauseTab, StatsTab and OptionsTab, which index the built pages below.
    /// </summary>
    private static readonly string[] TabNames = ["PAUSED", "STATS", "OPTIONS"];

    public static void Build(SceneObject screens, UIManager ui, OptionsManager options, List<VariableData> variables)
    {
        // The spread makes an array at once, so the groups placed in the tree are the same ones
        // read back after the build; a lazy query would create fresh, unbuilt groups each time it
        // ran. The marker is a child of its page and so shows and hides with it.
        Group[] pages = [.. TabNames.Select((name, i) => new Group(name + " Page")
        {
            Children = { new Box("Tab Marker", Palette.Action) { Anchor = Anchor.Top, X = TabX(i), Size = (200, 10), Radius = 5f, BlocksPointer = false } },
        })];
        SceneObject root = new Group("PauseMenu")
        {
            Children =
            {
                new Veil("Veil", Palette.Veil) { Then = v => v.SceneObject.AddComponent<InterfaceGroup>() },
                // Over the veil a shadow this large would cost a software renderer a second fill of the screen and show nothing.
                new Panel("Window")
                {
                    Size = (WindowWidth, WindowHeight), Shadow = SoftShadow.None, Then = w => ui.statsMenuPanel = w.SceneObject,
                    Children =
                    [
                        new Text("Title", "GAME PAUSED", TextStyle.Title) { Place = (Anchor.Top, 0, -Metrics.TitleTop), Size = (Metrics.RowWidth, Metrics.TitleHeight) },
                        new Group("Pages") { Anchor = Anchor.Top, Y = -PagesTop, Size = (WindowWidth - 40f, WindowHeight - PagesTop - 40f), Children = [.. pages] },
                        .. TabNames.Select((name, i) => new ButtonNode("Tab " + name, name, () => { ui.TogglePauseMenuButtons(i); SoundManager.instance?.PlayWooshSound(); })
                        {
                            // Centres fall at -300, 0 and 300, so buttons 280 wide stand 20 apart.
                            // A fourth would be centred at 600, outside the window's half width of
                            // 490.
                            Place = (Anchor.Top, TabX(i), -170f), Size = (280, 96), Color = Palette.PanelRaised,
                        }),
                    ],
                },
            },
        }.Build(screens);

        // A page's Rect is filled in by the build above, so this cannot move ahead of it.
        List<SceneObject> tabs = [.. pages.Select(page => page.Rect!.SceneObject)];
        SceneObject pause = tabs[UIManager.PauseTab], statistics = tabs[UIManager.StatsTab];
        new Column
        {
            Spacing = 30f,
            Padding = Pad.Top(Metrics.TitleTop),
            Children =
            {
                new Text("Hint", "ESC, P OR START RESUMES", TextStyle.Muted) { Size = (Metrics.RowWidth, 60) },
                new ButtonNode("Resume", "RESUME", ui.ResumeGame) { Margin = Pad.Top(70f), Size = (Metrics.ButtonWidth, Metrics.MainButtonHeight) },
                new ButtonNode("Options", "OPTIONS", () => ui.TogglePauseMenuButtons(UIManager.OptionsTab))
                {
                    Margin = Pad.Top(10f), Size = (Metrics.ButtonWidth, Metrics.ButtonHeight), Color = Palette.PanelRaised,
                },
                new ButtonNode("Stats", "PLANE STATS", () => ui.TogglePauseMenuButtons(UIManager.StatsTab))
                {
                    Size = (Metrics.ButtonWidth, Metrics.ButtonHeight), Color = Palette.PanelRaised,
                },
                new ButtonNode("Retry", "RETRY", () => GameManager.instance?.Retry())
                {
                    Size = (Metrics.ButtonWidth, Metrics.ButtonHeight), Color = Palette.PanelRaised,
                },
            },
        }.BuildInto(pause);
        // Built straight into the page rather than the column, so it stays pinned to the bottom
        // whatever the column holds.
        new ButtonNode("Quit", "QUIT TO MENU", ui.AskToQuit) { Place = (Anchor.Bottom, 0, 80f), Size = (Metrics.ButtonWidth, Metrics.ButtonHeight), Color = Palette.Danger }.Build(pause);
        // One row per player variable: icon, name and the bonus with its unit.
        PlayerStatsView view = statistics.AddComponent<PlayerStatsView>();
        // The view has to exist before this column is described, because each row's callback adds
        // its value text to view.values. Rows follow the order of the variables, and the texts are
        // collected as the rows are built. A variable without an icon gets the star.
        new Column
        {
            Spacing = Metrics.RowGap,
            Padding = Pad.Top(Metrics.PanelPad),
            Children =
            [
                .. variables.Select((variable, i) => new Box("Row " + i, i % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Color.Clear)
                {
                    Size = (Metrics.RowWidth, StatRow - Metrics.RowGap), Radius = Metrics.RadiusSmall, BlocksPointer = false,
                    Children =
                    {
                        new Image("Icon", variable.icon ?? InterfacePictures.Star) { Place = (Anchor.Left, 18f, 0), Size = (Metrics.IconSize, Metrics.IconSize) },
                        new Text("Name", variable.variableName.ToUpperInvariant(), TextStyle.Body.Left) { Place = (Anchor.Left, 100f, 0), Size = (500, 60), OneLine = true },
                        new Text("Value", "+0", TextStyle.Body.In(Palette.Accent).Right)
                        {
                            Place = (Anchor.Right, -Metrics.RowPad, 0), Size = (260, 60), OneLine = true, Then = view.values.Add,
                        },
                    },
                }),
            ],
        }.BuildInto(statistics);
        ui.variableCharacterStatsPanel = statistics;
        // The returned menu is not needed here. The panel's own close button stays hidden, since
        // the tabs and Resume already lead away from it.
        OptionsPanel.Build(tabs[UIManager.OptionsTab], options);

        // Resume is found by its node name, so renaming that button means changing this string
        // too; if the lookup fails, no first button is passed.
        FocusScope scope = InterfaceKit.FocusScreen(root, tabs[UIManager.PauseTab].FindChild("Resume")?.GetComponent<Button>());
        // Back does the same as the Resume button, whichever tab is open.
        scope.Back.AddListener(ui.ResumeGame);
        (ui.pauseMenuFocus, ui.statsPanelButtons) = (scope, tabs);
        // The window and the veil are passed by node name, which must match the names given in the
        // tree above.
        ui.pauseMenuAnimator = PopupAnimator.Build(root, "Window", "Veil");
        root.SetActive(false);
    }

    /// <summary>The middle of tab <paramref name="index"/>'s button and marker, from the window's middle.</summary>
    private static float TabX(int index) => (index - 1) * 300f;
}
