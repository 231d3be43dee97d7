/*
 * Draws a column of live figures over the render bench's view, each with a shadow beneath it. Draw
 * is called once per shown frame: it folds the frame's time into a running average and a recent
 * worst, rewrites its text lines from the scene, runtime and timings, then hands their bytes to
 * raylib. The TextLine objects are made once in the constructor and reused, so their contents last
 * only until the next Draw.
 */
using System.Numerics;
using Raylib_cs;
using Tidewing.Desktop.Hosting;
using Tidewing.Desktop.Rendering;
using Tidewing.Engine;

namespace Tidewing.Desktop.Diagnostics;

/// <summary>The render bench's text: a dozen live lines of measurements over the view.</summary>
internal sealed unsafe class DiagnosticsOverlay
{
    private const int LineCount = 12;

    private readonly TextLine[] lines = new TextLine[LineCount];
    private readonly string renderer;
    private double smoothedMilliseconds = 8.3;
    private double worstMilliseconds;
    private int framesSinceWorstReset;

    public DiagnosticsOverlay(string rendererName)
    {
        renderer = rendererName.Length > 40 ? rendererName[..40] : rendererName;
        for (int i = 0; i < LineCount; i++)
        {
            lines[i] = new TextLine();
        }
    }

    public void Draw(Font font, ViewRect view, SceneRenderer scene, GameRuntime runtime, double frameMilliseconds, FrameTimings timings)
    {
        // Each frame moves the average a twentieth of the way to the new time: from 8.3 ms, a 20
        // ms frame gives 8.885.
        smoothedMilliseconds += (frameMilliseconds - smoothedMilliseconds) * 0.05;
        // The worst time is dropped on every 241st frame, before the Max below, so the line then
        // restarts from the current frame.
        if (++framesSinceWorstReset > 240)
        {
            framesSinceWorstReset = 0;
            worstMilliseconds = 0;
        }
        worstMilliseconds = Math.Max(worstMilliseconds, frameMilliseconds);
        lines[0].Clear().Add("TIDEWING RENDER BENCH");
        lines[1].Clear().Add("fps ").Add(1000.0 / Math.Max(0.01, smoothedMilliseconds), "0");
        lines[2].Clear().Add("frame ").Add(smoothedMilliseconds, "0.00").Add(" ms, worst ").Add(worstMilliseconds, "0.0").Add(" ms");
        lines[3].Clear().Add("view ").Add(view.Width, "0").Add(" x ").Add(view.Height, "0");
        lines[4].Clear().Add("mesh draws ").Add(scene.DrawCalls, "0");
        lines[5].Clear().Add("instances ").Add(scene.Instances, "0");
        lines[6].Clear().Add("triangles ").Add(scene.Triangles, "0");
        lines[7].Clear().Add("particles ").Add(scene.Particles, "0");
        lines[8].Clear().Add("effect quads ").Add(scene.EffectQuads, "0");
        lines[9].Clear().Add("objects ").Add(runtime.Objects.Count, "0");
        lines[10].Clear().Add("update ").Add(timings.UpdateMilliseconds, "0.00").Add(" draw ").Add(timings.DrawMilliseconds, "0.00")
            .Add(" present ").Add(timings.PresentMilliseconds, "0.00");
        lines[11].Clear().Add(renderer);

        // A view 960 high gives 24-pixel text; below 400 the size stays at 10.
        float size = Math.Max(10f, view.Height / 40f);
        var shadow = new Color(0, 24, 48, 150);
        var ink = new Color(255, 255, 255, 235);
        for (int i = 0; i < LineCount; i++)
        {
            var at = new Vector2(view.X + size * 0.8f, view.Y + size * (0.8f + i * 1.15f));
            // DrawTextEx reads up to a zero byte, which Bytes includes at its end.
            fixed (byte* text = lines[i].Bytes)
            {
                Raylib.DrawTextEx(font, (sbyte*)text, at + new Vector2(2f, 2f), size, 1f, shadow);
                Raylib.DrawTextEx(font, (sbyte*)text, at, size, 1f, i == 0 ? new Color(255, 214, 102, 255) : ink);
            }
        }
    }
}
