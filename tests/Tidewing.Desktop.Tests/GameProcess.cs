using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;

namespace Tidewing.Desktop.Tests;

/// <summary>Starts the built game (or a released copy of it) as players do, and reads what it leaves behind.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>The game built beside the tests, through the dotnet host that runs the tests.</summary>
    public static (int ExitCode, string Output, string Errors) Run(string workingDirectory, params string[] args) =>
        Run(workingDirectory, null, args);

    /// <param name="environment">Variables to set (a null value removes the variable).</param>
    public static (int ExitCode, string Output, string Errors) Run(
        string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Start(workingDirectory, environment, args).Finish();

    /// <summary>The built game, started and left running; <see cref="Running.Finish"/> waits for it.</summary>
    public static Running Start(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tidewing.dll");
        Assert.True(File.Exists(game), $"the built game is not beside the tests: {game}");
        string dotnet = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return StartProgram(dotnet, [game, .. args], workingDirectory, environment);
    }

    /// <summary>Any program, with these environment variables set (a null value removes one).</summary>
    public static (int ExitCode, string Output, string Errors) RunProgram(
        string program, IEnumerable<string> args, string workingDirectory, IReadOnlyDictionary<string, string?>? environment) =>
        StartProgram(program, args, workingDirectory, environment).Finish();

    private static Running StartProgram(
        string program, IEnumerable<string> args, string workingDirectory, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (KeyValuePair<string, string?> pair in environment ?? new Dictionary<string, string?>())
        {
            if (pair.Value == null)
            {
                start.Environment.Remove(pair.Key);
            }
            else
            {
                start.Environment[pair.Key] = pair.Value;
            }
        }
        return new Running(Process.Start(start)!, Path.GetFileName(program));
    }

    /// <summary>A started program whose output is read as it comes.</summary>
    internal sealed class Running(Process process, string name)
    {
        private readonly Task<string> output = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> errors = process.StandardError.ReadToEndAsync();

        public int Id => process.Id;

        /// <summary>Waits for the program to end (killing it past the time limit) and returns what it said.</summary>
        public (int ExitCode, string Output, string Errors) Finish()
        {
            using (process)
            {
                if (!process.WaitForExit(Limit))
                {
                    process.Kill(entireProcessTree: true);
                    Assert.Fail($"{name} did not finish within {Limit.TotalSeconds} s");
                }
                process.WaitForExit();
                return (process.ExitCode, output.Result, errors.Result);
            }
        }
    }

    public static int DistinctColours(string png)
    {
        Image image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, "the screenshot could not be read as an image");
            var colours = new HashSet<uint>();
            for (int y = 0; y < image.Height; y += Math.Max(1, image.Height / 24))
            {
                for (int x = 0; x < image.Width; x += Math.Max(1, image.Width / 16))
                {
                    Color c = Raylib.GetImageColor(image, x, y);
                    colours.Add(c.R | ((uint)c.G << 8) | ((uint)c.B << 16));
                }
            }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The summary line a measured run ends with: {"frames":N,"fps_median":x,"frame_ms_p99":y}.</summary>
    public static void AssertSummary(string output, int frames)
    {
        string lastLine = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1];
        using JsonDocument summary = JsonDocument.Parse(lastLine);
        Assert.Equal(frames, summary.RootElement.GetProperty("frames").GetInt32());
        Assert.True(summary.RootElement.GetProperty("fps_median").GetDouble() > 0);
        Assert.True(summary.RootElement.GetProperty("frame_ms_p99").GetDouble() > 0);
    }

    /// <summary>A fresh empty folder, removed when the returned handle is disposed.</summary>
    public static TempFolder NewFolder(string purpose) => new(purpose);

    internal sealed class TempFolder : IDisposable
    {
        public TempFolder(string purpose)
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"tidewing-{purpose}-{Guid.NewGuid():N}");
            Directory.CreateDirectory(Path);
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
