using Tidewing.Content.data.Lint;
using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>The designer data files of the game. Each file is an object whose lists are named after the game field they fill.</summary>
public static class DataAssets
{
    /// <summary>The eleven player variables, in slot order.</summary>
    public static readonly DataFile<PlayerVariablesFile> PlayerVariables =
        new("data/playerVariables.json", DataJsonContext.Default.PlayerVariablesFile, PlayerVariablesLint.Problems);

    /// <summary>The selectable planes, by plane index.</summary>
    public static readonly DataFile<PlanesFile> Planes = new("data/planes.json", DataJsonContext.Default.PlanesFile, PlanesLint.Problems);

    /// <summary>The weapons as the main menu shows them, by weapon type value.</summary>
    public static readonly DataFile<MenuWeaponsFile> MenuWeapons =
        new("data/menuWeapons.json", DataJsonContext.Default.MenuWeaponsFile, MenuWeaponsLint.Problems);

    /// <summary>The weapon catalogue: per weapon kind, its statistics and price at every rarity.</summary>
    public static readonly DataFile<WeaponReferencesScriptable> WeaponCatalogue =
        new("data/weaponCatalogue.json", DataJsonContext.Default.WeaponReferencesScriptable, WeaponCatalogueLint.Problems);

    /// <summary>The waves of a level, in play order.</summary>
    public static readonly DataFile<WavesFile> Waves = new("data/waves.json", DataJsonContext.Default.WavesFile, WavesLint.Problems);

    /// <summary>The enemy kinds with their designer values, and their drop chances.</summary>
    public static readonly DataFile<EnemiesFile> Enemies = new("data/enemies.json", DataJsonContext.Default.EnemiesFile, EnemiesLint.Problems);

    /// <summary>The run's starting currencies, wave and level, and the experience needed per player level.</summary>
    public static readonly DataFile<ProgressionFile> Progression = new("data/progression.json", DataJsonContext.Default.ProgressionFile, ProgressionLint.Problems);

    /// <summary>The upgrade cards, their draw weights and the cards dealt at fixed player levels.</summary>
    public static readonly DataFile<UpgradeCardsFile> UpgradeCards = new("data/upgradeCards.json", DataJsonContext.Default.UpgradeCardsFile, UpgradeCardsLint.Problems);

    /// <summary>The player plane's handling, camera offset and base gun.</summary>
    public static readonly DataFile<PlayerPlaneFile> PlayerPlane = new("data/playerPlane.json", DataJsonContext.Default.PlayerPlaneFile, PlayerPlaneLint.Problems);

    /// <summary>Every key of the settings store with its type, default and range.</summary>
    public static readonly DataFile<SettingsFile> Settings = new("data/settings.json", DataJsonContext.Default.SettingsFile, SettingsLint.Problems);

    /// <summary>The shop's items, by item type value.</summary>
    public static readonly DataFile<ItemsFile> Items = new("data/items.json", DataJsonContext.Default.ItemsFile, ItemsLint.Problems);

    /// <summary>The shop's row kinds by wave, its weapon cards and the labels of weapon statistics.</summary>
    public static readonly DataFile<ShopFile> Shop = new("data/shop.json", DataJsonContext.Default.ShopFile, ShopLint.Problems);

    /// <summary>The submarine of the boss wave: its turrets by phase, its rockets and the rainy colours of its wave.</summary>
    public static readonly DataFile<BossFile> Boss = new("data/boss.json", DataJsonContext.Default.BossFile, BossLint.Problems);

    /// <summary>First unlocks, the unlock track and the rank ladder.</summary>
    public static readonly DataFile<MetaFile> Meta = new("data/meta.json", DataJsonContext.Default.MetaFile, MetaLint.Problems);

    /// <summary>The results screen's tips, each about an ending of a run.</summary>
    public static readonly DataFile<TipsFile> Tips = new("data/tips.json", DataJsonContext.Default.TipsFile, TipsLint.Problems);

    /// <summary>The storm levels, the endless flight's growth and the coins a run earns.</summary>
    public static readonly DataFile<StormsFile> Storms = new("data/storms.json", DataJsonContext.Default.StormsFile, StormsLint.Problems);

    /// <summary>The hangar's permanent upgrades.</summary>
    public static readonly DataFile<WorkshopFile> Workshop = new("data/workshop.json", DataJsonContext.Default.WorkshopFile, WorkshopLint.Problems);

    public static readonly IReadOnlyList<IDataFile> All =
        [PlayerVariables, Planes, MenuWeapons, WeaponCatalogue, Waves, Enemies, Progression, UpgradeCards, PlayerPlane, Items, Shop, Boss, Settings, Meta, Tips, Storms, Workshop];
}
