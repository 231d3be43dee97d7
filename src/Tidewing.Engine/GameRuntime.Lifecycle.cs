/*
 * Takes scene objects into the running game's object list and out of it, and runs component hooks
 * as objects and components go on or off. Adopt and AdoptAll register whole graphs before
 * RefreshActivity walks down from parent to child; RefreshComponent then creates components and
 * SetLive switches their ticks. FirstRuns is only queued here: RunStarts calls it from Frame, and
 * the tick walk skips a component until then. Flags on the objects and components record what has
 * already happened, so a repeated refresh with nothing changed runs no hook.
 */
using Tidewing.Engine.Scene;

namespace Tidewing.Engine;

public sealed partial class GameRuntime
{
    /// <summary>
    /// Call sends Destroyed to its default branch, so a value added here needs a case of its own
    /// there or it would run WhenDestroyed.
    /// </summary>
    private enum Hook
    {
        Created,
        Activated,
        FirstRuns,
        Deactivated,
        Destroyed,
    }

    private readonly List<SceneObject> adoptBatch = new(64);

    /// <summary>Registers an unborn graph, then runs its lifecycle; used for spawns and re-parenting under a live object.</summary>
    internal void Adopt(SceneObject root)
    {
        adoptBatch.Add(root);
        AdoptAll(adoptBatch);
        adoptBatch.Clear();
    }

    /// <summary>Registers every graph first, so that creation hooks can see all objects of the batch.</summary>
    private void AdoptAll(List<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            Register(roots[i]);
        }
        for (int i = 0; i < roots.Count; i++)
        {
            RefreshActivity(roots[i]);
        }
    }

    private void Register(SceneObject target)
    {
        // Keeps an object from being listed twice; its children are not visited again either.
        if (target.Runtime == this)
        {
            return;
        }
        target.AttachRuntime(this);
        objectIndex[target] = objects.Count;
        objects.Add(target);
        IReadOnlyList<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Register(children[i]);
        }
    }

    private void Unregister(SceneObject target)
    {
        if (!objectIndex.Remove(target, out int index))
        {
            return;
        }
        // The last object fills the gap, so removal shifts nothing but does not keep the list's
        // order. With five objects and index 1, object 4 moves to slot 1, its index entry becomes
        // 1, and slot 4 is dropped.
        int last = objects.Count - 1;
        if (index != last)
        {
            SceneObject moved = objects[last];
            objects[index] = moved;
            objectIndex[moved] = index;
        }
        objects.RemoveAt(last);
    }

    /// <summary>Brings an object's subtree in line with its active switches and its parent's state.</summary>
    internal void RefreshActivity(SceneObject target)
    {
        if (target.IsDestroyed || target.Runtime != this)
        {
            return;
        }
        bool parentActive = target.Parent == null || target.Parent.ActiveInHierarchy;
        bool active = target.ActiveSelf && parentActive;
        // The second test lets an object that was never awakened through even when its hierarchy
        // flag already reads active.
        if (active != target.ActiveInHierarchy || (active && !target.Awakened))
        {
            target.SetActiveInHierarchy(active);
            IReadOnlyList<Component> components = target.Components;
            if (active && !target.Awakened)
            {
                target.Awakened = true;
            }
            for (int i = 0; i < components.Count; i++)
            {
                RefreshComponent(components[i]);
            }
        }
        IReadOnlyList<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            // Descends only where the child's state is out of step or its first awakening is due.
            // A switched-off child that is already inactive is skipped with its whole subtree.
            if (child.ActiveInHierarchy != (active && child.ActiveSelf) || (active && child.ActiveSelf && !child.Awakened))
            {
                RefreshActivity(child);
            }
        }
    }

    internal void ComponentAdded(Component component) => RefreshComponent(component);

    /// <summary>Creates a component on its object's first activation, and turns its hooks on or off.</summary>
    internal void RefreshComponent(Component component)
    {
        SceneObject owner = component.SceneObject;
        if (component.IsDestroyed || owner.IsDestroyed || owner.Runtime != this)
        {
            return;
        }
        // Enabled is not asked here: a disabled component on an active object still gets its
        // creation hook, but does not go live below.
        if (!component.Created && owner.ActiveInHierarchy)
        {
            component.Created = true;
            Call(component, Hook.Created);
            if (component.IsDestroyed || owner.IsDestroyed)
            {
                return;
            }
        }
        // Read after the creation hook, so a hook that disables its own component keeps it from
        // being activated.
        SetLive(component, component.Created && component.Enabled && owner.ActiveInHierarchy);
    }

    private void SetLive(Component component, bool live)
    {
        if (component.Live == live)
        {
            return;
        }
        // Set before any hook runs, so a hook that leads back here with the same state stops at
        // the test above.
        component.Live = live;
        ComponentTraits.Ticks ticks = component.OverriddenTicks;
        if (live)
        {
            if ((ticks & ComponentTraits.Ticks.Frame) != 0)
            {
                frameTicks.Add(component);
            }
            if ((ticks & ComponentTraits.Ticks.Late) != 0)
            {
                lateTicks.Add(component);
            }
            if ((ticks & ComponentTraits.Ticks.Physics) != 0)
            {
                physicsTicks.Add(component);
            }
            Call(component, Hook.Activated);
            // Live is tested again because the activation hook may have turned the component off.
            // StartQueued keeps it from being queued twice if it goes off and on before RunStarts.
            if (!component.Started && !component.StartQueued && component.Live)
            {
                component.StartQueued = true;
                startQueue.Add(component);
            }
        }
        else
        {
            // Ticks and routines end before the hook, so WhenDeactivated runs with them already
            // stopped.
            frameTicks.Remove(component);
            lateTicks.Remove(component);
            physicsTicks.Remove(component);
            Routines.StopAll(component);
            Call(component, Hook.Deactivated);
        }
    }

    private void Call(Component component, Hook hook)
    {
        // A throwing hook is reported and counted, and the caller carries on with the remaining
        // components. Flags set beforehand, such as Created, stay set, so the hook is not tried
        // again.
        try
        {
            switch (hook)
            {
                case Hook.Created:
                    component.WhenCreated();
                    break;
                case Hook.Activated:
                    component.WhenActivated();
                    break;
                case Hook.FirstRuns:
                    component.WhenFirstRuns();
                    break;
                case Hook.Deactivated:
                    component.WhenDeactivated();
                    break;
                default:
                    component.WhenDestroyed();
                    break;
            }
        }
        catch (Exception e)
        {
            ReportException(e, component);
        }
    }
}
