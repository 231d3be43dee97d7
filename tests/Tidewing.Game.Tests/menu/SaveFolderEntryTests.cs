/*
 * Boots the game once to write real saves, replaces one save with an odd entry of the same name,
 * and boots again to see what start-up makes of it. The entry has to end up set aside under a new
 * name, with a regular file in its place, and the progress held by the other save has to survive.
 * The two boots share one folder, and the second runs on a watched thread because a read that
 * blocks would otherwise hang the whole run.
 */
using Tidewing.Engine.Services;
using Tidewing.Menu;

namespace Tidewing.Game.Tests.menu;

/// <summary>The real game started on a save folder where a save is a named pipe, a device or a socket.</summary>
public sealed class SaveFolderEntryTests : IDisposable
{
    /// <summary>Start-up takes milliseconds; this only tells a wait that would never end from a slow machine.</summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases meet in one folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-entries-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, OddEntry> Entries
    {
        get
        {
            var data = new TheoryData<string, OddEntry>();
            foreach (string file in new[] { SettingsStore.FileName, SaveSystem.FileName })
            {
                foreach (OddEntry kind in Enum.GetValues<OddEntry>())
                {
                    data.Add(file, kind);
                }
            }
            return data;
        }
    }

    [UnixTheory]
    [MemberData(nameof(Entries))]
    public void A_save_that_is_not_a_regular_file_is_kept_aside_unread_and_the_other_save_is_kept(string file, OddEntry kind)
    {
        using (HeadlessGame first = HeadlessGame.Boot(dataFolder: folder))
        {
            first.Find<MainMenuUIManager>()!.OnUnlockPlane(1);
            first.Find<MainMenuUIManager>()!.OnUnlockPlane(3);
            first.Find<GameManager>()!.AddCoin(40);
        }
        string path = Path.Combine(folder, file);
        // The first game must be disposed and the regular file gone before the entry can take its
        // name.
        File.Delete(path);
        using IDisposable? entry = OddEntries.Make(kind, path);

        using HeadlessGame game = BootGuarded();

        Assert.Contains(game.Log, l => l.Contains($"Damaged file {file} (it is ", StringComparison.Ordinal) &&
            l.Contains("not a regular file", StringComparison.Ordinal));
        Assert.Single(Directory.GetFileSystemEntries(folder, file + ".damaged-*"));
        var rebuilt = new FileInfo(path);
        // A link to a good file would also exist with a length, so LinkTarget is checked too.
        Assert.True(rebuilt.Exists && rebuilt.LinkTarget == null && rebuilt.Length > 0, $"{file} is not rebuilt as a regular file");
        // Losing the settings keeps the unlocks; losing the unlock file keeps the coins and falls back on its previous copy.
        bool settingsLost = file == SettingsStore.FileName;
        // The previous copy is one save behind: it holds the unlock of plane 1 but not the later
        // one of plane 3.
        Assert.Equal(settingsLost ? [1, 1, 0, 1] : [1, 1, 0, 0], game.Find<MainMenuUIManager>()!.planeUnlockData);
        Assert.Equal(settingsLost ? 0 : 40, game.Find<GameManager>()!.coinCount);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    private HeadlessGame BootGuarded()
    {
        HeadlessGame? game = null;
        Exception? failure = null;
        var boot = new Thread(() =>
        {
            try
            {
                game = HeadlessGame.Boot(dataFolder: folder);
            }
            catch (Exception e)
            {
                // An exception that escaped this thread would end the test process, so it is
                // carried over and asserted on the test's own thread.
                failure = e;
            }
        })
        { IsBackground = true };
        boot.Start();
        // Once Join returns true the thread has ended and both captured variables are final. A
        // stuck thread is left behind, and being a background one it does not keep the process
        // alive.
        Assert.True(boot.Join(HangGuard), "start-up never returned: it waits on a save that is not a regular file");
        Assert.Null(failure);
        return game!;
    }
}
