using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>The machine gun: short-lived single bullets straight at its target, throughout a running wave.</summary>
public sealed class MachineGunShootHandler : Component
{
    private const float BulletLifetime = 0.5f;

    public GameManager? gameManager;
    public PlayerPlaneMovement? playerPlaneMovement;
    public WeaponActivator? weaponActivator;
    public int gunCount;
    public float nextFireTime;
    public FPBulletRefs fPBulletRefs = new();
    public EnemyDamageReceiver? targetedEnemy;
    public int projectileCount;
    public float damage;
    public float fireRate;
    public ObjectPoolHandler? objectPoolHandler;

    private Action? shoot;

    public void ActiveWeapon(WeaponActivator activator)
    {
        gameManager = GameManager.instance;
        nextFireTime = Time.Time;
        weaponActivator = activator;
        if (fPBulletRefs.bulletTemplate != null)
        {
            objectPoolHandler?.SetPooledObject(fPBulletRefs.bulletTemplate);
        }
        AddGun();
        SetDataAtStart();
    }

    public void AddGun()
    {
        if (gunCount == 0)
        {
            shoot ??= MachineGunShoot;
            playerPlaneMovement?.autoShootPlayerControlEvent.Add(shoot);
        }
        gunCount++;
    }

    public void SetDataAtStart()
    {
        if (WeaponTargets.Statistics(weaponActivator) is not { } variables)
        {
            Log.Error($"No weapon data for the machine gun on '{SceneObject.Name}'; it keeps its values");
            return;
        }
        for (int i = 0; i < variables.Count; i++)
        {
            switch (variables[i].weaponVariableType)
            {
                case WeaponVariableType.Damage:
                    damage = variables[i].value;
                    break;
                case WeaponVariableType.FireRate:
                    fireRate = variables[i].value;
                    break;
            }
        }
    }

    public float GetDamage() => damage * (playerPlaneMovement?.GetPlayerDamage() ?? 1f);

    public float GetFireRate() => fireRate * (playerPlaneMovement?.GetAttackSpeed() ?? 1f);

    public void ManualUpdate() => MachineGunShoot();

    public void MachineGunShoot()
    {
        float now = Time.Time;
        float rate = GetFireRate();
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
        if (targetedEnemy == null || objectPoolHandler.GetPooledObject() is not { } bullet)
        {
            return;
        }
        SceneObject muzzle = fPBulletRefs.bulletSpawnPoints[0];
        if (weaponActivator?.slotTransform is { } mount)
        {
            muzzle.Position = mount.Position;
        }
        bullet.Position = muzzle.Position;
        bullet.Rotation = Quaternion.Identity;
        bullet.SetActive(true);
        if (bullet.GetComponent<BulletMovement>() is not { } movement)
        {
            return;
        }
        movement.velocityDirection = WeaponTargets.Direction(bullet.Position, targetedEnemy.SceneObject.Position);
        movement.damageAmount = GetDamage();
        movement.bulletSpeed = fPBulletRefs.bulletSpeed;
        movement.DeactiveAfterSec(BulletLifetime);
        movement.MoveBullet();
    }
}
