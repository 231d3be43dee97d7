using Tidewing.Engine.Services;

namespace Tidewing.Menu;

/// <summary>The value each player setting has until the player changes it, in one table.</summary>
public static class SettingDefaults
{
    private static readonly (string Key, int Value)[] Options =
    [
        (SettingKeys.MasterVolume, 100),
        (SettingKeys.MusicVolume, 100),
        (SettingKeys.EffectsVolume, 100),
        (SettingKeys.ScreenShake, 1),
        (SettingKeys.HitFlash, 1),
        (SettingKeys.DamageNumbers, 1),
        (SettingKeys.Fullscreen, 0),
        (SettingKeys.Vibration, 1),
        (SettingKeys.ShowFrameRate, 0),
        (SettingKeys.PauseOnFocusLoss, 1),
        (SettingKeys.FrameRateCap, 120),
    ];

    /// <summary>The player's switches start on: each one absent from the store is written as 1.</summary>
    public static void WriteMissingSwitches(SettingsStore settings)
    {
        WriteOnIfMissing(settings, SettingKeys.Sound);
        WriteOnIfMissing(settings, SettingKeys.Music);
        WriteOnIfMissing(settings, SettingKeys.Vibration);
    }

    /// <summary>The default of an option key; 0 for a key that is not an option.</summary>
    public static int OptionDefault(string key)
    {
        for (int i = 0; i < Options.Length; i++)
        {
            if (Options[i].Key == key)
            {
                return Options[i].Value;
            }
        }
        return 0;
    }

    private static void WriteOnIfMissing(SettingsStore settings, string key)
    {
        if (!settings.HasKey(key))
        {
            settings.SetInt(key, 1);
        }
    }
}
