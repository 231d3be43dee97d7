using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;

namespace Tidewing.Engine.Scene;

/// <summary>
/// A node of the scene: name, tag, layer, active switch, place in the hierarchy, local transform and
/// components. An object built outside a running scene (by a template or a scene builder) is unborn:
/// none of its components' lifecycle runs until it is spawned into a runtime.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = new(2);
    private readonly List<SceneObject> children = new(0);
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world transform, worked out when first read after a change. A stale object's descendants are all stale
    // too, so a change spreads only to the children that are not stale yet; freshChildren counts those, so that a
    // moving object whose children nobody reads (a bullet's slug in a headless run) does not visit them at all.
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool worldStale = true;
    private int freshChildren;
    private int transformVersion;

    // World rotation and scale follow only the local rotations and scales up the chain, so moving an object (a
    // bullet under its pool) works out its position alone. orientationVersion counts the times they were worked out.
    private bool orientationStale = true;
    private int orientationVersion;
    private int parentOrientationSeen;

    // Told when the world transform goes stale and when it is worked out again, so that a trail whose object stays
    // put need not look at it, and one whose object moved need not read it either. The first one is held directly:
    // an object rarely has more.
    private ITransformWatcher? watcher;
    private int watcherKey;
    private List<(ITransformWatcher Watcher, int Key)>? moreWatchers;

    private IActivityWatcher? activityWatcher;
    private int activityKey;

    // The object's interface rectangle, if it has one: its transform, activity, children and components are what
    // the interface's layout and pointer read, so their changes tell the interface to look again.
    private InterfaceRect? interfaceRect;

    public SceneObject(string name = "Object")
    {
        Name = name;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render and physics layer, 0..31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The runtime this object lives in; null while unborn or after destruction.</summary>
    public GameRuntime? Runtime { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Differs from any earlier reading once the world transform has changed; the physics world uses it to move colliders.</summary>
    internal int TransformVersion
    {
        get
        {
            if (worldStale)
            {
                RefreshWorld();
            }
            return transformVersion;
        }
    }

    internal bool DestroyRequested { get; set; }

    internal bool Awakened { get; set; }

    public SceneObject Root
    {
        get
        {
            SceneObject node = this;
            while (node.Parent != null)
            {
                node = node.Parent;
            }
            return node;
        }
    }

    // ---------- transform ----------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InterfaceChanged();
            TransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            orientationStale = true;
            InterfaceChanged();
            TransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            orientationStale = true;
            InterfaceChanged();
            TransformChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            if (worldStale)
            {
                RefreshWorld();
            }
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (worldStale)
            {
                RefreshWorld();
            }
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    /// <summary>Scale of the object in the world (product of the local scales up the hierarchy).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (worldStale)
            {
                RefreshWorld();
            }
            return worldScale;
        }
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Mathx.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Mathx.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 p = localPosition + Vector3.Transform(local * localScale, localRotation);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return SafeDivide(p, localScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns the object by Euler angles in degrees, about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Mathx.Euler(eulerDegrees);

    /// <summary>Turns the object by Euler angles in degrees about the world axes.</summary>
    public void RotateWorld(Vector3 eulerDegrees) => Rotation = Mathx.Euler(eulerDegrees) * Rotation;

    public void LookAt(Vector3 worldTarget) => Forward = worldTarget - Position;

    /// <summary>The object-to-world matrix (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                              Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    private static Vector3 SafeDivide(Vector3 v, Vector3 s) =>
        new(s.X == 0f ? 0f : v.X / s.X, s.Y == 0f ? 0f : v.Y / s.Y, s.Z == 0f ? 0f : v.Z / s.Z);

    private void TransformChanged()
    {
        if (worldStale)
        {
            return;
        }
        worldStale = true;
        TellWatchersChanged();
        if (Parent != null)
        {
            Parent.freshChildren--;
        }
        MarkChildrenStale();
    }

    /// <summary>
    /// Places the object at world <paramref name="position"/> (when <paramref name="move"/>) and world
    /// <paramref name="rotation"/> (when <paramref name="turn"/>) as a physics step does, and works the fresh world
    /// transform out at once: the same sums, watcher calls and version as setting them and then reading them back,
    /// without walking the chain to mark the object stale and again to refresh it.
    /// </summary>
    internal void PlaceFromPhysics(Vector3 position, Quaternion rotation, bool move, bool turn)
    {
        SceneObject? parent = Parent;
        if (worldStale || (parent != null && (parent.worldStale || parentOrientationSeen != parent.orientationVersion)))
        {
            if (move)
            {
                Position = position;
            }
            if (turn)
            {
                Rotation = rotation;
            }
            if (worldStale)
            {
                RefreshWorld();
            }
            return;
        }
        if (move)
        {
            localPosition = parent == null ? position : parent.InverseTransformPoint(position);
        }
        if (turn)
        {
            localRotation = Quaternion.Normalize(parent == null ? rotation : Quaternion.Inverse(parent.worldRotation) * rotation);
        }
        TellWatchersChanged();
        MarkChildrenStale();
        if (parent == null)
        {
            worldPosition = localPosition;
            if (turn)
            {
                worldRotation = localRotation;
                orientationVersion++;
            }
        }
        else
        {
            if (turn)
            {
                worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
                worldScale = parent.worldScale * localScale;
                orientationVersion++;
            }
            worldPosition = parent.TransformPoint(localPosition);
        }
        transformVersion++;
        TellWatchersWorkedOut();
    }

    /// <summary>Works the world transform out again (the parent's first), by the same sums as reading it up the chain.</summary>
    private void RefreshWorld()
    {
        SceneObject? parent = Parent;
        if (parent == null)
        {
            worldPosition = localPosition;
            if (orientationStale)
            {
                worldRotation = localRotation;
                worldScale = localScale;
                orientationStale = false;
                orientationVersion++;
            }
        }
        else
        {
            Quaternion parentRotation = parent.Rotation;
            if (orientationStale || parentOrientationSeen != parent.orientationVersion)
            {
                worldRotation = Quaternion.Normalize(parentRotation * localRotation);
                worldScale = parent.LossyScale * localScale;
                parentOrientationSeen = parent.orientationVersion;
                orientationStale = false;
                orientationVersion++;
            }
            worldPosition = parent.TransformPoint(localPosition);
            parent.freshChildren++;
        }
        worldStale = false;
        transformVersion++;
        TellWatchersWorkedOut();
    }

    private void TellWatchersChanged()
    {
        if (watcher == null)
        {
            return;
        }
        watcher.WorldTransformChanged(watcherKey);
        for (int i = 0; moreWatchers != null && i < moreWatchers.Count; i++)
        {
            moreWatchers[i].Watcher.WorldTransformChanged(moreWatchers[i].Key);
        }
    }

    private void TellWatchersWorkedOut()
    {
        if (watcher == null)
        {
            return;
        }
        watcher.WorldPositionWorkedOut(watcherKey, worldPosition);
        for (int i = 0; moreWatchers != null && i < moreWatchers.Count; i++)
        {
            moreWatchers[i].Watcher.WorldPositionWorkedOut(moreWatchers[i].Key, worldPosition);
        }
    }

    /// <summary>Marks stale the children still fresh; the others' descendants are stale already.</summary>
    private void MarkChildrenStale()
    {
        for (int i = 0; freshChildren > 0 && i < children.Count; i++)
        {
            children[i].TransformChanged();
        }
    }

    // ---------- hierarchy ----------

    /// <summary>Moves the object under <paramref name="parent"/> (null: to the top level).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }
        for (SceneObject? p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                return;
            }
        }
        Vector3 keptPosition = Position;
        Quaternion keptRotation = Rotation;
        Vector3 keptScale = LossyScale;
        if (interfaceRect != null || Parent?.interfaceRect != null || parent?.interfaceRect != null)
        {
            if ((Runtime ?? parent?.Runtime) is { } runtime)
            {
                InterfaceSystem.Of(runtime).Moved();
            }
        }
        orientationStale = true;
        TransformChanged();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = SafeDivide(keptScale, parentScale);
            Rotation = keptRotation;
            Position = keptPosition;
        }
        if (Runtime == null && parent?.Runtime != null && !parent.IsDestroyed)
        {
            parent.Runtime.Adopt(this);
        }
        else if (Runtime != null)
        {
            Runtime.RefreshActivity(this);
        }
        else
        {
            ActiveInHierarchy = false;
        }
    }

    public SceneObject? FindChild(string name)
    {
        foreach (SceneObject child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    public SceneObject GetChild(int index) => children[index];

    public int ChildCount => children.Count;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        InterfaceChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    // ---------- activity ----------

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }
        ActiveSelf = active;
        Runtime?.RefreshActivity(this);
    }

    internal void SetActiveInHierarchy(bool value)
    {
        if (ActiveInHierarchy == value)
        {
            return;
        }
        ActiveInHierarchy = value;
        InterfaceChanged();
        activityWatcher?.ActivityChanged(this, activityKey);
    }

    /// <summary>
    /// Tells <paramref name="watcher"/> (one per object; null stops) every change of <see cref="ActiveInHierarchy"/>,
    /// with <paramref name="key"/>.
    /// </summary>
    public void SetActivityWatcher(IActivityWatcher? watcher, int key)
    {
        activityWatcher = watcher;
        activityKey = key;
    }

    internal void AttachRuntime(GameRuntime? runtime) => Runtime = runtime;

    internal void MarkDestroyed()
    {
        InterfaceChanged();
        IsDestroyed = true;
        Runtime = null;
        ActiveInHierarchy = false;
    }

    internal List<SceneObject> ChildList => children;

    /// <summary>Set on the root of a copy whose template reuses its copies: how the copy was built.</summary>
    internal CopyRecord? Recording { get; set; }

    /// <summary>Makes a destroyed object of a retired copy unborn again, with what its template built.</summary>
    internal void ResetForReuse(string name, string tag, int layer, bool activeSelf, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Name = name;
        Tag = tag;
        Layer = layer;
        ActiveSelf = activeSelf;
        ActiveInHierarchy = false;
        IsDestroyed = false;
        DestroyRequested = false;
        Awakened = false;
        Runtime = null;
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        worldStale = true;
        orientationStale = true;
        freshChildren = 0;
        activityWatcher = null;
    }

    internal void AddWatcher(ITransformWatcher added, int key)
    {
        if (watcher == null)
        {
            watcher = added;
            watcherKey = key;
        }
        else
        {
            (moreWatchers ??= new List<(ITransformWatcher, int)>(1)).Add((added, key));
        }
    }

    internal void RemoveWatcher(ITransformWatcher removed, int key)
    {
        if (watcher != removed || watcherKey != key)
        {
            int index = moreWatchers?.IndexOf((removed, key)) ?? -1;
            if (index >= 0)
            {
                moreWatchers!.RemoveAt(index);
            }
            return;
        }
        if (moreWatchers is { Count: > 0 })
        {
            (watcher, watcherKey) = moreWatchers[0];
            moreWatchers.RemoveAt(0);
        }
        else
        {
            watcher = null;
        }
    }

    /// <summary>The watcher now knows this object by <paramref name="newKey"/> instead of <paramref name="oldKey"/>.</summary>
    internal void RekeyWatcher(ITransformWatcher kept, int oldKey, int newKey)
    {
        if (watcher == kept && watcherKey == oldKey)
        {
            watcherKey = newKey;
            return;
        }
        int index = moreWatchers?.IndexOf((kept, oldKey)) ?? -1;
        if (index >= 0)
        {
            moreWatchers![index] = (kept, newKey);
        }
    }

    internal void DetachFromParent()
    {
        InterfaceChanged();
        orientationStale = true;
        TransformChanged();
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>Tells the interface that what its layout or pointer reads of this object has changed.</summary>
    internal void InterfaceChanged() => interfaceRect?.Changed();

    public override string ToString() => Name;
}
