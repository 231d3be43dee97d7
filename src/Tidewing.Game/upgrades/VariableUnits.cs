using System.Globalization;
using Tidewing.Player;
using VantelVariables;

namespace Tidewing.Upgrades;

/// <summary>
/// Every quantity as the player reads it, one unit each on every screen (hangar, shop cards, weapon details,
/// level-up cards, statistics): percent slots as the percentage they add ("+10 %"), health as "HP", armour as the
/// share it takes off a hit ("5 %"), speed in metres a second, the guns' and the pickups' reach in metres, a
/// weapon's fire rate a second and the star's flight time in seconds. A value is what the plane has; a change
/// ("+15 m/s") is what a plane, item or card adds.
/// </summary>
public static class VariableUnits
{
    /// <summary>The plane flies a tenth of its speed points in metres a second.</summary>
    private const float MetresPerSecondPerSpeedPoint = 0.1f;

    /// <summary>The bouncing star reads its Range as its flight time in hundredths of a second.</summary>
    private const float SecondsPerFlightPoint = 0.01f;

    /// <summary>The value of slot <paramref name="slot"/> (its accumulated and item value) with its unit.</summary>
    public static string Format(int slot, VariableData variable) => Format(TypeOfSlot(slot), variable.operatorType, variable.SumForm());

    public static string Format(VariableTypes type, Operators operatorType, float value)
    {
        if (operatorType == Operators.Percent)
        {
            return Signed(value) + " %";
        }
        return type switch
        {
            VariableTypes.Range => Number(PlayerPlaneMovement.BaseShootRange + Metres(type, value)) + " m",
            VariableTypes.PickUpRange => Number(PlayerPlaneMovement.BasePickupRange + Metres(type, value)) + " m",
            _ => Number(Converted(type, value)) + Unit(type),
        };
    }

    /// <summary>
    /// What <paramref name="points"/> added to a variable of <paramref name="type"/> change: "+15 m/s", "+1 m", "+8 %";
    /// health is counted in the variable's own name ("+20" Max HP).
    /// </summary>
    public static string Change(VariableTypes type, Operators operatorType, float points)
    {
        if (operatorType == Operators.Percent || type == VariableTypes.C_HealthRevive)
        {
            return Signed(points) + " %";
        }
        return Signed(Converted(type, points)) + (type is VariableTypes.MaxHP or VariableTypes.HpRestore ? "" : Unit(type));
    }

    /// <summary>The change of player variable slot <paramref name="slot"/> (an item's), as <see cref="Change(VariableTypes, Operators, float)"/>.</summary>
    public static string Change(int slot, Operators operatorType, float points) => Change(TypeOfSlot(slot), operatorType, points);

    /// <summary>A weapon statistic with its unit: "12", "2.5 /s", the star's flight time "2.5 s".</summary>
    public static string Weapon(WeaponVariableType type, float value) => type switch
    {
        WeaponVariableType.FireRate => Number(value) + " /s",
        WeaponVariableType.Range => Number(value * SecondsPerFlightPoint) + " s",
        _ => Number(value),
    };

    private static float Converted(VariableTypes type, float points) => type switch
    {
        VariableTypes.Speed => points * MetresPerSecondPerSpeedPoint,
        VariableTypes.Range or VariableTypes.PickUpRange => Metres(type, points),
        _ => points,
    };

    /// <summary>The reach <paramref name="points"/> add to the guns' or the pickups' zone around the plane.</summary>
    private static float Metres(VariableTypes type, float points) =>
        points * (type == VariableTypes.Range ? PlayerPlaneMovement.ShootRangePerRangePoint : PlayerPlaneMovement.PickupRangePerPoint);

    private static string Unit(VariableTypes type) => type switch
    {
        VariableTypes.MaxHP or VariableTypes.HpRestore => " HP",
        VariableTypes.Armor => " %",
        VariableTypes.Speed => " m/s",
        VariableTypes.PickUpRange or VariableTypes.Range => " m",
        _ => "",
    };

    private static VariableTypes TypeOfSlot(int slot)
    {
        for (var type = VariableTypes.MaxHP; type <= VariableTypes.Range; type++)
        {
            if (VantelMethods.GetPlayerVariableIndex(type) == slot)
            {
                return type;
            }
        }
        return VariableTypes.C_HealthRevive;
    }

    private static string Signed(float value) => (value < 0f ? "" : "+") + Number(value);

    /// <summary>At most one decimal: "12", "2.5", "-3".</summary>
    private static string Number(float value) => MathF.Round(value, 1, MidpointRounding.AwayFromZero).ToString("0.#", CultureInfo.InvariantCulture);
}
