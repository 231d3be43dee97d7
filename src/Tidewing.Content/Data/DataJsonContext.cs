using System.Text.Json;
using System.Text.Json.Serialization;
using VantelVariables;

namespace Tidewing.Content.Data;

[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowDuplicateProperties = false,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    Converters = [typeof(NamedEnumConverter), typeof(PictureConverter), typeof(InventoryWeaponDataConverter)])]
[JsonSerializable(typeof(PlayerVariablesFile))]
[JsonSerializable(typeof(PlanesFile))]
[JsonSerializable(typeof(MenuWeaponsFile))]
[JsonSerializable(typeof(WeaponReferencesScriptable))]
[JsonSerializable(typeof(InventoryCardWeaponData))]
[JsonSerializable(typeof(WavesFile))]
internal sealed partial class DataJsonContext : JsonSerializerContext;
