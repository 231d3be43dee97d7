/*
 * Parses small plane files and expects PlanesLint to report an empty list, an empty name and a
 * strength variable naming C_HealthRevive; each message is searched for among the problems, so a
 * fixture may break other rules too.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class PlanesLintTests
{
    [Theory]
    [InlineData("""{ "planeDatas": [] }""", "at least one plane")]
    [InlineData("""{ "planeDatas": [ { "planeName": "", "description": "d" } ] }""", "planeDatas[0] planeName")]
    [InlineData("""{ "planeDatas": [ { "planeName": "Gull", "description": "d", "fPStrengnthVariables": [ { "variableType": "C_HealthRevive", "value": 5 } ] } ] }""", "fPStrengnthVariables[0] names C_HealthRevive")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(PlanesLint.Problems(DataAssets.Planes.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));
}
