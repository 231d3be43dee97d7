using Tidewing.Engine.Input;
using Tidewing.Engine.Rendering;
using Tidewing.Game;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// The game advances in fixed steps of 1/120 s, as many as the real time since the last shown frame holds (a
/// long stall counts at most a quarter of a second), so a run plays the same at any frame rate and a recorded
/// run plays back exactly. A shown frame is drawn between the last two steps, as far from the one before as the
/// real time left over says, so motion stays smooth at any refresh rate. A recorded or replayed run prints its
/// digest every second of steps.
/// </summary>
public sealed partial class DesktopHost
{
    private const float StepSeconds = 1f / DefaultFrameRate;
    private const double MaxPendingSeconds = 0.25;
    private const int StepsPerDigest = DefaultFrameRate;

    private readonly InputRecording? replay;
    private readonly InputRecording? recording;
    private readonly string? freshProfile;
    private double pendingSeconds;
    private int steps;
    private bool pointerHeldSinceStep;

    /// <summary>The replay has played its last frame.</summary>
    private bool ReplayFinished => replay != null && steps >= replay.Frames.Count;

    /// <summary>Runs the steps the real time of this shown frame holds, at most <paramref name="limit"/>; how many ran.</summary>
    private int RunSteps(float frameSeconds, int limit)
    {
        pendingSeconds = Math.Min(pendingSeconds + frameSeconds, MaxPendingSeconds);
        runtime.Display.ShownFrameSeconds = frameSeconds;
        pointerHeldSinceStep |= runtime.Input.PointerHeld;
        int ran = 0;
        while (StepDue && ran < limit)
        {
            RunDueStep();
            ran++;
        }
        if (renderer != null)
        {
            renderer.Blend = (float)(pendingSeconds / StepSeconds);
        }
        return ran;
    }

    /// <summary>True when a step is due without waiting for the next shown frame.</summary>
    private bool StepDue => pendingSeconds >= StepSeconds && !ReplayFinished;

    private void RunDueStep()
    {
        if (pendingSeconds < 2 * StepSeconds)
        {
            // The last step before the next shown frame: that frame is drawn between here and after it.
            renderer?.NoteBeforeStep(runtime);
        }
        Step();
        pendingSeconds -= StepSeconds;
    }

    private void Step()
    {
        InputState input = runtime.Input;
        if (replay != null)
        {
            input.Apply(replay.Frames[steps]);
        }
        else
        {
            botControls?.Apply(input);
            if (pointerHeldSinceStep && !input.PointerHeld)
            {
                // Pressed and let go between two steps: the step still sees the press, and the next one the release.
                input.SetPointer(input.PointerPosition, true);
            }
            recording?.Frames.Add(input.Capture());
        }
        pointerHeldSinceStep = false;
        runtime.Frame(StepSeconds);
        steps++;
        if ((replay != null || recording != null) && steps % StepsPerDigest == 0)
        {
            Console.Out.WriteLine(RunDigest.Line(steps / StepsPerDigest, runtime.FrameLogLines));
        }
        if (ReplayFinished)
        {
            Log.Info($"Replay finished after {steps} frames.");
        }
    }

    /// <summary>The size the game is told its view has: fixed for a recorded run, so that the window's size cannot change it.</summary>
    private void TellViewSize(ViewRect view)
    {
        if (replay != null || recording != null)
        {
            runtime.Display.SetSize((int)DisplayInfo.CanvasWidth, (int)DisplayInfo.CanvasHeight);
        }
        else
        {
            runtime.Display.SetSize(view.Width, view.Height);
        }
    }

    /// <summary>Writes the recorded run, if one was asked for; false when it could not be written.</summary>
    private bool SaveRecording()
    {
        if (recording == null || options.RecordPath == null)
        {
            return true;
        }
        try
        {
            recording.Save(options.RecordPath);
            Log.Info($"Run recorded: {recording.Frames.Count} frames in {options.RecordPath}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The run could not be recorded to {options.RecordPath}: {e.Message}");
            Console.Error.WriteLine($"Tidewing: the run could not be recorded to {options.RecordPath}: {e.Message}");
            return false;
        }
    }

    private void ForgetFreshProfile()
    {
        if (freshProfile == null)
        {
            return;
        }
        try
        {
            Directory.Delete(freshProfile, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the temporary-files cleaner.
        }
    }
}
