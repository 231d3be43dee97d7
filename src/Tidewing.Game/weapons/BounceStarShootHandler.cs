/*
 * Fires volleys of pooled stars. MachineGunShoot, called through the plane's automatic fire event,
 * checks the time gates and starts the volley routine, which works through the IVolley members:
 * BeginVolley may call the volley off, FireShot launches one star and EndVolley sets the next fire
 * time. The firing flag spans the volley and blocks a second one. A further gate, timeToShootStar,
 * lives on autoShootWeaponHandler and keeps star weapons that share that handler apart.
 */
using System.Numerics;
using Tidewing.Engine.Routines;
using Tidewing.Player;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>
/// The bouncing star: volleys of stars 0.5 s apart, each aimed at an enemy the volley has not aimed at yet when
/// its target is lost, or sent off in a random direction. The stars come from the weapon's pool.
/// </summary>
public sealed class BounceStarShootHandler : PooledGunShootHandler, IVolley
{
    private const float StarSpacing = 0.5f;
    private const float StarStagger = 0.1f;

    public PlayerAutoShootWeaponHandler? autoShootWeaponHandler;
    public bool firing;
    public int bounceCount;
    public int range;

    private readonly List<EnemyDamageReceiver> aimedThisVolley = [];
    private VolleyRoutine? volley;

    public int ShotCount => projectileCount;

    public float ShotSpacing => StarSpacing;

    protected override string WeaponName => "the star";

    public override void ReadStatistic(WeaponVariableType type, float value)
    {
        base.ReadStatistic(type, value);
        switch (type)
        {
            case WeaponVariableType.Range:
                // The casts cut off the fraction, so 2.9 is read as 2.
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

    public override void MachineGunShoot()
    {
        float now = Time.Time;
        if (now < nextFireTime || firing || autoShootWeaponHandler == null || !(now > autoShootWeaponHandler.timeToShootStar))
        {
            return;
        }
        // Set before the routine starts, so that a BeginVolley that clears it is not overwritten
        // here.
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
            // With nothing to shoot at, the flag is released and nextFireTime stays as it is, so a
            // later call may try again.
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
        // A target that is still valid is kept, even from the volley before, so several stars may
        // go to one enemy.
        if (!WeaponTargets.StillValid(targetedEnemy, playerPlaneMovement))
        {
            targetedEnemy = playerPlaneMovement.GetInRangeEnemyWithException(aimedThisVolley);
        }
        // A target kept from the last volley is missing from the freshly cleared list, so it is
        // entered here as well.
        if (targetedEnemy != null && ReferenceList.IndexOf(aimedThisVolley, targetedEnemy) < 0)
        {
            aimedThisVolley.Add(targetedEnemy);
        }
        if (TakeRoundAtMuzzle() is not { } movement)
        {
            return;
        }
        Vector2 random = targetedEnemy == null ? GetRandomDirection2D() : default;
        movement.velocityDirection = targetedEnemy != null
            ? WeaponTargets.Direction(movement.SceneObject.Position, targetedEnemy.SceneObject.Position)
            : new Vector3(random, 0f);
        movement.maxBounceCount = bounceCount;
        float attackRange = playerPlaneMovement.GetAttackRange();
        // The range statistic acts as a percentage of the attack range, and the result is in
        // seconds: 10 * 50 * 0.01 gives a 5 s flight.
        movement.DeactiveAfterSec(attackRange * range * 0.01f);
        movement.MoveBullet();
    }

    void IVolley.EndVolley()
    {
        float rate = GetFireRate();
        // The pause counts from the end of the volley: a rate of 2 gives 0.5 s. A rate of 0 or
        // less gives infinity, which holds the gun silent.
        nextFireTime = Time.Time + (rate > 0f ? 1f / rate : float.PositiveInfinity);
        firing = false;
    }
}
