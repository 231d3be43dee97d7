using Tidewing.Content.DataLoading;

namespace Tidewing.Content.Tests.Data;

public sealed class PlayerPlaneLintTests
{
    private const string File = "data/playerPlane.json";

    [Theory]
    [InlineData("""{ "dashSpeed": 0, "cameraOffset": { "z": -15 }, "spreadAngle": 10, "bulletSpeed": 30 }""", "dashSpeed must be above 0")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "z": 5 }, "spreadAngle": 10, "bulletSpeed": 30 }""", "cameraOffset z must lie in")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "y": 40, "z": -15 }, "spreadAngle": 10, "bulletSpeed": 30 }""", "cameraOffset y must lie in")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "z": -15 }, "spreadAngle": 100, "bulletSpeed": 30 }""", "spreadAngle must lie in")]
    [InlineData("""{ "dashSpeed": 10, "cameraOffset": { "z": -15 }, "spreadAngle": 10, "bulletSpeed": 0 }""", "bulletSpeed must be above 0")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(Problems(DataAssets.PlayerPlane.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));

    internal static IReadOnlyList<string> Problems(PlayerPlaneFile file)
    {
        var report = new LintReport();
        report.Positive(file.dashSpeed, $"{File} dashSpeed");
        report.Within(file.dashSpeed, 0, 50, $"{File} dashSpeed");
        // The camera hangs behind the play plane and looks along +z at it.
        report.Within(file.cameraOffset.z, -60, -5, $"{File} cameraOffset z");
        report.Within(file.cameraOffset.y, -10, 10, $"{File} cameraOffset y");
        report.Within(file.cameraOffset.x, -10, 10, $"{File} cameraOffset x");
        report.Within(file.spreadAngle, 0, 45, $"{File} spreadAngle");
        report.Positive(file.bulletSpeed, $"{File} bulletSpeed");
        report.Within(file.bulletSpeed, 0, 200, $"{File} bulletSpeed");
        return report.Problems;
    }
}
