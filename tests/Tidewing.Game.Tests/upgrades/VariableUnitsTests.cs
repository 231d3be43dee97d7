/*
 * Pins the texts VariableUnits makes from stored points, as a total (Format), a signed change
 * (Change) or a weapon figure (Weapon), and which weapons WeaponStatistics reports as reading a
 * range.
 */
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Game.Tests.upgrades;

/// <summary>One unit per quantity: what the plane has and what a plane, item or card adds read alike on every screen.</summary>
public sealed class VariableUnitsTests
{
    /// <summary>
    /// Points are scaled before display: 250 of speed reads 25 m/s. A range total also carries a
    /// base that a change lacks, so 22 points read 10 m in total but +1 m as a change, and 20 of
    /// pick-up range read 3.5 m and +1 m. Percent values keep their sign in both forms.
    /// </summary>
    [Theory]
    [InlineData(VariableTypes.Speed, Operators.Sum, 250f, "25 m/s", "+25 m/s")]
    [InlineData(VariableTypes.Range, Operators.Sum, 22f, "10 m", "+1 m")]
    [InlineData(VariableTypes.PickUpRange, Operators.Sum, 20f, "3.5 m", "+1 m")]
    [InlineData(VariableTypes.MaxHP, Operators.Sum, 120f, "120 HP", "+120")]
    [InlineData(VariableTypes.HpRestore, Operators.Sum, 5f, "5 HP", "+5")]
    [InlineData(VariableTypes.Armor, Operators.Sum, 5f, "5 %", "+5 %")]
    [InlineData(VariableTypes.Damage, Operators.Percent, 15f, "+15 %", "+15 %")]
    [InlineData(VariableTypes.MaxShield, Operators.Sum, 20f, "20", "+20")]
    public void A_value_and_a_change_of_one_quantity_share_its_unit(VariableTypes type, Operators operatorType, float points, string value, string change)
    {
        Assert.Equal(value, VariableUnits.Format(type, operatorType, points));
        Assert.Equal(change, VariableUnits.Change(type, operatorType, points));
    }

    /// <summary>
    /// A weapon's range is shown as a time, a hundredth of the stored value: 250 gives 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(WeaponVariableType.Damage, 12f, "12")]
    [InlineData(WeaponVariableType.FireRate, 2.5f, "2.5 /s")]
    [InlineData(WeaponVariableType.Projectile, 3f, "3")]
    [InlineData(WeaponVariableType.Bounce, 2f, "2")]
    [InlineData(WeaponVariableType.Range, 250f, "2.5 s")]
    public void A_weapon_statistic_reads_in_its_unit(WeaponVariableType type, float value, string shown) =>
        Assert.Equal(shown, VariableUnits.Weapon(type, value));

    [Theory]
    [InlineData(WeaponTypes.BaseGun, false)]
    [InlineData(WeaponTypes.Rocket, false)]
    [InlineData(WeaponTypes.MachineGun, false)]
    [InlineData(WeaponTypes.BoucingStar, true)]
    public void Only_the_weapon_that_reads_a_range_shows_one(WeaponTypes kind, bool shows) =>
        Assert.Equal(shows, WeaponStatistics.Reads(kind, WeaponVariableType.Range));
}
