using System.Numerics;
using Tidewing.Content.Game;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.weapons;

/// <summary>
/// The real game scene started at once with a loadout, turned into a firing range: the wave's streams and
/// countdown are stopped, the plane holds still, and its two firing events are raised every frame as in a
/// running wave. Targets are still, solid and tagged like enemies, with 1,000 health.
/// </summary>
internal sealed class WeaponRange : IDisposable
{
    public const float TargetHealth = 1000f;

    private readonly List<HealthHandler> targets = [];

    public WeaponRange(params WeaponWithLevel[] loadout)
        : this(true, loadout)
    {
    }

    /// <summary>With <paramref name="stillPlane"/> false the plane flies and raises its own firing events.</summary>
    public WeaponRange(bool stillPlane, params WeaponWithLevel[] loadout)
    {
        Game = HeadlessGame.Boot(seed: 5, start: new RunStart { Loadout = loadout, Wave = 0 });
        WaveAndLevelController waves = WaveAndLevelController.instance!;
        foreach (var stream in waves.enemyWaveRoutines)
        {
            waves.StopRoutine(stream);
        }
        waves.StopRoutine(waves.waveTimerRoutine);
        Plane = PlayerPlaneMovement.instance!;
        // The slots are armed once more a second into the run; the weapons under test are the ones after that.
        if (stillPlane)
        {
            Plane.Enabled = false;
            Body.Position = new Vector3(0f, 20f, 0f);
            Game.Seconds(1.2f);
            var events = new SceneObject("FiringEvents");
            events.AddComponent<FiringEvents>().plane = Plane;
            Runtime.Spawn(events);
        }
        else
        {
            Game.Seconds(1.2f);
        }
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }

    public PlayerPlaneMovement Plane { get; }

    public GameRuntime Runtime => Game.Runtime;

    public SceneObject Body => Plane.rb!.SceneObject;

    public float Now => Runtime.Clock.Time;

    /// <summary>The built weapon of <paramref name="slot"/>'s handler.</summary>
    public T Weapon<T>(int slot = 0) where T : class =>
        PlayerAutoShootWeaponHandler.instance!.loadedWeaponsList[slot].GetComponent<T>()!;

    /// <summary>A still target at an offset from the plane, tagged and layered as an enemy; it is in range once a step has seen it.</summary>
    public EnemyDamageReceiver Target(Vector3 offset, float radius = 0.5f)
    {
        var target = new SceneObject("Target") { Tag = PlayerRangeCollision.EnemyTag, Layer = GameLayers.Enemy };
        target.Position = Body.Position + offset;
        PhysicsBody body = target.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        target.AddComponent<SphereCollider>().Radius = radius;
        HealthHandler health = target.AddComponent<HealthHandler>();
        health.startHealth = TargetHealth;
        EnemyDamageReceiver receiver = target.AddComponent<EnemyDamageReceiver>();
        receiver.enemyType = EnemyDamageReceiver.EnemyType.Submarine;
        receiver.weaponHealthBar = health;
        Runtime.Spawn(target);
        targets.Add(health);
        return receiver;
    }

    public static WeaponWithLevel Kind(WeaponTypes type, RarityTypes rarity = RarityTypes.Common) =>
        new() { weaponType = type, rarityTypes = rarity };

    /// <summary>Destroys a target, as a shot-down enemy is.</summary>
    public void Kill(EnemyDamageReceiver target) => Runtime.Destroy(target.SceneObject);

    /// <summary>Runs frames until <paramref name="done"/> holds (true) or the time is up (false).</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 5f)
    {
        for (float end = Now + maxSeconds; Now < end; Game.Frames(1))
        {
            if (done())
            {
                return true;
            }
        }
        return done();
    }

    /// <summary>Damage taken so far by a target.</summary>
    public static float Taken(EnemyDamageReceiver target) =>
        target.weaponHealthBar is { startCalled: true } health ? TargetHealth - health.currentHealth : 0f;

    public void Dispose() => Game.Dispose();

    /// <summary>Raises the plane's firing events every frame tick, as a running wave does.</summary>
    private sealed class FiringEvents : Component
    {
        public PlayerPlaneMovement? plane;

        protected internal override void Tick()
        {
            if (plane == null)
            {
                return;
            }
            Raise(plane.shootAtPlayerControlEvent);
            Raise(plane.autoShootPlayerControlEvent);
        }

        private static void Raise(List<Action> listeners)
        {
            for (int i = 0; i < listeners.Count; i++)
            {
                listeners[i]();
            }
        }
    }
}
