/*
 * Wraps the menu weapons, whose list positions choose their pictures.
 */
using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/menuWeapons.json.</summary>
public sealed class MenuWeaponsFile
{
    public List<WeaponData> weaponDatas = [];
}
