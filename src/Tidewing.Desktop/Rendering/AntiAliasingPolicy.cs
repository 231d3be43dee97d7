namespace Tidewing.Desktop.Rendering;

/// <summary>How the frame's edges are smoothed.</summary>
public enum AntiAliasing
{
    /// <summary>Four samples per pixel in an off-screen frame, resolved into the window.</summary>
    Multisample,

    /// <summary>One sample per pixel, drawn straight into the window.</summary>
    None,
}

/// <summary>
/// Picks the smoothing for a GL driver from its renderer string. A software rasteriser does every
/// sample's work on the CPU: four samples made a frame of the render bench 2.5 times dearer there, and a
/// filter over the finished frame cost as much as a third of the frame, so software GL draws one sample
/// per pixel. Every other driver multisamples.
/// </summary>
public static class AntiAliasingPolicy
{
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe", "softpipe", "swrast", "swiftshader", "lavapipe", "software rasterizer", "software renderer",
        "microsoft basic render", "gdi generic",
    ];

    /// <summary>True for renderer strings of known software rasterisers; an unknown or missing string is taken as hardware.</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
        {
            return false;
        }
        foreach (string name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    public static AntiAliasing For(string? renderer) => IsSoftware(renderer) ? AntiAliasing.None : AntiAliasing.Multisample;
}
