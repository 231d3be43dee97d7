using Tidewing.Content.DataLoading;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

/// <summary>Every designer data file is built in, registered, readable, and passes the lint of its kind.</summary>
public sealed class DataFilesTests
{
    // One lint per kind of data file; a new data file needs its entry here.
    private static readonly Dictionary<string, Func<object, IReadOnlyList<string>>> LintByFile = new()
    {
        [DataAssets.PlayerVariables.ResourceName] = file => PlayerVariablesLintTests.Problems((PlayerVariablesFile)file),
        [DataAssets.Planes.ResourceName] = file => PlanesLintTests.Problems((PlanesFile)file),
        [DataAssets.MenuWeapons.ResourceName] = file => MenuWeaponsLintTests.Problems((MenuWeaponsFile)file),
        [DataAssets.WeaponCatalogue.ResourceName] = file => WeaponCatalogueLintTests.Problems((WeaponReferencesScriptable)file),
        [DataAssets.Waves.ResourceName] = file => WavesLintTests.Problems((WavesFile)file),
        [DataAssets.Enemies.ResourceName] = file => EnemiesLintTests.Problems((EnemiesFile)file),
        [DataAssets.Progression.ResourceName] = file => ProgressionLintTests.Problems((ProgressionFile)file),
        [DataAssets.UpgradeCards.ResourceName] = file => UpgradeCardsLintTests.Problems((UpgradeCardsFile)file),
        [DataAssets.PlayerPlane.ResourceName] = file => PlayerPlaneLintTests.Problems((PlayerPlaneFile)file),
        [DataAssets.Items.ResourceName] = file => ItemsLintTests.Problems((ItemsFile)file),
        [DataAssets.Shop.ResourceName] = file => ShopLintTests.Problems((ShopFile)file),
        [DataAssets.Boss.ResourceName] = file => BossLintTests.Problems((BossFile)file),
    };

    public static TheoryData<string> BuiltInFiles()
    {
        var names = new TheoryData<string>();
        foreach (string name in EmbeddedDataNames())
        {
            names.Add(name);
        }
        return names;
    }

    [Fact]
    public void The_built_in_files_are_exactly_the_registered_ones()
    {
        string[] registered = DataAssets.All.Select(file => file.ResourceName).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(registered, EmbeddedDataNames());
        Assert.Equal(registered.Length, registered.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(BuiltInFiles))]
    public void Each_file_loads_and_passes_its_lint(string resourceName)
    {
        IDataFile file = DataAssets.All.Single(candidate => candidate.ResourceName == resourceName);
        Assert.True(LintByFile.TryGetValue(resourceName, out Func<object, IReadOnlyList<string>>? lint), $"{resourceName} has no lint");

        Assert.Empty(lint(file.Load()));
    }

    private static string[] EmbeddedDataNames() =>
        typeof(DataAssets).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("data/", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();
}
