using System.Globalization;

namespace VantelVariables;

/// <summary>Small conversions shared by several subsystems.</summary>
public static class VantelMethods
{
    /// <summary>The index value that means "none" in every index lookup.</summary>
    public const int None = 1000;

    private const int RangeSlot = 10;
    private const int UpgradeLevelCount = (int)UpgradeLevel.L5 + 1;

    /// <summary>The slot of the player variable list that a variable type lives in, or <see cref="None"/>.</summary>
    public static int GetPlayerVariableIndex(VariableTypes variableType)
    {
        if (variableType == VariableTypes.Range)
        {
            return RangeSlot;
        }
        return variableType is >= VariableTypes.MaxHP and <= VariableTypes.ShieldRegen ? (int)variableType : None;
    }

    /// <summary>The slot of the shop's weapon statistic descriptions, or <see cref="None"/>.</summary>
    public static int GetWeaponVariableIndex(WeaponVariableType weaponVariableType) => weaponVariableType switch
    {
        WeaponVariableType.Damage => 0,
        WeaponVariableType.FireRate => 1,
        WeaponVariableType.Projectile => 2,
        WeaponVariableType.Bounce => 3,
        WeaponVariableType.Range => 4,
        _ => None,
    };

    /// <summary>The next card level, staying at the last one.</summary>
    public static UpgradeLevel CommonLevelUpgrade(UpgradeLevel lvlUpgrade)
    {
        int next = (int)lvlUpgrade + 1;
        return next < UpgradeLevelCount ? (UpgradeLevel)next : lvlUpgrade;
    }

    /// <summary>Minutes and seconds as "mm:ss"; minutes are not folded into hours.</summary>
    public static string GetTimeTextFromFloat(float timer)
    {
        int seconds = (int)MathF.Floor(timer % 60f);
        int minutes = (int)MathF.Floor(timer / 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }
}
