using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>
/// The rocket weapon: slow volleys of homing rockets 0.2 s apart, each at an enemy drawn afresh from the range.
/// The rockets are copies of the mounted rocket, taken from the weapon's pool.
/// </summary>
public sealed class RocketShootHandler : Component, IWeaponStatistics, IVolley
{
    private const float RocketSpacing = 0.2f;
    private const float RocketStagger = 0.35f;

    public GameManager gameManager = null!;
    public WeaponActivator? weaponActivator;
    public PlayerAutoShootWeaponHandler? autoShootWeaponHandler;
    public PlayerPlaneMovement playerPlaneMovement = null!;
    public float timeToShoot;
    public RoutineHandle shootRoutine;
    [Optional]
    public List<RocketMovement> rocketHolders = [];
    public List<Template> rockets = [];
    public int activeRockets;
    public float damage;

    /// <summary>Where launched rockets come from and go back to once spent.</summary>
    public ObjectPoolHandler? objectPoolHandler;

    private Action? manualUpdate;
    private VolleyRoutine? volley;

    public int ShotCount => activeRockets;

    public float ShotSpacing => RocketSpacing;

    public void ActiveWeapon(WeaponActivator activator)
    {
        gameManager = Managers.Get<GameManager>();
        weaponActivator = activator;
        if (rockets.Count > 0)
        {
            objectPoolHandler?.SetPooledObject(rockets[0]);
        }
        AddRocket(1);
        SetDataAtStart();
    }

    public void AddRocket(int count)
    {
        if (activeRockets == 0)
        {
            manualUpdate ??= ManualUpdate;
            playerPlaneMovement.autoShootPlayerControlEvent.Add(manualUpdate);
        }
        activeRockets += count;
    }

    public void SetDataAtStart()
    {
        if (!WeaponTargets.ReadStatistics(weaponActivator, Managers.Find<InventoryManager>(), this))
        {
            Log.Error($"No weapon data for the rockets on '{SceneObject.Name}'; they keep their values");
        }
    }

    void IWeaponStatistics.ReadStatistic(WeaponVariableType type, float value)
    {
        switch (type)
        {
            case WeaponVariableType.Damage:
                damage = MathF.Truncate(value);
                break;
            case WeaponVariableType.Projectile:
                activeRockets = (int)value;
                break;
        }
    }

    /// <summary>Half a volley a second, plus a quarter of the attack-speed bonus.</summary>
    public float GetFireRate() => 0.5f + (0.25f * (playerPlaneMovement.GetAttackSpeed() - 1f));

    public float GetDamage() => damage * playerPlaneMovement.GetPlayerDamage();

    public void ManualUpdate()
    {
        float now = Time.Time;
        // A volley that found no target ends on its first step, before a handle could be kept: what counts is
        // whether the routine runs, not whether a handle was ever stored.
        if (!(timeToShoot < now) || shootRoutine.IsRunning || autoShootWeaponHandler == null ||
            !(autoShootWeaponHandler.timeToShootRocket < now))
        {
            return;
        }
        shootRoutine = StartRoutine(ShootRockets());
    }

    /// <summary>The volley routine; one per weapon, restarted for every volley.</summary>
    public IEnumerator<Wait> ShootRockets() => (volley ??= new VolleyRoutine(this)).Restart();

    /// <summary>A rocket taken from the pool at the mount point, active and still mounted (not flying).</summary>
    public RocketMovement? GenerateRocket()
    {
        if (objectPoolHandler?.GetPooledObject() is not { } copy || copy.GetComponent<RocketMovement>() is not { } rocket)
        {
            return null;
        }
        if (weaponActivator?.slotTransform is { } mount)
        {
            copy.Position = mount.Position;
            copy.Rotation = mount.Rotation;
        }
        rocket.Mount();
        copy.SetActive(true);
        return rocket;
    }

    bool IVolley.BeginVolley()
    {
        if (playerPlaneMovement == null || playerPlaneMovement.enemyDamageReceivers.Count == 0)
        {
            return false;
        }
        if (autoShootWeaponHandler != null)
        {
            autoShootWeaponHandler.timeToShootRocket = Time.Time + RocketStagger;
        }
        return true;
    }

    void IVolley.FireShot(int index)
    {
        if (playerPlaneMovement.GetInRangeEnemyPlane() is not { } target || GenerateRocket() is not { } rocket)
        {
            return;
        }
        rocket.rocketDamage = GetDamage();
        rocket.OnReleaseRocket(target.SceneObject);
    }

    void IVolley.EndVolley()
    {
        float rate = GetFireRate();
        timeToShoot = Time.Time + (rate > 0f ? 1f / rate : float.PositiveInfinity);
        shootRoutine = default;
    }
}
