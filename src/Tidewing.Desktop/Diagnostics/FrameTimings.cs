/*
 * Collects how long each part of a frame took, in two forms: totals that Summary averages for the
 * log, and smoothed values for live display. For each frame the host calls Record, then
 * RecordInterface, then RecordPresent, passing Stopwatch timestamps. Only RecordPresent advances
 * the frame count that every average divides by, so it has to run once per shown frame, even when
 * drawing failed before the other two.
 */
using System.Diagnostics;
using Tidewing.Desktop.Rendering;

namespace Tidewing.Desktop.Diagnostics;

/// <summary>Where a frame's time goes: the game's update, the scene's draws, the interface's draws, and presenting.</summary>
internal sealed class FrameTimings
{
    public double UpdateMilliseconds { get; private set; }

    public double DrawMilliseconds { get; private set; }

    public double PresentMilliseconds { get; private set; }

    /// <summary>
    /// The totals are in milliseconds, while the long counters below hold raw Stopwatch ticks until
    /// PerFrame converts them.
    /// </summary>
    private double totalUpdate, totalDraw, totalInterface, totalPresent;
    private long meshTicks, effectTicks, uploadTicks, submitTicks;
    private int frames;

    /// <summary>Averages over every recorded frame, for the log.</summary>
    public string Summary => frames == 0 ? "no frames" :
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"update {totalUpdate / frames:0.00} ms, draw {totalDraw / frames:0.00} ms (meshes {PerFrame(meshTicks)}, effects {PerFrame(effectTicks)}, upload {PerFrame(uploadTicks)}, draw calls {PerFrame(submitTicks)}), interface {totalInterface / frames:0.00} ms, present {totalPresent / frames:0.00} ms over {frames} frames");

    public void Record(long started, long updated, long drawn, in ScenePhases scene)
    {
        meshTicks += scene.MeshTicks;
        effectTicks += scene.EffectTicks;
        uploadTicks += scene.UploadTicks;
        submitTicks += scene.SubmitTicks;
        totalUpdate += Stopwatch.GetElapsedTime(started, updated).TotalMilliseconds;
        totalDraw += Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds;
        // Smoothed values start at 0 and climb: a steady 10 ms shows as 0.5, then 0.975.
        UpdateMilliseconds = Smooth(UpdateMilliseconds, Stopwatch.GetElapsedTime(started, updated).TotalMilliseconds);
        DrawMilliseconds = Smooth(DrawMilliseconds, Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
    }

    /// <summary>The interface's draws, which come after the scene's and before presenting.</summary>
    public void RecordInterface(long started, long ended) => totalInterface += Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds;

    public void RecordPresent(long started, long ended)
    {
        double present = Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds;
        totalPresent += present;
        frames++;
        PresentMilliseconds = Smooth(PresentMilliseconds, present);
    }

    /// <summary>
    /// Treats the tick sum as the span from timestamp 0 to get milliseconds. It divides by frames,
    /// so Summary handles zero frames before calling it.
    /// </summary>
    private string PerFrame(long ticks) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds / frames:0.00} ms");

    private static double Smooth(double current, double sample) => current + (sample - current) * 0.05;
}
