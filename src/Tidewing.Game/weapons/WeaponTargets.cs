using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Player;
using Tidewing.Shop;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>The target and data rules every weapon of the plane shares.</summary>
public static class WeaponTargets
{
    /// <summary>Whether a weapon may keep aiming at <paramref name="enemy"/>: it still exists, is alive and is in range.</summary>
    public static bool StillValid(EnemyDamageReceiver? enemy, PlayerPlaneMovement plane) =>
        enemy is { IsDestroyed: false } && enemy.CheckEnemyIsAlive() && plane.CheckEnemyIsInRange(enemy);

    /// <summary>The normalised direction from one point to another; zero when they (nearly) coincide.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to) => Mathx.Normalized(to - from);

    /// <summary>The share of a blast's damage at <paramref name="distance"/> from its centre: all at the centre, none from <paramref name="radius"/> on.</summary>
    public static float BlastShare(float distance, float radius) => distance <= radius ? 1f - (distance / radius) : 0f;

    /// <summary>The statistics of the weapon at its rarity, or null when the catalogue has none.</summary>
    public static List<WeaponVariableData>? Statistics(WeaponActivator? activator, InventoryManager? catalogue) =>
        activator != null && catalogue?.GetWeaponLevelData(activator.weaponWithLevel) is { } data
            ? data.inventoryWeaponData.variableDatas
            : null;

    /// <summary>
    /// Hands each statistic of the weapon at its rarity to <paramref name="weapon"/>; false (and nothing read) when
    /// the catalogue has none.
    /// </summary>
    public static bool ReadStatistics(WeaponActivator? activator, InventoryManager? catalogue, IWeaponStatistics weapon)
    {
        if (Statistics(activator, catalogue) is not { } variables)
        {
            return false;
        }
        for (int i = 0; i < variables.Count; i++)
        {
            weapon.ReadStatistic(variables[i].weaponVariableType, variables[i].value);
        }
        return true;
    }
}

/// <summary>A weapon that takes its statistics from the catalogue, one at a time.</summary>
public interface IWeaponStatistics
{
    void ReadStatistic(WeaponVariableType type, float value);
}
