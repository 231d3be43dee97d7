using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Showcase.Gallery;

/// <summary>Moves the gallery's ball with the floating stick, inside the part of the view left open for it.</summary>
internal sealed class GalleryStickMover : Component
{
    private const float Speed = 4f;

    public FloatingJoystick? Stick { get; set; }

    protected override void Tick()
    {
        if (Stick == null)
        {
            return;
        }
        Vector2 direction = Stick.Direction;
        Vector3 p = SceneObject.LocalPosition + new Vector3(direction.X, direction.Y, 0f) * (Speed * Time.DeltaTime);
        SceneObject.LocalPosition = new Vector3(Math.Clamp(p.X, -3.6f, 3.6f), Math.Clamp(p.Y, 0.3f, 1.9f), p.Z);
    }
}
