/*
 * Builds the homing rocket weapon and the rocket it fires. Rocket gives its template a factory
 * that makes a pooled weapon object and ties its shoot handler to the plane, the auto-shoot
 * handler and the pool. The projectile comes from BuildRocket through one cached template, and
 * reaches the handler in its rockets list, not through the pool object set up here. BuildRocket
 * leaves the collider, the smoke and the movement switched off, so a fresh rocket is inert until
 * something enables them.
 */
using System.Numerics;
using Tidewing.Content.Audio;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Weapons;

public sealed partial class WeaponTemplates
{
    /// <summary>How hard a rocket turns towards its target, in degrees per second (five times that in the dive).</summary>
    private const float RocketTurnRate = 200f;

    /// <summary>
    /// Smoke runs from nearly opaque white to fully transparent grey, so the trail thins out
    /// instead of ending in a hard edge.
    /// </summary>
    private static readonly Color SmokeHead = new(0.96f, 0.96f, 0.94f, 0.95f);
    private static readonly Color SmokeTail = new(0.55f, 0.57f, 0.6f, 0f);

    /// <summary>The rocket weapon: volleys of homing rockets drawn from its pool of rocket copies.</summary>
    public Template Rocket(SceneObject home, PlayerPlaneMovement plane, PlayerAutoShootWeaponHandler shooter) =>
        new("Rocket", () =>
        {
            SceneObject weapon = WeaponObject(WeaponTypes.Rocket, "Rockets", out var pool);
            RocketShootHandler handler = weapon.AddComponent<RocketShootHandler>();
            handler.playerPlaneMovement = plane;
            handler.autoShootWeaponHandler = shooter;
            handler.objectPoolHandler = pool;
            handler.rockets = [RocketProjectile];
            return weapon;
        }, home);

    /// <summary>
    /// Made on first use and then kept, so repeated calls to Rocket share one projectile template.
    /// </summary>
    private Template RocketProjectile => rocketProjectile ??= new Template("HomingRocket", BuildRocket);

    private Template? rocketProjectile;

    private SceneObject BuildRocket()
    {
        var rocket = new SceneObject("HomingRocket") { Layer = GameLayers.PlayerBullet };
        PhysicsBody body = rocket.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        // Kinematic, unlike the bodies from Projectile: RocketMovement holds this body and steers
        // the rocket.
        body.IsKinematic = true;
        body.Mass = 0.2f;
        body.Constraints = BodyConstraints.FreezePositionZ;
        SphereCollider collider = rocket.AddComponent<SphereCollider>();
        collider.Radius = 0.3f;
        collider.Enabled = false;

        // The quarter turn about X lays the mesh's Y axis along Z, as Tracer does for its slug.
        var model = new SceneObject("Model") { LocalRotation = Mathx.Euler(90f, 0f, 0f), LocalScale = new Vector3(1.9f) };
        MeshRenderer renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshLibrary.Rocket;
        renderer.Material = materials.Plane;
        model.SetParent(rocket, keepWorldPosition: false);

        // The smoke has its own child, 0.6 behind the centre, so it can be switched on and off
        // apart from the rocket.
        var smoke = new SceneObject("Smoke") { LocalPosition = new Vector3(0f, 0f, -0.6f) };
        Streak(smoke, 1.2f, 0.85f, SmokeHead, SmokeTail, additive: false);
        smoke.SetParent(rocket, keepWorldPosition: false);
        smoke.SetActive(false);

        RocketMovement movement = rocket.AddComponent<RocketMovement>();
        movement.rb = body;
        movement.rocketCollider = collider;
        movement.blastParticle = effects.RocketBlast;
        movement.trail = smoke;
        movement.model = model;
        movement.rotationSpeed = RocketTurnRate;
        // The blast mask names the enemy layer alone, though the rocket itself sits on the
        // player's bullet layer.
        movement.blastLayers = LayerMask.Of(GameLayers.Enemy);
        movement.audioSource = rocket.AddComponent<AudioSource>();
        movement.rocketLaunchSound = SoundBank.Get().RocketLaunch;
        movement.Enabled = false;
        return rocket;
    }
}
