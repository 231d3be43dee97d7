/*
 * Follows a new player's route on a seeded game: the run is started without its tap, the visible
 * texts are read, and then a tap on the screen must start the first wave.
 */
using Tidewing.Engine.Interface;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>From the main menu's PLAY to the first wave, as a new player goes.</summary>
public sealed class FirstFlightTests
{
    [Fact]
    public void After_the_opponent_search_one_tap_starts_wave_1_with_no_second_title_on_the_way()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun(tapToStart: false);
        game.Seconds(0.5f);

        var texts = new List<TextElement>();
        game.Runtime.FindComponents(texts);
        // Only texts on active, enabled components count, because the title may still exist in the
        // scene while hidden.
        string[] shown = [.. texts.Where(t => t.IsActiveAndEnabled).Select(t => t.Text)];
        Assert.DoesNotContain("TIDEWING", shown);
        Assert.Contains("TAP TO FLY", shown);

        game.Tap(540f, 900f);
        game.Seconds(0.5f);
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        Assert.Equal(WaveStat.WaveStarted, waves.waveStat);
        Assert.Equal("WAVE 1", game.Find<UIManager>()!.waveNumberText!.Text);
    }
}
