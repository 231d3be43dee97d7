using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>
/// A physics shape on a scene object. It takes part in contacts and queries while it is enabled and its
/// object is active; its shape follows the object's world position, rotation and scale. A trigger reports
/// overlaps without pushing back. Contact events go to every component of the collider's object and of its
/// body's object.
/// </summary>
public abstract class Collider : Component
{
    private WorldShape shape;
    private int shapeTransformVersion = -1;
    private bool shapeStale = true;
    private PhysicsBody? body;
    private bool bodyStale = true;
    private int bodyEpoch = -1;
    private int bodyTransformVersion = -1;
    private SceneObject? bodyParent;
    private bool isTrigger;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            ForgetPlainSphere();
        }
    }

    /// <summary>The surface's bounce and friction; <see cref="ReboundMaterial.Default"/> when null.</summary>
    public ReboundMaterial? Material { get; set; }

    public int Layer => SceneObject.Layer & 31;

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>The active body on this object or its nearest ancestor; null for a static collider.</summary>
    public PhysicsBody? AttachedBody
    {
        get
        {
            PhysicsWorld? world = World;
            if (world == null || !InWorld)
            {
                return FindBody();
            }
            RefreshBody(world);
            return body;
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly WorldShape placed = ref Placed;
            return new Bounds(placed.Min, placed.Max);
        }
    }

    /// <summary>The point of the shape closest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Placed.ClosestPoint(point);

    // The world's bookkeeping of a collider outlives its copy's life: a reused copy keeps it, as the world left it.

    /// <summary>Number given once, when the collider first joins the world; contact pairs are keyed and ordered by it.</summary>
    [field: KeptOnReuse]
    internal int Id { get; set; }

    [field: KeptOnReuse]
    internal bool InWorld { get; set; }

    /// <summary>In the world's id-ordered list (perhaps as one that left since the list was last read).</summary>
    [field: KeptOnReuse]
    internal bool Listed { get; set; }

    /// <summary>Waiting to be merged into the world's list.</summary>
    [field: KeptOnReuse]
    internal bool Joining { get; set; }

    /// <summary>Listed, and waiting to be taken out of the list unless it comes back first.</summary>
    [field: KeptOnReuse]
    internal bool Leaving { get; set; }

    /// <summary>Counts joins to the world, so that work queued for an earlier membership can be told stale.</summary>
    [field: KeptOnReuse]
    internal int Membership { get; set; }

    /// <summary>The first of this collider's contacts in the contact table's list of them; -1 when it has none.</summary>
    [field: KeptOnReuse]
    internal int ContactHead { get; set; } = -1;

    /// <summary>The shape placed at the object's current transform.</summary>
    internal ref readonly WorldShape Placed
    {
        get
        {
            int version = SceneObject.TransformVersion;
            if (shapeStale || version != shapeTransformVersion)
            {
                shapeTransformVersion = version;
                shapeStale = false;
                Place(SceneObject, ref shape);
            }
            return ref shape;
        }
    }

    /// <summary>Cache lines of a collider that placing it reads: its shape's own settings lie after the placed shape.</summary>
    internal const int PlacingLines = 5;

    /// <summary>The body whose list of colliders on its own object holds this one, placed right after that body moves.</summary>
    [field: KeptOnReuse]
    internal PhysicsBody? ListedWithBody { get; set; }

    /// <summary>Where the world keeps what the broad phase reads of this collider; -1 while it is not listed there.</summary>
    [field: KeptOnReuse]
    internal int Slot { get; set; } = -1;

    /// <summary>
    /// Places the shape and notes in <paramref name="prepared"/> what the broad phase reads of it in step
    /// <paramref name="step"/> (called once the object's transform is final for the step); returns the collider's body.
    /// </summary>
    internal PhysicsBody? Prepare(PhysicsWorld world, int step, ref PreparedProxy prepared)
    {
        ref readonly WorldShape placed = ref Placed;
        PhysicsBody? found = CachedBody(world);
        if (found == null)
        {
            Note(step, ref prepared, placed, 0, kinematic: false);
        }
        else
        {
            Note(step, ref prepared, placed, found.WorldIndex + 1, found.IsKinematic);
        }
        return found;
    }

    /// <summary>
    /// <see cref="Prepare"/> for a collider listed with <paramref name="listed"/>, the body on its own object kept at
    /// <paramref name="index"/>, right after that body moved: while the body is known to be still its own, the body
    /// is not read. Returns whether it still is.
    /// </summary>
    internal bool PrepareOwn(PhysicsWorld world, int step, ref PreparedProxy prepared, PhysicsBody listed, int index, bool kinematic)
    {
        if (bodyStale || body != listed || bodyEpoch != world.BodyEpoch || SceneObject.Parent != bodyParent)
        {
            if (Prepare(world, step, ref prepared) != listed)
            {
                return false;
            }
            NotePlainSphere(ref prepared);
            return true;
        }
        Note(step, ref prepared, Placed, index + 1, kinematic);
        NotePlainSphere(ref prepared);
        return true;
    }

    private void NotePlainSphere(ref PreparedProxy prepared)
    {
        float radius = PlainRadius;
        prepared.Radius = radius;
        prepared.PlainSphere = radius >= 0f;
    }

    private void Note(int step, ref PreparedProxy prepared, in WorldShape placed, int bodyKey, bool kinematic)
    {
        byte flags = isTrigger ? Proxy.Trigger : (byte)0;
        if (bodyKey != 0)
        {
            flags |= kinematic ? Proxy.HasBody : (byte)(Proxy.HasBody | Proxy.Dynamic);
        }
        if (!placed.IsFinite)
        {
            flags |= Proxy.Skip;
        }
        prepared.Min = placed.Min;
        prepared.Max = placed.Max;
        prepared.BodyKey = bodyKey;
        prepared.Step = step;
        prepared.Layer = (byte)Layer;
        prepared.Flags = flags;
    }

    internal PhysicsBody? CachedBody(PhysicsWorld world)
    {
        RefreshBody(world);
        return body;
    }

    /// <summary>Told by the world when a body joins or leaves on this object or above it.</summary>
    internal void BodyMayHaveChanged()
    {
        bodyStale = true;
        ForgetPlainSphere();
    }

    /// <summary>Places this collider's shape at its object's current transform.</summary>
    private protected abstract void Place(SceneObject owner, ref WorldShape placed);

    /// <summary>The radius of a ball centred on its object; negative for any other shape.</summary>
    private protected virtual float PlainRadius => -1f;

    /// <summary>Called by a shape's setters, so that the next use places it anew.</summary>
    private protected void ShapeChanged()
    {
        shapeStale = true;
        ForgetPlainSphere();
    }

    /// <summary>What the world noted of the collider to prepare it without reading it no longer holds.</summary>
    private void ForgetPlainSphere()
    {
        if (Slot >= 0 && World is { } world)
        {
            world.ForgetPlainSphere(Slot);
        }
    }

    private PhysicsWorld? World => SceneObject?.Runtime?.Physics;

    /// <summary>
    /// Finds the body again when one joined or left above, when the object changed parent, or when an ancestor may
    /// have (its transform changed; an ancestor's new parent moves it). A body on the object itself stays the
    /// nearest whatever happens above, so moving such a collider costs no search.
    /// </summary>
    private void RefreshBody(PhysicsWorld world)
    {
        SceneObject owner = SceneObject;
        SceneObject? parent = owner.Parent;
        if (!bodyStale && bodyEpoch == world.BodyEpoch && parent == bodyParent &&
            (parent == null || (body != null && body.SceneObject == owner) || owner.TransformVersion == bodyTransformVersion))
        {
            return;
        }
        bodyStale = false;
        bodyEpoch = world.BodyEpoch;
        bodyParent = owner.Parent;
        bodyTransformVersion = owner.TransformVersion;
        body = FindBody();
    }

    private PhysicsBody? FindBody()
    {
        for (SceneObject? node = SceneObject; node != null; node = node.Parent)
        {
            IReadOnlyList<Component> components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is PhysicsBody { InWorld: true } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    protected internal sealed override void WhenActivated()
    {
        shapeStale = true;
        Runtime.Physics.AddCollider(this);
    }

    protected internal sealed override void WhenDeactivated() => SceneObject.Runtime?.Physics.RemoveCollider(this);

    // ---------- helpers for the shapes ----------

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private protected static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
