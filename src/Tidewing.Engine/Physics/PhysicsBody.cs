using System.Numerics;
using System.Runtime.CompilerServices;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>
/// Makes its object move under physics. A dynamic body integrates its velocity (with gravity when
/// <see cref="UseGravity"/>) every physics step and is pushed out of solid contacts; a kinematic one moves only
/// through <see cref="MovePosition"/>, <see cref="MoveRotation"/> or its transform, and pushes without being pushed.
/// The colliders of the object and of its descendants (down to the next body) belong to it.
/// </summary>
public sealed class PhysicsBody : Component
{
    private float mass = 1f;
    private float inertia = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float maxAngularSpeed = 7f;
    private Vector3 force;
    private Vector3 acceleration;
    private Vector3 torque;
    private Vector3 angularAcceleration;
    private Vector3 movePosition;
    private Quaternion moveRotation;
    private bool hasMovePosition;
    private bool hasMoveRotation;
    private bool hasForces;
    private Vector3 previousPosition;
    private Quaternion previousRotation = Quaternion.Identity;
    private int stepTransformVersion = -1;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Collider[] ownColliders = [];
    private int ownColliderCount;

    /// <summary>World velocity in units per second; a value that is not a number stops the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = IsFinite(value) ? value : Vector3.Zero;
    }

    /// <summary>Spin in radians per second about a world axis (its direction), right-handed.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = IsFinite(value) ? value : Vector3.Zero;
    }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public BodyConstraints Constraints { get; set; }

    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > 1e-6f ? value : mass;
    }

    /// <summary>Moment of inertia about any axis, used by torques (a uniform ball has 0.4 × mass × radius²).</summary>
    public float Inertia
    {
        get => inertia;
        set => inertia = float.IsFinite(value) && value > 1e-6f ? value : inertia;
    }

    /// <summary>Slowing of the velocity, per second.</summary>
    public float Drag
    {
        get => drag;
        set => drag = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    /// <summary>Slowing of the spin, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    /// <summary>Fastest spin of a dynamic body, in radians per second; faster spins are cut down to it.</summary>
    public float MaxAngularSpeed
    {
        get => maxAngularSpeed;
        set => maxAngularSpeed = float.IsFinite(value) ? MathF.Max(value, 0f) : maxAngularSpeed;
    }

    /// <summary>The object's world position; setting it moves the body at once, as a jump.</summary>
    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public Quaternion Rotation
    {
        get => SceneObject.Rotation;
        set => SceneObject.Rotation = value;
    }

    internal bool InWorld { get; set; }

    internal int WorldIndex { get; set; } = -1;

    /// <summary>How fast the body moved over the last step, also for a kinematic one: contacts use it.</summary>
    internal Vector3 MotionVelocity { get; private set; }

    /// <summary>The velocity a contact sees: a kinematic body's is how fast it was moved.</summary>
    internal Vector3 ContactVelocity => IsKinematic ? MotionVelocity : velocity;

    internal float InverseMass => IsKinematic ? 0f : 1f / mass;

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step, smoothly for the renderer.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!InWorld)
        {
            SceneObject.Position = position;
            return;
        }
        movePosition = position;
        hasMovePosition = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next physics step, smoothly for the renderer.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!InWorld)
        {
            SceneObject.Rotation = rotation;
            return;
        }
        moveRotation = rotation;
        hasMoveRotation = true;
    }

    /// <summary>Pushes a dynamic body; a kinematic body ignores pushes.</summary>
    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(value))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                force += value;
                hasForces = true;
                break;
            case ForceMode.Acceleration:
                acceleration += value;
                hasForces = true;
                break;
            case ForceMode.Impulse:
                Velocity += Constrain(value / mass, linear: true);
                break;
            default:
                Velocity += Constrain(value, linear: true);
                break;
        }
    }

    /// <summary>Spins a dynamic body about the world axis <paramref name="value"/>; a kinematic body ignores it.</summary>
    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(value))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                torque += value;
                hasForces = true;
                break;
            case ForceMode.Acceleration:
                angularAcceleration += value;
                hasForces = true;
                break;
            case ForceMode.Impulse:
                AngularVelocity += Constrain(value / inertia, linear: false);
                break;
            default:
                AngularVelocity += Constrain(value, linear: false);
                break;
        }
    }

    /// <summary>
    /// Where to draw the body at <paramref name="t"/> (the clock's physics interpolation) between the start and the
    /// end of the last physics step; its current position when it was moved directly since then.
    /// </summary>
    public Vector3 InterpolatedPosition(float t)
    {
        Vector3 current = SceneObject.Position;
        return SceneObject.TransformVersion != stepTransformVersion ? current : Vector3.Lerp(previousPosition, current, Math.Clamp(t, 0f, 1f));
    }

    public Quaternion InterpolatedRotation(float t)
    {
        Quaternion current = SceneObject.Rotation;
        return SceneObject.TransformVersion != stepTransformVersion ? current : Quaternion.Slerp(previousRotation, current, Math.Clamp(t, 0f, 1f));
    }

    protected internal override void WhenActivated() => Runtime.Physics.AddBody(this);

    protected internal override void WhenDeactivated()
    {
        force = acceleration = torque = angularAcceleration = Vector3.Zero;
        hasForces = hasMovePosition = hasMoveRotation = false;
        SceneObject.Runtime?.Physics.RemoveBody(this);
    }

    // ---------- used by the world ----------

    /// <summary>Another body joined on this object while this one was in the world, so this one's moves do not settle its colliders.</summary>
    internal bool SharesObject { get; set; }

    internal int OwnColliderCount => ownColliderCount;

    /// <summary>Cache lines of a body that a step reads.</summary>
    internal const int HotLines = 4;

    /// <summary>Asks for the body's object and its list of own colliders to be loaded, ahead of its step.</summary>
    internal void PrefetchOwnerAndList()
    {
        CacheHints.Prefetch(SceneObject, 4);
        CacheHints.Prefetch(ownColliders, 1);
    }

    /// <summary>Asks for the body's first own collider to be loaded, ahead of its step.</summary>
    internal void PrefetchOwnColliders()
    {
        if (ownColliderCount > 0)
        {
            CacheHints.Prefetch(ownColliders[0], Collider.HotLines);
        }
    }

    /// <summary>Lists a collider of this body's own object, to be placed right after the body moves.</summary>
    internal void ListOwnCollider(Collider collider)
    {
        if (ownColliderCount == ownColliders.Length)
        {
            Array.Resize(ref ownColliders, Math.Max(2, ownColliderCount * 2));
        }
        ownColliders[ownColliderCount++] = collider;
        collider.ListedWithBody = this;
    }

    /// <summary>Prepares the listed colliders for step <paramref name="step"/>, dropping those no longer in the world or no longer this body's.</summary>
    internal void PrepareOwnColliders(PhysicsWorld world, int step)
    {
        for (int k = 0; k < ownColliderCount; k++)
        {
            Collider c = ownColliders[k];
            if (c.ListedWithBody == this && c.InWorld && world.Prepare(c, step) == this)
            {
                continue;
            }
            if (c.ListedWithBody == this)
            {
                c.ListedWithBody = null;
            }
            ownColliders[k--] = ownColliders[--ownColliderCount];
            ownColliders[ownColliderCount] = null!;
        }
    }

    /// <summary>Forgets the listed colliders (the body leaves the world).</summary>
    internal void UnlistOwnColliders()
    {
        for (int k = 0; k < ownColliderCount; k++)
        {
            if (ownColliders[k].ListedWithBody == this)
            {
                ownColliders[k].ListedWithBody = null;
            }
        }
        Array.Clear(ownColliders, 0, ownColliderCount);
        ownColliderCount = 0;
        SharesObject = false;
    }

    internal void ResetPose()
    {
        previousPosition = SceneObject.Position;
        previousRotation = SceneObject.Rotation;
        stepTransformVersion = SceneObject.TransformVersion;
        MotionVelocity = Vector3.Zero;
    }

    /// <summary>One step of motion: pending moves, then (for a dynamic body) forces, gravity, drag and velocity.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        SceneObject owner = SceneObject;
        Vector3 position = owner.Position;
        Quaternion rotation = owner.Rotation;
        previousPosition = position;
        previousRotation = rotation;
        Vector3 nextPosition = position;
        Quaternion nextRotation = rotation;
        if (IsKinematic)
        {
            if (hasMovePosition)
            {
                nextPosition = movePosition;
            }
            if (hasMoveRotation)
            {
                nextRotation = moveRotation;
            }
            MotionVelocity = (nextPosition - position) / dt;
        }
        else
        {
            Vector3 v = velocity;
            if (UseGravity)
            {
                v += gravity * dt;
            }
            if (hasForces)
            {
                v += (force / mass + acceleration) * dt;
            }
            if (drag > 0f)
            {
                v /= 1f + drag * dt;
            }
            v = Constrain(v, linear: true);
            velocity = v;
            MotionVelocity = v;
            nextPosition = hasMovePosition ? movePosition : position + v * dt;
            if (hasMoveRotation)
            {
                nextRotation = moveRotation;
            }
            else if (hasForces || angularVelocity != Vector3.Zero)
            {
                nextRotation = Spin(rotation, dt);
            }
        }
        if (hasForces)
        {
            force = acceleration = torque = angularAcceleration = Vector3.Zero;
            hasForces = false;
        }
        hasMovePosition = hasMoveRotation = false;
        if (nextPosition != position)
        {
            owner.Position = nextPosition;
        }
        if (nextRotation != rotation)
        {
            owner.Rotation = nextRotation;
        }
        stepTransformVersion = owner.TransformVersion;
    }

    /// <summary>Applies torques and drag to the spin, caps it, and turns <paramref name="rotation"/> by it over the step.</summary>
    private Quaternion Spin(Quaternion rotation, float dt)
    {
        Vector3 w = angularVelocity + (torque / inertia + angularAcceleration) * dt;
        if (angularDrag > 0f)
        {
            w /= 1f + angularDrag * dt;
        }
        w = Constrain(w, linear: false);
        float speed = w.Length();
        if (speed > maxAngularSpeed)
        {
            w *= maxAngularSpeed / speed;
            speed = maxAngularSpeed;
        }
        angularVelocity = w;
        return speed > 0f ? Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * rotation) : rotation;
    }

    /// <summary>Moves a dynamic body out of a contact, along its free axes only.</summary>
    internal void Push(Vector3 delta)
    {
        delta = Constrain(delta, linear: true);
        if (delta != Vector3.Zero)
        {
            SceneObject.Position += delta;
            stepTransformVersion = SceneObject.TransformVersion;
        }
    }

    internal void ChangeVelocity(Vector3 delta) => Velocity = Constrain(velocity + delta, linear: true);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Constrain(Vector3 v, bool linear)
    {
        int flags = (int)Constraints >> (linear ? 0 : 3);
        if ((flags & 7) == 0)
        {
            return v;
        }
        return new Vector3((flags & 1) != 0 ? 0f : v.X, (flags & 2) != 0 ? 0f : v.Y, (flags & 4) != 0 ? 0f : v.Z);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
