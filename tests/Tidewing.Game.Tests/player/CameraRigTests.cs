/*
 * Checks the camera rig's position and field of view against a plane scene. Some tests hold the
 * plane still and look at the rig after one frame or one direct call, so the expected values can
 * be worked out by hand. The others let the game run for seconds, to see where the view settles
 * and how a focus on another object starts, holds and hands the rig back.
 */
using System.Numerics;
using Tidewing.Engine.Scene;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Game.Tests.player;

public sealed class CameraRigTests
{
    /// <summary>A plane held still (the boss introduction stops the body) with the rig offset (0, 1, −15).</summary>
    private static PlaneScene Held(Vector3 plane)
    {
        PlaneScene scene = new PlaneScene().Boot().InState(GameState.EnemyIntro);
        scene.Body.Position = plane;
        // The rig takes its new place within this one frame, so tests can compare positions
        // exactly.
        scene.Game.Frames(1);
        return scene;
    }

    /// <summary>
    /// The rig sits 1 above the plane, limited to 2 to 45: 0 + 1 is raised to 2, 20 + 1 stays 21,
    /// and 50 + 1 is cut to 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)] // never under the sea
    [InlineData(20f, 21f)]
    [InlineData(50f, 45f)] // nor too high
    public void The_rig_follows_the_plane_within_a_height_band(float planeY, float rigY)
    {
        using PlaneScene scene = Held(new Vector3(7f, planeY, 0f));

        Assert.Equal(new Vector3(7f, rigY, -15f), scene.Rig.Position);
    }

    /// <summary>
    /// One call closes 5% of the gap: 80 + 0.05 x 15 = 80.75, 95 + 0.05 x 8 = 95.4, 95 + 0.05 x 15
    /// = 95.75, and 95 - 0.05 x 15 = 94.25 for the focus, which ignores the input.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 80f, 80.75f)] // at rest the view eases towards 95
    [InlineData(false, 0.02f, 95f, 95.4f)] // 0.02 x 400 + 95 = 103
    [InlineData(false, 0.05f, 95f, 95.75f)] // 115 is capped at 110
    [InlineData(true, 0.05f, 95f, 94.25f)] // a focus asks for its own 80
    public void The_field_of_view_eases_five_percent_a_frame_towards_its_target(bool focus, float input, float fov, float expected)
    {
        using PlaneScene scene = Held(new Vector3(0f, 20f, 0f));
        scene.Camera.FieldOfView = fov;
        scene.Movement.targetedFov = focus;
        scene.Movement.fovForFocus = 80f;

        scene.Movement.AdjustCameraFOW(new Vector3(input, 0f, 0f));

        Assert.Equal(expected, scene.Camera.FieldOfView, 1e-4f);
    }

    [Fact]
    public void With_the_stick_at_rest_the_view_settles_at_95_and_opens_to_110_when_pushed()
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running);
        scene.Camera.FieldOfView = 60f;
        // Each step leaves 95% of the gap, so the 35 degrees from 60 to 95 need about 160 steps to
        // fall under the tolerance of 0.01.
        scene.Game.Seconds(2f);
        Assert.Equal(95f, scene.Camera.FieldOfView, 0.01f);

        scene.Stick(0f, 1f);
        scene.Game.Seconds(2f);
        Assert.Equal(110f, scene.Camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void A_focus_glides_to_the_object_holds_and_glides_back_to_the_plane()
    {
        using PlaneScene scene = Held(new Vector3(0f, 20f, 0f));
        SceneObject boss = scene.Game.Spawn("Boss", o => o.LocalPosition = new Vector3(30f, -10f, 0f));

        scene.Movement.CameraFocusOnOtherObject(boss, 80f, 2.5f);
        // A request made while a focus is running is dropped, so the view keeps aiming at 80 and
        // the rig still goes to the boss.
        scene.Movement.CameraFocusOnOtherObject(scene.Body.SceneObject, 60f, 1f);
        Assert.Equal(80f, scene.Movement.fovForFocus);
        scene.Game.Seconds(1.1f);
        Assert.Equal(new Vector3(30f, 5f, -15f), scene.Rig.Position);
        Assert.True(scene.Movement.targetedFov);
        Assert.True(scene.Camera.FieldOfView < 85f, "the view narrows towards the focus");

        // The plane moves during the hold. At 2.4 s the rig must still be on the boss, and the way
        // back must end at the new place, not the old one.
        scene.Body.Position = new Vector3(-4f, 30f, 0f);
        scene.Game.Seconds(1.3f);
        Assert.Equal(new Vector3(30f, 5f, -15f), scene.Rig.Position);

        // At 2.6 s the 2.5 s focus has released the field of view, but the rig is still gliding
        // back, so the two flags end at different times.
        scene.Game.Seconds(0.2f);
        Assert.False(scene.Movement.targetedFov);
        Assert.True(scene.Movement.cameraFocusOnOtherObject);
        scene.Game.Seconds(1.34f);
        Assert.False(scene.Movement.cameraFocusOnOtherObject);
        Assert.True(Vector3.Distance(new Vector3(-4f, 31f, -15f), scene.Rig.Position) < 1e-3f);
    }
}
