/*
 * Measures how long whole frames of the reference scene take and reduces them to a median rate and
 * a 99th percentile. Main checks the arguments, opens the window, builds the scene, times the loop
 * and prints one JSON line. The scene's graphics objects live in the window's context, so it is
 * created after the window opens and disposed before it closes. Exit code 2 means bad arguments, 1
 * that the window or scene could not be set up, and 0 a printed result.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Tidewing.RenderReference;

/// <summary>
/// Opens a 540×960 window uncapped, draws the reference scene for <c>--frames N</c> frames (600 unless
/// told) and prints the same summary line as the game's <c>--bench-render --frames N</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = 600;
        for (int i = 0; i < args.Length; i++)
        {
            // At least two frames are needed because N frames have N - 1 gaps to time.
            // NumberStyles.None also refuses signs and spaces, so "-5" ends in the error below.
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int asked) && asked > 1)
            {
                frames = asked;
                i++;
            }
            else
            {
                Console.Error.WriteLine($"Unknown argument '{args[i]}'; the one option is --frames N (N at least 2).");
                return 2;
            }
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Tidewing render reference");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No OpenGL 3.3 window could be opened.");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        var milliseconds = new double[frames - 1];
        ReferenceScene scene;
        try
        {
            scene = new ReferenceScene();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("Render reference: " + e.Message + ".");
            // The using block has not been entered yet, so this path closes the window itself.
            Raylib.CloseWindow();
            return 1;
        }
        using (scene)
        {
            var clock = Stopwatch.StartNew();
            double last = 0;
            for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                scene.Draw((float)clock.Elapsed.TotalSeconds, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                Raylib.EndDrawing();
                // Read after EndDrawing, so each gap spans a full pass of the loop, including the
                // buffer swap.
                double now = clock.Elapsed.TotalMilliseconds;
                // The first frame pays for start-up, as in the game's figures.
                if (frame > 0)
                {
                    milliseconds[frame - 1] = now - last;
                }
                last = now;
            }
        }
        Raylib.CloseWindow();
        Array.Sort(milliseconds);
        // For 599 gaps the median is rank 300 (index 299) and the 99th percentile rank 594 (index
        // 593).
        double median = Rank(milliseconds, 50), p99 = Rank(milliseconds, 99);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{frames},\"fps_median\":{Math.Round(1000.0 / median, 1)},\"frame_ms_p99\":{Math.Round(p99, 2)},\"plane_triangles\":{ReferenceScene.PlaneTriangles}}}"));
        return 0;
    }

    /// <summary>Nearest-rank percentile of sorted times.</summary>
    private static double Rank(double[] sorted, double percent) =>
        sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];
}
