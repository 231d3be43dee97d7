/*
 * Checks the two readings of a VariableData: SumForm adds currentValue and itemAddedValue without
 * startValue, and PercentForm raises startValue by that sum in percent. With 1, 20 and 5 the sum
 * is 25 and the result 1 × 1.25 = 1.25.
 */
using VantelVariables;

namespace Tidewing.Game.Tests.data;

public sealed class VariableDataTests
{
    [Theory]
    [InlineData(1f, 20f, 5f, 25f, 1.25f)]
    [InlineData(1f, 0f, 0f, 0f, 1f)]
    [InlineData(2f, 50f, 0f, 50f, 3f)]
    [InlineData(100f, 120f, 0f, 120f, 220f)]
    [InlineData(1f, -10f, 0f, -10f, 0.9f)]
    public void A_slot_reads_as_an_amount_or_as_its_base_raised_by_a_percentage(
        float startValue, float currentValue, float itemAddedValue, float sum, float percent)
    {
        var variable = new VariableData { startValue = startValue, currentValue = currentValue, itemAddedValue = itemAddedValue };

        Assert.Equal(sum, variable.SumForm(), 5);
        Assert.Equal(percent, variable.PercentForm(), 5);
    }
}
