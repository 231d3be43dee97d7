using System.Numerics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>
/// The bouncing star: volleys of stars 0.5 s apart, each aimed at an enemy the volley has not aimed at yet when
/// its target is lost, or sent off in a random direction. The stars come from the weapon's pool.
/// </summary>
public sealed class BounceStarShootHandler : Component, IVolley
{
    private const float StarSpacing = 0.5f;
    private const float StarStagger = 0.1f;

    public GameManager? gameManager;
    public PlayerPlaneMovement? playerPlaneMovement;
    public PlayerAutoShootWeaponHandler? autoShootWeaponHandler;
    public WeaponActivator? weaponActivator;
    public int gunCount;
    public float nextFireTime;
    public FPBulletRefs fPBulletRefs = new();
    public EnemyDamageReceiver? targetedEnemy;
    public bool firing;
    public int projectileCount;
    public int bounceCount;
    public int range;
    public float damage;
    public float fireRate;
    public ObjectPoolHandler? objectPoolHandler;

    private readonly List<EnemyDamageReceiver> aimedThisVolley = [];
    private Action? shoot;
    private VolleyRoutine? volley;

    public int ShotCount => projectileCount;

    public float ShotSpacing => StarSpacing;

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
            Log.Error($"No weapon data for the star on '{SceneObject.Name}'; it keeps its values");
            return;
        }
        for (int i = 0; i < variables.Count; i++)
        {
            float value = variables[i].value;
            switch (variables[i].weaponVariableType)
            {
                case WeaponVariableType.Damage:
                    damage = value;
                    break;
                case WeaponVariableType.FireRate:
                    fireRate = value;
                    break;
                case WeaponVariableType.Range:
                    range = (int)value;
                    break;
                case WeaponVariableType.Projectile:
                    projectileCount = (int)value;
                    break;
                case WeaponVariableType.Bounce:
                    bounceCount = (int)value;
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
        if (now < nextFireTime || firing || autoShootWeaponHandler == null || !(now > autoShootWeaponHandler.timeToShootStar))
        {
            return;
        }
        firing = true;
        StartRoutine(InstantiateBullet());
    }

    /// <summary>The volley routine; one per weapon, restarted for every volley.</summary>
    public IEnumerator<Wait> InstantiateBullet() => (volley ??= new VolleyRoutine(this)).Restart();

    /// <summary>A random unit direction in the plane of flight.</summary>
    public Vector2 GetRandomDirection2D()
    {
        float angle = Random.Range(0f, 360f) * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    bool IVolley.BeginVolley()
    {
        aimedThisVolley.Clear();
        if (playerPlaneMovement == null || playerPlaneMovement.enemyDamageReceivers.Count == 0)
        {
            firing = false;
            return false;
        }
        if (autoShootWeaponHandler != null)
        {
            autoShootWeaponHandler.timeToShootStar = Time.Time + StarStagger;
        }
        return true;
    }

    void IVolley.FireShot(int index)
    {
        if (playerPlaneMovement == null || objectPoolHandler == null || fPBulletRefs.bulletSpawnPoints.Count == 0)
        {
            return;
        }
        if (!WeaponTargets.StillValid(targetedEnemy, playerPlaneMovement))
        {
            targetedEnemy = playerPlaneMovement.GetInRangeEnemyWithException(aimedThisVolley);
        }
        if (targetedEnemy != null && ReferenceList.IndexOf(aimedThisVolley, targetedEnemy) < 0)
        {
            aimedThisVolley.Add(targetedEnemy);
        }
        if (objectPoolHandler.GetPooledObject() is not { } star)
        {
            return;
        }
        SceneObject launcher = fPBulletRefs.bulletSpawnPoints[0];
        if (weaponActivator?.slotTransform is { } mount)
        {
            launcher.Position = mount.Position;
        }
        star.Position = launcher.Position;
        star.Rotation = Quaternion.Identity;
        star.SetActive(true);
        if (star.GetComponent<BulletMovement>() is not { } movement)
        {
            return;
        }
        Vector2 random = targetedEnemy == null ? GetRandomDirection2D() : default;
        movement.velocityDirection = targetedEnemy != null
            ? WeaponTargets.Direction(star.Position, targetedEnemy.SceneObject.Position)
            : new Vector3(random, 0f);
        movement.damageAmount = GetDamage();
        movement.bulletSpeed = fPBulletRefs.bulletSpeed;
        movement.maxBounceCount = bounceCount;
        float attackRange = playerPlaneMovement.GetAttackRange();
        movement.DeactiveAfterSec(attackRange * range * 0.01f);
        movement.MoveBullet();
    }

    void IVolley.EndVolley()
    {
        float rate = GetFireRate();
        nextFireTime = Time.Time + (rate > 0f ? 1f / rate : float.PositiveInfinity);
        firing = false;
    }
}
