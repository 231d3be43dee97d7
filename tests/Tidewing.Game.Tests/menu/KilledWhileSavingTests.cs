/*
 * Runs a separate save writer process on a temporary folder, kills it at varied moments and boots
 * the game on what it left behind. The writer prints its coin count as it goes, which gives the
 * tests a lower bound for what must be on disk. A second test keeps the writer alive while a game
 * opens the same folder, to check the folder lock and the notice shown to the player. Writer wraps
 * the process: Start returns once a count has come in or the wait is over, and Kill or Dispose
 * ends it.
 */
using System.Diagnostics;
using System.Globalization;
using Tidewing.Engine.Services;
using Tidewing.Menu;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Game.Tests.menu;

/// <summary>Progress survives a game killed at any instant while it writes its saves.</summary>
public sealed class KilledWhileSavingTests : IDisposable
{
    private const int Kills = 8;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Coins_unlocks_and_settings_are_whole_after_every_kill_and_never_go_back()
    {
        // The fixed seed gives the same series of delays each time, from 100 to 699 ms, since the
        // upper bound is exclusive.
        var random = new Random(17);
        int lastSeen = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int printed = RunAndKill(TimeSpan.FromMilliseconds(random.Next(100, 700)));
            // The higher of the two bounds counts: a writer killed early may have reported less
            // than the previous boot already found on disk.
            lastSeen = Math.Max(lastSeen, printed);

            using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);
            Assert.True(game.Runtime.Files.Writable, $"kill {kill}: the killed writer's lock still holds the folder");
            Assert.DoesNotContain(game.Log, line => line.Contains("Damaged file", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
            int coins = game.Runtime.Settings.GetInt(SettingKeys.CoinCount);
            // More coins than reported are fine, because the writer can be killed after a save and
            // before its line is read. Fewer would mean lost progress.
            Assert.True(coins >= lastSeen, $"kill {kill}: {coins} coins on disk, but {lastSeen} were written before it");
            // The bound rises to what was really on disk, so the next round may not fall behind
            // that either.
            lastSeen = coins;
            MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
            Assert.Equal(4, menu.planeUnlockData.Count);
            Assert.Equal(1, menu.planeUnlockData[0]);
        }
        // Guards against a test that passes because the writer did next to nothing: eight kills
        // must leave more than eight coins.
        Assert.True(lastSeen > Kills, $"the writer hardly ran: {lastSeen} coins");
    }

    [Fact]
    public void A_second_copy_on_the_folder_says_so_and_saves_nothing_and_the_lock_goes_with_a_killed_first_copy()
    {
        // The writer stays alive while the second game boots, so the folder is already taken at
        // that moment.
        using (Writer first = Writer.Start(folder))
        {
            using HeadlessGame second = HeadlessGame.Boot(dataFolder: folder);
            // The amount is large enough to be recognised: if it had been saved, the count read at
            // the end would be above 999,999.
            second.Find<GameManager>()!.AddCoin(1_000_000);
            second.Frames(2);

            Assert.False(second.Runtime.Files.Writable);
            Assert.Equal(SaveFolderLock.HeldElsewhere, second.Runtime.Files.Problem);
            Assert.Contains(second.Log, line => line.Contains(SaveFolderLock.HeldElsewhere, StringComparison.Ordinal));
            SaveNotice notice = second.Find<SaveNotice>()!;
            Assert.True(notice.IsShowing);
            Assert.StartsWith("Another Tidewing is using this save folder", notice.reasonText!.Text, StringComparison.Ordinal);
            // Killed rather than closed, so the next boot shows that the lock goes with the
            // process and needs no orderly exit.
            first.Kill();
        }
        using HeadlessGame next = HeadlessGame.Boot(dataFolder: folder);
        Assert.True(next.Runtime.Files.Writable);
        // At least 1 shows that the first copy's coins were kept, and the upper limit that the
        // second copy's million was not.
        Assert.InRange(next.Runtime.Settings.GetInt(SettingKeys.CoinCount), 1, 999_999);
    }

    /// <summary>Starts the writer, kills it after <paramref name="after"/> and returns the last coin count it reported.</summary>
    private int RunAndKill(TimeSpan after)
    {
        using Writer writer = Writer.Start(folder);
        Thread.Sleep(after);
        // Kill waits for the process to exit and for its redirected output to be read to the end,
        // so the count returned next is the last one printed.
        writer.Kill();
        return writer.LastCoins;
    }

    /// <summary>The save writer running on a folder, once it has begun to write.</summary>
    private sealed class Writer : IDisposable
    {
        private readonly Process process;
        /// <summary>
        /// Written by the thread that reads the output and read by the test's thread, hence the
        /// Interlocked and Volatile access.
        /// </summary>
        private int last;

        private Writer(Process process) => this.process = process;

        public int LastCoins => Volatile.Read(ref last);

        public static Writer Start(string folder)
        {
            string program = Path.Combine(AppContext.BaseDirectory, "Tidewing.SaveWriter.dll");
            // The dotnet command line sets this variable to its own path; if it is unset or empty,
            // the program is looked up by name.
            string dotnet = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Entries of ArgumentList are quoted as needed, so a folder with spaces in its path
            // stays one argument.
            start.ArgumentList.Add(program);
            start.ArgumentList.Add(folder);
            var writer = new Writer(Process.Start(start)!);
            // Attached before reading begins, so the first line cannot be missed.
            writer.process.OutputDataReceived += (_, line) =>
            {
                // Data is null at the end of the stream, and parsing null simply fails, as it does
                // for a line that is no number; both leave the last count as it was.
                if (int.TryParse(line.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                {
                    Interlocked.Exchange(ref writer.last, value);
                }
            };
            writer.process.BeginOutputReadLine();
            // The error stream is read as well, because a full pipe would block the writer.
            writer.process.BeginErrorReadLine();
            // Wait until it writes, so that what follows lands in the middle of the saving.
            Stopwatch clock = Stopwatch.StartNew();
            // Ends at the first count above 0, after 20 s or when the process exits. It raises no
            // error itself; a writer that has exited is reported by Kill.
            while (writer.LastCoins == 0 && clock.Elapsed < TimeSpan.FromSeconds(20) && !writer.process.HasExited)
            {
                Thread.Sleep(10);
            }
            return writer;
        }

        public void Kill()
        {
            // A writer that has already ended was not interrupted in its saving, and the round
            // would prove nothing.
            Assert.False(process.HasExited, "the writer stopped by itself");
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            // Covers a test that failed before its Kill: a writer left running would keep the
            // folder in use.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            process.Dispose();
        }
    }
}
