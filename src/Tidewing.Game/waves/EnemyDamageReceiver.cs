/*
 * Takes a hit for whichever kind of enemy owns this component, as enemyType tells. A plane's hit
 * goes on to EnemyPlaneHandler, which keeps its own health, while a submarine weapon's hit is
 * taken off its health bar here. When that bar reaches Dead, Damage calls OnDestroyWeapon, which
 * removes the weapon and has the submarine check its weapons.
 */
using Tidewing.Engine.Effects;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using VantelVariables;

namespace Tidewing.Waves;

/// <summary>The one hit interface of enemy planes and submarine weapons.</summary>
public sealed class EnemyDamageReceiver : Component
{
    public enum EnemyType
    {
        Planes = 0,
        Submarine = 1,
    }

    public EnemyType enemyType;
    [Optional]
    public EnemyPlaneHandler? enemyPlaneHandler;
    [Optional]
    public EnemySubmarineHandler? enemySubmarineHandler;
    [Optional]
    public HealthHandler? weaponHealthBar;
    [Optional]
    public Template? destroyParticle;

    /// <summary>A submarine weapon's flash when it is hit, when it has one.</summary>
    [Optional]
    public HighlightFlash? hitFlash;

    public bool CheckEnemyIsAlive()
    {
        if (enemyType == EnemyType.Submarine)
        {
            // A destroyed turret is no target: weapons holding it let it go at once.
            return weaponHealthBar != null && weaponHealthBar.healthStat == HealthStat.Alive && SceneObject.ActiveInHierarchy;
        }
        return enemyPlaneHandler != null && enemyPlaneHandler.CheckEnemyIsAlive();
    }

    public void Damage(float damage, string damageFrom)
    {
        if (enemyType == EnemyType.Planes)
        {
            enemyPlaneHandler?.Damage(damage, damageFrom);
            return;
        }
        // A weapon that is already dead takes no more hits, so OnDestroyWeapon does not run again
        // from here.
        if (weaponHealthBar == null || weaponHealthBar.healthStat != HealthStat.Alive)
        {
            return;
        }
        weaponHealthBar.Damage(damage);
        hitFlash?.Flash();
        if (weaponHealthBar.healthStat == HealthStat.Dead)
        {
            OnDestroyWeapon();
        }
        // On a killing hit this comes after OnDestroyWeapon, so the weapon is already switched off
        // and CheckMarineWeaponHealth has been called.
        enemySubmarineHandler?.SetSubmarineHealth();
    }

    public void OnDestroyWeapon()
    {
        GameManager? gameManager = Managers.Get<GameManager>();
        if (destroyParticle != null)
        {
            Managers.Get<ParticleManager>().GenerateParticle(destroyParticle, SceneObject.Position);
        }
        // The player's range list lets the weapon go before its object is switched off.
        Managers.Get<PlayerPlaneMovement>().RemoveEnemyFromRangeList(this);
        SceneObject.SetActive(false);
        enemySubmarineHandler?.CheckMarineWeaponHealth();
    }
}
