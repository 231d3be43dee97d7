/*
 * Checks that writing through DataFolder and AnalyticsClient never reaches through a symbolic link
 * to the file behind it. Each test plants a link to notes.txt, which lies beside the data folder,
 * triggers a write, and then checks that the notes are unchanged and that an ordinary file stands
 * where the link or the target name was. Everything lives under one random root, which Dispose
 * removes.
 */
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests.Services;

/// <summary>A link planted in the data folder, under a file's name or its temporary name, pointing at a player's file elsewhere.</summary>
public sealed class DataFolderLinkTests : IDisposable
{
    private const string PlayersText = "the player's own file";

    private readonly string root = Path.Combine(Path.GetTempPath(), "tidewing-links-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    public DataFolderLinkTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "data"));
        File.WriteAllText(Elsewhere, PlayersText);
    }

    private string Data => Path.Combine(root, "data");

    private string Elsewhere => Path.Combine(root, "notes.txt");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData(SettingsStore.FileName, false)]
    [InlineData(SettingsStore.FileName, true)]
    [InlineData(AnalyticsClient.FileName, false)]
    [InlineData(AnalyticsClient.FileName, true)]
    public void The_game_replaces_the_link_and_leaves_the_file_it_points_to_alone(string name, bool atTemporaryName)
    {
        // This must equal the temporary name that DataFolder uses, or the link lies where nothing
        // is written. For settings.json in process 42 it is .settings.json.42.tmp.
        string link = atTemporaryName ? $".{name}.{System.Environment.ProcessId}.tmp" : name;
        File.CreateSymbolicLink(Path.Combine(Data, link), Elsewhere);

        using (var files = new DataFolder(Data, log))
        {
            if (name == AnalyticsClient.FileName)
            {
                new AnalyticsClient(files, log).Initialize();
            }
            else
            {
                Assert.True(files.WriteAllText(name, "{}"));
            }
        }

        Assert.Equal(PlayersText, File.ReadAllText(Elsewhere));
        var written = new FileInfo(Path.Combine(Data, name));
        // LinkTarget is null only when the path is not a link, so a real file has taken its place.
        Assert.Null(written.LinkTarget);
        Assert.True(written.Length > 0);
        Assert.Empty(Directory.GetFiles(Data, "*.tmp"));
    }

    [Fact]
    public void A_link_planted_in_the_middle_of_a_session_is_replaced_rather_than_added_to()
    {
        using var files = new DataFolder(Data, log);
        var analytics = new AnalyticsClient(files, log);
        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "Wave_1");
        string path = Path.Combine(Data, AnalyticsClient.FileName);
        // The file must go first, since a link cannot be created over an existing path.
        File.Delete(path);
        File.CreateSymbolicLink(path, Elsewhere);

        analytics.ProgressionEvent(ProgressionStatus.Complete, "Wave_1");

        Assert.Equal(PlayersText, File.ReadAllText(Elsewhere));
        Assert.Null(new FileInfo(path).LinkTarget);
        // Session, start and complete: the two earlier lines have to come back although the file
        // that held them was deleted.
        Assert.Equal(3, File.ReadAllLines(path).Length);
    }
}
