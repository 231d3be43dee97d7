/*
 * Keeps an object's components in the order they were added and finds them by type with linear
 * scans of that list. T need only be a class, so a base type or interface matches too, and a
 * component already destroyed but still listed is passed over. The searches up and down the
 * hierarchy repeat this scan on each object they visit, the object itself first. Adding and
 * removing also keep interfaceRect in step, through which InterfaceChanged reaches the interface.
 */
using Tidewing.Engine.Interface;

namespace Tidewing.Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>Adds a component; on a live, active object its lifecycle starts at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is InterfaceRect rect)
        {
            // The first rectangle added stays; a later one joins the list without replacing it.
            interfaceRect ??= rect;
        }
        InterfaceChanged();
        // Comes last, so a lifecycle starting here already finds the component in the list. An
        // unborn object has no runtime, and nothing starts.
        Runtime?.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        // Must precede clearing interfaceRect, since the call goes through that field and would
        // otherwise tell nobody.
        InterfaceChanged();
        if (component == interfaceRect)
        {
            interfaceRect = null;
        }
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// On false, component is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to results without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object's component or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? node = this; node != null; node = node.Parent)
        {
            T? found = node.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Depth-first search of this object and its descendants; inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An unborn object is never active in the hierarchy, so without the Runtime test its tree
        // could not be searched.
        if (!includeInactive && !ActiveInHierarchy && Runtime != null)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            // A child switched off hides its whole subtree, even in an unborn tree, where the test
            // above lets everything through.
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf)
        {
            return;
        }
        GetComponents(results);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);
}
