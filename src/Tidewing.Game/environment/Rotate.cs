using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Scene;

namespace Tidewing.Environment;

/// <summary>Keeps a decorative object turning about its own up axis.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per second of scaled time.</summary>
    public float speed = 20f;

    // The turn of one frame, worked out again only when the angle changes: frames mostly last the same.
    private int degreesSeen = BitConverter.SingleToInt32Bits(float.NaN);
    private Quaternion turn = Mathx.Euler(0f, float.NaN, 0f);

    protected override void Tick()
    {
        float degrees = speed * Time.DeltaTime;
        if (BitConverter.SingleToInt32Bits(degrees) != degreesSeen)
        {
            degreesSeen = BitConverter.SingleToInt32Bits(degrees);
            turn = Mathx.Euler(0f, degrees, 0f);
        }
        SceneObject.LocalRotation = SceneObject.LocalRotation * turn;
    }
}
