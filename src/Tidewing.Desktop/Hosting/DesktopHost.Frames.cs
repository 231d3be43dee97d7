/*
 * Runs the host's frame loop, from its first frame to the last requested one or the window's
 * close. RunFrames calls AdvanceFrame directly or lets the bot do so; AdvanceFrame checks for an
 * end, has DrawFrame do the work, then measures the time that the next frame will turn into game
 * steps. DrawFrame keeps a fixed order: host keys, window size, input, game steps, audio, scene,
 * interface, screenshot, present. The pending flags carry start-up requests from frame to frame
 * until the game accepts them.
 */
using Raylib_cs;
using Tidewing.Content.Menu;
using Tidewing.Content.Shop;

namespace Tidewing.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private bool shopPending;
    private bool overlayPending;
    private bool ladderPending;
    private bool signalLogged;
    private bool screenPending;

    /// <summary>The frame loop; returns when the window closes or the requested frames have run.</summary>
    private void RunFrames()
    {
        clock.Start();
        shopPending = options.ShopWave != null;
        overlayPending = options.ShopOverlay != null;
        ladderPending = options.LadderChange != null;
        screenPending = options.Screen != null;
        lastFrameEnd = clock.Elapsed.TotalSeconds;
        processStartMs = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (options.Bot)
        {
            FlyBot();
        }
        else
        {
            while (AdvanceFrame(int.MaxValue) >= 0)
            {
            }
        }
        // When the window closed or a replay ended before the frame limit, no frame was marked for
        // the requested screenshot, so one more is drawn for it.
        if (!reachedFrameLimit && options.ScreenshotPath != null)
        {
            pendingScreenshot = options.ScreenshotPath;
            DrawFrame(frameSeconds);
        }
    }

    /// <summary>
    /// One shown frame with its statistics and the game steps its time holds (at most <paramref name="stepLimit"/>);
    /// how many steps ran, or −1 once the window closes, the last requested frame ran or a replay ended.
    /// </summary>
    private int AdvanceFrame(int stepLimit)
    {
        // Checked before anything is drawn, so a call after the last frame returns −1 again
        // without showing another.
        if (reachedFrameLimit || ReplayFinished || Raylib.WindowShouldClose() || ClosedBySignal())
        {
            return -1;
        }
        ApplyFrameRate();
        frame++;
        // With Frames at 3, the third call queues the screenshot, still draws, and returns −1 in
        // place of its step count.
        bool lastFrame = options.Frames is int limit && frame >= limit;
        if (lastFrame && options.ScreenshotPath != null)
        {
            pendingScreenshot = options.ScreenshotPath;
        }
        int ran = DrawFrame(frameSeconds, stepLimit);
        double now = clock.Elapsed.TotalSeconds;
        // This frame's length feeds the next DrawFrame; a FrameSeconds option replaces the
        // measured time with a fixed one.
        frameSeconds = options.FrameSeconds ?? (float)(now - lastFrameEnd);
        lastFrameEnd = now;
        // Open is tried again each frame until it returns true. The overlay waits for the shop: if
        // both are asked for, it is tried from the frame after the shop opened.
        if (shopPending && options.ShopWave is int shopWave && ShopVisit.Open(shopWave))
        {
            shopPending = false;
        }
        else if (!shopPending && overlayPending && options.ShopOverlay is { } overlay && ShopVisit.OpenOverlay(overlay))
        {
            overlayPending = false;
        }
        if (ladderPending && options.LadderChange is int change && LadderVisit.Open(change))
        {
            ladderPending = false;
        }
        if (screenPending && options.Screen is { } screen && ScreenVisit.Open(screen))
        {
            screenPending = false;
        }
        // The first frame goes to the log as start-up time and stays out of the statistics.
        if (frame == 1)
        {
            Log.Info($"First frame shown {processStartMs + frameSeconds * 1000.0:0} ms after the process started.");
        }
        else
        {
            stats.Add(frameSeconds * 1000.0);
        }
        reachedFrameLimit = lastFrame;
        return lastFrame ? -1 : ran;
    }

    /// <summary>A close signal counts as the window's close button; the log says which one came.</summary>
    private bool ClosedBySignal()
    {
        if (closeSignals.Received is not { } signal)
        {
            return false;
        }
        if (!signalLogged)
        {
            Log.Info($"Closing: {signal} received.");
            signalLogged = true;
        }
        return true;
    }

    private int DrawFrame(float frameSeconds, int stepLimit = int.MaxValue)
    {
        HandleHostKeys();
        KeepMinimumSize();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        ViewRect view = Letterbox.Fit(width, height);
        // The view size is told before the steps run, so the game's update already works with this
        // frame's size.
        TellViewSize(view);
        input!.Update(runtime.Input, view, PixelScale(width, height));
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        int ran = RunSteps(frameSeconds, stepLimit);
        // The audio pump falls inside the measured update time, along with the steps.
        audio!.Pump(runtime.Audio);
        long updated = System.Diagnostics.Stopwatch.GetTimestamp();

        Raylib.BeginDrawing();
        multisample?.Begin(width, height);
        Raylib.ClearBackground(Color.Black);
        try
        {
            // An empty view, or an interface that covers it, skips the scene; default phases are
            // then recorded so that an earlier draw's ticks are not added again.
            bool sceneDrawn = !view.IsEmpty && !interfaceRenderer!.CoversView(runtime, view);
            if (sceneDrawn)
            {
                renderer!.Draw(runtime, view, width, height);
            }
            // Flushes raylib's batched draws, so that their cost lands before the timestamp and
            // the scene is submitted ahead of the interface.
            Rlgl.DrawRenderBatchActive();
            long drawn = System.Diagnostics.Stopwatch.GetTimestamp();
            timings.Record(started, updated, drawn, sceneDrawn ? renderer!.Phases : default);
            interfaceRenderer!.Draw(runtime, view);
            Rlgl.DrawRenderBatchActive();
            timings.RecordInterface(drawn, System.Diagnostics.Stopwatch.GetTimestamp());
            overlay?.Draw(font, view, renderer!, runtime, frameSeconds * 1000.0, timings);
        }
        catch (Exception e)
        {
            // A failure skips the rest of this frame's drawing, but the multisample target and
            // BeginDrawing are still closed below.
            ReportHostError(e, "Drawing");
        }
        multisample?.End();
        // A queued path goes first; a player's F12 request stays set for the next frame.
        if (pendingScreenshot != null)
        {
            Screenshots.SaveTo(pendingScreenshot, Log);
            pendingScreenshot = null;
        }
        else if (screenshotAsked)
        {
            Screenshots.SaveInto(runtime.Files, Log);
            screenshotAsked = false;
        }
        // EndDrawing swaps the buffers and waits for the target frame rate, so the present time
        // includes idle waiting.
        long presenting = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        timings.RecordPresent(presenting, System.Diagnostics.Stopwatch.GetTimestamp());
        return ran;
    }

    /// <summary>
    /// Holds the window at its smallest readable size even where no window manager honours the size
    /// hint (a manager that does never lets it get smaller in the first place).
    /// </summary>
    private static void KeepMinimumSize()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // A 200 by 600 window becomes 270 by 600: only the side that is too small grows.
        // Fullscreen windows are left alone.
        if ((width >= MinimumWidth && height >= MinimumHeight) || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen())
        {
            return;
        }
        Raylib.SetWindowSize(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
    }

    private void HandleHostKeys()
    {
        TellLogProblem();
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            runtime.Display.Fullscreen = !runtime.Display.Fullscreen;
        }
        // F11 only flips the setting; comparing it with the window's real state here also applies
        // a change made by the game itself.
        if (runtime.Display.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
            Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Window: fullscreen." : "Window: windowed.");
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            screenshotAsked = true;
        }
    }

    /// <summary>A log that stopped taking lines (a full disk) is shown to the player once, like a save that failed.</summary>
    private void TellLogProblem()
    {
        if (!logProblemTold && logFile.Problem is string problem)
        {
            logProblemTold = true;
            runtime.Files.Tell(problem);
        }
    }
}
