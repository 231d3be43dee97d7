/*
 * Boots a headless game with seed 3 and uses reflection to check that sounds are wired up in the
 * scene. One test invokes the parameterless Play methods declared on SoundManager and watches the
 * one-shot count. Another starts each music operation and examines the music source 2.5 seconds
 * later. The third plays a wave with a fixed loadout and collects the clip fields that are still
 * null, with SilentOnPurpose excusing some of them.
 */
using System.Reflection;
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Testing;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Tests.Audio;

/// <summary>Every sound operation of the real scene plays a clip, and the music tracks are there to play.</summary>
public sealed class SoundLintTests
{
    /// <summary>Operations that play nothing on purpose.</summary>
    private static readonly string[] SilentByDesign = [nameof(SoundManager.PlayCoinSound), nameof(SoundManager.PlaySearchingSound)];

    /// <summary>
    /// These are left out of the one-shot test because their result shows on the music source,
    /// where the theory below checks it. With nameof, renaming a method breaks the build instead of
    /// leaving a name that matches nothing.
    /// </summary>
    private static readonly string[] MusicOperations =
        [
            nameof(SoundManager.PlayMainMenuMusic), nameof(SoundManager.PlayLevelBGMusic), nameof(SoundManager.PlayBossLevelBGMusic),
            nameof(SoundManager.PlayBossSecondPhaseMusic),
        ];

    [Fact]
    public void Every_sound_operation_plays_a_clip()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        SoundManager sound = game.Find<SoundManager>()!;
        var silent = new List<string>();
        foreach (MethodInfo operation in typeof(SoundManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            // A new Play method without parameters is picked up by itself: it must raise the count
            // or be added to one of the two lists. Methods with parameters are passed over, as
            // Invoke is given no arguments.
            if (!operation.Name.StartsWith("Play", StringComparison.Ordinal) || operation.GetParameters().Length != 0 ||
                SilentByDesign.Contains(operation.Name) || MusicOperations.Contains(operation.Name))
            {
                continue;
            }
            // The baseline is read anew for each operation, so sounds started at boot or by an
            // earlier operation do not count for this one.
            int before = game.Runtime.Audio.OneShotCount;
            operation.Invoke(sound, null);
            if (game.Runtime.Audio.OneShotCount <= before)
            {
                silent.Add(operation.Name);
            }
            // Mixing comes after the comparison, so whatever it does to the count cannot hide the
            // sound just started.
            game.Runtime.Audio.Mix(new float[2]);
        }
        Assert.True(silent.Count == 0, "These sound operations have no clip: " + string.Join(", ", silent));
    }

    [Theory]
    [InlineData(nameof(SoundManager.PlayMainMenuMusic), 0)]
    [InlineData(nameof(SoundManager.PlayLevelBGMusic), 1)]
    [InlineData(nameof(SoundManager.PlayBossLevelBGMusic), 2)]
    [InlineData(nameof(SoundManager.PlayBossSecondPhaseMusic), 3)]
    public void Each_music_operation_brings_its_own_looping_track_of_a_minute_or_more(string operation, int track)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        SoundManager sound = game.Find<SoundManager>()!;

        typeof(SoundManager).GetMethod(operation)!.Invoke(sound, null);
        game.Seconds(2.5f);

        AudioSource music = sound.musicAudioSource!;
        // Without four distinct tracks, the next check could pass with one clip sitting in several
        // slots.
        Assert.Equal(4, sound.allMusicTracks.Distinct().Count());
        Assert.Same(sound.allMusicTracks[track], music.Clip);
        Assert.True(music.IsPlaying && music.Loop);
        Assert.True(music.Clip!.Length >= 60f, $"{music.Clip.Name} lasts {music.Clip.Length:0.0} s");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(14)] // the boss wave: the submarine and its weapons
    public void Every_clip_of_every_weapon_in_play_is_set(int wave)
    {
        WeaponTypes[] kinds = [WeaponTypes.Rocket, WeaponTypes.Hammer, WeaponTypes.MachineGun, WeaponTypes.BoucingStar];
        var loadout = Array.ConvertAll(kinds, k => new WeaponWithLevel { weaponType = k, rarityTypes = RarityTypes.Legendary });
        using HeadlessGame game = HeadlessGame.Boot(seed: 3, start: new RunStart { Loadout = loadout, Wave = wave });
        // Only objects present when the time is up are inspected, so the run must last long enough
        // for weapons and bullets to appear.
        game.Seconds(wave == 14 ? 30f : 12f);

        // A set, so that many copies of one bullet give a single line, sorted for a steady
        // message.
        var missing = new SortedSet<string>();
        foreach (SceneObject item in game.Runtime.Objects)
        {
            foreach (Component component in item.Components)
            {
                foreach (FieldInfo field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (field.FieldType == typeof(AudioClip) && field.GetValue(component) == null && !SilentOnPurpose(component, field.Name))
                    {
                        missing.Add($"{item.Name}: {component.GetType().Name}.{field.Name}");
                    }
                }
            }
        }
        Assert.True(missing.Count == 0, "These clips are not set: " + string.Join(", ", missing));
    }

    /// <summary>An enemy bullet flies silent, a bullet that never bounces needs no bounce, and only the hammer is thrown.</summary>
    private static bool SilentOnPurpose(Component component, string field) => component switch
    {
        BulletMovement bullet => !bullet.playBulletSound || (field == nameof(BulletMovement.bounceSound) && bullet.bulletType != BulletTypes.Bouncy),
        ChainLightningCollision chain => !chain.isThisHammer && field == nameof(ChainLightningCollision.hammmerLaunchSound),
        _ => false,
    };
}
