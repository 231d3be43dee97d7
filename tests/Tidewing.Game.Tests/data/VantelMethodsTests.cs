/*
 * Pins down the lookup and formatting helpers of VantelMethods with tables of input and expected
 * result. The two index lookups turn an enum value into a position and answer 1000 for a value
 * that has none, undefined numbers included, so a caller has to test for that before indexing.
 */
using VantelVariables;

namespace Tidewing.Game.Tests.data;

public sealed class VantelMethodsTests
{
    [Theory]
    [InlineData(VariableTypes.MaxHP, 0)]
    [InlineData(VariableTypes.AttackSpeed, 1)]
    [InlineData(VariableTypes.ShieldRegen, 9)]
    [InlineData(VariableTypes.C_HealthRevive, 1000)]
    [InlineData(VariableTypes.Range, 10)]
    [InlineData((VariableTypes)12, 1000)]
    [InlineData((VariableTypes)(-1), 1000)]
    public void A_variable_type_maps_to_its_slot_or_to_none(VariableTypes type, int slot) =>
        Assert.Equal(slot, VantelMethods.GetPlayerVariableIndex(type));

    /// <summary>
    /// Sorting the collected slots and comparing them with 0 to 10 catches both a gap and two types
    /// sharing a slot. Types without a slot are left out first, since None would not fit the range.
    /// </summary>
    [Fact]
    public void The_slots_of_the_variable_types_are_the_eleven_positions_each_once()
    {
        var slots = new List<int>();
        foreach (VariableTypes type in Enum.GetValues<VariableTypes>())
        {
            int slot = VantelMethods.GetPlayerVariableIndex(type);
            if (slot != VantelMethods.None)
            {
                slots.Add(slot);
            }
        }
        slots.Sort();

        Assert.Equal(Enumerable.Range(0, 11), slots);
    }

    [Theory]
    [InlineData(WeaponVariableType.Damage, 0)]
    [InlineData(WeaponVariableType.FireRate, 1)]
    [InlineData(WeaponVariableType.Range, 4)]
    [InlineData(WeaponVariableType.Projectile, 2)]
    [InlineData(WeaponVariableType.Bounce, 3)]
    [InlineData(WeaponVariableType.AddMachineGun, 1000)]
    [InlineData((WeaponVariableType)(-1), 1000)]
    [InlineData((WeaponVariableType)6, 1000)]
    public void A_weapon_statistic_maps_to_its_shop_row_or_to_none(WeaponVariableType type, int slot) =>
        Assert.Equal(slot, VantelMethods.GetWeaponVariableIndex(type));

    /// <summary>
    /// L5 is the ceiling: raising it returns L5 again rather than a value outside the enum.
    /// </summary>
    [Theory]
    [InlineData(UpgradeLevel.L0, UpgradeLevel.L1)]
    [InlineData(UpgradeLevel.L3, UpgradeLevel.L4)]
    [InlineData(UpgradeLevel.L4, UpgradeLevel.L5)]
    [InlineData(UpgradeLevel.L5, UpgradeLevel.L5)]
    public void A_card_level_rises_by_one_up_to_the_last(UpgradeLevel level, UpgradeLevel next) =>
        Assert.Equal(next, VantelMethods.CommonLevelUpgrade(level));

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.99 stays 00:59 and 75.9 gives 01:15. Minutes run
    /// on past 59, and 6000 s widens the text to 100:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(9.5f, "00:09")]
    [InlineData(59.99f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(75.9f, "01:15")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(6000f, "100:00")]
    public void Time_is_shown_as_minutes_and_seconds_without_hours(float seconds, string text) =>
        Assert.Equal(text, VantelMethods.GetTimeTextFromFloat(seconds));
}
