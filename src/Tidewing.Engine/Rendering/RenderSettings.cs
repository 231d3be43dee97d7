using System.Numerics;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// Scene-wide look: linear fog, the ambient and sun light, and the sky's horizon colour when there is
/// no fog (with fog the sky meets the horizon in the fog colour). Reset with every scene load.
/// </summary>
public sealed class RenderSettings
{
    private Vector3 sunDirection;

    public RenderSettings() => Reset();

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance from the camera where everything is fog colour.</summary>
    public float FogEnd { get; set; }

    /// <summary>Light reaching every surface, whatever way it faces.</summary>
    public Color AmbientColor { get; set; }

    public Color SunColor { get; set; }

    /// <summary>The way sunlight travels (from the sun towards the scene), unit length.</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set
        {
            float length = value.Length();
            sunDirection = length > 1e-6f && float.IsFinite(length) ? value / length : -Vector3.UnitY;
        }
    }

    /// <summary>Colour of the sky at the horizon when fog is off.</summary>
    public Color SkyHorizonColor { get; set; }

    public void Reset()
    {
        FogEnabled = false;
        FogColor = new Color(0.75f, 0.85f, 0.95f);
        FogStart = 50f;
        FogEnd = 300f;
        AmbientColor = new Color(0.45f, 0.45f, 0.5f);
        SunColor = new Color(0.75f, 0.72f, 0.65f);
        SunDirection = new Vector3(0.3f, -0.8f, 0.5f);
        SkyHorizonColor = new Color(0.8f, 0.88f, 0.95f);
    }
}
