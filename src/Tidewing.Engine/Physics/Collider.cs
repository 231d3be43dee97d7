using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>A physics shape on a scene object; a trigger reports overlaps without pushing back.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
