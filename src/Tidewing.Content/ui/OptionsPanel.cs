using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.UI;

/// <summary>
/// The options panel's looks: three volume sliders, seven switches and the frame-rate cap, one row each,
/// and a close button that shows only when the panel is opened on its own.
/// </summary>
public static class OptionsPanel
{
    public const float RowHeight = 98f;

    private static readonly (string Key, string Label)[] Volumes =
        [(SettingKeys.MasterVolume, "MASTER VOLUME"), (SettingKeys.MusicVolume, "MUSIC"), (SettingKeys.EffectsVolume, "EFFECTS")];

    private static readonly (string Key, string Label)[] Switches =
    [
        (SettingKeys.ScreenShake, "SCREEN SHAKE"), (SettingKeys.HitFlash, "HIT FLASH"), (SettingKeys.DamageNumbers, "DAMAGE NUMBERS"),
        (SettingKeys.Fullscreen, "FULLSCREEN"), (SettingKeys.Vibration, "VIBRATION"), (SettingKeys.ShowFrameRate, "SHOW FRAME RATE"),
        (SettingKeys.PauseOnFocusLoss, "PAUSE WHEN WINDOW LOSES FOCUS"),
    ];

    /// <summary>Rows the panel holds, for the height its parent needs.</summary>
    public static int RowCount => Volumes.Length + Switches.Length + 1;

    /// <summary>An unborn panel filling <paramref name="parent"/>, its rows from the top; the close button is hidden.</summary>
    public static OptionsMenu Build(SceneObject parent, OptionsManager options)
    {
        SceneObject root = new Group("Options").Build(parent);
        OptionsMenu menu = root.AddComponent<OptionsMenu>();
        InterfaceKit.FocusScreen(root);
        (menu.options, menu.onColor, menu.offColor) = (options, Palette.Success, Palette.Track);

        var rows = new Column { Spacing = Metrics.RowGap, Padding = Pad.Top(Metrics.PanelPad) };
        foreach ((string key, string label) in Volumes)
        {
            var bar = new Bar(Palette.Accent, "Slider")
            {
                Place = (Anchor.Right, -150f, 0),
                Size = (300, 40),
                Children = { new Box("Knob", Palette.Text) { Anchor = Anchor.Right, Size = (44, 44), Radius = 22f, BlocksPointer = false } },
                Then = b => b.Handle = b.SceneObject.FindChild("Knob")!.GetComponent<InterfaceRect>(),
            };
            var value = new Text("Value", "100 %", TextStyle.Muted.Right) { Place = (Anchor.Right, -20f, 0), Size = (120, 60) };
            Action keep = () => menu.sliders.Add(new OptionSlider { key = key, slider = bar.Built!.SceneObject.AddComponent<StepSlider>(), valueText = value.Built });
            rows.Children.Add(Row(rows.Children.Count, label, keep, bar, value));
        }
        foreach ((string key, string label) in Switches)
        {
            var button = RowButton("Switch", "ON", 170f);
            rows.Children.Add(Row(rows.Children.Count, label, () =>
            {
                ImageElement face = button.Built!.SceneObject.GetComponent<ImageElement>()!;
                face.BorderColor = Palette.PanelEdge;
                menu.switches.Add(new OptionSwitch { key = key, button = button.Built, face = face, stateText = Words(button.Built) });
            }, button));
        }
        var cap = RowButton("Cap", "120 FPS", 300f);
        rows.Children.Add(Row(rows.Children.Count, "FRAME RATE CAP", () => (menu.frameRateButton, menu.frameRateText) = (cap.Built, Words(cap.Built!)), cap));
        rows.BuildInto(root);

        menu.closeButton = new ButtonNode("Close", "CLOSE") { Place = (Anchor.Bottom, 0, 40f), Size = (480, 120), Active = false }.Build(root).GetComponent<Button>();
        return menu;
    }

    /// <summary>A striped row with its label on the left and <paramref name="controls"/> on its right; <paramref name="keep"/> runs once they are built.</summary>
    private static Box Row(int index, string label, Action keep, params Block[] controls) =>
        new("Row " + index, index % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Color.Clear)
        {
            Size = (Metrics.RowWidth, RowHeight - Metrics.RowGap),
            Radius = Metrics.RadiusSmall,
            BlocksPointer = false,
            Children =
            [
                new Text("Label", label, TextStyle.Small.Sized(Metrics.RowLabelSize).Left) { Place = (Anchor.Left, Metrics.RowPad, 0), Size = (520, 60), OneLine = true },
                .. controls,
            ],
            Then = _ => keep(),
        };

    // Flat row buttons: eleven soft shadows in one panel cost a software renderer more than they show.
    private static ButtonNode RowButton(string name, string text, float width) =>
        new(name, text) { Place = (Anchor.Right, -Metrics.RowPad, 0), Size = (width, Metrics.RowButtonHeight), Color = Palette.PanelRaised, Then = Flat };

    private static void Flat(Button button) => button.SceneObject.GetComponent<ImageElement>()!.Shadow = SoftShadow.None;

    private static TextElement? Words(Button button) => button.SceneObject.GetComponentInChildren<TextElement>(includeInactive: true);
}
