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

    /// <summary>The statistics of the weapon at its rarity, or null when the catalogue has none.</summary>
    public static List<WeaponVariableData>? Statistics(WeaponActivator? activator) =>
        activator != null && InventoryManager.instance?.GetWeaponLevelData(activator.weaponWithLevel) is { } data
            ? data.inventoryWeaponData.variableDatas
            : null;
}
