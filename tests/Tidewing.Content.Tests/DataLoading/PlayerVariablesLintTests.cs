/*
 * Checks that PlayerVariablesLint reports each kind of mistake listed here for the player
 * variables. The test loads the built-in file, lets a row of Faults edit its list, mostly through
 * Change, and searches the problems for the expected text.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class PlayerVariablesLintTests
{
    /// <summary>
    /// Slots run from 0 to 10, so removing slot 10 leaves ten of the 11 variables. The operator
    /// rows rely on the meaning of a slot: 3 must be Percent and 6 must be Sum.
    /// </summary>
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

        Assert.Contains(PlayerVariablesLint.Problems(file), problem => problem.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Needed because Action cannot pass its argument by ref.
    /// </summary>
    private delegate void Edit(ref VariableData variable);

    private static void Change(List<VariableData> variables, int slot, Edit edit)
    {
        // A list's indexer gives no reference to the slot, so the element is taken out, edited and
        // stored back; without the last step an edit to a struct would be lost.
        VariableData variable = variables[slot];
        edit(ref variable);
        variables[slot] = variable;
    }
}
