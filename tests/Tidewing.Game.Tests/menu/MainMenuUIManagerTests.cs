/*
 * Builds a small menu scene by hand and checks how the main menu turns stored settings into
 * visible and audible state at start. Build wires a MainMenuUIManager and a SoundManager into a
 * GameSceneFixture. Each test may store settings first, then calls ActiveMainMenuAtStart, lets the
 * scene run and reads the results. The settings store of the fixture's runtime is the shared
 * state, so a test that needs stored values has to write them before Build spawns the objects.
 */
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Game.Tests.game;
using Tidewing.Menu;
using VantelVariables;

namespace Tidewing.Game.Tests.menu;

public sealed class MainMenuUIManagerTests
{
    /// <summary>A menu with its three switch looks beside a sound manager whose music source has a menu track.</summary>
    private static (MainMenuUIManager Menu, SoundManager Sound) Build(SceneFixture game, bool isThisMainMenu, bool activeAtLoad = true)
    {
        // The game manager goes in before the menu and sound objects are spawned.
        game.AddGameManager();
        var soundObject = new SceneObject("Sound");
        SoundManager sound = soundObject.AddComponent<SoundManager>();
        var effects = new SceneObject("Effects");
        effects.SetParent(soundObject, false);
        sound.sound = effects.AddComponent<AudioSource>();
        // The list holds the effects source only; the music source stays separate, so the tests
        // can check the two volumes independently.
        sound.allSoundSources = [sound.sound];
        var music = new SceneObject("Music");
        music.SetParent(soundObject, false);
        sound.musicAudioSource = music.AddComponent<AudioSource>();
        sound.allMusicTracks = [new AudioClip("menu", new float[48_000])];

        var menuObject = new SceneObject("MainMenu");
        MainMenuUIManager menu = menuObject.AddComponent<MainMenuUIManager>();
        menu.isThisMainMenu = isThisMainMenu;
        for (int i = 0; i < 3; i++)
        {
            var look = new SceneObject("On" + i);
            look.SetParent(menuObject, false);
            // The looks start inactive, so a look found active later was switched on by the menu
            // and not by this setup.
            look.SetActive(false);
            menu.OnToggles.Add(look);
        }
        // The active state is set before spawning, so with activeAtLoad false the menu enters the
        // runtime inactive.
        menuObject.SetActive(activeAtLoad);
        game.Runtime.Spawn(menuObject);
        game.Runtime.Spawn(soundObject);
        return (menu, sound);
    }

    /// <summary>
    /// With nothing stored, the start has to write the defaults itself: 1 for the three switches, 0
    /// for the plane and the weapon.
    /// </summary>
    [Fact]
    public void A_first_start_writes_every_setting_default_and_shows_the_switches_on()
    {
        using var game = new GameSceneFixture();
        (MainMenuUIManager menu, SoundManager sound) = Build(game, isThisMainMenu: true);

        menu.ActiveMainMenuAtStart();
        game.Seconds(0.2f);

        Assert.Same(menu, MainMenuUIManager.instance);
        foreach (string key in new[] { SettingKeys.Sound, SettingKeys.Music, SettingKeys.Vibration })
        {
            Assert.Equal(1, game.Runtime.Settings.GetInt(key));
        }
        foreach (string key in new[] { SettingKeys.PlaneIndex, SettingKeys.SelectedWeapon })
        {
            // A missing key would give the fallback -1, so reading 0 together with HasKey proves
            // that the zero was really written.
            Assert.True(game.Runtime.Settings.HasKey(key));
            Assert.Equal(0, game.Runtime.Settings.GetInt(key, -1));
        }
        Assert.All(menu.OnToggles, look => Assert.True(look.ActiveSelf));
        Assert.True(Haptics.Of(game.Runtime).Enabled);
        Assert.Equal(1f, sound.sound!.Volume);
        Assert.Same(sound.allMusicTracks[0], sound.musicAudioSource!.Clip);
        Assert.True(sound.musicAudioSource.IsPlaying);
        Assert.Equal(1f, sound.musicAudioSource.Volume);
    }

    /// <summary>
    /// The rows turn off one switch at a time and then all three, so a setting applied to the wrong
    /// target shows up. For (0, 1, 1) the looks must read off, on, on, with sound volume 0 and
    /// music volume 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 0)]
    public void Stored_switches_are_kept_and_applied(int soundOn, int musicOn, int vibrationOn)
    {
        using var game = new GameSceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.Sound, soundOn);
        game.Runtime.Settings.SetInt(SettingKeys.Music, musicOn);
        game.Runtime.Settings.SetInt(SettingKeys.Vibration, vibrationOn);
        // The weapon gets a value other than its default 0, so a start that overwrote stored
        // choices would fail here.
        game.Runtime.Settings.SetInt(SettingKeys.SelectedWeapon, 2);
        (MainMenuUIManager menu, SoundManager sound) = Build(game, isThisMainMenu: true);

        menu.ActiveMainMenuAtStart();
        game.Seconds(0.2f);

        Assert.Equal(soundOn, game.Runtime.Settings.GetInt(SettingKeys.Sound));
        Assert.Equal(musicOn, game.Runtime.Settings.GetInt(SettingKeys.Music));
        Assert.Equal(vibrationOn, game.Runtime.Settings.GetInt(SettingKeys.Vibration));
        Assert.Equal(2, game.Runtime.Settings.GetInt(SettingKeys.SelectedWeapon));
        Assert.Equal([soundOn == 1, musicOn == 1, vibrationOn == 1], menu.OnToggles.Select(look => look.ActiveSelf));
        Assert.Equal(vibrationOn != 0, Haptics.Of(game.Runtime).Enabled);
        // The switch value doubles as the expected volume: 0 is silent and 1 is full.
        Assert.Equal(soundOn, sound.sound!.Volume);
        Assert.Equal(musicOn, sound.musicAudioSource!.Volume);
    }

    /// <summary>
    /// The four rows cross both flags to show that only isThisMainMenu decides the result: a menu
    /// loaded active is hidden when it is false, and one loaded inactive is shown when it is true.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_menu_is_shown_at_start_exactly_when_it_is_the_main_menu(bool isThisMainMenu, bool activeAtLoad)
    {
        using var game = new GameSceneFixture();
        (MainMenuUIManager menu, _) = Build(game, isThisMainMenu, activeAtLoad);

        menu.ActiveMainMenuAtStart();
        game.Frames(1);

        Assert.Equal(isThisMainMenu, menu.SceneObject.ActiveSelf);
        // The instance and the sound default must be in place even when the menu ends up hidden.
        Assert.Same(menu, MainMenuUIManager.instance);
        Assert.Equal(1, game.Runtime.Settings.GetInt(SettingKeys.Sound));
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
