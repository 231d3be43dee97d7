using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Environment;

/// <summary>Keeps a decorative object turning about its own up axis.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per second of scaled time.</summary>
    public float speed = 20f;

    protected override void Tick()
    {
        SceneObject.Rotate(new Vector3(0f, speed * Time.DeltaTime, 0f));
    }
}
