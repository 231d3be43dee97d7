/*
 * Checks that CameraManager swaps the culling mask of the camera on its own object between the
 * world layers and the interface layers. The tests never assign targetCamera, so the manager has
 * to find the camera itself, and it must cope with there being none.
 */
using Tidewing.Engine.Rendering;

namespace Tidewing.Game.Tests.game;

public sealed class CameraManagerTests
{
    [Fact]
    public void The_camera_switches_between_the_world_and_the_interface_layers()
    {
        using var fixture = new GameSceneFixture();
        Camera? camera = null;
        CameraManager? manager = null;
        fixture.Spawn("MainCamera", o =>
        {
            camera = o.AddComponent<Camera>();
            manager = o.AddComponent<CameraManager>();
            // The two masks share no bit, so a switch that added layers instead of replacing them
            // would be noticed.
            manager.threeDCullingMaskm = 0b0111;
            manager.uiCullingMask = 0b1000;
        });
        fixture.Frames(1);

        manager!.ChangeToUICullingMask();
        Assert.Equal(0b1000, camera!.CullingMask);
        manager.ChangeTo3DCullingMask();
        Assert.Equal(0b0111, camera.CullingMask);
    }

    [Fact]
    public void Without_a_camera_the_switches_do_nothing()
    {
        using var fixture = new GameSceneFixture();
        CameraManager? manager = null;
        fixture.Spawn("NoCamera", o => manager = o.AddComponent<CameraManager>());
        fixture.Frames(1);

        manager!.ChangeToUICullingMask();
        manager.ChangeTo3DCullingMask();

        // A missing camera leaves targetCamera null, and both switches must return quietly instead
        // of throwing.
        Assert.Null(manager.targetCamera);
        Assert.Equal(0, fixture.Runtime.ExceptionCount);
    }
}
