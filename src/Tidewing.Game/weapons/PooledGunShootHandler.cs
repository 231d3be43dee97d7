using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>
/// What the guns firing pooled rounds from one muzzle share: activation, the shot they add to the plane's automatic
/// fire, their damage and rate statistics and the launch of a round at the muzzle.
/// </summary>
public abstract class PooledGunShootHandler : Component, IWeaponStatistics
{
    public GameManager gameManager = null!;
    public PlayerPlaneMovement playerPlaneMovement = null!;
    public WeaponActivator? weaponActivator;
    public int gunCount;
    public float nextFireTime;
    public FPBulletRefs fPBulletRefs = new();
    [FilledAtRunTime]
    public EnemyDamageReceiver? targetedEnemy;
    public int projectileCount;
    public float damage;
    public float fireRate;
    public ObjectPoolHandler? objectPoolHandler;

    private Action? shoot;

    /// <summary>How the log names this gun, e.g. "the machine gun".</summary>
    protected abstract string WeaponName { get; }

    public void ActiveWeapon(WeaponActivator activator)
    {
        gameManager = Managers.Get<GameManager>();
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
            playerPlaneMovement.autoShootPlayerControlEvent.Add(shoot);
        }
        gunCount++;
    }

    public void SetDataAtStart()
    {
        if (!WeaponTargets.ReadStatistics(weaponActivator, Managers.Find<InventoryManager>(), this))
        {
            Log.Error($"No weapon data for {WeaponName} on '{SceneObject.Name}'; it keeps its values");
        }
    }

    public virtual void ReadStatistic(WeaponVariableType type, float value)
    {
        switch (type)
        {
            case WeaponVariableType.Damage:
                damage = value;
                break;
            case WeaponVariableType.FireRate:
                fireRate = value;
                break;
        }
    }

    public float GetDamage() => damage * playerPlaneMovement.GetPlayerDamage();

    public float GetFireRate() => fireRate * playerPlaneMovement.GetAttackSpeed();

    public void ManualUpdate() => MachineGunShoot();

    public abstract void MachineGunShoot();

    /// <summary>
    /// A round from the pool, put at the muzzle (brought to the weapon's mount first) and made active, carrying the
    /// gun's damage and speed; null when the pool is dry or the round cannot move. The caller aims and sends it.
    /// </summary>
    protected BulletMovement? TakeRoundAtMuzzle()
    {
        if (objectPoolHandler?.GetPooledObject() is not { } round)
        {
            return null;
        }
        SceneObject muzzle = fPBulletRefs.bulletSpawnPoints[0];
        if (weaponActivator?.slotTransform is { } mount)
        {
            muzzle.Position = mount.Position;
        }
        round.Position = muzzle.Position;
        round.Rotation = Quaternion.Identity;
        round.SetActive(true);
        if (round.GetComponent<BulletMovement>() is not { } movement)
        {
            return null;
        }
        movement.damageAmount = GetDamage();
        movement.bulletSpeed = fPBulletRefs.bulletSpeed;
        return movement;
    }
}
