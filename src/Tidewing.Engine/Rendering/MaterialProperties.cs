namespace Tidewing.Engine.Rendering;

/// <summary>The colour properties the renderer reads, by name.</summary>
public static class MaterialProperties
{
    /// <summary>Multiplies the vertex colours of a lit or unlit surface; its alpha is the surface's opacity.</summary>
    public const string Color = "_Color";

    /// <summary>Added to a lit or unlit surface after lighting (glow).</summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>Also multiplies the vertex colours; the cloud materials carry their colour here.</summary>
    public const string TextureColor = "_Texture_Color";

    /// <summary>Sea surface: colour of the wave troughs and deep water.</summary>
    public const string SeaColorA = "Color_4DB38C27";

    /// <summary>Sea surface: colour of the wave crests.</summary>
    public const string SeaColorB = "Color_C91AB32C";

    /// <summary>Sea surface: colour at grazing view angles.</summary>
    public const string FresnelColor = "_Fresnel_Color";
}
