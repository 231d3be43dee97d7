using Tidewing.Content.data;
using Tidewing.Engine.Services;

namespace Tidewing.Content;

/// <summary>The settings keys of the game, read once from data/settings.json, for every host to hand to its runtime.</summary>
public static class GameSettings
{
    private static SettingsTable? table;

    /// <exception cref="InvalidDataException">data/settings.json is damaged; the message names the key.</exception>
    public static SettingsTable Table => table ??= DataAssets.Settings.Load().ToTable();
}
