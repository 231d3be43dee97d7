/*
 * Fires volleys of pooled bullets, with damage and rate taken from the weapon's level data and
 * scaled by the plane. ActiveWeapon must come first: it prepares the bullet pool, subscribes
 * ShootWhileControlling to the plane's steering event and loads the values. Each event then passes
 * the fire-rate gate, and InstantiateBullet picks a target, turns the pivot toward it, fans the
 * muzzle and launches the bullets.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>The base gun: volleys of pooled bullets at a random enemy in range while the plane is steered.</summary>
public sealed class BaseGunShootHandler : Component
{
    private const float BulletLifetime = 1f;

    public GameManager gameManager = null!;
    public WeaponActivator? weaponActivator;
    public PlayerPlaneMovement playerPlaneMovement = null!;
    public SceneObject? bulletSpawnPointParent;
    /// <summary>
    /// Earliest game time at which the next volley may leave.
    /// </summary>
    public float nextFireTime;
    public FPBulletRefs fPBulletRefs = new();
    /// <summary>
    /// Degrees between neighbouring bullets of a volley.
    /// </summary>
    public float spreadAngle;
    public List<Vector3> spreadEulerAngles = [];
    /// <summary>
    /// Kept from volley to volley while it is alive and in range; only then is another enemy asked
    /// for.
    /// </summary>
    [FilledAtRunTime]
    public EnemyDamageReceiver? targetedEnemy;
    public int projectileCount;
    public float damage;
    public float fireRate;
    public ObjectPoolHandler? objectPoolHandler;

    public void ActiveWeapon(WeaponActivator activator)
    {
        spreadEulerAngles.Clear();
        gameManager = Managers.Get<GameManager>();
        // Starting from the present time lets the first volley leave without a wait.
        nextFireTime = Time.Time;
        weaponActivator = activator;
        if (fPBulletRefs.bulletTemplate != null)
        {
            objectPoolHandler?.SetPooledObject(fPBulletRefs.bulletTemplate);
        }
        playerPlaneMovement.shootAtPlayerControlEvent.Add(ShootWhileControlling);
        SetDataAtStart();
        if (playerPlaneMovement == null || bulletSpawnPointParent == null || objectPoolHandler == null ||
            fPBulletRefs.bulletSpawnPoints.Count == 0)
        {
            Log.Error($"The base gun on '{SceneObject.Name}' lacks its plane, pivot, muzzle or bullet pool; it fires nothing");
        }
    }

    /// <summary>
    /// Overwrites only the values the level data lists; the others, and all of them when there is
    /// no activator or data, stay as they were.
    /// </summary>
    public void SetDataAtStart()
    {
        if (weaponActivator == null)
        {
            return;
        }
        WeaponWithLevel weapon = weaponActivator.weaponWithLevel;
        if (Managers.Get<InventoryManager>().GetWeaponLevelData(weapon) is not { } data)
        {
            Log.Error($"No weapon data for {weapon.weaponType} at {weapon.rarityTypes}; the base gun keeps its values");
            return;
        }
        List<WeaponVariableData> variables = data.inventoryWeaponData.variableDatas;
        for (int i = 0; i < variables.Count; i++)
        {
            WeaponVariableData variable = variables[i];
            switch (variable.weaponVariableType)
            {
                case WeaponVariableType.Damage:
                    damage = variable.value;
                    break;
                case WeaponVariableType.FireRate:
                    fireRate = variable.value;
                    break;
                case WeaponVariableType.Projectile:
                    // The cast drops the fraction, so 2.9 gives 2 projectiles.
                    projectileCount = (int)variable.value;
                    break;
            }
        }
    }

    /// <summary>
    /// The plane's factor is read at each call, so a change to it counts from the next bullet
    /// without reloading the weapon data.
    /// </summary>
    public float GetDamage() => damage * playerPlaneMovement.GetPlayerDamage();

    public float GetFireRate() => fireRate * playerPlaneMovement.GetAttackSpeed();

    public void ShootWhileControlling()
    {
        float now = Time.Time;
        if (now < nextFireTime)
        {
            return;
        }
        float rate = GetFireRate();
        // The negated test also refuses NaN, and it keeps the division below from meeting zero.
        if (!(rate > 0f))
        {
            // A gun without a positive rate stays silent until upgrades give it one.
            return;
        }
        // The interval runs from now, so a late call is not made up by extra volleys: a rate of 4
        // means at least 0.25 seconds between them. It is spent even if no bullet leaves, for
        // instance when no enemy is in range.
        nextFireTime = now + (1f / rate);
        InstantiateBullet();
    }

    /// <summary>
    /// Shares the gate with the steering event, so using both cannot exceed the fire rate.
    /// </summary>
    public void BaseGunUpdate() => ShootWhileControlling();

    public void InstantiateBullet()
    {
        if (playerPlaneMovement == null || weaponActivator?.slotTransform is not { } mount || bulletSpawnPointParent is not { } pivot)
        {
            return;
        }
        if (targetedEnemy is not { IsDestroyed: false } || !targetedEnemy.CheckEnemyIsAlive() ||
            !playerPlaneMovement.CheckEnemyIsInRange(targetedEnemy))
        {
            targetedEnemy = playerPlaneMovement.GetInRangeEnemyPlane();
        }
        if (targetedEnemy == null)
        {
            return;
        }
        AimPivotAt(pivot, mount, targetedEnemy.SceneObject.Position);
        // The preferred target only changes where bullets fly; a volley still needs an enemy in
        // range found above.
        SceneObject? preferred = playerPlaneMovement.playerTargetHandler?.GetPlayerTarget();
        if (preferred is { IsDestroyed: true })
        {
            preferred = null;
        }
        spreadEulerAngles.Clear();
        int count = projectileCount;
        if (count <= 0 || fPBulletRefs.bulletSpawnPoints.Count == 0 || objectPoolHandler == null)
        {
            return;
        }
        // Centres the fan on -90: three bullets with a spread of 10 get -100, -90 and -80, and a
        // single bullet gets -90.
        float firstAngle = -90f - (spreadAngle * (count - 1) / 2f);
        for (int i = 0; i < count; i++)
        {
            spreadEulerAngles.Add(new Vector3(firstAngle + (i * spreadAngle), -90f, 90f));
        }
        SceneObject muzzle = fPBulletRefs.bulletSpawnPoints[0];
        for (int i = 0; i < count; i++)
        {
            // Must precede the reading of muzzle.Forward below, which gives this bullet its own
            // direction in the fan.
            muzzle.LocalRotation = Mathx.Euler(spreadEulerAngles[i]);
            // An empty pool ends the volley early; bullets already launched fly on.
            if (objectPoolHandler.GetPooledObject() is not { } bullet)
            {
                return;
            }
            Vector3 muzzlePosition = muzzle.Position;
            bullet.Position = muzzlePosition;
            bullet.Rotation = Quaternion.Identity;
            bullet.SetActive(true);
            if (bullet.GetComponent<BulletMovement>() is not { } movement)
            {
                continue;
            }
            // With a preferred target the direction runs straight from the muzzle to it, so the
            // spread has no effect on the flight.
            movement.velocityDirection = preferred != null ? Mathx.Normalized(preferred.Position - muzzlePosition) : muzzle.Forward;
            movement.damageAmount = GetDamage();
            movement.bulletSpeed = fPBulletRefs.bulletSpeed;
            movement.DeactiveAfterSec(BulletLifetime);
            movement.MoveBullet();
        }
    }

    /// <summary>Puts the pivot on the mount and turns its up axis towards the target about the depth axis.</summary>
    private static void AimPivotAt(SceneObject pivot, SceneObject mount, Vector3 target)
    {
        pivot.Position = mount.Position;
        Vector3 from = pivot.Position;
        // X comes before Y here, so the angle is measured from the up axis: a target straight
        // above gives 0, one directly to the right gives 90, negated below to turn the pivot
        // clockwise.
        float angle = MathF.Atan2(target.X - from.X, target.Y - from.Y) * Mathx.Rad2Deg;
        pivot.Rotation = Mathx.Euler(0f, 0f, -angle);
    }
}
