/*
 * Checks that a camera's conversions between world, viewport, screen and clip space agree with one
 * another, and that the render world picks the right main camera. Most tests spawn a posed camera
 * through the shared helper, then send a point one way and compare it with a known value or with
 * the same point sent back. Screen results depend on the display size, so the tests that use
 * pixels set it first.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera SpawnCamera(SceneFixture game, Vector3 position, Vector3 euler, float fov)
    {
        SceneObject holder = game.Spawn("Camera", o =>
        {
            o.LocalPosition = position;
            o.LocalEulerAngles = euler;
            o.AddComponent<Camera>().FieldOfView = fov;
        });
        return holder.GetComponent<Camera>()!;
    }

    [Fact]
    public void APointAheadIsInTheMiddleOfTheScreenAtItsDistance()
    {
        // The target shares the camera's x and y, so it must land on half of 540 by 960. Its depth
        // is 5 - (-15) = 20 world units, not a normalized value.
        using var game = new SceneFixture();
        game.Runtime.Display.SetSize(540, 960);
        Camera camera = SpawnCamera(game, new Vector3(0f, 7f, -15f), Vector3.Zero, 95f);
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(0f, 7f, 5f));
        Assert.Equal(270f, screen.X, 0.01f);
        Assert.Equal(480f, screen.Y, 0.01f);
        Assert.Equal(20f, screen.Z, 0.001f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 60f, 10f, 20f)]
    [InlineData(8f, -25f, 5f, 95f, 500f, 900f)]
    [InlineData(-30f, 140f, 0f, 40f, 1f, 1f)]
    public void EveryPointOfAScreenRayProjectsBackOntoItsScreenPoint(float pitch, float yaw, float roll, float fov, float x, float y)
    {
        using var game = new SceneFixture();
        game.Runtime.Display.SetSize(540, 960);
        Camera camera = SpawnCamera(game, new Vector3(3f, 2f, -10f), new Vector3(pitch, yaw, roll), fov);
        Ray ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Distance 0 is the start of the ray, which has to project as well, so the ray must begin
        // in front of the eye, where there is a depth to divide by.
        foreach (float distance in new[] { 0f, 5f, 80f })
        {
            Vector3 back = camera.WorldToScreenPoint(ray.GetPoint(distance));
            Assert.Equal(x, back.X, 0.05f);
            Assert.Equal(y, back.Y, 0.05f);
        }
    }

    [Fact]
    public void TheDrawnProjectionPutsAWorldPointWhereWorldToViewportSays()
    {
        using var game = new SceneFixture();
        Camera camera = SpawnCamera(game, new Vector3(1f, 5f, -12f), new Vector3(10f, 20f, 0f), 70f);
        var world = new Vector3(4f, 3f, 6f);
        // Vector4.Transform multiplies a row vector by the matrix, so ViewProjection has to apply
        // the view first and then the projection.
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewProjection);
        Vector3 viewport = camera.WorldToViewportPoint(world);
        // Dividing by W gives -1 to 1, and adding one and halving maps that to the viewport's 0 to
        // 1.
        Assert.Equal(viewport.X, (clip.X / clip.W + 1f) * 0.5f, 0.0001f);
        Assert.Equal(viewport.Y, (clip.Y / clip.W + 1f) * 0.5f, 0.0001f);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Fact]
    public void WithoutARunningSceneTheHeadlessPortraitDisplayIsUsed()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        Assert.Equal(1080f / 1920f, camera.Aspect, 0.0001f);
    }

    [Fact]
    public void TheMainCameraIsTheTaggedOneAndCamerasLeaveTheListWhenDeactivated()
    {
        using var game = new SceneFixture();
        Camera other = SpawnCamera(game, Vector3.Zero, Vector3.Zero, 60f);
        // The tagged camera is spawned second, so simply taking the first in the list would fail
        // the next check. Once it is inactive, the untagged one must step in.
        Camera main = SpawnCamera(game, Vector3.One, Vector3.Zero, 60f);
        main.SceneObject.Tag = RenderWorld.MainCameraTag;
        Assert.Same(main, game.Runtime.Render.MainCamera);
        main.SceneObject.SetActive(false);
        Assert.Same(other, game.Runtime.Render.MainCamera);
        Assert.Equal(1, game.Runtime.Render.Cameras.Count);
    }
}
