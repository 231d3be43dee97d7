using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>
/// What a physics step reads and writes of a body, side by side with the other bodies' in the world, so that moving
/// a body that only flies on (a bullet) reads this and its object, not the body itself.
/// </summary>
internal struct BodyMotion
{
    public const int Kinematic = 1;
    public const int Gravity = 2;
    public const int Forces = 4;
    public const int MovesPosition = 8;
    public const int MovesRotation = 16;

    /// <summary>Another body joined on this one's object while it was in the world, so its moves do not settle its colliders.</summary>
    public const int SharesObject = 32;

    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    /// <summary>How fast the body moved over the last step, also for a kinematic one: contacts use it.</summary>
    public Vector3 MotionVelocity;
    public Vector3 PreviousPosition;
    public Quaternion PreviousRotation;
    public float Drag;
    public float AngularDrag;
    public float MaxAngularSpeed;
    public int StepTransformVersion;
    public int OwnColliderCount;
    public BodyConstraints Constraints;
    public byte Flags;

    /// <summary>A new body: dynamic, pulled by gravity, still, never stepped.</summary>
    public static BodyMotion AtRest => new()
    {
        AngularDrag = 0.05f,
        MaxAngularSpeed = 7f,
        PreviousRotation = Quaternion.Identity,
        StepTransformVersion = -1,
        Flags = Gravity,
    };

    public readonly bool Has(int flag) => (Flags & flag) != 0;

    public void Set(int flag, bool on) => Flags = (byte)(on ? Flags | flag : Flags & ~flag);
}
