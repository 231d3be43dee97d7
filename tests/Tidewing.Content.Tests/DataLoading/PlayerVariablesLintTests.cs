using Tidewing.Content.DataLoading;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class PlayerVariablesLintTests
{
    private const string File = "data/playerVariables.json";
    private const int SlotCount = 11;

    public static TheoryData<Action<List<VariableData>>, string> Faults() => new()
    {
        { variables => variables.RemoveAt(10), "11 variables" },
        { variables => Change(variables, 3, (ref VariableData v) => v.operatorType = Operators.Sum), "slot 3 (PerXPGain) must be Percent" },
        { variables => Change(variables, 6, (ref VariableData v) => v.operatorType = Operators.Percent), "slot 6 (Armor) must be Sum" },
        { variables => Change(variables, 5, (ref VariableData v) => v.startValue = 0), "slot 5 startValue must be above 0" },
        { variables => Change(variables, 0, (ref VariableData v) => v.startValue = 0), "slot 0 startValue must be above 0" },
        { variables => Change(variables, 2, (ref VariableData v) => v.itemAddedValue = 5), "slot 2 itemAddedValue" },
        { variables => Change(variables, 4, (ref VariableData v) => v.currentValue = float.NaN), "slot 4 currentValue" },
        { variables => Change(variables, 9, (ref VariableData v) => v.variableName = " "), "slot 9 variableName" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_are_reported(Action<List<VariableData>> breakIt, string expected)
    {
        PlayerVariablesFile file = DataAssets.PlayerVariables.Load();
        breakIt(file.playerVariables);

        Assert.Contains(Problems(file), problem => problem.Contains(expected, StringComparison.Ordinal));
    }

    internal static IReadOnlyList<string> Problems(PlayerVariablesFile file)
    {
        var report = new LintReport();
        List<VariableData> variables = file.playerVariables;
        report.Require(variables.Count == SlotCount, $"{File} must hold {SlotCount} variables, one per slot (holds {variables.Count})");

        foreach (VariableTypes type in Enum.GetValues<VariableTypes>())
        {
            int slot = VantelMethods.GetPlayerVariableIndex(type);
            if (type == VariableTypes.C_HealthRevive)
            {
                report.Require(slot == VantelMethods.None, $"{type} must have no slot");
                continue;
            }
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

    private static bool ReadAsPercent(VariableTypes type) =>
        type is VariableTypes.AttackSpeed or VariableTypes.PerXPGain or VariableTypes.Damage;

    private delegate void Edit(ref VariableData variable);

    private static void Change(List<VariableData> variables, int slot, Edit edit)
    {
        VariableData variable = variables[slot];
        edit(ref variable);
        variables[slot] = variable;
    }
}
