using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tweens;

/// <summary>What a tween animates; decides how its start is read and its value written.</summary>
internal enum TweenKind : byte
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    EulerAngles,
    LocalEulerAngles,
    Float,
    Vector2,
    Vector3,
    Vector4,
    Custom,
}

/// <summary>
/// One tween's settings and progress. The runner recycles these; <see cref="Version"/> moves on when a
/// tween ends, so handles to the ended run go stale and cannot touch the next one.
/// </summary>
internal sealed class TweenState
{
    /// <summary>Passes shorter than this are treated as instant, so that a loop cannot spin a frame away.</summary>
    private const float MinDuration = 1e-4f;

    /// <summary>
    /// A pass or delay this close to its end counts as over, so that a frame time and a duration that
    /// are both rounded to float still meet: 0.5 s at 120 frames a second ends in frame 60.
    /// </summary>
    private const double Tolerance = 1e-6;

    public TweenState(TweenRunner owner)
    {
        Owner = owner;
    }

    public TweenRunner Owner { get; }

    public int Version;
    public bool Alive;
    public bool Started;
    public TweenKind Kind;

    /// <summary>The scene object whose transform is animated, if any.</summary>
    public SceneObject? Subject;
    public object? Target;
    public SceneObject? TargetObject;
    public Component? TargetComponent;

    public Delegate? Getter;
    public Delegate? Setter;
    public ValueChannel? Channel;
    public bool FixedFrom;

    /// <summary>Start and end of the current pass; vectors use the first components, rotations all four.</summary>
    public Vector4 From;
    public Vector4 To;

    public float Duration;
    public double DelayLeft;
    public double LoopTime;
    public int Loops;
    public int CompletedLoops;
    public LoopType LoopType;
    public Ease Ease;
    public bool Unscaled;
    public Action? Completed;
    public Action? Updated;

    /// <summary>True when the animated object or the target has been destroyed.</summary>
    public bool Gone =>
        Subject is { IsDestroyed: true } || TargetObject is { IsDestroyed: true } || TargetComponent is { IsDestroyed: true };

    public bool Infinite => Loops < 0;

    public bool IsLastPass => !Infinite && CompletedLoops + 1 >= Loops;

    public bool PassOver => LoopTime >= Duration - Tolerance;

    public void Begin(TweenKind kind, float duration)
    {
        Alive = true;
        Started = false;
        Kind = kind;
        Duration = float.IsFinite(duration) && duration >= MinDuration ? duration : 0f;
        DelayLeft = 0d;
        LoopTime = 0d;
        Loops = 1;
        CompletedLoops = 0;
        LoopType = LoopType.Restart;
        Ease = TweenRunner.DefaultEase;
        Unscaled = false;
        FixedFrom = false;
    }

    public void SetTarget(object? target)
    {
        Target = target;
        TargetObject = target as SceneObject;
        TargetComponent = target as Component;
    }

    /// <summary>The blend between start and end at the current point of the current pass.</summary>
    public float CurrentBlend() => Blend(Duration > 0f ? (float)(LoopTime / Duration) : 1f);

    /// <summary>The blend at the end of the current pass.</summary>
    public float PassEndBlend() => Blend(1f);

    /// <summary>The blend at the very end of the tween (the end of the current pass when it loops forever).</summary>
    public float FinalBlend()
    {
        if (Infinite)
        {
            return PassEndBlend();
        }
        int remaining = Math.Max(Loops - CompletedLoops, 1);
        return LoopType switch
        {
            LoopType.Yoyo => ((Loops - 1) & 1) == 0 ? 1f : 0f,
            LoopType.Incremental => remaining,
            _ => 1f,
        };
    }

    /// <summary>
    /// Spends <paramref name="seconds"/> on the delay first; true once the delay is over, with what is
    /// left of the time in <paramref name="seconds"/>.
    /// </summary>
    public bool SpendDelay(ref double seconds)
    {
        DelayLeft -= seconds;
        if (DelayLeft > Tolerance)
        {
            return false;
        }
        seconds = Math.Max(-DelayLeft, 0d);
        DelayLeft = 0d;
        return true;
    }

    /// <summary>Closes the finished pass and opens the next one, carrying the time left over.</summary>
    public void NextPass()
    {
        CompletedLoops++;
        LoopTime = Duration > 0f ? Math.Max(LoopTime - Duration, 0d) : 0d;
        if (LoopType == LoopType.Incremental)
        {
            TweenValues.Shift(this);
        }
    }

    public void Release()
    {
        Alive = false;
        Subject = null;
        Target = null;
        TargetObject = null;
        TargetComponent = null;
        Getter = null;
        Setter = null;
        Channel = null;
        Completed = null;
        Updated = null;
    }

    private float Blend(float passProgress)
    {
        bool backwards = LoopType == LoopType.Yoyo && (CompletedLoops & 1) == 1;
        return Eases.Evaluate(Ease, backwards ? 1f - passProgress : passProgress);
    }
}
