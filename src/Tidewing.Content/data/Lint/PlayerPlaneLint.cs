namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/playerPlane.json, one line per fault.</summary>
public static class PlayerPlaneLint
{
    private const string File = "data/playerPlane.json";

    public static IReadOnlyList<string> Problems(PlayerPlaneFile file)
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
