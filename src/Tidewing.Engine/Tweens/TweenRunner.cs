using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tweens;

/// <summary>
/// Runs every tween of the scene on scaled or unscaled time, once per frame after the routines. Tweens
/// and their bookkeeping are recycled, so a steady state allocates nothing. A tween started during a
/// frame takes its first step at the next advance (one started by another tween's callback, at the
/// advance after that). Completions of one advance run in the order the tweens were started.
/// </summary>
public sealed partial class TweenRunner
{
    /// <summary>The easing of a tween whose set-up does not choose one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly Action<Exception, Component?> report;
    private readonly List<TweenState> active = new(256);
    private readonly Stack<TweenState> pool = new(256);
    private readonly Dictionary<Type, Stack<ValueChannel>> channelPools = [];
    private bool advancing;
    private bool hasEnded;

    /// <param name="report">Logs an exception thrown by a tween's setter or callback.</param>
    internal TweenRunner(Action<Exception, Component?> report)
    {
        this.report = report;
    }

    /// <summary>Tweens started and not yet ended.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < active.Count; i++)
            {
                if (active[i].Alive)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Ends every tween whose target is <paramref name="target"/>; returns how many ended.</summary>
    /// <param name="target">The object the tweens move, scale or turn.</param>
    /// <param name="complete">Jump each to its end value and call its completion first.</param>
    public int KillTweensOf(object target, bool complete = false)
    {
        int killed = 0;
        int end = active.Count;
        for (int i = 0; i < end && i < active.Count; i++)
        {
            TweenState t = active[i];
            if (t.Alive && ReferenceEquals(t.Target, target))
            {
                Kill(t, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>True while a tween with target <paramref name="target"/> is running.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Alive && ReferenceEquals(active[i].Target, target))
            {
                return true;
            }
        }
        return false;
    }

    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        advancing = true;
        int end = active.Count;
        for (int i = 0; i < end && i < active.Count; i++)
        {
            TweenState t = active[i];
            if (!t.Alive)
            {
                continue;
            }
            if (t.Gone)
            {
                End(t);
                continue;
            }
            Step(t, t.Unscaled ? unscaledSeconds : scaledSeconds);
        }
        advancing = false;
        Compact();
    }

    /// <summary>Ends every tween without completing it (the scene is unloading).</summary>
    internal void Clear()
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Alive)
            {
                End(active[i]);
            }
        }
        if (!advancing)
        {
            Compact();
        }
    }

    internal void Kill(TweenState t, bool complete)
    {
        if (!t.Alive)
        {
            return;
        }
        if (!complete)
        {
            End(t);
            return;
        }
        int version = t.Version;
        try
        {
            if (!t.Started)
            {
                t.Started = true;
                t.DelayLeft = 0d;
                TweenValues.Capture(t);
            }
            TweenValues.Apply(t, t.FinalBlend());
            t.CompletedLoops = t.Infinite ? t.CompletedLoops + 1 : t.Loops;
            Finish(t);
        }
        catch (Exception e)
        {
            Fail(t, version, e);
        }
    }

    private void Step(TweenState t, double seconds)
    {
        int version = t.Version;
        try
        {
            if (!t.Started)
            {
                if (!t.SpendDelay(ref seconds))
                {
                    return;
                }
                t.Started = true;
                TweenValues.Capture(t);
            }
            t.LoopTime += seconds;
            while (t.PassOver)
            {
                if (t.IsLastPass)
                {
                    TweenValues.Apply(t, t.PassEndBlend());
                    t.CompletedLoops++;
                    t.Updated?.Invoke();
                    if (t.Version == version)
                    {
                        Finish(t);
                    }
                    return;
                }
                t.NextPass();
                if (t.Duration <= 0f)
                {
                    break;
                }
            }
            TweenValues.Apply(t, t.CurrentBlend());
            t.Updated?.Invoke();
        }
        catch (Exception e)
        {
            Fail(t, version, e);
        }
    }

    /// <summary>Ends the run, then calls its completion; the callback may start or kill other tweens.</summary>
    private void Finish(TweenState t)
    {
        Action? completed = t.Completed;
        End(t);
        completed?.Invoke();
    }

    private void Fail(TweenState t, int version, Exception e)
    {
        report(e, t.TargetComponent);
        if (t.Version == version && t.Alive)
        {
            End(t);
        }
    }

    private void End(TweenState t)
    {
        t.Alive = false;
        t.Version++;
        hasEnded = true;
    }

    private TweenState Rent(TweenKind kind, float duration, SceneObject? subject)
    {
        TweenState t = pool.Count > 0 ? pool.Pop() : new TweenState(this);
        t.Begin(kind, duration);
        t.Subject = subject;
        t.SetTarget(subject);
        active.Add(t);
        return t;
    }

    private ValueChannel<T> RentChannel<T>()
    {
        return channelPools.TryGetValue(typeof(T), out Stack<ValueChannel>? stack) && stack.Count > 0
            ? (ValueChannel<T>)stack.Pop()
            : new ValueChannel<T>();
    }

    /// <summary>Drops ended tweens from the list, keeping the start order of the rest, and pools them.</summary>
    private void Compact()
    {
        if (!hasEnded)
        {
            return;
        }
        hasEnded = false;
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            TweenState t = active[read];
            if (t.Alive)
            {
                active[write++] = t;
                continue;
            }
            if (t.Channel is { } channel)
            {
                ReturnChannel(channel);
            }
            t.Release();
            pool.Push(t);
        }
        active.RemoveRange(write, active.Count - write);
    }

    private void ReturnChannel(ValueChannel channel)
    {
        channel.Release();
        if (!channelPools.TryGetValue(channel.ValueType, out Stack<ValueChannel>? stack))
        {
            stack = new Stack<ValueChannel>(16);
            channelPools.Add(channel.ValueType, stack);
        }
        stack.Push(channel);
    }
}
