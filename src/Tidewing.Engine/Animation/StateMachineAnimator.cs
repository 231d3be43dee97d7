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
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private double[] values = [];
    private AnimatorState? state;
    private ClipPlayback? playback;

    // The last parameter found by name: components set and read the same one or two names every frame.
    private string? lastName;
    private int lastIndex;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            lastName = null;
            values = new double[value?.Parameters.Count ?? 0];
            for (int i = 0; i < values.Length; i++)
            {
                values[i] = value!.Parameters[i].DefaultValue;
            }
            state = null;
            if (value != null && IsActiveAndEnabled)
            {
                Enter(value.EntryState);
            }
        }
    }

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

    protected internal override void WhenDeactivated() => playback?.Stop();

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
            if (!conditions[i].Passes(values[transition.ParameterIndices[i]]))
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
            return;
        }
        playback ??= new ClipPlayback(this);
        playback.Start(next.Clip);
    }

    private void Set(string name, ParameterKind kind, double value)
    {
        if (Find(name, kind, out int index))
        {
            values[index] = value;
        }
    }

    private double Get(string name, ParameterKind kind) => Find(name, kind, out int index) ? values[index] : 0;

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
}
