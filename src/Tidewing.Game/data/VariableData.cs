using Tidewing.Engine.Rendering;

namespace VantelVariables;

/// <summary>One player variable, a slot of the upgrade manager's variable list.</summary>
public struct VariableData
{
    public string variableName = "";

    /// <summary>Attached by code after the data is read.</summary>
    public Picture? icon;

    /// <summary>Base value.</summary>
    public float startValue;

    /// <summary>Changes at run time: accumulated value (sum slots) or accumulated percentage (percent slots).</summary>
    public float currentValue;

    /// <summary>Changes at run time: what the held items add; rebuilt whenever the item slots change.</summary>
    public float itemAddedValue;

    public Operators operatorType;

    public string variableInfo = "";

    public VariableData()
    {
    }

    /// <summary>The value of a slot read as an amount.</summary>
    public readonly float SumForm() => currentValue + itemAddedValue;

    /// <summary>The base value raised by the accumulated percentage.</summary>
    public readonly float PercentForm() => startValue + (startValue * (currentValue + itemAddedValue) * 0.01f);
}
