/*
 * Each call from the automatic fire that passes the rate gate spends one interval and tries to
 * send one pooled bullet at the current target, which is kept from shot to shot while it stays
 * valid.
 */
namespace Tidewing.Weapons;

/// <summary>The machine gun: short-lived single bullets straight at its target, throughout a running wave.</summary>
public sealed class MachineGunShootHandler : PooledGunShootHandler
{
    private const float BulletLifetime = 0.5f;

    protected override string WeaponName => "the machine gun";

    public override void MachineGunShoot()
    {
        float now = Time.Time;
        float rate = GetFireRate();
        // The rate must be above 0 for the division below; a rate of 4 gives 0.25 s between shots.
        if (now < nextFireTime || !(rate > 0f))
        {
            return;
        }
        nextFireTime = now + (1f / rate);
        InstantiateBullet();
    }

    public void InstantiateBullet()
    {
        if (playerPlaneMovement == null || objectPoolHandler == null || fPBulletRefs.bulletSpawnPoints.Count == 0)
        {
            return;
        }
        if (!WeaponTargets.StillValid(targetedEnemy, playerPlaneMovement))
        {
            targetedEnemy = playerPlaneMovement.GetInRangeEnemyPlane();
        }
        // The target is checked first, so no round is activated without one.
        if (targetedEnemy == null || TakeRoundAtMuzzle() is not { } movement)
        {
            return;
        }
        movement.velocityDirection = WeaponTargets.Direction(movement.SceneObject.Position, targetedEnemy.SceneObject.Position);
        movement.DeactiveAfterSec(BulletLifetime);
        movement.MoveBullet();
    }
}
