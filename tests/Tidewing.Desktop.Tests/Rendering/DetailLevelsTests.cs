/*
 * Checks which mesh of a detail chain DetailLevels.For picks for a given size on screen in pixels.
 */
using Tidewing.Content.Meshes;
using Tidewing.Desktop.Rendering;
using Tidewing.Engine.Rendering;

namespace Tidewing.Desktop.Tests.Rendering;

public class DetailLevelsTests
{
    /// <summary>
    /// A switch size still belongs to the finer mesh: the plane keeps its full form at 80 and steps
    /// down at 79, then again between 48 and 47. The propeller stays itself even at 1 pixel.
    /// </summary>
    [Theory]
    [InlineData("PropellerPlane", 200f, "PropellerPlane")]
    [InlineData("PropellerPlane", 80f, "PropellerPlane")]
    [InlineData("PropellerPlane", 79f, "PropellerPlaneSimplified")]
    [InlineData("PropellerPlane", 48f, "PropellerPlaneSimplified")]
    [InlineData("PropellerPlane", 47f, "PropellerPlaneDistant")]
    [InlineData("PropellerPlane", 1f, "PropellerPlaneDistant")]
    [InlineData("Bullet", 60f, "Bullet")]
    [InlineData("Bullet", 10f, "BulletFlat")]
    [InlineData("Propeller", 1f, "Propeller")]
    public void AMeshSeenSmallerThanEachSwitchSizeStepsDownItsChain(string mesh, float pixelsAcross, string drawn)
    {
        // The last arm takes any other name, so a new mesh in the table needs an arm of its own.
        Mesh own = mesh switch
        {
            "PropellerPlane" => MeshLibrary.PropellerPlane,
            "Bullet" => MeshLibrary.Bullet,
            _ => MeshLibrary.Propeller,
        };
        Assert.Equal(drawn, DetailLevels.For(own, pixelsAcross).Name);
    }
}
