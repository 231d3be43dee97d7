using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Player;

namespace Tidewing.Environment;

/// <summary>A dropped pickup sinking to the sea and bobbing on the swell until the plane draws it in.</summary>
public sealed class SeaDrift : Component
{
    public CollectibleCollection? collectible;

    /// <summary>Units per second the pickup sinks while it is above the water.</summary>
    public float sinkSpeed = 0.9f;

    /// <summary>The height it floats at.</summary>
    public float floatHeight = 0.5f;

    public float bobHeight = 0.14f;

    private float phase;

    protected override void WhenActivated() => phase = Random.Range(0f, MathF.Tau);

    protected override void Tick()
    {
        if (collectible is { moving: true })
        {
            return;
        }
        Vector3 position = SceneObject.Position;
        float y = position.Y > floatHeight + bobHeight
            ? position.Y - sinkSpeed * Time.DeltaTime
            : floatHeight + bobHeight * MathF.Sin(Time.Time * 2.2f + phase);
        SceneObject.Position = new Vector3(position.X, y, position.Z);
    }
}
