namespace Tidewing.Engine.Physics;

/// <summary>
/// How a collider's surface answers a solid contact. Of two touching surfaces the bouncier one decides the
/// bounce and the smoother one decides the friction.
/// </summary>
public sealed class ReboundMaterial
{
    /// <summary>What a collider without a material of its own behaves like.</summary>
    public static readonly ReboundMaterial Default = new();

    private float bounciness;
    private float friction = 0.4f;

    /// <summary>Share of the approach speed given back along the normal, 0 (dead stop) to 1 (full bounce).</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Friction coefficient along the surface, 0 for frictionless sliding.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }
}
