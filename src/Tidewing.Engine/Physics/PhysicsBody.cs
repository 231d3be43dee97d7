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
    private Vector3 force;
    private Vector3 acceleration;
    private Vector3 torque;
    private Vector3 angularAcceleration;
    private Vector3 movePosition;
    private Quaternion moveRotation;
    private PhysicsWorld? world;
    private BodyMotion detached = BodyMotion.AtRest;

    /// <summary>World velocity in units per second; a value that is not a number stops the body.</summary>
    public Vector3 Velocity
    {
        get => Motion.Velocity;
        set => Motion.Velocity = IsFinite(value) ? value : Vector3.Zero;
    }

    /// <summary>Spin in radians per second about a world axis (its direction), right-handed.</summary>
    public Vector3 AngularVelocity
    {
        get => Motion.AngularVelocity;
        set => Motion.AngularVelocity = IsFinite(value) ? value : Vector3.Zero;
    }

    public bool IsKinematic
    {
        get => Motion.Has(BodyMotion.Kinematic);
        set => Motion.Set(BodyMotion.Kinematic, value);
    }

    public bool UseGravity
    {
        get => Motion.Has(BodyMotion.Gravity);
        set => Motion.Set(BodyMotion.Gravity, value);
    }

    public BodyConstraints Constraints
    {
        get => Motion.Constraints;
        set => Motion.Constraints = value;
    }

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
        get => Motion.Drag;
        set => Motion.Drag = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    /// <summary>Slowing of the spin, per second.</summary>
    public float AngularDrag
    {
        get => Motion.AngularDrag;
        set => Motion.AngularDrag = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    /// <summary>Fastest spin of a dynamic body, in radians per second; faster spins are cut down to it.</summary>
    public float MaxAngularSpeed
    {
        get => Motion.MaxAngularSpeed;
        set
        {
            ref BodyMotion m = ref Motion;
            m.MaxAngularSpeed = float.IsFinite(value) ? MathF.Max(value, 0f) : m.MaxAngularSpeed;
        }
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

    internal bool InWorld => world != null;

    internal int WorldIndex { get; private set; } = -1;

    /// <summary>The velocity a contact sees: a kinematic body's is how fast it was moved.</summary>
    internal Vector3 ContactVelocity
    {
        get
        {
            ref BodyMotion m = ref Motion;
            return m.Has(BodyMotion.Kinematic) ? m.MotionVelocity : m.Velocity;
        }
    }

    internal float InverseMass => IsKinematic ? 0f : 1f / mass;

    /// <summary>The body's state that a step reads: kept by the world while the body is in it, by the body otherwise.</summary>
    private ref BodyMotion Motion
    {
        get
        {
            PhysicsWorld? current = world;
            if (current == null)
            {
                return ref detached;
            }
            return ref current.MotionAt(WorldIndex);
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step, smoothly for the renderer.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!InWorld)
        {
            SceneObject.Position = position;
            return;
        }
        movePosition = position;
        Motion.Set(BodyMotion.MovesPosition, true);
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
        Motion.Set(BodyMotion.MovesRotation, true);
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
                Motion.Set(BodyMotion.Forces, true);
                break;
            case ForceMode.Acceleration:
                acceleration += value;
                Motion.Set(BodyMotion.Forces, true);
                break;
            case ForceMode.Impulse:
                Velocity += Constrain(value / mass, Constraints, linear: true);
                break;
            default:
                Velocity += Constrain(value, Constraints, linear: true);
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
                Motion.Set(BodyMotion.Forces, true);
                break;
            case ForceMode.Acceleration:
                angularAcceleration += value;
                Motion.Set(BodyMotion.Forces, true);
                break;
            case ForceMode.Impulse:
                AngularVelocity += Constrain(value / inertia, Constraints, linear: false);
                break;
            default:
                AngularVelocity += Constrain(value, Constraints, linear: false);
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
        ref BodyMotion m = ref Motion;
        return SceneObject.TransformVersion != m.StepTransformVersion ? current : Vector3.Lerp(m.PreviousPosition, current, Math.Clamp(t, 0f, 1f));
    }

    public Quaternion InterpolatedRotation(float t)
    {
        Quaternion current = SceneObject.Rotation;
        ref BodyMotion m = ref Motion;
        return SceneObject.TransformVersion != m.StepTransformVersion ? current : Quaternion.Slerp(m.PreviousRotation, current, Math.Clamp(t, 0f, 1f));
    }

    protected internal override void WhenActivated() => Runtime.Physics.AddBody(this);

    protected internal override void WhenDeactivated()
    {
        force = acceleration = torque = angularAcceleration = Vector3.Zero;
        Motion.Set(BodyMotion.Forces | BodyMotion.MovesPosition | BodyMotion.MovesRotation, false);
        SceneObject.Runtime?.Physics.RemoveBody(this);
    }

    // ---------- used by the world ----------

    /// <summary>The body joins <paramref name="joined"/> at <paramref name="index"/>; its state is handed over to the world.</summary>
    internal void Joined(PhysicsWorld joined, int index, ref BodyMotion kept)
    {
        kept = detached;
        world = joined;
        WorldIndex = index;
    }

    /// <summary>Another body joined on this one's object while it was in the world.</summary>
    internal void MarkShared() => Motion.Set(BodyMotion.SharesObject, true);

    /// <summary>The world now keeps this body at <paramref name="index"/>.</summary>
    internal void MovedTo(int index) => WorldIndex = index;

    /// <summary>The body leaves its world; its state comes back from <paramref name="kept"/>.</summary>
    internal void Left(in BodyMotion kept)
    {
        detached = kept;
        detached.Set(BodyMotion.SharesObject, false);
        detached.OwnColliderCount = 0;
        world = null;
        WorldIndex = -1;
    }

    internal void ResetPose()
    {
        ref BodyMotion m = ref Motion;
        m.PreviousPosition = SceneObject.Position;
        m.PreviousRotation = SceneObject.Rotation;
        m.StepTransformVersion = SceneObject.TransformVersion;
        m.MotionVelocity = Vector3.Zero;
    }

    /// <summary>
    /// One step of motion of <paramref name="body"/>, whose state is <paramref name="m"/> and object
    /// <paramref name="owner"/>: pending moves, then (for a dynamic body) forces, gravity, drag and velocity. A body
    /// that only flies on (no forces, moves or spin) is not read itself.
    /// </summary>
    internal static void Integrate(PhysicsBody body, ref BodyMotion m, SceneObject owner, float dt, Vector3 gravity)
    {
        Vector3 position = owner.Position;
        Quaternion rotation = owner.Rotation;
        m.PreviousPosition = position;
        m.PreviousRotation = rotation;
        Vector3 nextPosition = position;
        Quaternion nextRotation = rotation;
        int flags = m.Flags;
        if ((flags & BodyMotion.Kinematic) != 0)
        {
            if ((flags & BodyMotion.MovesPosition) != 0)
            {
                nextPosition = body.movePosition;
            }
            if ((flags & BodyMotion.MovesRotation) != 0)
            {
                nextRotation = body.moveRotation;
            }
            m.MotionVelocity = (nextPosition - position) / dt;
        }
        else
        {
            Vector3 v = m.Velocity;
            if ((flags & BodyMotion.Gravity) != 0)
            {
                v += gravity * dt;
            }
            if ((flags & BodyMotion.Forces) != 0)
            {
                v += (body.force / body.mass + body.acceleration) * dt;
            }
            if (m.Drag > 0f)
            {
                v /= 1f + m.Drag * dt;
            }
            v = Constrain(v, m.Constraints, linear: true);
            m.Velocity = v;
            m.MotionVelocity = v;
            nextPosition = (flags & BodyMotion.MovesPosition) != 0 ? body.movePosition : position + v * dt;
            if ((flags & BodyMotion.MovesRotation) != 0)
            {
                nextRotation = body.moveRotation;
            }
            else if ((flags & BodyMotion.Forces) != 0 || m.AngularVelocity != Vector3.Zero)
            {
                nextRotation = Spin(body, ref m, rotation, dt);
            }
        }
        if ((flags & BodyMotion.Forces) != 0)
        {
            body.force = body.acceleration = body.torque = body.angularAcceleration = Vector3.Zero;
        }
        m.Flags = (byte)(flags & ~(BodyMotion.Forces | BodyMotion.MovesPosition | BodyMotion.MovesRotation));
        bool move = nextPosition != position;
        bool turn = nextRotation != rotation;
        if (move || turn)
        {
            owner.PlaceFromPhysics(nextPosition, nextRotation, move, turn);
        }
        m.StepTransformVersion = owner.TransformVersion;
    }

    /// <summary>
    /// Applies torques and drag to the spin, caps it, and turns <paramref name="rotation"/> by it over the step. Without
    /// torques (both zero) their share is a plain zero, so a body that only spins on is not read.
    /// </summary>
    private static Quaternion Spin(PhysicsBody body, ref BodyMotion m, Quaternion rotation, float dt)
    {
        Vector3 turning = m.Has(BodyMotion.Forces) ? (body.torque / body.inertia + body.angularAcceleration) * dt : Vector3.Zero;
        Vector3 w = m.AngularVelocity + turning;
        float angularDrag = m.AngularDrag;
        float maxAngularSpeed = m.MaxAngularSpeed;
        if (angularDrag > 0f)
        {
            w /= 1f + angularDrag * dt;
        }
        w = Constrain(w, m.Constraints, linear: false);
        float speed = w.Length();
        if (speed > maxAngularSpeed)
        {
            w *= maxAngularSpeed / speed;
            speed = maxAngularSpeed;
        }
        m.AngularVelocity = w;
        return speed > 0f ? Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * rotation) : rotation;
    }

    /// <summary>Moves a dynamic body out of a contact, along its free axes only.</summary>
    internal void Push(Vector3 delta)
    {
        delta = Constrain(delta, Constraints, linear: true);
        if (delta != Vector3.Zero)
        {
            SceneObject.Position += delta;
            Motion.StepTransformVersion = SceneObject.TransformVersion;
        }
    }

    internal void ChangeVelocity(Vector3 delta) => Velocity = Constrain(Motion.Velocity + delta, Constraints, linear: true);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Constrain(Vector3 v, BodyConstraints constraints, bool linear)
    {
        int flags = (int)constraints >> (linear ? 0 : 3);
        if ((flags & 7) == 0)
        {
            return v;
        }
        return new Vector3((flags & 1) != 0 ? 0f : v.X, (flags & 2) != 0 ? 0f : v.Y, (flags & 4) != 0 ? 0f : v.Z);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
