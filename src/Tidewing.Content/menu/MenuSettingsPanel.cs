using System.Numerics;
using Tidewing.Content.Interface;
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
    private static readonly Vector2 Centre = new(0.5f);

    public static void Build(SceneObject root, MainMenuUIManager menu, OptionsManager options)
    {
        InterfaceRect holder = InterfaceKit.Fill(root, "Settings");
        InterfaceKit.Veil(holder.SceneObject, "Veil", Palette.Veil);
        ImageElement panel = InterfaceKit.Panel(holder.SceneObject, "Panel", Centre, Vector2.Zero, new Vector2(860f, 960f));
        InterfaceKit.Label(panel.SceneObject, "Title", "SETTINGS", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(760f, 100f),
            Metrics.TitleSize, Palette.Text);
        (string Name, Picture Icon, Action Toggle)[] rows =
        [
            ("SOUND", MenuPictures.Sound, menu.ToggleSound),
            ("MUSIC", MenuPictures.Music, menu.ToggleMusic),
            ("VIBRATION", MenuPictures.Vibration, menu.ToggleVibration),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = -200f - i * 150f;
            InterfaceKit.Picture(panel.SceneObject, "Icon" + i, rows[i].Icon, new Vector2(0f, 1f), new Vector2(60f, y), new Vector2(90f), Palette.Text);
            InterfaceKit.Label(panel.SceneObject, "Label" + i, rows[i].Name, new Vector2(0f, 1f), new Vector2(180f, y), new Vector2(360f, 90f),
                Metrics.BodySize, Palette.Text, Alignment.MiddleLeft);
            menu.OnToggles.Add(Switch(panel.SceneObject, "Switch" + i, new Vector2(-60f, y), rows[i].Toggle));
        }
        Button more = InterfaceKit.Button(panel.SceneObject, "MoreOptions", "MORE OPTIONS", new Vector2(0.5f, 0f), new Vector2(0f, 190f),
            new Vector2(520f, 110f), Palette.PanelRaised);
        more.Click.AddListener(AllOptions(root, options));
        Button close = InterfaceKit.Button(panel.SceneObject, "Close", "DONE", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(420f, 120f));
        close.Click.AddListener(menu.CloseSettingPanel);
        InterfaceKit.FocusScreen(holder.SceneObject, close).Back.AddListener(menu.CloseSettingPanel);

        menu.settingsPanel = holder.SceneObject;
        menu.settingPanelAnimator = Animator(holder.SceneObject);
        holder.SceneObject.SetActive(false);
    }

    /// <summary>The game's whole options panel on its own over the menu (volumes, display and comfort switches); what opens it.</summary>
    private static Action AllOptions(SceneObject root, OptionsManager options)
    {
        InterfaceRect holder = InterfaceKit.Fill(root, "AllOptions");
        InterfaceKit.Veil(holder.SceneObject, "Veil", Palette.Veil);
        float height = OptionsPanel.RowCount * OptionsPanel.RowHeight + 280f;
        ImageElement panel = InterfaceKit.Panel(holder.SceneObject, "Panel", Centre, Vector2.Zero, new Vector2(980f, height));
        InterfaceRect rows = InterfaceKit.Node(panel.SceneObject, "Rows", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(940f, height - 60f));
        OptionsMenu panelMenu = OptionsPanel.Build(rows.SceneObject, options);
        panelMenu.Closed += () => holder.SceneObject.SetActive(false);
        panelMenu.SceneObject.SetActive(false);
        holder.SceneObject.SetActive(false);
        return () =>
        {
            holder.SceneObject.SetActive(true);
            panelMenu.Open();
        };
    }

    /// <summary>A pill switch; its returned "on" look (a lit track with the knob at the right) is what the menu shows and hides.</summary>
    private static SceneObject Switch(SceneObject panel, string name, Vector2 position, Action toggle)
    {
        ImageElement track = InterfaceKit.Track(panel, name, new Vector2(1f, 1f), position, new Vector2(180f, 90f), 45f);
        Button button = track.SceneObject.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(toggle);
        ImageElement offKnob = InterfaceKit.Shape(track.SceneObject, "Knob", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(70f), Palette.TextMuted, 35f);
        offKnob.BlocksPointer = false;
        ImageElement on = InterfaceKit.Inlay(track.SceneObject, "On", 0f, Palette.Success, 45f);
        ImageElement onKnob = InterfaceKit.Shape(on.SceneObject, "Knob", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(70f), Palette.Text, 35f);
        onKnob.BlocksPointer = false;
        return on.SceneObject;
    }

    private static StateMachineAnimator Animator(SceneObject holder)
    {
        var openClip = new AnimationClip("Open", 0.3f)
            .Scale("Panel", ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.3f, Vector3.One, Ease.OutBack));
        var closeClip = new AnimationClip("Close", 0.2f)
            .Scale("Panel", ClipKey.At(0f, Vector3.One), ClipKey.At(0.2f, Vector3.Zero, Ease.InBack))
            .Active("", ClipKey.At(0f, true), ClipKey.At(0.2f, false));
        var controller = new AnimatorController().AddInteger("Anim", 1);
        controller.AddState("Idle", null);
        AnimatorState opened = controller.AddState("Open", openClip);
        AnimatorState closed = controller.AddState("Close", closeClip);
        controller.AddTransition(null, opened, AnimatorCondition.IntEquals("Anim", 0));
        controller.AddTransition(null, closed, AnimatorCondition.IntEquals("Anim", 1));
        StateMachineAnimator animator = holder.AddComponent<StateMachineAnimator>();
        animator.Controller = controller;
        animator.UnscaledTime = true;
        return animator;
    }
}
