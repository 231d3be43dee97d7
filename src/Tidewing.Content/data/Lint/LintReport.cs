/*
 * Turns failed rules into lines of text for the lints, each check passing through Require, which
 * adds a line and carries on.
 */
namespace Tidewing.Content.data.Lint;

/// <summary>Collects the problems of one data file, so a failing lint lists all of them at once.</summary>
public sealed class LintReport
{
    private readonly List<string> problems = [];

    /// <summary>
    /// This is the live list, so later faults show up in it.
    /// </summary>
    public IReadOnlyList<string> Problems => problems;

    public void Require(bool condition, string problem)
    {
        if (!condition)
        {
            problems.Add(problem);
        }
    }

    public void Positive(float value, string where) =>
        Require(float.IsFinite(value) && value > 0, $"{where} must be above 0 (is {value})");

    public void NotNegative(float value, string where) =>
        Require(float.IsFinite(value) && value >= 0, $"{where} must be 0 or more (is {value})");

    /// <summary>
    /// Both ends are accepted; NaN fails because each comparison with it is false.
    /// </summary>
    public void Within(float value, float low, float high, string where) =>
        Require(value >= low && value <= high, $"{where} must lie in [{low}, {high}] (is {value})");

    public void Named(string text, string where) =>
        Require(!string.IsNullOrWhiteSpace(text), $"{where} must not be empty");
}
