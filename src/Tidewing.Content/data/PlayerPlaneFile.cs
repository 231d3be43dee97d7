namespace Tidewing.Content.data;

/// <summary>Shape of data/playerPlane.json: the tuning of the player's plane, its camera and its base gun.</summary>
public sealed class PlayerPlaneFile
{
    /// <summary>Weight of the thrust in the plane's speed.</summary>
    public float dashSpeed = 10f;

    /// <summary>Offset of the camera rig from the plane; the camera looks along +z, so z is how far back it hangs.</summary>
    public PointData cameraOffset = new();

    /// <summary>Degrees between neighbouring bullets of a base-gun volley.</summary>
    public float spreadAngle;

    /// <summary>Speed of a base-gun bullet in units per second.</summary>
    public float bulletSpeed;
}

/// <summary>A point or offset in the world.</summary>
public sealed class PointData
{
    public float x;
    public float y;
    public float z;
}
