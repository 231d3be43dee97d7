using System.Diagnostics;
using System.Globalization;
using Tidewing.Menu;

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
        var random = new Random(17);
        int lastSeen = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int printed = RunAndKill(TimeSpan.FromMilliseconds(random.Next(100, 700)));
            lastSeen = Math.Max(lastSeen, printed);

            using HeadlessGame game = HeadlessGame.Boot(dataFolder: folder);
            Assert.DoesNotContain(game.Log, line => line.Contains("Damaged file", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
            int coins = game.Runtime.Settings.GetInt(SettingKeys.CoinCount);
            Assert.True(coins >= lastSeen, $"kill {kill}: {coins} coins on disk, but {lastSeen} were written before it");
            lastSeen = coins;
            MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
            Assert.Equal(4, menu.planeUnlockData.Count);
            Assert.Equal(1, menu.planeUnlockData[0]);
        }
        Assert.True(lastSeen > Kills, $"the writer hardly ran: {lastSeen} coins");
    }

    /// <summary>Starts the writer, kills it after <paramref name="after"/> and returns the last coin count it reported.</summary>
    private int RunAndKill(TimeSpan after)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Tidewing.SaveWriter.dll");
        string dotnet = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        using Process process = Process.Start(start)!;
        int last = 0;
        process.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                Interlocked.Exchange(ref last, value);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Wait until it writes, so the kill lands in the middle of the saving.
        Stopwatch clock = Stopwatch.StartNew();
        while (Volatile.Read(ref last) == 0 && clock.Elapsed < TimeSpan.FromSeconds(20) && !process.HasExited)
        {
            Thread.Sleep(10);
        }
        Thread.Sleep(after);
        Assert.False(process.HasExited, "the writer stopped by itself");
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return Volatile.Read(ref last);
    }
}
