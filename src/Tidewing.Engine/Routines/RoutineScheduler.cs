/*
 * Drives timed routines from wait to wait over three queues, one for each point of resumption:
 * frame, end of frame and physics step. Start runs a body to its first wait through Advance, which
 * files the routine in the queue that suits that wait. A later Resume pass over the queue advances
 * the routines that are ready and files the others again. A run that finishes, throws or is
 * stopped goes through End, which raises the version so that its handles go stale. A routine
 * stopped while it waits stays queued until a pass over that queue recycles it.
 */
using Tidewing.Engine.Scene;
using Tidewing.Engine.Time;

namespace Tidewing.Engine.Routines;

/// <summary>
/// Resumes timed routines at their waits: after the frame ticks (frame, time and condition waits), at the
/// end of the frame, and after each physics step. Routines and their queues are reused, so a steady
/// state allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>Frame lengths are floats; a wait that ends within a microsecond of a frame ends in that frame.</summary>
    internal const double TimeTolerance = 1e-6;

    private readonly Clock clock;
    private readonly Action<Exception, Component?> report;
    private readonly Stack<Routine> pool = new();
    private List<Routine> frameQueue = new(256);
    private List<Routine> frameSpare = new(256);
    private List<Routine> endQueue = new(64);
    private List<Routine> endSpare = new(64);
    private List<Routine> physicsQueue = new(64);
    private List<Routine> physicsSpare = new(64);

    internal RoutineScheduler(Clock clock, Action<Exception, Component?> report)
    {
        this.clock = clock;
        this.report = report;
    }

    /// <summary>
    /// Goes up in Start and down in End, so a stopped routine still sitting in a queue is not
    /// counted.
    /// </summary>
    public int RunningCount { get; private set; }

    /// <summary>
    /// If the owner is not live, the body is disposed without running a step and the caller gets a
    /// default handle, which never reports running.
    /// </summary>
    internal RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        if (!owner.Live)
        {
            body.Dispose();
            return default;
        }
        Routine routine = pool.Count > 0 ? pool.Pop() : new Routine();
        routine.Owner = owner;
        routine.Body = body;
        routine.Stopped = false;
        routine.Condition = null;
        (owner.OwnedRoutines ??= new List<Routine>(4)).Add(routine);
        RunningCount++;
        // Taken before Advance, since the first step may end the run and raise the version; the
        // handle returned is then already stale.
        var handle = new RoutineHandle(routine, routine.Version);
        Advance(routine);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        // Comparing versions keeps an old handle from stopping a later run that reuses the same
        // Routine object.
        if (handle.IsRunning)
        {
            End(handle.Routine!, removeFromOwner: true);
        }
    }

    internal void StopAll(Component owner)
    {
        List<Routine>? owned = owner.OwnedRoutines;
        if (owned == null)
        {
            return;
        }
        // End must not remove entries from the list being walked here, so the list is emptied once
        // afterwards.
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            End(owned[i], removeFromOwner: false);
        }
        owned.Clear();
    }

    internal void ResumeFrame() => Resume(ref frameQueue, ref frameSpare);

    internal void ResumeEndOfFrame() => Resume(ref endQueue, ref endSpare);

    internal void ResumePhysics() => Resume(ref physicsQueue, ref physicsSpare);

    internal void Clear()
    {
        ClearQueue(frameQueue);
        ClearQueue(endQueue);
        ClearQueue(physicsQueue);
    }

    private void ClearQueue(List<Routine> queue)
    {
        foreach (Routine routine in queue)
        {
            // With the flag down, End recycles at once; the Recycle call below serves routines
            // that were stopped earlier.
            routine.Queued = false;
            if (!routine.Stopped)
            {
                End(routine, removeFromOwner: true);
            }
            Recycle(routine);
        }
        queue.Clear();
    }

    /// <summary>
    /// Swaps the lists before walking, so a routine that waits again lands in the other list and is
    /// not resumed twice in one pass.
    /// </summary>
    private void Resume(ref List<Routine> queue, ref List<Routine> spare)
    {
        (queue, spare) = (spare, queue);
        List<Routine> current = spare;
        for (int i = 0; i < current.Count; i++)
        {
            Routine routine = current[i];
            routine.Queued = false;
            if (routine.Stopped)
            {
                Recycle(routine);
            }
            else if (IsReady(routine))
            {
                Advance(routine);
            }
            else
            {
                Enqueue(queue, routine);
            }
        }
        current.Clear();
    }

    private bool IsReady(Routine routine)
    {
        switch (routine.Kind)
        {
            case WaitKind.NextFrame:
                return clock.FrameCount >= routine.ReadyFrame;
            case WaitKind.Seconds:
                return clock.TimeExact + TimeTolerance >= routine.WakeAt;
            case WaitKind.RealSeconds:
                return clock.UnscaledTimeExact + TimeTolerance >= routine.WakeAt;
            case WaitKind.Until:
            case WaitKind.While:
                // The condition may itself stop this routine; a changed version then means not
                // ready, whatever it returned.
                int version = routine.Version;
                try
                {
                    bool value = routine.Condition!();
                    return routine.Version == version && (routine.Kind == WaitKind.Until ? value : !value);
                }
                catch (Exception e)
                {
                    report(e, routine.Owner);
                    End(routine, removeFromOwner: true);
                    return false;
                }
            // End-of-frame and physics waits are due whenever their queue is walked.
            default:
                return true;
        }
    }

    private void Advance(Routine routine)
    {
        // Stopped alone would not tell: if the step stops its own run, the object can be recycled
        // and started again with Stopped false, but its version stays raised.
        int version = routine.Version;
        bool more;
        try
        {
            more = routine.Body!.MoveNext();
        }
        catch (Exception e)
        {
            report(e, routine.Owner);
            more = false;
        }
        if (routine.Version != version)
        {
            return; // stopped from inside its own step
        }
        if (!more)
        {
            End(routine, removeFromOwner: true);
            return;
        }
        Wait wait = routine.Body!.Current;
        routine.Kind = wait.Kind;
        routine.Condition = wait.Condition;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                // At time 12.0 a wait of 0.5 gives 12.5, and a frame at 12.4999995 already resumes
                // it through the tolerance. A wait of zero or less is due at the next frame pass
                // that meets it.
                routine.WakeAt = clock.TimeExact + (double)wait.Seconds;
                Enqueue(frameQueue, routine);
                break;
            case WaitKind.RealSeconds:
                routine.WakeAt = clock.UnscaledTimeExact + (double)wait.Seconds;
                Enqueue(frameQueue, routine);
                break;
            case WaitKind.EndOfFrame:
                Enqueue(endQueue, routine);
                break;
            case WaitKind.PhysicsStep:
                Enqueue(physicsQueue, routine);
                break;
            default:
                if (wait.Condition == null)
                {
                    // An Until or While without a condition has nothing to test, so it becomes a
                    // wait for the next frame.
                    routine.Kind = WaitKind.NextFrame;
                }
                // A NextFrame wait made in frame 10 before the frame pass is thus held over to
                // frame 11.
                routine.ReadyFrame = clock.FrameCount + 1;
                Enqueue(frameQueue, routine);
                break;
        }
    }

    private static void Enqueue(List<Routine> queue, Routine routine)
    {
        routine.Queued = true;
        queue.Add(routine);
    }

    private void End(Routine routine, bool removeFromOwner)
    {
        if (routine.Stopped)
        {
            return;
        }
        // Marked ended before the body is disposed, so cleanup code that stops the same run again
        // finds nothing to do.
        routine.Stopped = true;
        routine.Version++;
        RunningCount--;
        if (removeFromOwner)
        {
            routine.Owner?.OwnedRoutines?.Remove(routine);
        }
        try
        {
            routine.Body?.Dispose();
        }
        catch (Exception e)
        {
            report(e, routine.Owner);
        }
        // A queued routine is left for the pass that reaches it, because reusing it now would
        // leave its old queue entry pointing at a new run.
        if (!routine.Queued)
        {
            Recycle(routine);
        }
    }

    private void Recycle(Routine routine)
    {
        // A null body marks a routine already recycled, which must not enter the pool twice.
        if (routine.Body == null)
        {
            return;
        }
        routine.Body = null;
        routine.Owner = null;
        routine.Condition = null;
        pool.Push(routine);
    }
}
