using Tidewing.Content.Audio.Effects;
using Tidewing.Content.Audio.Music;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Audio;

/// <summary>
/// Every clip the game plays, made by the game's own code the first time it is asked for and kept in memory
/// for the life of the process (a scene reload reuses them). The effects are made on a worker thread; a game
/// about to open its window starts that early with <see cref="MakeAhead"/>. The music tracks take longest:
/// they are handed out at once as pending clips and are made one after another on one more thread once
/// something will play them (<see cref="MakeMusicAhead"/>, or the mixer meeting one), each sounding from its
/// start as soon as it is done, so they never hold up the first frame; kept as 16-bit samples, they take half
/// the memory floats would.
/// </summary>
public sealed class SoundBank
{
    public const int ShotVariants = 4;
    public const int MetalImpactVariants = 4;
    public const int SplashVariants = 3;
    public const int MachineGunVariants = 3;

    private static readonly Lazy<Task<SoundBank>> Making = new(() => Task.Run(Make));

    private static readonly MusicTracks Music = new();

    private SoundBank()
    {
    }

    public AudioClip LevelComplete { get; private init; } = null!;

    public AudioClip GameOver { get; private init; } = null!;

    public AudioClip GameOverStinger { get; private init; } = null!;

    public AudioClip EnemyExplosion { get; private init; } = null!;

    public AudioClip BulletWaterHit { get; private init; } = null!;

    public AudioClip ButtonClick { get; private init; } = null!;

    public AudioClip Point { get; private init; } = null!;

    public AudioClip UIOpen { get; private init; } = null!;

    public AudioClip WeaponMerge { get; private init; } = null!;

    public AudioClip Woosh { get; private init; } = null!;

    public AudioClip LevelUp { get; private init; } = null!;

    public AudioClip LevelUpPanel { get; private init; } = null!;

    public AudioClip CardSelect { get; private init; } = null!;

    public AudioClip EngineLoop { get; private init; } = null!;

    public AudioClip Bounce { get; private init; } = null!;

    public AudioClip RocketLaunch { get; private init; } = null!;

    public AudioClip HammerLaunch { get; private init; } = null!;

    public AudioClip ElectricShock { get; private init; } = null!;

    public AudioClip StarThrow { get; private init; } = null!;

    public IReadOnlyList<AudioClip> MachineGunShots { get; private init; } = [];

    public AudioClip BossSurface { get; private init; } = null!;

    public AudioClip RocketBlast { get; private init; } = null!;

    public AudioClip LaserAim { get; private init; } = null!;

    public AudioClip LaserShoot { get; private init; } = null!;

    public AudioClip BossDestroyed { get; private init; } = null!;

    public AudioClip EnemyRocketLaunch { get; private init; } = null!;

    /// <summary>A gun's shot in a few shades; the guns' bullets take them in turn so a burst is never one sample over and over.</summary>
    public IReadOnlyList<AudioClip> Shots { get; private init; } = [];

    public IReadOnlyList<AudioClip> MetalImpacts { get; private init; } = [];

    public IReadOnlyList<AudioClip> SeaSplashes { get; private init; } = [];

    /// <summary>0 home screen, 1 flight, 2 boss wave.</summary>
    public IReadOnlyList<AudioClip> MusicTracks => Music.Clips;

    /// <summary>Every clip once, effects first, then the music.</summary>
    public IEnumerable<AudioClip> All =>
    [
        LevelComplete, GameOver, GameOverStinger, EnemyExplosion, BulletWaterHit, ButtonClick, Point, UIOpen, WeaponMerge,
        Woosh, LevelUp, LevelUpPanel, CardSelect, EngineLoop, Bounce, RocketLaunch, HammerLaunch, ElectricShock, StarThrow,
        BossSurface, RocketBlast, LaserAim, LaserShoot, BossDestroyed, EnemyRocketLaunch, .. Shots, .. MachineGunShots, .. MetalImpacts, .. SeaSplashes, .. MusicTracks,
    ];

    /// <summary>Starts making the effects on a worker thread, if that has not begun.</summary>
    public static void MakeAhead() => _ = Making.Value;

    /// <summary>Starts making the music tracks, if that has not begun: for a game with a sound device to play them on.</summary>
    public static void MakeMusicAhead() => Music.Start();

    /// <summary>The clips, waiting for them if they are still being made.</summary>
    public static SoundBank Get() => Making.Value.GetAwaiter().GetResult();

    private static SoundBank Make()
    {
        return new SoundBank
        {
            LevelComplete = InterfaceSounds.LevelComplete(),
            GameOver = InterfaceSounds.GameOver(),
            GameOverStinger = InterfaceSounds.GameOverStinger(),
            EnemyExplosion = EffectSounds.EnemyExplosion(),
            BulletWaterHit = EffectSounds.BulletWaterHit(),
            ButtonClick = InterfaceSounds.ButtonClick(),
            Point = InterfaceSounds.Point(),
            UIOpen = InterfaceSounds.UIOpen(),
            WeaponMerge = InterfaceSounds.WeaponMerge(),
            Woosh = InterfaceSounds.Woosh(),
            LevelUp = InterfaceSounds.LevelUp(),
            LevelUpPanel = InterfaceSounds.LevelUpPanel(),
            CardSelect = InterfaceSounds.CardSelect(),
            EngineLoop = EffectSounds.EngineLoop(),
            Bounce = EffectSounds.Bounce(),
            RocketLaunch = WeaponSounds.RocketLaunch(),
            HammerLaunch = WeaponSounds.HammerLaunch(),
            ElectricShock = WeaponSounds.ElectricShock(),
            StarThrow = WeaponSounds.StarThrow(),
            MachineGunShots = Variants(MachineGunVariants, WeaponSounds.MachineGunShot),
            BossSurface = BossSounds.BossSurface(),
            RocketBlast = BossSounds.RocketBlast(),
            LaserAim = BossSounds.LaserAim(),
            LaserShoot = BossSounds.LaserShoot(),
            BossDestroyed = BossSounds.BossDestroyed(),
            EnemyRocketLaunch = BossSounds.EnemyRocketLaunch(),
            Shots = Variants(ShotVariants, EffectSounds.Shot),
            MetalImpacts = Variants(MetalImpactVariants, EffectSounds.MetalImpact),
            SeaSplashes = Variants(SplashVariants, EffectSounds.SeaSplash),
        };
    }

    /// <summary>Waits until every music track is made as well, for checks and pictures of the sound.</summary>
    public static SoundBank GetFinished()
    {
        SoundBank bank = Get();
        Music.WaitUntilMade();
        return bank;
    }

    private static AudioClip[] Variants(int count, Func<int, AudioClip> make)
    {
        var clips = new AudioClip[count];
        for (int i = 0; i < count; i++)
        {
            clips[i] = make(i);
        }
        return clips;
    }
}
