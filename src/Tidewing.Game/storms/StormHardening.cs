using Tidewing.Player;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Storms;

/// <summary>The storm's modifiers laid on what the waves bring: each enemy plane as it is placed, and the submarine as it surfaces.</summary>
public static class StormHardening
{
    /// <summary>A freshly placed enemy plane: its hull, speed and damage scaled; untouched at storm 0 outside an endless flight.</summary>
    public static void Harden(StormManager storms, EnemyPlaneHandler plane)
    {
        float health = storms.EnemyHealthScale;
        if (health != 1f && plane.healthHandler is { } hull)
        {
            hull.startHealth *= health;
            hull.currentHealth = hull.startHealth;
        }
        plane.speed *= storms.Multiplier(StormEffect.EnemySpeed);
        float damage = storms.Multiplier(StormEffect.EnemyDamage);
        if (damage == 1f)
        {
            return;
        }
        plane.enemyDamageAmount *= damage;
        if (plane.SceneObject.GetComponentInChildren<EnemyShootingHandler>(includeInactive: true) is { } gun)
        {
            gun.damageAmount *= damage;
        }
    }

    /// <summary>The submarine's turrets at full health, scaled by the storm (and an endless flight's depth) from the health they were built with.</summary>
    public static void Harden(StormManager storms, EnemySubmarineHandler boss, Dictionary<HealthHandler, float> builtHealth)
    {
        float scale = storms.Multiplier(StormEffect.BossHealth) * storms.EndlessGrowth;
        foreach (EnemySubmarineHandler.WeaponDataByPhase phase in boss.weaponDataByPhases)
        {
            foreach (HealthHandler turret in phase.weaponHealthBars)
            {
                if (!builtHealth.TryGetValue(turret, out float built))
                {
                    built = turret.startHealth;
                    builtHealth[turret] = built;
                }
                turret.startHealth = built * scale;
                turret.currentHealth = turret.startHealth;
                turret.healthStat = HealthStat.Alive;
            }
        }
    }
}
