using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Tidewing.Engine.Input;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Services;
using Tidewing.Engine.Time;

namespace Tidewing.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the lifecycle hooks in this order:
/// <see cref="WhenCreated"/> (once, when the object is built live or first activated),
/// <see cref="WhenActivated"/> (each time it becomes active and enabled), <see cref="WhenFirstRuns"/>
/// (once, before its first frame tick), then every frame <see cref="Tick"/> and <see cref="LateTick"/>,
/// every physics step <see cref="PhysicsStep"/>, <see cref="WhenDeactivated"/> and finally
/// <see cref="WhenDestroyed"/>.
/// </summary>
// Which ticks a type overrides is read from its methods, and a reused copy is put back field by field, so a
// trimmed build keeps the methods and fields of every component.
[DynamicallyAccessedMembers(ComponentTraits.InspectedMembers | FieldSnapshot.RestoredMembers)]
public abstract class Component
{
    private bool enabled = true;

    protected Component()
    {
        OverriddenTicks = ComponentTraits.Of(GetType());
    }

    public SceneObject SceneObject { get; private set; } = null!;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>True while the hooks of an active object reach this component.</summary>
    internal bool Live { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>One more than the component's place in each tick list (0: not in that list).</summary>
    internal TickListPlaces ListPlaces;

    internal List<Routine>? OwnedRoutines { get; set; }

    /// <summary>One more than the slot of the component's latest waiting delayed call, the head of its chain (0: none).</summary>
    internal int FirstDelayedCall;

    /// <summary>The ticks this component's type overrides, looked up once: pooled objects come and go every frame.</summary>
    internal ComponentTraits.Ticks OverriddenTicks { get; }

    /// <summary>One bit per tick list (<see cref="ComponentList.FrameSlot"/> …): that tick is known to do nothing for now.</summary>
    internal int IdleTicks { get; private set; }

    /// <summary>Enabled switch; turning it off stops ticks and routines like a deactivation does.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            SceneObject?.InterfaceChanged();
            SceneObject?.Runtime?.RefreshComponent(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && SceneObject != null && SceneObject.ActiveInHierarchy && !IsDestroyed;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>Makes a destroyed component of a retired copy new again, as its template built it.</summary>
    internal void ResetForReuse(bool builtEnabled)
    {
        enabled = builtEnabled;
        IsDestroyed = false;
        Created = false;
        Started = false;
        Live = false;
        StartQueued = false;
        ListPlaces = default;
        FirstDelayedCall = 0;
        IdleTicks = 0;
        ForgetKeptState();
    }

    /// <summary>Puts what a <c>[KeptOnReuse]</c> field holds back as the builder left it, for a copy handed out again.</summary>
    internal virtual void ForgetKeptState()
    {
    }

    /// <summary>
    /// Says whether the tick of list <paramref name="slot"/> would do nothing if it were called now, so that the
    /// runtime passes the component by without reading it. A component says it is idle only where its tick would
    /// return at once, and says otherwise as soon as that may change; the order of ticks stays as it is.
    /// </summary>
    internal void SetTickIdle(int slot, bool idle)
    {
        int bits = idle ? IdleTicks | (1 << slot) : IdleTicks & ~(1 << slot);
        if (bits != IdleTicks)
        {
            IdleTicks = bits;
            SceneObject?.Runtime?.TickIdleChanged(this, slot);
        }
    }

    /// <summary>
    /// Says that <see cref="PhysicsStep"/> would return at once for now (true), or may do something again (false):
    /// an idle step is passed by without the component being read, which counts where thousands of copies share a type.
    /// </summary>
    protected void SetPhysicsStepIdle(bool idle) => SetTickIdle(ComponentList.PhysicsSlot, idle);

    // ---------- services of the runtime the component lives in ----------

    protected GameRuntime Runtime => SceneObject.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is not in a running scene.");

    protected Clock Time => Runtime.Clock;

    protected GameRandom Random => Runtime.Random;

    protected GameLog Log => Runtime.Log;

    protected SettingsStore Settings => Runtime.Settings;

    protected DataFolder Files => Runtime.Files;

    protected InputState Input => Runtime.Input;

    protected PhysicsWorld Physics => Runtime.Physics;

    protected SceneLoader Scenes => Runtime.Scenes;

    protected ManagerRegistry Managers => Runtime.Managers;

    // ---------- lifecycle hooks ----------

    protected internal virtual void WhenCreated() { }

    protected internal virtual void WhenActivated() { }

    protected internal virtual void WhenFirstRuns() { }

    protected internal virtual void Tick() { }

    protected internal virtual void LateTick() { }

    protected internal virtual void PhysicsStep() { }

    protected internal virtual void WhenDeactivated() { }

    protected internal virtual void WhenDestroyed() { }

    // ---------- contact events (delivered to the collider's object and its body's object) ----------

    protected internal virtual void OnTriggerBegin(Collider other) { }

    protected internal virtual void OnTriggerEnd(Collider other) { }

    protected internal virtual void OnCollisionBegin(Collision collision) { }

    protected internal virtual void OnCollisionEnd(Collision collision) { }

    // ---------- objects ----------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    protected SceneObject Instantiate(Template template) => Runtime.Instantiate(template);

    protected SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Runtime.Instantiate(template, position, rotation);

    protected SceneObject Instantiate(Template template, SceneObject parent) => Runtime.Instantiate(template, parent);

    protected static void Destroy(SceneObject? target, float delaySeconds = 0f) =>
        target?.Runtime?.Destroy(target, delaySeconds);

    protected static void Destroy(Component? target) => target?.SceneObject.Runtime?.Destroy(target);

    // ---------- timed routines and delayed calls ----------

    /// <summary>Runs <paramref name="routine"/> up to its first wait now; it stops with this component's deactivation.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine)
    {
        if (SceneObject?.Runtime is not { } runtime)
        {
            routine.Dispose();
            return default;
        }
        return runtime.Routines.Start(this, routine);
    }

    public RoutineHandle StartRoutine(IEnumerable<Wait> routine) => StartRoutine(routine.GetEnumerator());

    public void StopRoutine(RoutineHandle handle) => SceneObject?.Runtime?.Routines.Stop(handle);

    public void StopAllRoutines() => SceneObject.Runtime?.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time, unless cancelled or destroyed first.</summary>
    public DelayedCallHandle Invoke(Action action, float delaySeconds) =>
        SceneObject?.Runtime?.DelayedCalls.Schedule(this, action, delaySeconds, -1f) ?? default;

    public DelayedCallHandle InvokeRepeating(Action action, float delaySeconds, float intervalSeconds) =>
        SceneObject?.Runtime?.DelayedCalls.Schedule(this, action, delaySeconds, MathF.Max(intervalSeconds, 0.0001f)) ?? default;

    public void CancelInvoke(DelayedCallHandle handle) => SceneObject.Runtime?.DelayedCalls.Cancel(handle);

    public void CancelInvoke() => SceneObject.Runtime?.DelayedCalls.CancelAll(this);

    public void CancelInvoke(Action action) => SceneObject.Runtime?.DelayedCalls.CancelAll(this, action);

    public bool IsInvoking(Action action) => SceneObject.Runtime?.DelayedCalls.IsScheduled(this, action) ?? false;

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";

    /// <summary>Kept inside the component, so that a tick list's bookkeeping reads no other object.</summary>
    [InlineArray(3)]
    internal struct TickListPlaces
    {
        private int place;
    }
}
