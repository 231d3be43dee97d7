using Tidewing.Engine.Rendering;

namespace Tidewing.Desktop.Rendering;

/// <summary>Picks the version of a mesh to draw for its size on screen, down its chain of simpler versions.</summary>
public static class DetailLevels
{
    /// <param name="mesh">The renderer's own mesh.</param>
    /// <param name="pixelsAcross">How many pixels the mesh's bounding sphere spans on screen.</param>
    public static Mesh For(Mesh mesh, float pixelsAcross)
    {
        while (mesh.LowDetail is { } simpler && pixelsAcross < mesh.LowDetailPixels)
        {
            mesh = simpler;
        }
        return mesh;
    }
}
