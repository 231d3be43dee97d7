namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>The options that open a screen or a run on the spot play on a copy of the saves and leave the player's own as they were.</summary>
[Collection(WindowCollection.Name)]
public sealed class TryOptionsTests
{
    private const string Saved = """{"coinCount": 5, "bestWave": 2}""";

    [DisplayTheory]
    [InlineData("--shop", "3")]
    [InlineData("--screen", "gameover")]
    [InlineData("--ladder", "130")]
    [InlineData("--wave", "2")]
    public void A_try_shows_the_players_saves_and_changes_none_of_them(string option, string value)
    {
        using GameProcess.TempFolder folder = GameProcess.NewFolder("try");
        string settings = Path.Combine(folder.Path, "settings.json");
        File.WriteAllText(settings, Saved);

        (int exitCode, string output, _) = GameProcess.Run(folder.Path, option, value, "--frames", "480", "--frame-time", "8.333", "--data-dir", folder.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
        Assert.Equal(Saved, File.ReadAllText(settings));
        Assert.Equal(["settings.json", "tidewing.lock", "tidewing.log"],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        string log = File.ReadAllText(Path.Combine(folder.Path, "tidewing.log"));
        Assert.DoesNotContain(" ERROR ", log, StringComparison.Ordinal);
    }
}
