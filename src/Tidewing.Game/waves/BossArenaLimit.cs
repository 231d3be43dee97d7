using Tidewing.Engine.Scene;
using Tidewing.Player;

namespace Tidewing.Waves;

/// <summary>
/// The boundary of the boss fight: while it is active the player's plane cannot fly further than
/// <see cref="halfWidth"/> to either side of it, so the submarine stays in reach.
/// </summary>
public sealed class BossArenaLimit : Component
{
    public float halfWidth = 14f;

    protected override void PhysicsStep()
    {
        if (Managers.Get<PlayerPlaneMovement>().rb is not { } body)
        {
            return;
        }
        float centre = SceneObject.Position.X;
        var position = body.Position;
        float offset = position.X - centre;
        if (MathF.Abs(offset) <= halfWidth)
        {
            return;
        }
        position.X = centre + MathF.CopySign(halfWidth, offset);
        body.Position = position;
        var velocity = body.Velocity;
        if (MathF.Sign(velocity.X) == MathF.Sign(offset))
        {
            velocity.X = 0f;
            body.Velocity = velocity;
        }
    }
}
