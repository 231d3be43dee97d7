namespace Tidewing.Engine.Tweens;

/// <summary>How a rotation tween with an Euler-angle target turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way from the current orientation to the target orientation.</summary>
    Shortest,

    /// <summary>
    /// Through the whole difference of the Euler angles, beyond 360° too: from z 0 to z 720 the object
    /// turns twice about z.
    /// </summary>
    FullAngle,
}
