/*
 * Checks that the menu holds one weapon for each WeaponTypes value and that each entry has a name
 * and a description, gathering the faults in a LintReport.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/menuWeapons.json, one line per fault.</summary>
public static class MenuWeaponsLint
{
    private const string File = "data/menuWeapons.json";

    public static IReadOnlyList<string> Problems(MenuWeaponsFile file)
    {
        var report = new LintReport();
        int kinds = Enum.GetValues<WeaponTypes>().Length;
        report.Require(
            file.weaponDatas.Count == kinds,
            $"{File} must hold one weapon per weapon type, in type order ({kinds}; holds {file.weaponDatas.Count})");
        // The loop follows the file's own count, so a list of the wrong length still has its texts
        // checked.
        for (int i = 0; i < file.weaponDatas.Count; i++)
        {
            WeaponData weapon = file.weaponDatas[i];
            report.Named(weapon.weaponName, $"{File} weaponDatas[{i}] weaponName");
            report.Named(weapon.description, $"{File} weaponDatas[{i}] description");
        }
        return report.Problems;
    }
}
