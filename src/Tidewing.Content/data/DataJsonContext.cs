using System.Text.Json;
using System.Text.Json.Serialization;
using VantelVariables;

namespace Tidewing.Content.data;

[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowDuplicateProperties = false,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    Converters = [typeof(NamedEnumConverter), typeof(PictureConverter), typeof(InventoryWeaponDataConverter), typeof(CardDataByLevelAssetConverter), typeof(InventoryItemDataConverter)])]
[JsonSerializable(typeof(PlayerVariablesFile))]
[JsonSerializable(typeof(PlanesFile))]
[JsonSerializable(typeof(MenuWeaponsFile))]
[JsonSerializable(typeof(WeaponReferencesScriptable))]
[JsonSerializable(typeof(InventoryCardWeaponData))]
[JsonSerializable(typeof(WavesFile))]
[JsonSerializable(typeof(EnemiesFile))]
[JsonSerializable(typeof(ProgressionFile))]
[JsonSerializable(typeof(UpgradeCardsFile))]
[JsonSerializable(typeof(CardDataByLevel))]
[JsonSerializable(typeof(PlayerPlaneFile))]
[JsonSerializable(typeof(SettingsFile))]
[JsonSerializable(typeof(ItemsFile))]
[JsonSerializable(typeof(InventoryCardItemData))]
[JsonSerializable(typeof(ShopFile))]
[JsonSerializable(typeof(BossFile))]
[JsonSerializable(typeof(MetaFile))]
[JsonSerializable(typeof(TipsFile))]
[JsonSerializable(typeof(StormsFile))]
[JsonSerializable(typeof(WorkshopFile))]
internal sealed partial class DataJsonContext : JsonSerializerContext;
