using Tidewing.Content.data;
using Tidewing.Content.data.Lint;
using Tidewing.Content.Pictures;
using VantelVariables;

namespace Tidewing.Content.Game;

/// <summary>
/// Every designer data file the game scene is built from, read afresh for one scene load (so a run's
/// changes never reach the next), with the pictures attached that the files name by kind.
/// </summary>
public sealed class GameDataSet
{
    private static Task<GameDataSet>? readAhead;
    private static int checkedInDebug;

    private GameDataSet()
    {
    }

    public List<VariableData> PlayerVariables { get; private init; } = [];

    public List<PlaneData> Planes { get; private init; } = [];

    public List<WeaponData> MenuWeapons { get; private init; } = [];

    public WeaponReferencesScriptable WeaponCatalogue { get; private init; } = new();

    public List<WaveData> Waves { get; private init; } = [];

    public EnemiesFile Enemies { get; private init; } = new();

    public ProgressionFile Progression { get; private init; } = new();

    public UpgradeCardsFile UpgradeCards { get; private init; } = new();

    public PlayerPlaneFile PlayerPlane { get; private init; } = new();

    public ItemsFile Items { get; private init; } = new();

    public ShopFile Shop { get; private init; } = new();
    public BossFile Boss { get; private init; } = new();

    public MetaFile Meta { get; private init; } = new();

    public List<RunTip> Tips { get; private init; } = [];

    public StormsFile Storms { get; private init; } = new();

    public WorkshopFile Workshop { get; private init; } = new();

    /// <summary>
    /// Starts reading the files on a worker thread, for a game about to open its window: the next
    /// <see cref="Load"/> takes that reading instead of starting its own.
    /// </summary>
    public static void ReadAhead() => readAhead ??= Task.Run(Read);

    /// <exception cref="InvalidDataException">A data file is damaged; the message names it.</exception>
    public static GameDataSet Load()
    {
        Task<GameDataSet>? ahead = readAhead;
        readAhead = null;
        return ahead != null ? ahead.GetAwaiter().GetResult() : Read();
    }

    private static GameDataSet Read()
    {
        CheckInDebugBuilds();
        var data = new GameDataSet
        {
            PlayerVariables = DataAssets.PlayerVariables.Load().playerVariables,
            Planes = DataAssets.Planes.Load().planeDatas,
            MenuWeapons = DataAssets.MenuWeapons.Load().weaponDatas,
            WeaponCatalogue = DataAssets.WeaponCatalogue.Load(),
            Waves = DataAssets.Waves.Load().waveDatas,
            Enemies = DataAssets.Enemies.Load(),
            Progression = DataAssets.Progression.Load(),
            UpgradeCards = DataAssets.UpgradeCards.Load(),
            PlayerPlane = DataAssets.PlayerPlane.Load(),
            Items = DataAssets.Items.Load(),
            Shop = DataAssets.Shop.Load(),
            Boss = DataAssets.Boss.Load(),
            Meta = DataAssets.Meta.Load(),
            Tips = DataAssets.Tips.Load().tips,
            Storms = DataAssets.Storms.Load(),
            Workshop = DataAssets.Workshop.Load(),
        };
        data.AttachPictures();
        return data;
    }

    /// <summary>The designer values of an enemy kind, or null when the file has no entry for it.</summary>
    public EnemyKindData? EnemyKind(EnemyLevels level)
    {
        foreach (EnemyKindData kind in Enemies.enemyPlanes)
        {
            if (kind.enemyLevels == level)
            {
                return kind;
            }
        }
        return null;
    }

    /// <summary>The sum form of a player variable at the start of a run with plane 0, as the plane sets it up.</summary>
    public float StartingSum(VariableTypes type)
    {
        int slot = VantelMethods.GetPlayerVariableIndex(type);
        if (slot >= PlayerVariables.Count)
        {
            return 0f;
        }
        VariableData variable = PlayerVariables[slot];
        float value = variable.operatorType == Operators.Sum ? variable.startValue + variable.currentValue : variable.currentValue;
        if (Planes.Count > 0)
        {
            foreach (FPStrengnthVariable bonus in Planes[0].fPStrengnthVariables)
            {
                if (bonus.variableType == type)
                {
                    value += bonus.value;
                }
            }
        }
        return value + variable.itemAddedValue;
    }

    /// <summary>A developer's build refuses data the lint finds fault with, once per process, listing every fault.</summary>
    [System.Diagnostics.Conditional("DEBUG")]
    private static void CheckInDebugBuilds()
    {
        if (Interlocked.Exchange(ref checkedInDebug, 1) == 1)
        {
            return;
        }
        IReadOnlyList<string> problems = ContentLint.Check();
        if (problems.Count > 0)
        {
            throw new InvalidDataException(ContentLint.Report(problems));
        }
    }

    private void AttachPictures()
    {
        LevelUpIcons.AttachVariableIcons(PlayerVariables);
        LevelUpIcons.AttachCardIcons(UpgradeCards.cardDataByLevelAssets);
        for (int i = 0; i < Planes.Count; i++)
        {
            PlaneData plane = Planes[i];
            plane.planeIcon = PlaneIcons.For(i);
            Planes[i] = plane;
        }
        for (int i = 0; i < MenuWeapons.Count; i++)
        {
            WeaponData weapon = MenuWeapons[i];
            weapon.weaponImage = WeaponIcons.For((WeaponTypes)i);
            MenuWeapons[i] = weapon;
        }
        for (int i = 0; i < WeaponCatalogue.individualWeaponDatas.Count; i++)
        {
            IndividualWeaponData weapon = WeaponCatalogue.individualWeaponDatas[i];
            weapon.weaponImage = WeaponIcons.For(weapon.weaponType);
            WeaponCatalogue.individualWeaponDatas[i] = weapon;
        }
        foreach (InventoryItemDataScriptable asset in Items.items)
        {
            InventoryCardItemData item = asset.inventoryItemData;
            item.itemIcon = ItemIcons.For(item.itemWithLevel.itemType);
            asset.inventoryItemData = item;
        }
    }
}
