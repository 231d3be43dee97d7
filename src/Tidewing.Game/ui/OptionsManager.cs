using Tidewing.Audio;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Engine.Time;
using VantelVariables;

namespace Tidewing.UI;

/// <summary>
/// The player's options: three volumes, the sound and music switches, the effect switches, fullscreen,
/// vibration, the frame-rate display, pause on focus loss and the frame-rate cap. Each change is stored at
/// once and applied at once; the game's components ask it whether an effect is wanted. The sound and music
/// switches say whether effects and music play at all, their volumes how loud they play when they do: a
/// switch off keeps its volume for when it comes back on, and moving a volume switches it on.
/// </summary>
public sealed class OptionsManager : Component
{
    /// <summary>The caps the player can choose between, in frames a second; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = [60, 120, 0];

    public static OptionsManager? instance;

    /// <summary>The frame-rate display, shown while its switch is on.</summary>
    public FPSDisplay? fpsDisplay;

    /// <summary>Raised after any option changed, so that panels showing them can refresh.</summary>
    public event Action? OptionsChanged;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        ApplyAll();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>The fullscreen key of the window turns the display over; the switch follows it.</summary>
    protected override void Tick()
    {
        if (Runtime.Display.Fullscreen != IsOn(SettingKeys.Fullscreen))
        {
            Set(SettingKeys.Fullscreen, Runtime.Display.Fullscreen ? 1 : 0);
        }
    }

    /// <summary>The stored value of an option, or its default.</summary>
    public int Get(string key) => Settings.GetInt(key, Settings.DefaultInt(key));

    public bool IsOn(string key) => Get(key) != 0;

    /// <summary>The switch that says whether the sound a volume sets plays at all, or null for the master volume.</summary>
    public static string? SwitchOf(string volumeKey) => volumeKey switch
    {
        SettingKeys.MusicVolume => SettingKeys.Music,
        SettingKeys.EffectsVolume => SettingKeys.Sound,
        _ => null,
    };

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and applies it.</summary>
    public void Set(string key, int value)
    {
        Settings.SetInt(key, value);
        ApplyAll();
        ApplySwitch(key, value);
        OptionsChanged?.Invoke();
    }

    /// <summary>A volume chosen by the player: the sound it sets is wanted, so its switch comes on.</summary>
    public void SetVolume(string key, int percent)
    {
        if (SwitchOf(key) is { } switchKey && !IsOn(switchKey))
        {
            Settings.SetInt(switchKey, 1);
            ApplySwitch(switchKey, 1);
        }
        Set(key, percent);
    }

    public void Toggle(string key) => Set(key, IsOn(key) ? 0 : 1);

    /// <summary>The next cap of <see cref="FrameRateCaps"/> after the present one.</summary>
    public void CycleFrameRateCap()
    {
        int index = Array.IndexOf(FrameRateCaps, Get(SettingKeys.FrameRateCap));
        Set(SettingKeys.FrameRateCap, FrameRateCaps[(index + 1) % FrameRateCaps.Length]);
    }

    /// <summary>Volume in percent, 0-100.</summary>
    public int Volume(string key) => Math.Clamp(Get(key), 0, 100);

    public void ApplyAll()
    {
        Runtime.Audio.MasterVolume = Volume(SettingKeys.MasterVolume) / 100f;
        Runtime.Audio.MusicVolume = Volume(SettingKeys.MusicVolume) / 100f;
        Runtime.Audio.EffectsVolume = Volume(SettingKeys.EffectsVolume) / 100f;
        Runtime.Display.Fullscreen = IsOn(SettingKeys.Fullscreen);
        Haptics.Of(Runtime).Enabled = IsOn(SettingKeys.Vibration);
        ApplyFrameRateCap();
        fpsDisplay?.SceneObject.SetActive(IsOn(SettingKeys.ShowFrameRate));
    }

    /// <summary>The sound and music switches act on the sound manager's sources (the volumes act on the mixer's buses).</summary>
    private static void ApplySwitch(string key, int value)
    {
        if (key == SettingKeys.Sound)
        {
            SoundManager.instance?.SetSoundVolume(value);
        }
        else if (key == SettingKeys.Music)
        {
            SoundManager.instance?.SetMusicVolume(value);
        }
    }

    /// <summary>Asks the host for the chosen cap; a stored cap that is not one of the choices counts as the default.</summary>
    public void ApplyFrameRateCap()
    {
        int cap = Get(SettingKeys.FrameRateCap);
        if (Array.IndexOf(FrameRateCaps, cap) < 0)
        {
            cap = Settings.DefaultInt(SettingKeys.FrameRateCap);
        }
        Time.TargetFrameRate = cap == 0 ? Clock.Unlimited : cap;
    }
}
