using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Routines;

/// <summary>A running timed routine; recycled by the scheduler once it ends.</summary>
internal sealed class Routine
{
    public Component? Owner;
    public IEnumerator<Wait>? Body;
    public int Version;
    public bool Stopped;
    public bool Queued;
    public WaitKind Kind;
    public double WakeAt;
    public int ReadyFrame;
    public Func<bool>? Condition;
}

/// <summary>Refers to one run of a routine; stale once that run has ended.</summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal RoutineHandle(Routine routine, int version)
    {
        Routine = routine;
        Version = version;
    }

    internal Routine? Routine { get; }

    internal int Version { get; }

    /// <summary>True while the run this handle names has neither finished nor been stopped.</summary>
    public bool IsRunning => Routine != null && Routine.Version == Version && !Routine.Stopped;

    public bool Equals(RoutineHandle other) => Routine == other.Routine && Version == other.Version;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Routine, Version);

    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);

    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
