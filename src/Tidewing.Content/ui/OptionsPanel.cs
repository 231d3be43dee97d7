using System.Numerics;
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
    [
        (SettingKeys.MasterVolume, "MASTER VOLUME"),
        (SettingKeys.MusicVolume, "MUSIC"),
        (SettingKeys.EffectsVolume, "EFFECTS"),
    ];

    private static readonly (string Key, string Label)[] Switches =
    [
        (SettingKeys.ScreenShake, "SCREEN SHAKE"),
        (SettingKeys.HitFlash, "HIT FLASH"),
        (SettingKeys.DamageNumbers, "DAMAGE NUMBERS"),
        (SettingKeys.Fullscreen, "FULLSCREEN"),
        (SettingKeys.Vibration, "VIBRATION"),
        (SettingKeys.ShowFrameRate, "SHOW FRAME RATE"),
        (SettingKeys.PauseOnFocusLoss, "PAUSE WHEN WINDOW LOSES FOCUS"),
    ];

    /// <summary>Rows the panel holds, for the height its parent needs.</summary>
    public static int RowCount => Volumes.Length + Switches.Length + 1;

    /// <summary>An unborn panel filling <paramref name="parent"/>, its rows from the top; the close button is hidden.</summary>
    public static OptionsMenu Build(SceneObject parent, OptionsManager options)
    {
        InterfaceRect root = InterfaceKit.Fill(parent, "Options");
        OptionsMenu menu = root.SceneObject.AddComponent<OptionsMenu>();
        InterfaceKit.FocusScreen(root.SceneObject);
        menu.options = options;
        menu.onColor = Palette.Success;
        menu.offColor = Palette.Track;

        var rows = new Column { Spacing = Metrics.RowGap, Padding = new InterfacePadding(0f, 0f, Metrics.PanelPad, 0f) };
        foreach ((string key, string label) in Volumes)
        {
            rows.Children.Add(Row(rows.Children.Count, label, row => menu.sliders.Add(VolumeControls(row, key))));
        }
        foreach ((string key, string label) in Switches)
        {
            rows.Children.Add(Row(rows.Children.Count, label, row => menu.switches.Add(SwitchControl(row, key))));
        }
        rows.Children.Add(Row(rows.Children.Count, "FRAME RATE CAP", row =>
        {
            Button cap = InterfaceKit.Button(row, "Cap", "120 FPS", new Vector2(1f, 0.5f), new Vector2(-Metrics.RowPad, 0f),
                new Vector2(300f, Metrics.RowButtonHeight), Palette.PanelRaised);
            cap.SceneObject.GetComponent<ImageElement>()!.Shadow = SoftShadow.None;
            menu.frameRateButton = cap;
            menu.frameRateText = cap.SceneObject.GetComponentInChildren<TextElement>(includeInactive: true);
        }));
        rows.BuildInto(root.SceneObject);

        Button close = InterfaceKit.Button(root.SceneObject, "Close", "CLOSE", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(480f, 120f));
        close.SceneObject.SetActive(false);
        menu.closeButton = close;
        return menu;
    }

    /// <summary>A striped row with its label on the left; <paramref name="controls"/> adds what sits on its right.</summary>
    private static Box Row(int index, string label, Action<SceneObject> controls) =>
        new("Row " + index, index % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Color.Clear)
        {
            Width = Metrics.RowWidth,
            Height = RowHeight - Metrics.RowGap,
            Radius = Metrics.RadiusSmall,
            BlocksPointer = false,
            Children =
            {
                new Text(label)
                {
                    Anchor = Anchor.Left, Offset = new Vector2(Metrics.RowPad, 0f), Width = 520f, Height = 60f,
                    Style = new TextStyle(Metrics.RowLabelSize, Palette.Text).Left, OneLine = true,
                },
            },
            Then = row => controls(row.SceneObject),
        };

    private static OptionSlider VolumeControls(SceneObject row, string key)
    {
        Slider bar = InterfaceKit.Bar(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(300f, 40f), Palette.Accent, 1f);
        ImageElement knob = InterfaceKit.Shape(bar.SceneObject, "Knob", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(44f), Palette.Text, 22f);
        knob.BlocksPointer = false;
        bar.Handle = knob.Rect;
        StepSlider slider = bar.SceneObject.AddComponent<StepSlider>();
        TextElement value = InterfaceKit.Label(row, "Value", "100 %", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 60f),
            Metrics.SmallSize, Palette.TextMuted, Alignment.MiddleRight);
        return new OptionSlider { key = key, slider = slider, valueText = value };
    }

    private static OptionSwitch SwitchControl(SceneObject row, string key)
    {
        Button button = InterfaceKit.Button(row, "Switch", "ON", new Vector2(1f, 0.5f), new Vector2(-Metrics.RowPad, 0f),
            new Vector2(170f, Metrics.RowButtonHeight), Palette.PanelRaised);
        ImageElement face = button.SceneObject.GetComponent<ImageElement>()!;
        face.BorderColor = Palette.PanelEdge;
        // Flat switches: eleven soft shadows in one panel cost a software renderer more than they show.
        face.Shadow = SoftShadow.None;
        return new OptionSwitch { key = key, button = button, face = face, stateText = button.SceneObject.GetComponentInChildren<TextElement>(includeInactive: true) };
    }
}
