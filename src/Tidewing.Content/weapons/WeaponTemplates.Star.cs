/*
 * Builds the bouncing star weapon and its projectile. PooledGun supplies the pool, the launch
 * point and the speed, and Star adds the auto-shoot handler. BuildStar starts from the shared
 * Projectile and changes it into a solid, springy, spinning round with a glowing streak.
 */
using Tidewing.Content.Audio;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Weapons;

public sealed partial class WeaponTemplates
{
    private const float StarSpeed = 16f;

    private static readonly Color StarGlow = new(1f, 0.85f, 0.3f, 0.8f);
    /// <summary>
    /// Full bounce and no friction, so the material itself takes no speed from a star on contact.
    /// One instance serves each star built.
    /// </summary>
    private static readonly ReboundMaterial StarRebound = new() { Bounciness = 1f, Friction = 0f };

    /// <summary>The bouncing star: volleys of spinning stars from the weapon's pool, rebounding from enemy to enemy.</summary>
    public Template Star(SceneObject home, PlayerPlaneMovement plane, PlayerAutoShootWeaponHandler shooter) =>
        new("BoucingStar", () =>
        {
            SceneObject weapon = PooledGun(WeaponTypes.BoucingStar, "Stars", plane, BouncingStar, StarSpeed, out BounceStarShootHandler star);
            star.autoShootWeaponHandler = shooter;
            return weapon;
        }, home);

    private Template BouncingStar => bouncingStar ??= new Template("Star", BuildStar);

    private Template? bouncingStar;

    private SceneObject BuildStar()
    {
        // The collider must be solid: a trigger reports overlaps but gives no physical rebound.
        SceneObject star = Projectile("Star", GameLayers.PlayerBullet, trigger: false, radius: 0.45f);
        star.GetComponent<SphereCollider>()!.Material = StarRebound;
        BulletMovement movement = star.GetComponent<BulletMovement>()!;
        movement.damageFrom = DamageFrom.Player;
        // Replaces the Normal type that Projectile has set.
        movement.bulletType = BulletTypes.Bouncy;
        movement.hitParticle = effects.StarSparkle;
        movement.bulletShootSound = SoundBank.Get().StarThrow;
        movement.bounceSound = SoundBank.Get().Bounce;
        // 720 degrees per second is two full turns a second.
        SpinningModel(star, MeshLibrary.Star, materials.PlayerBullet, 1.5f, 720f);
        // At 16 units per second, a 0.2 second streak is about 3.2 units long.
        Streak(star, 0.2f, 0.5f, StarGlow, StarGlow.WithAlpha(0f));
        return star;
    }
}
