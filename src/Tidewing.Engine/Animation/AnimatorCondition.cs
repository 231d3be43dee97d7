/*
 * Describes one comparison between an animator parameter and a fixed threshold. The factory
 * methods pair a kind with its threshold, NeededKind tells which parameter type that kind reads,
 * and Passes runs the comparison on the parameter's current value.
 */
namespace Tidewing.Engine.Animation;

/// <summary>
/// NeededKind and Passes both end in a catch-all arm, so a new kind needs its own arm in each;
/// otherwise it counts as an Int parameter tested with less-than.
/// </summary>
public enum ConditionKind
{
    IntEquals,
    IntNotEquals,
    IntGreater,
    IntLess,
    IsTrue,
    IsFalse,
    FloatGreater,
    FloatLess,
}

/// <summary>A test of one animator parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind, float Threshold)
{
    /// <summary>
    /// The threshold is stored as a float, exact for whole numbers up to 16,777,216 in magnitude;
    /// Passes casts it back to int.
    /// </summary>
    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, ConditionKind.IntEquals, value);

    public static AnimatorCondition IntNotEquals(string parameter, int value) => new(parameter, ConditionKind.IntNotEquals, value);

    /// <summary>
    /// Strict: a threshold of 3 passes at 4, not at 3.
    /// </summary>
    public static AnimatorCondition IntGreater(string parameter, int value) => new(parameter, ConditionKind.IntGreater, value);

    public static AnimatorCondition IntLess(string parameter, int value) => new(parameter, ConditionKind.IntLess, value);

    /// <summary>
    /// The 0 is a filler that Passes does not read for this kind.
    /// </summary>
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionKind.IsTrue, 0f);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionKind.IsFalse, 0f);

    /// <summary>
    /// Also strict, and a NaN value fails both float tests.
    /// </summary>
    public static AnimatorCondition FloatGreater(string parameter, float value) => new(parameter, ConditionKind.FloatGreater, value);

    public static AnimatorCondition FloatLess(string parameter, float value) => new(parameter, ConditionKind.FloatLess, value);

    internal ParameterKind NeededKind => Kind switch
    {
        ConditionKind.IsTrue or ConditionKind.IsFalse => ParameterKind.Bool,
        ConditionKind.FloatGreater or ConditionKind.FloatLess => ParameterKind.Float,
        _ => ParameterKind.Int,
    };

    /// <summary>Whether a parameter holding <paramref name="value"/> (ints and bools as floats) passes.</summary>
    internal bool Passes(double value) => Kind switch
    {
        ConditionKind.IntEquals => (int)value == (int)Threshold,
        ConditionKind.IntNotEquals => (int)value != (int)Threshold,
        ConditionKind.IntGreater => (int)value > (int)Threshold,
        ConditionKind.IntLess => (int)value < (int)Threshold,
        ConditionKind.IsTrue => value != 0f,
        ConditionKind.IsFalse => value == 0f,
        ConditionKind.FloatGreater => value > Threshold,
        _ => value < Threshold,
    };
}
