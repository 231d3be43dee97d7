using System.Text.Json.Serialization;

namespace Tidewing.Menu;

/// <summary>
/// The unlock file's record: four lists of 0/1 flags, one entry per plane or weapon, kept in this order.
/// Built from the main menu's lists, which it refers to rather than copies.
/// </summary>
public sealed class DataHolder
{
    [JsonRequired]
    public List<int> planeUnlockData = [];
    [JsonRequired]
    public List<int> weaponUnlockData = [];
    [JsonRequired]
    public List<int> newPlaneUnlockData = [];
    [JsonRequired]
    public List<int> newWeaponUnlockData = [];

    public static DataHolder Of(MainMenuUIManager menu) => new()
    {
        planeUnlockData = menu.planeUnlockData,
        weaponUnlockData = menu.weaponUnlockData,
        newPlaneUnlockData = menu.newPlaneUnlockData,
        newWeaponUnlockData = menu.newWeaponUnlockData,
    };
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(DataHolder))]
internal sealed partial class DataHolderJsonContext : JsonSerializerContext;
