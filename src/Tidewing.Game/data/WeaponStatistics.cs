namespace VantelVariables;

/// <summary>
/// The statistics each weapon kind reads from the catalogue: a kind without them would not fire as sold, and a
/// statistic it does not read is no part of how it fights, so no card shows it.
/// </summary>
public static class WeaponStatistics
{
    /// <summary>By weapon type value.</summary>
    private static readonly WeaponVariableType[][] ReadByKind =
    [
        [WeaponVariableType.Damage, WeaponVariableType.FireRate, WeaponVariableType.Projectile],
        [WeaponVariableType.Damage, WeaponVariableType.Projectile],
        [WeaponVariableType.Damage, WeaponVariableType.FireRate, WeaponVariableType.Projectile],
        [WeaponVariableType.Damage, WeaponVariableType.FireRate],
        [WeaponVariableType.Damage, WeaponVariableType.FireRate, WeaponVariableType.Range, WeaponVariableType.Projectile, WeaponVariableType.Bounce],
    ];

    public static IReadOnlyList<WeaponVariableType> ReadBy(WeaponTypes kind) => (uint)kind < (uint)ReadByKind.Length ? ReadByKind[(int)kind] : [];

    public static bool Reads(WeaponTypes kind, WeaponVariableType statistic) => ReadBy(kind).Contains(statistic);
}
