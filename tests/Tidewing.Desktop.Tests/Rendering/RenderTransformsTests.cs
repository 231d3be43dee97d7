/*
 * Checks that drawing blends between the pose noted before a step and the pose after it, for a
 * mesh and for the camera.
 */
using System.Numerics;
using Tidewing.Desktop.Rendering;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Testing;

namespace Tidewing.Desktop.Tests.Rendering;

public class RenderTransformsTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(1f, 4f)]
    public void A_frame_is_drawn_between_the_poses_before_and_after_the_last_step(float blend, float drawnX)
    {
        using var fixture = new GameSceneFixture();
        SceneObject mesh = fixture.Spawn("Mesh", o => o.AddComponent<MeshRenderer>());
        SceneObject eye = fixture.Spawn("Eye", o => o.AddComponent<Camera>());
        var transforms = new RenderTransforms();
        // The old poses must be noted before the objects move, or there would be nothing to blend
        // from.
        transforms.NoteBeforeStep(fixture.Runtime);
        mesh.Position = new Vector3(4f, 0f, 0f);
        eye.Position = new Vector3(0f, 8f, 0f);
        SceneObject late = fixture.Spawn("Late", o => o.AddComponent<MeshRenderer>());
        late.Position = new Vector3(2f, 0f, 0f);

        transforms.Blend = blend;

        // At a blend of 0.25 the mesh is a quarter of the way to 4, at 1, and the camera a quarter
        // of the way to 8, at 2.
        Assert.Equal(new Vector3(drawnX, 0f, 0f), transforms.DrawnMatrix(mesh, 0f).Translation);
        Assert.Equal(new Vector3(0f, drawnX * 2f, 0f), transforms.CameraPose(eye.GetComponent<Camera>()!).Eye);
        // This object appeared after the poses were noted, so it is drawn where it stands at each
        // blend.
        Assert.Equal(new Vector3(2f, 0f, 0f), transforms.DrawnMatrix(late, 0f).Translation);
    }
}
