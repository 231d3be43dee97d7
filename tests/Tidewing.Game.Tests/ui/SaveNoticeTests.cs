/*
 * Boots the game on a data folder made unusable in one of two ways and checks that SaveNotice
 * appears with the reason, goes away by itself and does not stop play. Each test prepares the path
 * in folder before booting, because the problem has to exist when the game first opens its files.
 * Dispose then clears whatever was left there.
 */
using Tidewing.UI;

namespace Tidewing.Game.Tests.ui;

/// <summary>A data folder the game cannot save into: the game plays on and the player is told why.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// Only a unique path; nothing exists there until a test creates a file or a directory.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-notice-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after each test. The path may hold a file, a directory or nothing, so each
    /// kind is looked for before deleting.
    /// </summary>
    public void Dispose()
    {
        if (File.Exists(folder))
        {
            File.Delete(folder);
        }
        else if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string, string> Faults() => new()
    {
        { "folder is a file", "The data folder cannot be used" },
        { "settings file is a folder", "Settings.json could not be saved" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_player_is_told_once_and_the_game_plays_on(string fault, string reason)
    {
        if (fault == "folder is a file")
        {
            // A file occupying the path keeps a directory from being created there.
            File.WriteAllText(folder, "");
        }
        else
        {
            // Here the folder itself works, but a directory bears the name of the settings file,
            // so only that file cannot be written.
            Directory.CreateDirectory(Path.Combine(folder, "settings.json"));
        }

        using HeadlessGame game = HeadlessGame.Boot(seed: 3, dataFolder: folder);
        SaveNotice notice = game.Find<SaveNotice>()!;
        Assert.True(notice.IsShowing);
        Assert.StartsWith(reason, notice.reasonText!.Text, StringComparison.Ordinal);

        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun();
        game.Seconds(10f);

        Assert.False(notice.IsShowing);
        Assert.Equal(GameManager.GameState.Running, GameManager.instance!.gameState);
        Assert.Single(game.Log, l => l.Contains("Data folder:", StringComparison.Ordinal) && l.StartsWith("ERROR", StringComparison.Ordinal));
        // A failed save must not leave its temporary file behind. In the first case the path is a
        // file, so there is nothing to list.
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp") : []);
    }

    [Fact]
    public void Each_screenshot_refused_shows_the_notice_again_while_the_problem_stays()
    {
        File.WriteAllText(folder, "");
        using HeadlessGame game = HeadlessGame.Boot(seed: 3, dataFolder: folder);
        SaveNotice notice = game.Find<SaveNotice>()!;
        string problem = game.Runtime.Files.Problem!;

        for (int press = 0; press < 2; press++)
        {
            // Ten seconds let the notice from booting, or from the previous round, run out, so the
            // next one is known to be new.
            game.Seconds(10f);
            Assert.False(notice.IsShowing);
            game.Runtime.Files.Tell("the screenshot was not saved: " + problem);
            game.Frames(1);
            Assert.True(notice.IsShowing);
            // The message was handed over with a small first letter and is shown with a capital.
            Assert.StartsWith("The screenshot was not saved: the data folder cannot be used", notice.reasonText!.Text, StringComparison.Ordinal);
        }
        Assert.Equal(problem, game.Runtime.Files.Problem);
    }

    [Fact]
    public void A_sound_folder_shows_no_notice()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        game.Seconds(1f);

        Assert.False(game.Find<SaveNotice>()!.IsShowing);
    }
}
