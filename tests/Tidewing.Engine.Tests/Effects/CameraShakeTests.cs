/*
 * Checks how CameraShake fades a shake in and out and how it offsets a camera around its rest
 * position. The envelope is tested as a plain function of age; the other tests attach the
 * component, start shakes and advance frames of 1/120 s. Between them they require that offsets
 * add up within a bound, that the exact rest pose returns, and that an outside move is kept.
 */
using System.Numerics;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Effects;

public sealed class CameraShakeTests
{
    /// <summary>
    /// Strength climbs to 1 over the fade-in and then falls evenly: at age 0.35, 0.25 s of the 1 s
    /// fade-out are gone, leaving 0.75. A zero fade-in starts at full strength, and two zero fades
    /// give 0 without a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1f, 0f)]
    [InlineData(0.05f, 0.1f, 1f, 0.5f)]
    [InlineData(0.1f, 0.1f, 1f, 1f)]
    [InlineData(0.35f, 0.1f, 1f, 0.75f)]
    [InlineData(0.6f, 0.1f, 1f, 0.5f)]
    [InlineData(1.1f, 0.1f, 1f, 0f)]
    [InlineData(2f, 0.1f, 1f, 0f)]
    [InlineData(0f, 0f, 0.5f, 1f)]
    [InlineData(0.25f, 0f, 0.5f, 0.5f)]
    [InlineData(0.1f, 0f, 0f, 0f)]
    public void A_shake_rises_over_its_fade_in_and_dies_over_its_fade_out(float age, float fadeIn, float fadeOut, float strength)
    {
        Assert.Equal(strength, CameraShake.Envelope(age, fadeIn, fadeOut), 0.0001f);
    }

    [Fact]
    public void Shakes_move_the_camera_about_its_rest_pose_add_up_and_leave_it_at_rest()
    {
        using var fixture = new SceneFixture();
        SceneObject camera = fixture.Spawn("Camera");
        camera.LocalPosition = new Vector3(1f, 2f, -15f);
        CameraShake shake = camera.AddComponent<CameraShake>();

        shake.ShakeOnce(3f, 3f, 0.1f, 1f);
        shake.ShakeOnce(1f, 10f, 0f, 0.5f);
        Assert.Equal(2, shake.ActiveShakes);
        float farthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            fixture.Frames(1);
            farthest = MathF.Max(farthest, Vector3.Distance(camera.LocalPosition, new Vector3(1f, 2f, -15f)));
            Assert.Equal(camera.LocalPosition, new Vector3(1f, 2f, -15f) + shake.PositionOffset);
        }
        Assert.True(farthest > 0.05f, $"the camera barely moved: {farthest}");
        // Each unit of magnitude may move an axis by 0.2, so magnitudes 3 and 1 allow 0.8 per axis
        // and 0.8 times the root of 3, about 1.39, along the diagonal.
        Assert.True(farthest <= (3f + 1f) * 0.2f * MathF.Sqrt(3f) + 1e-4f);

        // 150 frames in total are 1.25 s, past the longer shake's 1.1 s.
        fixture.Frames(90);
        Assert.Equal(0, shake.ActiveShakes);
        Assert.Equal(new Vector3(1f, 2f, -15f), camera.LocalPosition);
        Assert.Equal(Quaternion.Identity, camera.LocalRotation);
    }

    [Fact]
    public void A_position_written_by_something_else_during_a_shake_becomes_the_new_rest()
    {
        using var fixture = new SceneFixture();
        SceneObject camera = fixture.Spawn("Camera");
        CameraShake shake = camera.AddComponent<CameraShake>();
        shake.ShakeOnce(2f, 4f, 0f, 0.3f);
        fixture.Frames(5);

        // Written while the 0.3 s shake is still running. The shake must neither pull the camera
        // back to its old rest nor leave an offset in the new one.
        camera.LocalPosition = new Vector3(5f, 0f, 0f);
        fixture.Frames(60);

        Assert.Equal(new Vector3(5f, 0f, 0f), camera.LocalPosition);
    }
}
