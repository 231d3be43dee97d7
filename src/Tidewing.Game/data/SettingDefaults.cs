using Tidewing.Engine.Services;

namespace VantelVariables;

/// <summary>The player's switches (on, by the settings table) written when absent, before anything reads them.</summary>
public static class SettingDefaults
{
    public static void WriteMissingSwitches(SettingsStore settings)
    {
        settings.SetDefaultIfMissing(SettingKeys.Sound);
        settings.SetDefaultIfMissing(SettingKeys.Music);
        settings.SetDefaultIfMissing(SettingKeys.Vibration);
    }
}
