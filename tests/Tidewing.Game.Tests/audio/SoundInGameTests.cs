/*
 * Plays the whole game without a window and checks that its sound follows the run. Both tests
 * begin with StartRun, which boots a seeded game and flies for a second. One then opens the
 * level-up screen through the experience points and taps a card, the other uses FlyAndListen to
 * compare the mixed output before and after sound and music are switched off.
 */
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Interface;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.audio;

/// <summary>The sound of the real game scene as a run goes: the music under the screens, the card's sound, the sound switch.</summary>
public sealed class SoundInGameTests
{
    /// <summary>
    /// The sound frames that belong to one game step at 120 steps a second.
    /// </summary>
    private const int FramesPerStep = AudioClip.SampleRate / 120;

    [Fact]
    public void The_level_up_screen_ducks_the_music_and_stops_the_engine_and_a_chosen_card_brings_them_back()
    {
        using HeadlessGame game = StartRun();
        SoundManager sound = game.Find<SoundManager>()!;
        AudioSource music = sound.musicAudioSource!;
        Assert.Same(sound.allMusicTracks[1], music.Clip);
        Assert.Equal(0.2f, music.Volume);
        Assert.True(sound.loopSound!.IsPlaying);

        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        // Adds just the points that the current level asks for, which brings up the level-up
        // screen.
        waves.AddXPPoint(waves.GetPointsNeeded(waves.currentPlayerLevel));
        game.Seconds(2.4f);
        UpgradeUIManager screen = game.Find<UpgradeUIManager>()!;
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.Equal(0.05f, music.Volume);
        Assert.False(sound.loopSound.IsPlaying);

        // Counted before the tap, so that only a sound started by the card can raise it.
        int playing = game.Runtime.Audio.OneShotCount;
        InterfaceRect card = screen.upgradeCardsUI[0].SceneObject.GetComponent<InterfaceRect>()!;
        game.Tap(card.CanvasCenter.X, card.CanvasCenter.Y);

        Assert.True(game.Runtime.Audio.OneShotCount > playing, "the card made no sound");
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.Equal(0.2f, music.Volume);
        Assert.True(sound.loopSound.IsPlaying);
    }

    [Fact]
    public void Switching_sound_and_music_off_mid_flight_silences_everything_at_once()
    {
        using HeadlessGame game = StartRun();
        SoundManager sound = game.Find<SoundManager>()!;
        // Two samples for each sound frame, one per channel.
        var block = new float[FramesPerStep * 2];
        float loudest = FlyAndListen(game, block, 3f);
        // Proves first that the flight can be heard. Without this, the silence checked below could
        // come from a mixer that never gave a sound.
        Assert.True(loudest > 0.01f, $"a flight sounds at {loudest}");

        game.Runtime.Settings.SetInt(SettingKeys.Sound, 0);
        game.Runtime.Settings.SetInt(SettingKeys.Music, 0);
        sound.SetSoundVolume(0);
        sound.SetMusicVolume(0);

        Assert.False(sound.isSoundON);
        // Exactly 0 as the loudest of 360 mixed blocks means that no sample was left sounding, not
        // even a tail.
        Assert.Equal(0f, FlyAndListen(game, block, 3f));
    }

    private static HeadlessGame StartRun()
    {
        HeadlessGame game = HeadlessGame.Boot(seed: 5);
        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun();
        game.Seconds(1f);
        return game;
    }

    /// <summary>Plays on, mixing the sound as the window would each frame; the loudest sample heard.</summary>
    private static float FlyAndListen(HeadlessGame game, float[] block, float seconds)
    {
        float loudest = 0f;
        for (int frame = 0; frame < seconds * 120; frame++)
        {
            // Swings the stick from side to side about once in 314 frames, so the plane keeps
            // steering.
            game.Stick(MathF.Cos(frame * 0.02f), 0.3f);
            game.Frames(1);
            game.Runtime.Audio.Mix(block);
            foreach (float s in block)
            {
                loudest = MathF.Max(loudest, MathF.Abs(s));
            }
        }
        return loudest;
    }
}
