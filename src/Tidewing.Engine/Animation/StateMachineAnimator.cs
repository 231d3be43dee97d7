using System.Runtime.CompilerServices;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: named integer, boolean and float parameters
/// decide, every frame, whether to move to another state, whose clip then plays from its beginning.
/// Whenever the object becomes active the animator starts again in the entry state (the parameters keep
/// their values). Runs on scaled time unless <see cref="UnscaledTime"/> is set.
/// </summary>
public sealed class StateMachineAnimator : Component
{
    private const int InlineValueCount = 4;

    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    // The parameter values: a plane's animator, read and set every frame by thousands of planes, keeps its few
    // inside itself rather than in an array of its own elsewhere in memory.
    private InlineValues inlineValues;
    private double[]? moreValues;
    private int valueCount;
    private AnimatorState? state;
    // Kept by a reused copy with the clip bindings it has made; it forgets the clip it played.
    [KeptOnReuse]
    private ClipPlayback? playback;

    // The last parameter found by name: components set and read the same one or two names every frame.
    private string? lastName;
    private int lastIndex;

    // The controller this animator rests with: its state has no way out and no clip plays, so its tick would do
    // nothing until the controller gains a transition (which wakes it) or the animator moves on.
    private AnimatorController? restingWith;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            lastName = null;
            int count = value?.Parameters.Count ?? 0;
            moreValues = count > InlineValueCount ? new double[count] : null;
            valueCount = count;
            for (int i = 0; i < count; i++)
            {
                Value(i) = value!.Parameters[i].DefaultValue;
            }
            state = null;
            if (value != null && IsActiveAndEnabled)
            {
                Enter(value.EntryState);
            }
            RefreshRest();
        }
    }

    /// <summary>One more than the animator's place among its controller's resting animators (0: not resting).</summary>
    internal int RestPlace { get; set; }

    public bool UnscaledTime { get; set; }

    public AnimatorState? CurrentState => state;

    public string? CurrentStateName => state?.Name;

    /// <summary>How much of the state's clip has played (1 = once through).</summary>
    public float NormalizedTime => state?.Clip == null ? 1f : playback?.NormalizedTime ?? 0f;

    public bool IsInState(string name) => string.Equals(state?.Name, name, StringComparison.Ordinal);

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Int, value);

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    public int GetInteger(string name) => (int)Get(name, ParameterKind.Int);

    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0;

    public float GetFloat(string name) => (float)Get(name, ParameterKind.Float);

    protected internal override void WhenActivated()
    {
        if (controller != null)
        {
            Enter(controller.EntryState);
        }
    }

    internal override void ForgetKeptState() => playback?.Forget();

    protected internal override void WhenDeactivated()
    {
        playback?.Stop();
        restingWith?.Leave(this);
        restingWith = null;
    }

    protected internal override void Tick()
    {
        if (controller == null || state == null)
        {
            return;
        }
        AnimatorTransition? taken = FirstPassing(controller.AnyStateTransitions) ?? FirstPassing(state.Transitions);
        if (taken != null)
        {
            Enter(taken.To);
            return;
        }
        float seconds = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        playback?.Advance(seconds * state.Speed);
        RefreshRest();
    }

    /// <summary>The controller gained a transition: the animator looks again at whether it can rest.</summary>
    internal void Wake() => RefreshRest();

    /// <summary>Rests (leaves the frame ticks) while the tick would return at once, and stops resting when it would not.</summary>
    private void RefreshRest()
    {
        bool resting = controller != null && state != null && controller.AnyStateTransitions.Count == 0 &&
                       state.Transitions.Count == 0 && playback is not { IsPlaying: true };
        if (restingWith != null && (!resting || restingWith != controller))
        {
            restingWith.Leave(this);
            restingWith = null;
        }
        if (resting && restingWith == null && IsActiveAndEnabled)
        {
            restingWith = controller;
            restingWith!.Rest(this);
        }
        SetTickIdle(ComponentList.FrameSlot, controller == null || state == null || restingWith != null);
    }

    private AnimatorTransition? FirstPassing(List<AnimatorTransition> transitions)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition transition = transitions[i];
            if (transition.From == null && transition.To == state)
            {
                continue;
            }
            if (transition.ExitTime >= 0f && NormalizedTime < transition.ExitTime)
            {
                continue;
            }
            if (AllPass(transition))
            {
                return transition;
            }
        }
        return null;
    }

    private bool AllPass(AnimatorTransition transition)
    {
        IReadOnlyList<AnimatorCondition> conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].Passes(Value(transition.ParameterIndices[i])))
            {
                return false;
            }
        }
        return true;
    }

    private void Enter(AnimatorState? next)
    {
        state = next;
        if (next?.Clip == null)
        {
            playback?.Stop();
        }
        else
        {
            playback ??= new ClipPlayback(this);
            playback.Start(next.Clip);
        }
        RefreshRest();
    }

    private void Set(string name, ParameterKind kind, double value)
    {
        if (Find(name, kind, out int index))
        {
            Value(index) = value;
        }
    }

    private double Get(string name, ParameterKind kind) => Find(name, kind, out int index) ? Value(index) : 0;

    private ref double Value(int index)
    {
        if ((uint)index >= (uint)valueCount)
        {
            throw new IndexOutOfRangeException();
        }
        return ref moreValues != null ? ref moreValues[index] : ref inlineValues[index];
    }

    private bool Find(string name, ParameterKind kind, out int index)
    {
        if (ReferenceEquals(name, lastName) && controller!.Parameters[lastIndex].Kind == kind)
        {
            index = lastIndex;
            return true;
        }
        if (controller != null && controller.TryGetParameter(name, out index) && controller.Parameters[index].Kind == kind)
        {
            lastName = name;
            lastIndex = index;
            return true;
        }
        index = -1;
        if (reportedNames.Add(name))
        {
            SceneObject.Runtime?.Log.Error($"Animator on '{SceneObject.Name}' has no {kind} parameter '{name}'.");
        }
        return false;
    }

    [InlineArray(InlineValueCount)]
    private struct InlineValues
    {
        private double value;
    }
}
