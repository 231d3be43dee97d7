using Tidewing.Engine.Scene;

namespace Tidewing.Pools;

/// <summary>Ends an effect of several parts: removes its object a fixed time after it appears.</summary>
public sealed class EffectTimer : Component
{
    public float lifetime = 2f;

    protected override void WhenActivated() => Runtime.Destroy(SceneObject, lifetime);
}
