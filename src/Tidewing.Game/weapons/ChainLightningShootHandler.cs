using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>
/// The chain lightning hammer: throws a hammer at a random enemy in range; the lightning it leaves there jumps
/// from enemy to enemy, striking each at most once, up to the weapon's projectile count.
/// </summary>
public sealed class ChainLightningShootHandler : Component, IWeaponStatistics
{
    private const float HammerStagger = 0.2f;

    public Template? lightningHammer;
    public float throwForce = 8f;
    public GameManager gameManager = null!;
    public int maxTarget = 3;
    public WeaponActivator? weaponActivator;
    public PlayerAutoShootWeaponHandler? autoShootWeaponHandler;
    public PlayerPlaneMovement playerPlaneMovement = null!;
    public float timeToShoot;
    public int projectileCount;
    public float damage;
    public float fireRate;

    /// <summary>Where thrown hammers come from; a hammer goes back once its chain is over.</summary>
    public ObjectPoolHandler? hammerPool;

    /// <summary>Where the links of every chain of this weapon come from.</summary>
    public ObjectPoolHandler? linkPool;

    private Action? manualUpdate;
    private bool subscribed;

    public void ActiveWeapon(WeaponActivator activator)
    {
        weaponActivator = activator;
        gameManager = Managers.Get<GameManager>();
        if (lightningHammer != null)
        {
            hammerPool?.SetPooledObject(lightningHammer);
        }
        AddHammer(1);
        SetDataAtStart();
    }

    /// <summary>
    /// Adds hammers; the first call subscribes the throw. The throw listens from the first activation whatever
    /// hammer count the template starts with: a template count above 0 must not leave the weapon silent.
    /// </summary>
    public void AddHammer(int count)
    {
        if (!subscribed)
        {
            subscribed = true;
            manualUpdate ??= ManualUpdate;
            playerPlaneMovement.autoShootPlayerControlEvent.Add(manualUpdate);
        }
        maxTarget += count;
    }

    public void SetDataAtStart()
    {
        if (!WeaponTargets.ReadStatistics(weaponActivator, Managers.Find<InventoryManager>(), this))
        {
            Log.Error($"No weapon data for the hammer on '{SceneObject.Name}'; it keeps its values");
        }
    }

    void IWeaponStatistics.ReadStatistic(WeaponVariableType type, float value)
    {
        switch (type)
        {
            case WeaponVariableType.Damage:
                damage = value;
                break;
            case WeaponVariableType.FireRate:
                fireRate = value;
                break;
            case WeaponVariableType.Projectile:
                projectileCount = (int)value;
                break;
        }
    }

    public float GetDamage() => damage * playerPlaneMovement.GetPlayerDamage();

    public float GetFireRate() => fireRate * playerPlaneMovement.GetAttackSpeed();

    public void ManualUpdate()
    {
        float now = Time.Time;
        if (now > timeToShoot && autoShootWeaponHandler != null && now > autoShootWeaponHandler.timeToShootHammer)
        {
            ShootChainLighting();
        }
    }

    public void ShootChainLighting()
    {
        if (playerPlaneMovement.GetInRangeEnemyPlane() is not { } target || hammerPool == null)
        {
            return;
        }
        float now = Time.Time;
        float rate = GetFireRate();
        if (autoShootWeaponHandler != null)
        {
            autoShootWeaponHandler.timeToShootHammer = now + HammerStagger;
        }
        timeToShoot = now + (rate > 0f ? 1f / rate : float.PositiveInfinity);
        if (hammerPool.GetPooledObject() is not { } hammer || hammer.GetComponent<ChainLightningCollision>() is not { } chain)
        {
            return;
        }
        // The weapon object stays beside the scene; the throw starts from its mount on the plane.
        Vector3 from = weaponActivator?.slotTransform?.Position ?? SceneObject.Position;
        hammer.Position = from;
        hammer.Rotation = Quaternion.Identity;
        chain.PrepareThrow(projectileCount, GetDamage(), linkPool);
        hammer.SetActive(true);
        if (hammer.GetComponent<PhysicsBody>() is { } body)
        {
            body.AddForce(WeaponTargets.Direction(from, target.SceneObject.Position) * throwForce, ForceMode.Impulse);
        }
        chain.OnThrown();
    }
}
