/*
 * Boots the headless game to check which scene opens first and that a seed fixes the whole run.
 * The first test writes a scene number to a fresh settings folder, boots on it and reads back the
 * scene, the stored number and the log.
 */
using Tidewing.Engine.Services;

namespace Tidewing.Game.Tests.game;

public sealed class LevelLoaderTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 1)] // names no scene of the build
    [InlineData(-3, 1)]
    [InlineData(0, 1)] // the loader's own scene, which would show nothing for ever
    public void The_first_scene_opens_the_stored_scene_or_the_game_scene(int? stored, int expected)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewing-loader-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Without a stored number nothing is written here, and the folder deleted at the end
            // has to come from the boot. Otherwise the flush puts the number on disk before the
            // game reads it.
            if (stored is int value)
            {
                var log = new GameLog();
                var settings = new SettingsStore(new DataFolder(folder, log), log);
                settings.SetInt(LevelLoader.SceneNumberKey, value);
                settings.Flush();
            }
            using (HeadlessGame game = HeadlessGame.Boot(dataFolder: folder))
            {
                Assert.Equal(expected, game.Runtime.Scenes.CurrentIndex);
                Assert.Equal(expected, game.Runtime.Settings.GetInt(LevelLoader.SceneNumberKey));
                // A warning is due only when a number was stored and replaced: 7 gives true, while
                // 1 and null give false.
                bool refused = stored is int number && number != expected;
                Assert.Equal(refused, game.Log.Any(l => l.Contains($"Stored scene number {stored} is not a playable scene", StringComparison.Ordinal)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_boots_with_one_seed_run_the_same_game()
    {
        static (IReadOnlyList<string> Log, int Draw) Run(int seed)
        {
            using HeadlessGame game = HeadlessGame.Boot(seed);
            game.Tap(540, 1500);
            game.Seconds(2f);
            // One more draw compares the state of the generators, so runs that used up different
            // amounts of randomness differ here even if their logs agree.
            return (game.Log, game.Runtime.Random.Range(0, int.MaxValue));
        }

        (IReadOnlyList<string> firstLog, int firstDraw) = Run(5);
        (IReadOnlyList<string> secondLog, int secondDraw) = Run(5);
        Assert.Equal(firstLog, secondLog);
        Assert.Equal(firstDraw, secondDraw);
    }
}
