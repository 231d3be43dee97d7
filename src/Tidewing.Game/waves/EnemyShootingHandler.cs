using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Pools;
using Tidewing.Weapons;

namespace Tidewing.Waves;

/// <summary>A fixed-rate gun an enemy may carry: it shoots straight along its muzzle's forward axis.</summary>
public sealed class EnemyShootingHandler : Component
{
    public const float BulletLifetime = 3f;

    public SceneObject? spawnPoint;
    public float damageAmount;
    public float bulletSpeed;
    public float fireRate;

    /// <summary>Time of the next shot; 0 at the start, so the first shot leaves on the first frame.</summary>
    public float shootTimer;

    protected override void Tick()
    {
        if (Time.Time > shootTimer)
        {
            ShootBullet();
        }
    }

    public void ShootBullet()
    {
        Log.Info("Shooting From Here....");
        shootTimer = Time.Time + (fireRate > 0f ? 1f / fireRate : float.PositiveInfinity);
        ObjectPoolHandler? pool = Managers.Get<EnemyManager>().objectPoolHandler;
        if (pool?.GetPooledObject() is not { } bullet || bullet.GetComponent<BulletMovement>() is not { } movement)
        {
            return;
        }
        SceneObject muzzle = spawnPoint ?? SceneObject;
        bullet.Position = muzzle.Position;
        bullet.Rotation = Quaternion.Identity;
        bullet.SetActive(true);
        movement.velocityDirection = muzzle.Forward;
        movement.damageAmount = damageAmount;
        movement.bulletSpeed = bulletSpeed;
        movement.DeactiveAfterSec(BulletLifetime);
        movement.MoveBullet();
    }
}
