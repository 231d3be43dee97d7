/*
 * Checks the layout in which each triangle ends on a vertex that no other triangle ends on, so
 * that Faces can name the triangle from that vertex. Library meshes go through FaceLayout.Build
 * with and without merging, and two small hand-made meshes force the harder assignments.
 * AssertOwnership checks the last vertices, and AssertFacesOwnTheirLastCorner adds that corners,
 * winding and positions survived.
 */
using System.Numerics;
using Tidewing.Content.Meshes;
using Tidewing.Desktop.Rendering;
using Tidewing.Engine.Rendering;

namespace Tidewing.Desktop.Tests.Rendering;

public class FaceLayoutTests
{
    public static TheoryData<string> LibraryMeshes => ["PropellerPlane", "Jet", "Bomber", "BomberSimplified", "Bullet", "BulletFlat", "SeaPiece", "Cloud"];

    [Theory]
    [MemberData(nameof(LibraryMeshes))]
    public void EveryFaceEndsOnAVertexOfItsOwnInItsOwnWinding(string name)
    {
        Mesh mesh = Library(name);
        FaceLayout layout = FaceLayout.Build(mesh.Positions, mesh.Indices);
        AssertFacesOwnTheirLastCorner(mesh, layout);
    }

    [Theory]
    [MemberData(nameof(LibraryMeshes))]
    public void MergingCornersAcrossColoursLeavesOneVertexPerFace(string name)
    {
        Mesh mesh = Library(name);
        // The function gives 0 for whatever it is passed, so it sets no corner apart from another.
        // Since each face needs its own last vertex, the triangle count is the lowest possible
        // vertex count, and the layout must reach it.
        FaceLayout layout = FaceLayout.Build(mesh.Positions, mesh.Indices, _ => 0);
        AssertFacesOwnTheirLastCorner(mesh, layout);
        Assert.Equal(mesh.TriangleCount, layout.VertexCount);
    }

    [Fact]
    public void AFaceWhoseCornersAreTakenGetsOneByMovingItsNeighbours()
    {
        // Taking last corners first, face 3 finds 0, 1 and 2 taken; face 0 can move to vertex 3 instead.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 0)];
        ushort[] indices = [3, 0, 2, 0, 2, 1, 2, 1, 0, 0, 1, 2];
        FaceLayout layout = FaceLayout.Build(positions, indices);
        // Only face 0 touches vertex 3, so four vertices suffice only if it is rotated to end
        // there, as 0, 2, 3. That leaves 0, 1 and 2 for the other three faces.
        Assert.Equal(4, layout.VertexCount);
        AssertOwnership(layout, indices.Length / 3);
    }

    [Fact]
    public void FacesBeyondTheVerticesGetCopiesOfACorner()
    {
        // Four faces over three vertices: one of them must end on a copy.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
        ushort[] indices = [0, 1, 2, 0, 2, 1, 1, 2, 0, 2, 0, 1];
        FaceLayout layout = FaceLayout.Build(positions, indices);
        Assert.Equal(4, layout.VertexCount);
        AssertOwnership(layout, 4);
        // A copy still names the input vertex it came from, so no source may lie outside 0 to 2.
        Assert.All(layout.Sources, source => Assert.InRange(source, 0, 2));
    }

    private static void AssertFacesOwnTheirLastCorner(Mesh mesh, FaceLayout layout)
    {
        int faces = mesh.TriangleCount;
        AssertOwnership(layout, faces);
        ReadOnlySpan<ushort> original = mesh.Indices;
        for (int f = 0; f < faces; f++)
        {
            // The laid-out corners are the face's own corners, rotated (so the winding is kept).
            int[] mine = [original[f * 3], original[f * 3 + 1], original[f * 3 + 2]];
            // Finds where the rotation starts. For a face 5, 7, 9 laid out as 7, 9, 5 the shift is
            // 1 and the loop matches all three; a flipped 7, 5, 9 fails at the second corner.
            int shift = Array.IndexOf(mine, layout.Corners[f * 3]);
            Assert.True(shift >= 0, $"face {f} lost a corner");
            for (int k = 0; k < 3; k++)
            {
                int corner = layout.Corners[f * 3 + k];
                Assert.Equal(mine[(shift + k) % 3], corner);
                // Positions are compared, not indices, because a merged or copied vertex may come
                // from another input vertex at the same place.
                Assert.Equal(mesh.Positions[corner], mesh.Positions[layout.Sources[layout.Indices[f * 3 + k]]]);
            }
        }
    }

    private static void AssertOwnership(FaceLayout layout, int faces)
    {
        var owners = new HashSet<int>();
        for (int f = 0; f < faces; f++)
        {
            // The third index of a face is its last corner. Add returns false for a vertex already
            // seen, which means two faces end on it.
            int own = layout.Indices[f * 3 + 2];
            Assert.True(owners.Add(own), $"vertex {own} ends two faces");
            Assert.Equal(f, layout.Faces[own]);
        }
    }

    /// <summary>
    /// The last arm serves Cloud and also any unknown name, so a name added to LibraryMeshes
    /// without an arm here would silently test the cloud.
    /// </summary>
    private static Mesh Library(string name) => name switch
    {
        "PropellerPlane" => MeshLibrary.PropellerPlane,
        "Jet" => MeshLibrary.Jet,
        "Bomber" => MeshLibrary.Enemy(2),
        "BomberSimplified" => MeshLibrary.Enemy(2).LowDetail!,
        "Bullet" => MeshLibrary.Bullet,
        "BulletFlat" => MeshLibrary.Bullet.LowDetail!,
        "SeaPiece" => MeshLibrary.SeaPiece,
        _ => MeshLibrary.Cloud(1),
    };
}
