namespace Tidewing.Engine.Physics;

/// <summary>How a push or a torque is applied to a body.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the next physics step, divided by the mass (or inertia).</summary>
    Force,

    /// <summary>A continuous acceleration over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instantaneous push, divided by the mass (or inertia).</summary>
    Impulse,

    /// <summary>An instantaneous change of velocity, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>Axes along which a body's motion is frozen (world axes).</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotationX = 8,
    FreezeRotationY = 16,
    FreezeRotationZ = 32,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Keeps a body in its depth plane: no motion along z, turns only about z.</summary>
    DepthPinned = FreezePositionZ | FreezeRotationX | FreezeRotationY,
}
