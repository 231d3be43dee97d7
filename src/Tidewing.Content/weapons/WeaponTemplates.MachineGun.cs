/*
 * Supplies the machine gun's template and the tracer rounds it fires. MachineGun passes the tracer
 * template and its speed to the shared PooledGun helper, and BuildTracer dresses a plain
 * projectile with effects, a sound, a slug mesh and a streak.
 */
using System.Numerics;
using Tidewing.Content.Audio;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Weapons;

public sealed partial class WeaponTemplates
{
    private const float TracerSpeed = 42f;

    private static readonly Color TracerHead = new(0.72f, 1f, 0.28f, 1f);
    private static readonly Color TracerTail = new(0.3f, 0.85f, 0.1f, 0f);

    /// <summary>The machine gun: a stream of thin lime tracers straight at one target.</summary>
    public Template MachineGun(SceneObject home, PlayerPlaneMovement plane) =>
        new("MachineGun", () => PooledGun(WeaponTypes.MachineGun, "Tracers", plane, TracerRound, TracerSpeed, out MachineGunShootHandler _), home);

    private Template TracerRound => tracerRound ??= new Template("TracerRound", BuildTracer);

    private Template? tracerRound;

    private SceneObject BuildTracer()
    {
        SceneObject bullet = Projectile("TracerRound", GameLayers.PlayerBullet, trigger: false, radius: 0.18f);
        // Projectile must have attached a BulletMovement, or the next line fails on null.
        BulletMovement movement = bullet.GetComponent<BulletMovement>()!;
        movement.damageFrom = DamageFrom.Player;
        movement.hitParticle = effects.BulletHit;
        movement.waterSplashParticle = effects.BulletSplash;
        IReadOnlyList<AudioClip> rounds = SoundBank.Get().MachineGunShots;
        // Each tracer built takes the next clip and keeps it, so the sound varies between rounds,
        // not between shots of one round. With 3 clips, counts 4, 5 and 6 pick clips 1, 2 and 0.
        // The list must not be empty.
        movement.bulletShootSound = rounds[shotShade++ % rounds.Count];
        // Scale applies before rotation, so the quarter turn about X lays the longer 3.6 stretch
        // along the bullet's Z axis.
        var slug = new SceneObject("Slug") { LocalScale = new Vector3(2.6f, 3.6f, 2.6f), LocalRotation = Mathx.Euler(90f, 0f, 0f) };
        MeshRenderer renderer = slug.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshLibrary.Tracer;
        renderer.Material = materials.PlayerBullet;
        slug.SetParent(bullet, keepWorldPosition: false);
        // Not additive: a lime streak stays clear against the bright sky as well as the sea.
        Streak(bullet, 0.14f, 0.4f, TracerHead, TracerTail, additive: false);
        return bullet;
    }
}
