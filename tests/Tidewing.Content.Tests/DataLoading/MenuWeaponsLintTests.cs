using Tidewing.Content.DataLoading;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class MenuWeaponsLintTests
{
    private const string File = "data/menuWeapons.json";

    [Theory]
    [InlineData("""{ "weaponDatas": [ { "weaponName": "Gun", "description": "d" } ] }""", "one weapon per weapon type")]
    [InlineData("""{ "weaponDatas": [ { "weaponName": "", "description": "d" } ] }""", "weaponDatas[0] weaponName")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(Problems(DataAssets.MenuWeapons.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));

    internal static IReadOnlyList<string> Problems(MenuWeaponsFile file)
    {
        var report = new LintReport();
        int kinds = Enum.GetValues<WeaponTypes>().Length;
        report.Require(
            file.weaponDatas.Count == kinds,
            $"{File} must hold one weapon per weapon type, in type order ({kinds}; holds {file.weaponDatas.Count})");
        for (int i = 0; i < file.weaponDatas.Count; i++)
        {
            WeaponData weapon = file.weaponDatas[i];
            report.Named(weapon.weaponName, $"{File} weaponDatas[{i}] weaponName");
            report.Named(weapon.description, $"{File} weaponDatas[{i}] description");
        }
        return report.Problems;
    }
}
