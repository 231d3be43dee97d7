/*
 * Follows each plane's LowDetail chain from the full mesh through the simplified one to the
 * distant one, and checks that the steps are ordered by triangle count and switch size, while the
 * simplified mesh keeps the full one's bounds.
 */
using Tidewing.Content.Meshes;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Tests.Meshes;

public class PlaneDetailTests
{
    /// <summary>
    /// Being a float, this selects the assertion that allows an absolute difference, not the one
    /// that counts decimal places.
    /// </summary>
    private const float Tolerance = 0.01f;

    public static TheoryData<string> Planes => ["PropellerPlane", "Jet", "Gunship", "Delta", "Scout", "Raider", "Bomber", "Interceptor", "Ace"];

    [Theory]
    [MemberData(nameof(Planes))]
    public void TheSimplifiedPlaneKeepsItsOutlineWithFewerFacesAndSwitchesBeforeTheDistantOne(string name)
    {
        Mesh full = Plane(name);
        Mesh simplified = full.LowDetail!;
        Mesh distant = simplified.LowDetail!;

        Assert.Equal(name + "Simplified", simplified.Name);
        Assert.Equal(name + "Distant", distant.Name);
        // The range includes both ends, so the + 1 demands strictly more triangles than the
        // distant mesh has.
        Assert.InRange(simplified.TriangleCount, distant.TriangleCount + 1, full.TriangleCount * 3 / 4);
        Assert.True(full.LowDetailPixels > simplified.LowDetailPixels, "the simplified model must take over at a larger size than the distant one");
        // The same extent within a hundredth of a unit, a quarter of a pixel at the switch size: only
        // parts thinner than a pixel there are left out.
        Assert.Equal(full.Bounds.Min.X, simplified.Bounds.Min.X, Tolerance);
        Assert.Equal(full.Bounds.Max.X, simplified.Bounds.Max.X, Tolerance);
        Assert.Equal(full.Bounds.Min.Y, simplified.Bounds.Min.Y, Tolerance);
        Assert.Equal(full.Bounds.Max.Y, simplified.Bounds.Max.Y, Tolerance);
        Assert.Equal(full.Bounds.Min.Z, simplified.Bounds.Min.Z, Tolerance);
        Assert.Equal(full.Bounds.Max.Z, simplified.Bounds.Max.Z, Tolerance);
    }

    /// <summary>
    /// An unlisted name also gets the last enemy, but the test then fails on the mesh names, which
    /// must start with the name asked for.
    /// </summary>
    private static Mesh Plane(string name) => name switch
    {
        "PropellerPlane" => MeshLibrary.PropellerPlane,
        "Jet" => MeshLibrary.Jet,
        "Gunship" => MeshLibrary.Gunship,
        "Delta" => MeshLibrary.Delta,
        "Scout" => MeshLibrary.Enemy(0),
        "Raider" => MeshLibrary.Enemy(1),
        "Bomber" => MeshLibrary.Enemy(2),
        "Interceptor" => MeshLibrary.Enemy(3),
        _ => MeshLibrary.Enemy(4),
    };
}
