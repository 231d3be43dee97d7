using System.Globalization;
using VantelVariables;

namespace Tidewing.Upgrades;

/// <summary>
/// A player variable's value as the player reads it: percent slots as the percentage they add ("+10 %"),
/// health as "100 HP", armour as the share it takes off a hit ("5 %"), speed in metres a second and the
/// two reaches in metres ("20 m").
/// </summary>
public static class VariableUnits
{
    /// <summary>The plane flies a tenth of its speed points in metres a second.</summary>
    private const float MetresPerSecondPerSpeedPoint = 0.1f;

    /// <summary>The value of slot <paramref name="slot"/> (its accumulated and item value) with its unit.</summary>
    public static string Format(int slot, VariableData variable) => Format(TypeOfSlot(slot), variable.operatorType, variable.SumForm());

    public static string Format(VariableTypes type, Operators operatorType, float value)
    {
        if (operatorType == Operators.Percent)
        {
            return (value < 0f ? "" : "+") + Number(value) + " %";
        }
        return type switch
        {
            VariableTypes.MaxHP or VariableTypes.HpRestore => Number(value) + " HP",
            VariableTypes.Armor => Number(value) + " %",
            VariableTypes.Speed => Number(value * MetresPerSecondPerSpeedPoint) + " m/s",
            VariableTypes.PickUpRange or VariableTypes.Range => Number(value) + " m",
            _ => Number(value),
        };
    }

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

    /// <summary>At most one decimal: "12", "2.5", "-3".</summary>
    private static string Number(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
