namespace Tidewing.Engine.Tweens;

/// <summary>
/// Refers to one run of a tween. The set-up methods return the same handle so they can be chained;
/// once the run has ended (completed, killed, or its object destroyed) the handle is stale and every
/// method does nothing, even after the runner has reused the tween for another run.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenState? state;
    private readonly int version;

    internal Tween(TweenState state)
    {
        this.state = state;
        version = state.Version;
    }

    /// <summary>True until the run completes or is killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>True while the run is active and no longer waiting for its delay.</summary>
    public bool IsPlaying => Live is { DelayLeft: <= 0d };

    /// <summary>Passes finished so far; a looping tween counts one per loop.</summary>
    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    private TweenState? Live => state != null && state.Version == version ? state : null;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } s)
        {
            s.Ease = ease;
        }
        return this;
    }

    /// <summary>Waits this long before the first pass; the start value is taken when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } s)
        {
            s.DelayLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        }
        return this;
    }

    /// <summary>Runs <paramref name="count"/> passes in all (-1: forever), each started as <paramref name="type"/> says.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.Loops = count < 0 ? -1 : Math.Max(count, 1);
            s.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on real time, so that it keeps playing while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } s)
        {
            s.Unscaled = unscaled;
        }
        return this;
    }

    /// <summary>The key for <see cref="TweenRunner.KillTweensOf"/>; a destroyed scene object or component target ends the run.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Called once when the run reaches its end (also on a completing kill), after the final value is written.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live is { } s)
        {
            s.Completed = action;
        }
        return this;
    }

    /// <summary>Called after every frame's value is written.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Live is { } s)
        {
            s.Updated = action;
        }
        return this;
    }

    /// <summary>Ends the run; with <paramref name="complete"/> it first jumps to the end value and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } s)
        {
            s.Owner.Kill(s, complete);
        }
    }

    public bool Equals(Tween other) => state == other.state && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(state, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
