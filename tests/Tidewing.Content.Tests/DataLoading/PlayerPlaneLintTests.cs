/*
 * Parses small player plane files and expects PlayerPlaneLint to report the one setting each of
 * them spoils.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class PlayerPlaneLintTests
{
    /// <summary>
    /// Rows depart from the same base in one place: dashSpeed 10, camera z -15, spreadAngle 10 and
    /// bulletSpeed 30. Camera y is written only in the row that tests it.
    /// </summary>
    [Theory]
    [InlineData("""{ "dashSpeed": 0, "cameraOffset": { "z": -15 }, "spreadAngle": 10, "bulletSpeed": 30 }""", "dashSpeed must be above 0")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "z": 5 }, "spreadAngle": 10, "bulletSpeed": 30 }""", "cameraOffset z must lie in")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "y": 40, "z": -15 }, "spreadAngle": 10, "bulletSpeed": 30 }""", "cameraOffset y must lie in")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "z": -15 }, "spreadAngle": 100, "bulletSpeed": 30 }""", "spreadAngle must lie in")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "z": -15 }, "spreadAngle": 10, "bulletSpeed": 0 }""", "bulletSpeed must be above 0")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(PlayerPlaneLint.Problems(DataAssets.PlayerPlane.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));
}
