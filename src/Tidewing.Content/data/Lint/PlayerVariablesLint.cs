/*
 * Checks the player's starting variables from the side of the game: Problems walks the
 * VariableTypes values, asks VantelMethods for the slot of each and tests the entry found there.
 * The order of the list is therefore part of the data's meaning, and an entry in the wrong place
 * shows up when its form differs from the one ReadAsPercent expects. Faults gather in one
 * LintReport.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/playerVariables.json, one line per fault.</summary>
public static class PlayerVariablesLint
{
    private const string File = "data/playerVariables.json";
    private const int SlotCount = 11;

    public static IReadOnlyList<string> Problems(PlayerVariablesFile file)
    {
        var report = new LintReport();
        List<VariableData> variables = file.playerVariables;
        report.Require(variables.Count == SlotCount, $"{File} must hold {SlotCount} variables, one per slot (holds {variables.Count})");

        foreach (VariableTypes type in Enum.GetValues<VariableTypes>())
        {
            int slot = VantelMethods.GetPlayerVariableIndex(type);
            if (type == VariableTypes.C_HealthRevive)
            {
                // This type must map to None, so there is no entry to test.
                report.Require(slot == VantelMethods.None, $"{type} must have no slot");
                continue;
            }
            // A list that is too short gets one line for each type whose slot is missing, and the
            // indexing below stays within the list's end.
            if (slot >= variables.Count)
            {
                report.Require(false, $"{File} has no slot {slot} for {type}");
                continue;
            }
            VariableData variable = variables[slot];
            string where = $"{File} slot {slot}";
            Operators form = ReadAsPercent(type) ? Operators.Percent : Operators.Sum;
            report.Require(variable.operatorType == form, $"{where} ({type}) must be {form}, since the game reads it in that form");
            report.Named(variable.variableName, $"{where} variableName");
            // A percentage or the maximum health must start above 0; the other variables may start
            // at exactly 0.
            if (form == Operators.Percent || type == VariableTypes.MaxHP)
            {
                report.Positive(variable.startValue, $"{where} startValue");
            }
            else
            {
                report.NotNegative(variable.startValue, $"{where} startValue");
            }
            report.NotNegative(variable.currentValue, $"{where} currentValue");
            report.Require(variable.itemAddedValue == 0, $"{where} itemAddedValue is what held items add during a run and must be 0 in data");
        }
        return report.Problems;
    }

    /// <summary>
    /// A type added here must have operatorType Percent in the data, and its startValue may no
    /// longer be 0.
    /// </summary>
    private static bool ReadAsPercent(VariableTypes type) =>
        type is VariableTypes.AttackSpeed or VariableTypes.PerXPGain or VariableTypes.Damage;
}
