namespace Tidewing.Engine.Animation;

public enum ParameterKind
{
    Int,
    Bool,
    Float,
}

/// <summary>A parameter of an animator controller and the value an animator starts with.</summary>
public readonly record struct AnimatorParameter(string Name, ParameterKind Kind, double DefaultValue);

/// <summary>A state of an animator: the clip it plays, at what speed, and the transitions leaving it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public string Name { get; }

    /// <summary>The clip played while in the state; none holds the pose.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }

    internal int Index { get; }

    internal List<AnimatorTransition> Transitions { get; } = [];
}

/// <summary>
/// A move from a state (or from any state) to another when every condition passes and, if an exit time
/// is set, once the state has played that share of its clip.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions, int[] parameters, float exitTime)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ParameterIndices = parameters;
        ExitTime = exitTime;
    }

    /// <summary>The state left; none for a transition from any state (never into the state it is in).</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Share of the clip (1 = its end) the state must have played first; negative for none.</summary>
    public float ExitTime { get; }

    internal int[] ParameterIndices { get; }
}

/// <summary>
/// The states, parameters and transitions of a state-machine animator, defined by the content and shared
/// by every animator that uses them. The first state added is the one an animator enters when its
/// object becomes active.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];

    // Animators resting in a state with no way out and no clip: their ticks are not run until a new transition
    // wakes them. Controllers are shared by the scenes of runtimes that may run side by side, hence the lock.
    private readonly List<StateMachineAnimator> resting = [];

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState? EntryState => states.Count > 0 ? states[0] : null;

    internal List<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorController AddInteger(string name, int defaultValue = 0) => AddParameter(name, ParameterKind.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, ParameterKind.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, ParameterKind.Float, defaultValue);

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, float.IsFinite(speed) ? speed : 1f, states.Count);
        states.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (string.Equals(states[i].Name, name, StringComparison.Ordinal))
            {
                return states[i];
            }
        }
        return null;
    }

    /// <summary>A transition from <paramref name="from"/> (none: from any state) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, params AnimatorCondition[] conditions) =>
        AddTransition(from, to, -1f, conditions);

    /// <summary>As <see cref="AddTransition(AnimatorState?, AnimatorState, AnimatorCondition[])"/>, waiting for an exit time.</summary>
    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, float exitTime, params AnimatorCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(to);
        conditions ??= [];
        var indices = new int[conditions.Length];
        for (int i = 0; i < conditions.Length; i++)
        {
            AnimatorCondition condition = conditions[i];
            if (!parameterIndex.TryGetValue(condition.Parameter, out int index))
            {
                throw new ArgumentException($"The animator has no parameter '{condition.Parameter}'.", nameof(conditions));
            }
            if (parameters[index].Kind != condition.NeededKind)
            {
                throw new ArgumentException($"Parameter '{condition.Parameter}' is {parameters[index].Kind}, the condition tests {condition.NeededKind}.", nameof(conditions));
            }
            indices[i] = index;
        }
        var transition = new AnimatorTransition(from, to, (AnimatorCondition[])conditions.Clone(), indices, exitTime);
        (from?.Transitions ?? anyStateTransitions).Add(transition);
        StateMachineAnimator[] woken;
        lock (resting)
        {
            woken = [.. resting];
        }
        foreach (StateMachineAnimator animator in woken)
        {
            animator.Wake();
        }
        return transition;
    }

    internal void Rest(StateMachineAnimator animator)
    {
        lock (resting)
        {
            resting.Add(animator);
            animator.RestPlace = resting.Count;
        }
    }

    internal void Leave(StateMachineAnimator animator)
    {
        lock (resting)
        {
            int place = animator.RestPlace - 1;
            int last = resting.Count - 1;
            if (place != last)
            {
                resting[place] = resting[last];
                resting[place].RestPlace = place + 1;
            }
            resting.RemoveAt(last);
            animator.RestPlace = 0;
        }
    }

    internal bool TryGetParameter(string name, out int index) => parameterIndex.TryGetValue(name, out index);

    private AnimatorController AddParameter(string name, ParameterKind kind, double defaultValue)
    {
        if (!parameterIndex.TryAdd(name, parameters.Count))
        {
            throw new ArgumentException($"The animator already has a parameter '{name}'.", nameof(name));
        }
        parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        return this;
    }
}
