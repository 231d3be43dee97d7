using System.Numerics;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Waves;

namespace Tidewing.Content.Tests.GameScene.Boss;

/// <summary>The real game scene started at the submarine's wave, with shortcuts to the boss, its turrets and the plane.</summary>
internal sealed class BossGame : IDisposable
{
    public const int BossWave = 14;

    private bool planeFires;

    private BossGame(HeadlessGame game)
    {
        Game = game;
        Manager = game.Find<GameManager>()!;
        Waves = game.Find<WaveAndLevelController>()!;
        Submarine = game.Find<EnemySubmarineHandler>()!;
        Plane = game.Find<PlayerPlaneMovement>()!;
        Ui = game.Find<UIManager>()!;
        Weather = game.Find<WeatherManager>()!;
    }

    public HeadlessGame Game { get; }

    public GameManager Manager { get; }

    public WaveAndLevelController Waves { get; }

    public EnemySubmarineHandler Submarine { get; }

    public PlayerPlaneMovement Plane { get; }

    public UIManager Ui { get; }

    public WeatherManager Weather { get; }

    /// <summary>
    /// Boots, skips the tutorial and taps into the submarine's wave; the plane holds still far above the boss
    /// and, unless <paramref name="planeFires"/>, its weapons keep quiet so that only the test hurts the turrets.
    /// </summary>
    public static BossGame Start(int seed = 0, bool planeFires = false, bool escorts = true)
    {
        HeadlessGame game = HeadlessGame.Boot(seed);
        game.Find<UIManager>()!.DisableTutorial();
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        waves.currentEnemyWave = BossWave;
        if (!escorts)
        {
            VantelVariables.WaveData wave = waves.waveDatas[BossWave];
            wave.enemiesInWaves = [];
            waves.waveDatas[BossWave] = wave;
        }
        var boss = new BossGame(game);
        boss.planeFires = planeFires;
        game.StartRun();
        boss.HoldPlaneAt(new Vector3(boss.Submarine.SceneObject.Position.X, 24f, 0f));
        return boss;
    }

    /// <summary>Runs through the introduction (2 s wait, 5 s of surfacing and banner) with the plane kept away.</summary>
    public void PassIntroduction()
    {
        Seconds(7.2f);
    }

    /// <summary>Brings the plane within reach of the submarine and waits until both the phase's turrets and the bar are up.</summary>
    public void EngageAndArm()
    {
        HoldPlaneAt(Submarine.SceneObject.Position + new Vector3(0f, 8f, 0f));
        Seconds(4.2f);
    }

    /// <summary>Advances the game, keeping the plane where it was put.</summary>
    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 120f - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            if (!planeFires)
            {
                Plane.autoShootPlayerControlEvent.Clear();
                Plane.shootAtPlayerControlEvent.Clear();
            }
            Pin();
            Game.Frames(1);
        }
    }

    public Vector3 HeldAt { get; private set; }

    public void HoldPlaneAt(Vector3 position)
    {
        HeldAt = position;
        Pin();
    }

    public List<SubmarineWeaponShoot> Turrets(EnemySubmarineHandler.AttackPhase phase)
    {
        var turrets = new List<SubmarineWeaponShoot>();
        foreach (var turret in Submarine.weaponDataByPhases[(int)phase].weaponObject)
        {
            turrets.Add(turret.GetComponent<SubmarineWeaponShoot>()!);
        }
        return turrets;
    }

    public SubmarineWeaponShoot Turret(SubmarineWeaponShoot.WeaponType kind)
    {
        foreach (var phase in Submarine.weaponDataByPhases)
        {
            foreach (var turret in phase.weaponObject)
            {
                if (turret.GetComponent<SubmarineWeaponShoot>() is { } shoot && shoot.weaponType == kind)
                {
                    return shoot;
                }
            }
        }
        throw new InvalidOperationException($"The submarine has no {kind} turret.");
    }

    /// <summary>Clears the first phase, as the player would, so that the second phase's turrets come up.</summary>
    public void ClearFirstPhase()
    {
        foreach (SubmarineWeaponShoot turret in Turrets(EnemySubmarineHandler.AttackPhase.Phase1))
        {
            Destroy(turret);
        }
        Seconds(1.6f);
    }

    /// <summary>
    /// Through the introduction and the first phase to the second, whose other turrets are kept quiet so that only
    /// the laser fires; returns the laser.
    /// </summary>
    public SubmarineWeaponShoot LaserAlone()
    {
        PassIntroduction();
        EngageAndArm();
        ClearFirstPhase();
        foreach (SubmarineWeaponShoot other in Turrets(EnemySubmarineHandler.AttackPhase.Phase2))
        {
            other.roundCount = 0;
        }
        return Turret(SubmarineWeaponShoot.WeaponType.Laser);
    }

    /// <summary>Enemy projectiles in flight: bullets and released rockets.</summary>
    public int ProjectilesInFlight()
    {
        var bullets = new List<Tidewing.Weapons.BulletMovement>();
        Game.Runtime.FindComponents(bullets);
        var rockets = new List<EnemyRocketMovement>();
        Game.Runtime.FindComponents(rockets);
        return bullets.Count(b => b.damageFrom == VantelVariables.DamageFrom.Enemy && b.SceneObject.ActiveInHierarchy) +
            rockets.Count(r => r.IsActiveAndEnabled);
    }

    /// <summary>Runs frame by frame until <paramref name="condition"/> holds (at most <paramref name="limit"/> seconds); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, float limit)
    {
        for (int i = 0; i < limit * 120f; i++)
        {
            if (condition())
            {
                return true;
            }
            Seconds(1f / 120f);
        }
        return condition();
    }

    /// <summary>Destroys a turret through its hit interface, as the player's weapons do.</summary>
    public static void Destroy(SubmarineWeaponShoot turret)
    {
        EnemyDamageReceiver receiver = turret.GetComponent<EnemyDamageReceiver>()!;
        receiver.Damage(receiver.weaponHealthBar!.currentHealth + 1f, "");
    }

    public void Dispose() => Game.Dispose();

    private void Pin()
    {
        if (Plane.rb is { } body && Plane.healthHandler is { healthStat: VantelVariables.HealthStat.Alive })
        {
            body.Position = HeldAt;
            body.Velocity = Vector3.Zero;
        }
    }
}
