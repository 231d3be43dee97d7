namespace Tidewing.Engine.Physics;

/// <summary>Bodies, colliders and contacts of the running scene.</summary>
public sealed class PhysicsWorld
{
    private readonly GameRuntime runtime;

    internal PhysicsWorld(GameRuntime runtime) => this.runtime = runtime;

    internal GameRuntime Runtime => runtime;

    internal void Step(float seconds)
    {
        _ = seconds;
    }

    internal void Clear()
    {
    }
}
