using Tidewing.Engine.Services;

namespace VantelVariables;

/// <summary>The player's on/off options, read where an effect is about to show (a screen shake, a hit flash, a damage number).</summary>
public static class OptionSwitches
{
    /// <summary>Whether the switch under <paramref name="key"/> is on; a switch the settings table does not know counts as on.</summary>
    public static bool Allows(this SettingsStore settings, string key) => settings.GetInt(key, settings.DefaultInt(key, 1)) != 0;
}
