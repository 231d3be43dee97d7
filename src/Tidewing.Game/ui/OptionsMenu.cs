using System.Globalization;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.UI;

/// <summary>One on/off option of the options panel: the key it writes and the button that shows it.</summary>
public sealed class OptionSwitch
{
    public string key = "";
    public Button? button;
    public TextElement? stateText;
    public ImageElement? face;
}

/// <summary>One volume of the options panel: the key it writes, its slider and the percentage beside it.</summary>
public sealed class OptionSlider
{
    public string key = "";
    public StepSlider? slider;
    public TextElement? valueText;
}

/// <summary>
/// The options panel: volume sliders in steps of 5 % (music and effects read "OFF" while their switch in the
/// settings is off, and moving them switches it on), the effect and window switches and the frame-rate
/// cap. It shows the stored options whenever it is shown and writes every change through the options
/// manager at once. It is one panel wherever it is opened: <see cref="Open"/> shows it on its own (with
/// its own back key) and <see cref="Closed"/> tells the opener that it went away; inside the pause menu it
/// is simply one of the tabs.
/// </summary>
public sealed class OptionsMenu : Component
{
    public const int VolumeSteps = 20;

    public OptionsManager? options;
    public List<OptionSwitch> switches = [];
    public List<OptionSlider> sliders = [];
    public Button? frameRateButton;
    public TextElement? frameRateText;
    public Button? closeButton;
    public Color onColor = Color.Green;
    public Color offColor = Color.White;

    private Action? refresh;

    /// <summary>Raised when the panel closes after <see cref="Open"/>.</summary>
    public event Action? Closed;

    private OptionsManager? Options => options ?? Managers.Find<OptionsManager>();

    protected override void WhenCreated()
    {
        for (int i = 0; i < switches.Count; i++)
        {
            string key = switches[i].key;
            switches[i].button?.Click.AddListener(() => Options?.Toggle(key));
        }
        for (int i = 0; i < sliders.Count; i++)
        {
            OptionSlider entry = sliders[i];
            if (entry.slider != null)
            {
                entry.slider.Steps = VolumeSteps;
                StepSlider slider = entry.slider;
                slider.Changed.AddListener(() => Options?.SetVolume(entry.key, (int)MathF.Round(slider.Value * 100f)));
            }
        }
        frameRateButton?.Click.AddListener(() => Options?.CycleFrameRateCap());
        closeButton?.Click.AddListener(Close);
        if (SceneObject.GetComponent<FocusScope>() is { } scope)
        {
            scope.Back.AddListener(Close);
        }
    }

    protected override void WhenActivated()
    {
        if (Options is { } manager)
        {
            manager.OptionsChanged += refresh ??= Refresh;
        }
        Refresh();
    }

    protected override void WhenDeactivated()
    {
        if (Options is { } manager && refresh != null)
        {
            manager.OptionsChanged -= refresh;
        }
    }

    /// <summary>Shows the panel on its own, with a close button and its own back key.</summary>
    public void Open()
    {
        closeButton?.SceneObject.SetActive(true);
        SceneObject.SetActive(true);
    }

    public void Close()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }
        SceneObject.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>Shows every stored option.</summary>
    public void Refresh()
    {
        OptionsManager? manager = Options;
        if (manager == null)
        {
            return;
        }
        for (int i = 0; i < switches.Count; i++)
        {
            OptionSwitch entry = switches[i];
            bool on = manager.IsOn(entry.key);
            if (entry.stateText != null)
            {
                entry.stateText.Text = on ? "ON" : "OFF";
            }
            if (entry.face != null)
            {
                entry.face.Color = on ? onColor : offColor;
            }
        }
        for (int i = 0; i < sliders.Count; i++)
        {
            OptionSlider entry = sliders[i];
            int percent = manager.Volume(entry.key);
            if (entry.slider != null)
            {
                entry.slider.Value = percent / 100f;
            }
            if (entry.valueText != null)
            {
                // Switched off in the settings, the volume waits at its level for the switch to come back.
                bool silent = OptionsManager.SwitchOf(entry.key) is { } switchKey && !manager.IsOn(switchKey);
                entry.valueText.Text = silent ? "OFF" : percent.ToString(CultureInfo.InvariantCulture) + " %";
            }
        }
        if (frameRateText != null)
        {
            int cap = manager.Get(SettingKeys.FrameRateCap);
            frameRateText.Text = cap == 0 ? "UNLIMITED" : cap.ToString(CultureInfo.InvariantCulture) + " FPS";
        }
    }
}
