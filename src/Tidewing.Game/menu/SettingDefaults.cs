using Tidewing.Engine.Services;

namespace Tidewing.Menu;

/// <summary>The player's switches start on: each one absent from the store is written as 1.</summary>
public static class SettingDefaults
{
    public static void WriteMissingSwitches(SettingsStore settings)
    {
        WriteOnIfMissing(settings, SettingKeys.Sound);
        WriteOnIfMissing(settings, SettingKeys.Music);
        WriteOnIfMissing(settings, SettingKeys.Vibration);
    }

    private static void WriteOnIfMissing(SettingsStore settings, string key)
    {
        if (!settings.HasKey(key))
        {
            settings.SetInt(key, 1);
        }
    }
}
