/*
 * Builds two hidden screens on the menu's root: the settings panel with its three switches, and
 * the full options panel behind the MORE OPTIONS button. Build lays out the settings, collects the
 * buttons through Then callbacks and gives the menu the holder, its animator and the switches'
 * "on" looks. The switches and DONE call the menu's own methods, so no setting is kept here. The
 * options panel is built along with the settings and only shown later, by the action that
 * AllOptions returns.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Menu;
using Tidewing.UI;

namespace Tidewing.Content.Menu;

/// <summary>The menu's settings: switches for sound, music and vibration, popped in and out by its animator.</summary>
public static class MenuSettingsPanel
{
    /// <summary>
    /// Rows are anchored at the top, so this is subtracted per row: the three stand at -200, -350
    /// and -500.
    /// </summary>
    private const float RowPitch = 150f;
    private const float SideRoom = 60f;

    /// <summary>
    /// The order of the rows is also the order in which their "on" looks join menu.OnToggles:
    /// sound, music, vibration. Reordering them changes which index belongs to which setting.
    /// </summary>
    public static void Build(SceneObject root, MainMenuUIManager menu, OptionsManager options)
    {
        (string Name, Picture Icon, Action Toggle)[] rows =
            [("SOUND", MenuPictures.Sound, menu.ToggleSound), ("MUSIC", MenuPictures.Music, menu.ToggleMusic), ("VIBRATION", MenuPictures.Vibration, menu.ToggleVibration)];
        // Both are filled by the Then callbacks while the tree is built, so they may be used only
        // after Build(root) has returned.
        Button? more = null;
        Button? close = null;
        SceneObject holder = new Group("Settings")
        {
            Children =
            {
                new Veil("Veil", Palette.Veil),
                new Panel("Panel")
                {
                    Size = (860, 960),
                    Children =
                    [
                        new Text("Title", "SETTINGS", TextStyle.Title) { Place = (Anchor.Top, 0, -Metrics.TitleTop), Size = (760, Metrics.TitleHeight) },
                        .. rows.SelectMany((row, i) => Row(i, row.Name, row.Icon, row.Toggle, menu.OnToggles)),
                        new ButtonNode("MoreOptions", "MORE OPTIONS") { Place = (Anchor.Bottom, 0, 190), Size = (520, 110), Color = Palette.PanelRaised, Then = b => more = b },
                        new ButtonNode("Close", "DONE", menu.CloseSettingPanel) { Place = (Anchor.Bottom, 0, 50), Size = (420, 120), Then = b => close = b },
                    ],
                },
            },
        }.Build(root);
        // AllOptions runs right here and builds its screen; a click runs only the action it
        // returns.
        more!.Click.AddListener(AllOptions(root, options));
        // The back action closes the panel the same way as DONE does, closing animation included.
        InterfaceKit.FocusScreen(holder, close).Back.AddListener(menu.CloseSettingPanel);
        menu.settingsPanel = holder;
        menu.settingPanelAnimator = Animator(holder);
        holder.SetActive(false);
    }

    /// <summary>An icon, a label and a pill switch, one row down the panel; the switch's "on" look (a lit track with the knob at the right) is what the menu shows and hides.</summary>
    private static Block[] Row(int index, string name, Picture icon, Action toggle, List<SceneObject> onLooks)
    {
        // Starts 200 below the panel's top edge, which leaves the title its room.
        float y = -200f - index * RowPitch;
        return
        [
            new Image("Icon" + index, icon, Palette.Text) { Place = (Anchor.TopLeft, SideRoom, y), Size = (90, 90) },
            new Text("Label" + index, name, TextStyle.Body.Left) { Place = (Anchor.TopLeft, 180, y), Size = (360, 90) },
            new Face("Switch" + index, Palette.Track)
            {
                Anchor = Anchor.TopRight, At = (-SideRoom, y), Size = (180, 90), Radius = 45, EdgeWidth = Metrics.TrackEdge, Shadow = SoftShadow.None, OnPress = toggle,
                Children =
                {
                    new Box("Knob", Palette.TextMuted) { Anchor = Anchor.Left, At = (10, 0), Size = (70, 70), Radius = 35, BlocksPointer = false },
                    new Box("On", Palette.Success)
                    {
                        Radius = 45, BlocksPointer = false, Then = on => onLooks.Add(on.SceneObject),
                        Children = { new Box("Knob", Palette.Text) { Anchor = Anchor.Right, At = (-10, 0), Size = (70, 70), Radius = 35, BlocksPointer = false } },
                    },
                },
            },
        ];
    }

    /// <summary>The game's whole options panel on its own over the menu (volumes, display and comfort switches); what opens it.</summary>
    private static Action AllOptions(SceneObject root, OptionsManager options)
    {
        const float titleRoom = Metrics.TitleTop + Metrics.TitleHeight;
        // The rows group begins 40 below the title and is 60 + titleRoom shorter than the panel,
        // so 20 remain free at the bottom. A change to one of these numbers needs the others
        // checked.
        float height = OptionsPanel.RowCount * OptionsPanel.RowHeight + 280f + titleRoom;
        OptionsMenu? panel = null;
        SceneObject holder = new Group("AllOptions")
        {
            Active = false,
            Children =
            {
                new Veil("Veil", Palette.Veil),
                new Panel("Panel")
                {
                    Size = (980, height),
                    Children =
                    {
                        new Text("OPTIONS") { Name = "Title", Anchor = Anchor.Top, At = (0, -Metrics.TitleTop), Size = (900, Metrics.TitleHeight), Style = TextStyle.Title },
                        new Group("Rows")
                        {
                            Anchor = Anchor.Top, At = (0, -40 - titleRoom), Size = (940, height - 60 - titleRoom), Then = rows => panel = OptionsPanel.Build(rows.SceneObject, options),
                        },
                    },
                },
            },
        }.Build(root);
        // The options panel closes only itself; without this the holder's veil would stay over the
        // menu.
        panel!.Closed += () => holder.SetActive(false);
        // Holder and panel are hidden separately, so opening has to bring back both.
        panel.SceneObject.SetActive(false);
        return () =>
        {
            // The holder comes first, so that Open works on a panel whose parent is already
            // active.
            holder.SetActive(true);
            panel.Open();
        };
    }

    /// <summary>
    /// Both clips find their target by the name "Panel", which must match the node in Build. Only
    /// the panel is scaled, so the veil keeps its full size. The closing clip switches off at 0.2
    /// seconds, just when the shrinking ends; an earlier key would cut the animation short.
    /// </summary>
    private static StateMachineAnimator Animator(SceneObject holder) => PanelAnimator.Add(holder,
        new AnimationClip("Open", 0.3f).Scale("Panel", ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.3f, Vector3.One, Ease.OutBack)),
        new AnimationClip("Close", 0.2f).Scale("Panel", ClipKey.At(0f, Vector3.One), ClipKey.At(0.2f, Vector3.Zero, Ease.InBack))
            .Active("", ClipKey.At(0f, true), ClipKey.At(0.2f, false)));
}
