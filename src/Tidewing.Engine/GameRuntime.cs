using System.Numerics;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Input;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Engine.Time;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine;

/// <summary>Services a host hands to the runtime.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; init; }

    /// <summary>The persistent data folder; the platform's per-user folder when null.</summary>
    public string? DataFolder { get; init; }

    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>The settings keys with their kinds and defaults; a store without one keeps whatever it reads.</summary>
    public SettingsTable? SettingsTable { get; init; }

    public required IReadOnlyList<SceneBuilder> Scenes { get; init; }
}

/// <summary>
/// One running game: the current scene's objects, its clocks, routines, tweens and physics, and the
/// services the components use. The host calls <see cref="Frame"/> once per displayed frame.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    private readonly List<SceneObject> objects = new(1024);
    private readonly ComponentList frameTicks = new(ComponentList.FrameSlot);
    private readonly ComponentList lateTicks = new(ComponentList.LateSlot);
    private readonly ComponentList physicsTicks = new(ComponentList.PhysicsSlot);
    private readonly List<Component> startQueue = new(256);
    private readonly List<Component> startBatch = new(256);
    private readonly List<SceneObject> destroyQueue = new(64);
    private readonly List<Component> componentDestroyQueue = new(16);
    private readonly List<(SceneObject Target, double Due)> delayedDestroys = new(64);
    private readonly List<SceneObject> sceneRoots = new(64);
    private readonly Dictionary<SceneObject, int> objectIndex = new(1024, ReferenceEqualityComparer.Instance);

    // Frames run to their end; a destroyed copy of a reusing template is handed out again only once a whole frame has
    // passed over it, so that whatever still pointed at it (a tween, a delayed destruction) has let go.
    private int completedFrames;

    public GameRuntime(RuntimeOptions options)
    {
        foreach (ILogSink sink in options.LogSinks)
        {
            Log.AddSink(sink);
        }
        Random = new GameRandom(options.Seed);
        Files = new DataFolder(options.DataFolder ?? DataFolder.DefaultRoot(), Log);
        Settings = new SettingsStore(Files, Log, options.SettingsTable);
        Scenes = new SceneLoader(options.Scenes);
        Routines = new RoutineScheduler(Clock, ReportException);
        DelayedCalls = new DelayedCalls(Clock, ReportException);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(ReportException);
    }

    public Clock Clock { get; } = new();

    public GameRandom Random { get; }

    public GameLog Log { get; } = new();

    public DataFolder Files { get; }

    public SettingsStore Settings { get; }

    public InputState Input { get; } = new();

    public SceneLoader Scenes { get; }

    public PhysicsWorld Physics { get; }

    public TweenRunner Tweens { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    /// <summary>The managers of the running scene, found by type.</summary>
    public ManagerRegistry Managers { get; } = new();

    /// <summary>The scene's render settings and everything the host draws.</summary>
    public RenderWorld Render { get; } = new();

    /// <summary>Mixes every playing audio source; the host pulls the sound from it.</summary>
    public AudioMixer Audio { get; } = new();

    /// <summary>Size of the view the game is drawn into; set by the host.</summary>
    public DisplayInfo Display { get; } = new();

    /// <summary>Log lines written during frames (not by the host between them) since the runtime started.</summary>
    public int FrameLogLines { get; private set; }

    /// <summary>Exceptions thrown by components and caught by the runtime since it started.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Every live object of the scene, top-level and nested, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Raised after a memory release was asked for, so a host can drop unused assets.</summary>
    public event Action? MemoryReleased;

    // ---------- frames ----------

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> real time.</summary>
    public void Frame(float unscaledSeconds)
    {
        int linesBefore = Log.LineCount;
        Clock.BeginFrame(unscaledSeconds);
        RunStarts();
        int steps = Clock.TakePhysicsSteps();
        for (int i = 0; i < steps; i++)
        {
            Clock.InPhysicsStep = true;
            RunTicks<PhysicsTick>(physicsTicks);
            Physics.Step(Clock.FixedDeltaTime);
            Routines.ResumePhysics();
            Clock.InPhysicsStep = false;
        }
        RunStarts();
        RunTicks<FrameTick>(frameTicks);
        Routines.ResumeFrame();
        DelayedCalls.Run();
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        RunTicks<LateTick>(lateTicks);
        Render.TrailPass.Update(Clock.Time);
        Routines.ResumeEndOfFrame();
        ProcessDestroys();
        Input.EndFrame();
        Settings.Flush();
        if (Scenes.PendingIndex >= 0)
        {
            SwitchScene();
        }
        completedFrames++;
        FrameLogLines += Log.LineCount - linesBefore;
    }

    /// <summary>Loads scene <paramref name="index"/> at once (hosts use it to boot).</summary>
    public void LoadSceneNow(int index)
    {
        Scenes.Load(index);
        SwitchScene();
    }

    /// <summary>Collects garbage and tells the host to release assets no longer referenced.</summary>
    public void ReleaseMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        MemoryReleased?.Invoke();
    }

    public void Dispose()
    {
        UnloadScene();
        Settings.FlushAtClose();
        Files.Dispose();
    }

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                Component component = startBatch[i];
                component.StartQueued = false;
                if (component.Live && !component.Started)
                {
                    component.Started = true;
                    Call(component, Hook.FirstRuns);
                }
            }
            startBatch.Clear();
        }
    }

    private void RunTicks<TTick>(ComponentList list) where TTick : struct, ITick
    {
        int count = list.Count;
        int next = 0;
        int at = 0;
        Component? running = null;
        while (next < count)
        {
            // The walk itself runs outside the handler, so that it is compiled as a plain loop; a throw ends it, is
            // reported, and the walk goes on after the component that threw.
            try
            {
                Walk<TTick>(list, next, count, ref at, ref running);
                next = count;
            }
            catch (Exception e)
            {
                ReportException(e, running);
                next = at + 1;
            }
        }
        list.Compact();
    }

    // Far enough ahead to cover a trip to main memory: a crowd of thousands of copies no longer fits the cache, and
    // each tick is short.
    private const int TickAhead = 12;

    /// <summary>Ticks the components from <paramref name="from"/> on; <paramref name="at"/> and <paramref name="running"/> tell which one is being ticked, for a report if it throws.</summary>
    private static void Walk<TTick>(ComponentList list, int from, int count, ref int at, ref Component? running) where TTick : struct, ITick
    {
        for (int i = from; i < count; i++)
        {
            if (i + TickAhead < count)
            {
                // Components lie scattered in memory; the one a few places on, and its object, are asked for while this one ticks.
                list.LoadAhead(i + TickAhead);
            }
            if (list.IsIdle(i))
            {
                continue;
            }
            Component? component = list[i];
            if (component == null || !component.Started)
            {
                continue;
            }
            at = i;
            running = component;
            TTick.Run(component);
        }
    }

    internal void TickIdleChanged(Component component, int slot) =>
        (slot == ComponentList.FrameSlot ? frameTicks : slot == ComponentList.LateSlot ? lateTicks : physicsTicks).IdleChanged(component);

    /// <summary>One kind of tick; a struct per kind, so that each pass is compiled with its call written in.</summary>
    private interface ITick
    {
        static abstract void Run(Component component);
    }

    private struct FrameTick : ITick
    {
        public static void Run(Component component) => component.Tick();
    }

    private struct LateTick : ITick
    {
        public static void Run(Component component) => component.LateTick();
    }

    private struct PhysicsTick : ITick
    {
        public static void Run(Component component) => component.PhysicsStep();
    }

    internal void ReportException(Exception e, Component? component)
    {
        ExceptionCount++;
        string where = component == null ? "" : $" in {component.GetType().Name} on '{component.SceneObject?.Name}'";
        Log.Error($"{e.GetType().Name}{where}: {e.Message}\n{e.StackTrace}");
    }

    // ---------- queries ----------

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, on an active object or not.</summary>
    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            T? found = objects[i].GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void FindComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i].GetComponents(results);
        }
    }

    public SceneObject? FindObject(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].Name == name)
            {
                return objects[i];
            }
        }
        return null;
    }

    // ---------- creation ----------

    /// <summary>Brings an unborn object graph to life at the top level (or under its parent, if it has one).</summary>
    public SceneObject Spawn(SceneObject root)
    {
        Adopt(root);
        return root;
    }

    /// <summary>A new empty, active object at the top level.</summary>
    public SceneObject CreateObject(string name) => Spawn(new SceneObject(name));

    /// <summary>A copy of <paramref name="template"/> at the template's own place, under its home when it has one.</summary>
    public SceneObject Instantiate(Template template)
    {
        SceneObject copy = template.BuildCopy(completedFrames);
        copy.LocalPosition = template.Position;
        copy.LocalRotation = template.Rotation;
        if (template.Home is { IsDestroyed: false } home)
        {
            copy.SetParent(home, keepWorldPosition: false);
        }
        return Spawn(copy);
    }

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        SceneObject copy = template.BuildCopy(completedFrames);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        return Spawn(copy);
    }

    public SceneObject Instantiate(Template template, SceneObject parent)
    {
        SceneObject copy = template.BuildCopy(completedFrames);
        copy.SetParent(parent, keepWorldPosition: false);
        return copy.Runtime == null ? Spawn(copy) : copy;
    }

    // ---------- destruction ----------

    /// <summary>Removes an object and its children at the end of this frame, or after a delay of scaled time.</summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed || target.Runtime != this)
        {
            return;
        }
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target, Clock.TimeExact + (double)delaySeconds));
            return;
        }
        if (!target.DestroyRequested)
        {
            target.DestroyRequested = true;
            destroyQueue.Add(target);
        }
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !componentDestroyQueue.Contains(component))
        {
            componentDestroyQueue.Add(component);
        }
    }

    private void ProcessDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            (SceneObject target, double due) = delayedDestroys[i];
            if (target.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (Clock.TimeExact + RoutineScheduler.TimeTolerance >= due)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            DestroyComponentNow(componentDestroyQueue[i]);
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        target.DetachFromParent();
        Retire(target);
        if (target.Recording is { } record && !record.Template.Retire(record, completedFrames))
        {
            target.Recording = null;
        }
    }

    private void Retire(SceneObject target)
    {
        List<SceneObject> children = target.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            Retire(children[i]);
        }
        target.SetActiveInHierarchy(false);
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            SetLive(components[i], false);
        }
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.Created && !component.IsDestroyed)
            {
                Call(component, Hook.Destroyed);
            }
            component.IsDestroyed = true;
            DelayedCalls.CancelAll(component);
        }
        Unregister(target);
        target.MarkDestroyed();
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        SetLive(component, false);
        if (component.Created)
        {
            Call(component, Hook.Destroyed);
        }
        component.IsDestroyed = true;
        DelayedCalls.CancelAll(component);
        component.SceneObject.RemoveComponent(component);
    }

    // ---------- scenes ----------

    private void SwitchScene()
    {
        SceneBuilder builder = Scenes.TakePending();
        UnloadScene();
        Render.ResetForScene();
        Clock.ResetForScene();
        sceneRoots.Clear();
        try
        {
            builder(this, sceneRoots);
        }
        catch (Exception e)
        {
            ReportException(e, null);
        }
        AdoptAll(sceneRoots);
        sceneRoots.Clear();
        Scenes.LoadCount++;
    }

    private void UnloadScene()
    {
        // The whole scene goes at once: nobody should hear contacts end with objects that are going too.
        Physics.Clear();
        sceneRoots.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].Parent == null)
            {
                sceneRoots.Add(objects[i]);
            }
        }
        for (int i = sceneRoots.Count - 1; i >= 0; i--)
        {
            Retire(sceneRoots[i]);
        }
        sceneRoots.Clear();
        Managers.Clear();
        objects.Clear();
        objectIndex.Clear();
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        delayedDestroys.Clear();
        startQueue.Clear();
        frameTicks.Clear();
        lateTicks.Clear();
        physicsTicks.Clear();
        Routines.Clear();
        DelayedCalls.Clear();
        Tweens.Clear();
    }
}
