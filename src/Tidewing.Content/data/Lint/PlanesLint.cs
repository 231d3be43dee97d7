/*
 * Checks that there is a plane to choose, that each has its texts, and that each bonus names a
 * variable the game stores, gathering the faults in one LintReport.
 */
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/planes.json, one line per fault.</summary>
public static class PlanesLint
{
    private const string File = "data/planes.json";

    public static IReadOnlyList<string> Problems(PlanesFile file)
    {
        var report = new LintReport();
        report.Require(file.planeDatas.Count > 0, $"{File} must hold at least one plane (plane 0 is the default choice)");
        for (int i = 0; i < file.planeDatas.Count; i++)
        {
            PlaneData plane = file.planeDatas[i];
            string where = $"{File} planeDatas[{i}]";
            report.Named(plane.planeName, $"{where} planeName");
            report.Named(plane.description, $"{where} description");
            for (int b = 0; b < plane.fPStrengnthVariables.Count; b++)
            {
                FPStrengnthVariable bonus = plane.fPStrengnthVariables[b];
                string at = $"{where} fPStrengnthVariables[{b}]";
                // The bonus type must map to a player variable slot; None means there is nowhere
                // to add the value.
                report.Require(
                    VantelMethods.GetPlayerVariableIndex(bonus.variableType) != VantelMethods.None,
                    $"{at} names {bonus.variableType}, which is not a stored variable");
                // Zero and negative values pass, so a plane may weaken a variable; infinity and
                // NaN are faults.
                report.Require(float.IsFinite(bonus.value), $"{at} value must be a number");
            }
        }
        return report.Problems;
    }
}
