namespace Tidewing.Engine.Animation;

/// <summary>What a clip track drives on its target object.</summary>
public enum ClipProperty
{
    /// <summary>Local scale (x, y, z).</summary>
    Scale,

    /// <summary>Local position (x, y, z); for an interface object x and y are its anchored position.</summary>
    Position,

    /// <summary>Local rotation as Euler angles in degrees; turns beyond 360 are kept.</summary>
    Rotation,

    /// <summary>Colour (r, g, b, a) of the object's first animated-colour component.</summary>
    Color,

    /// <summary>Opacity: of the object's fading group if it has one, otherwise its colour's alpha.</summary>
    Alpha,

    /// <summary>Active switch, stepped (no blending); on at values of 0.5 and above.</summary>
    Active,
}
