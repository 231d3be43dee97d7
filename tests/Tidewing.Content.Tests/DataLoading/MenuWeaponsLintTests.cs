/*
 * Parses two files of one weapon each and expects MenuWeaponsLint to report the missing weapon
 * types for the first and the empty name for the second, whatever else it finds.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class MenuWeaponsLintTests
{
    [Theory]
    [InlineData("""{ "weaponDatas": [ { "weaponName": "Gun", "description": "d" } ] }""", "one weapon per weapon type")]
    [InlineData("""{ "weaponDatas": [ { "weaponName": "", "description": "d" } ] }""", "weaponDatas[0] weaponName")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(MenuWeaponsLint.Problems(DataAssets.MenuWeapons.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));
}
