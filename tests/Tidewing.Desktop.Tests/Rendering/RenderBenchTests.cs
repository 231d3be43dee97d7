/*
 * Runs each program for the same number of frames and judges it from outside, by its exit code and
 * printed summary. The stress scene is also checked through its screenshot and log, which land in
 * a temporary folder. Both outputs pass through GameProcess.AssertSummary, so the two programs
 * have to keep reporting in a form that check accepts.
 */
namespace Tidewing.Desktop.Tests.Rendering;

/// <summary>The render stress scene and the plain raylib program it is measured against, each as a built program in a window.</summary>
[Collection(WindowCollection.Name)]
public class RenderBenchTests
{
    private const int Frames = 90;

    [DisplayFact]
    public void TheStressSceneDrawsWithoutErrorsAndSplitsItsFrameTime()
    {
        using GameProcess.TempFolder folder = GameProcess.NewFolder("bench");
        string screenshot = Path.Combine(folder.Path, "bench.png");

        (int exitCode, string output, _) = GameProcess.Run(folder.Path, "--bench-render", "--uncapped", "--frames", Frames.ToString(), "--screenshot", screenshot, "--data-dir", folder.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}");
        GameProcess.AssertSummary(output, Frames);
        Assert.True(GameProcess.DistinctColours(screenshot) > 12, "the stress scene's screenshot shows too few colours to hold its planes, sea and sky");
        string[] log = File.ReadAllLines(Path.Combine(folder.Path, "tidewing.log"));
        string[] errors = log.Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, "the stress scene logged errors:\n" + string.Join("\n", errors));
        // Single fails when the timing line is missing and also when it is logged twice.
        string timing = Assert.Single(log, l => l.Contains("Frame timing:", StringComparison.Ordinal));
        foreach (string phase in new[] { "update", "meshes", "effects", "upload", "draw calls", "interface", "present" })
        {
            // The trailing space requires something to follow the phase name, so a name that ends
            // the line does not count.
            Assert.Contains(phase + " ", timing, StringComparison.Ordinal);
        }
    }

    [DisplayFact]
    public void TheRenderReferenceDrawsItsFramesAndReportsThemAsTheGameDoes()
    {
        string reference = Path.Combine(AppContext.BaseDirectory, "Tidewing.RenderReference.dll");
        Assert.True(File.Exists(reference), $"the render reference is not beside the tests: {reference}");
        // The reference is a dll and needs a host to start it. The host named in the environment
        // is preferred; when that is unset or empty, dotnet is looked up on the PATH.
        string dotnet = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

        (int exitCode, string output, string errors) = GameProcess.RunProgram(dotnet, [reference, "--frames", Frames.ToString()], AppContext.BaseDirectory, null);

        Assert.True(exitCode == 0, $"exit code {exitCode}; output:\n{output}\n{errors}");
        GameProcess.AssertSummary(output, Frames);
    }
}
