using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Player;

public sealed partial class PlayerPlaneMovement
{
    private const float RigLowestFollow = 2f;
    private const float RigLowestFocus = 5f;
    private const float RigHighest = 45f;
    private const float RestingFov = 95f;
    private const float WidestStickFov = 110f;

    /// <summary>The rig keeps the plane in view at the offset, never under the sea nor too high.</summary>
    public void SetMainCameraPosition()
    {
        SceneObject? rig = CameraRig();
        if (rig == null)
        {
            return;
        }
        Vector3 plane = PlaneViewPosition();
        rig.Position = new Vector3(
            plane.X + cameraOffset.X,
            Math.Clamp(plane.Y + cameraOffset.Y, RigLowestFollow, RigHighest),
            plane.Z + cameraOffset.Z);
    }

    /// <summary>Eases the field of view towards the focus value, or widens it as the stick is pushed.</summary>
    public void AdjustCameraFOW(Vector3 playerMovementDirection)
    {
        if (mainCamera == null)
        {
            return;
        }
        float target = targetedFov
            ? fovForFocus
            : MathF.Min(playerMovementDirection.Length() * 400f + RestingFov, WidestStickFov);
        mainCamera.FieldOfView += (target - mainCamera.FieldOfView) * 0.05f;
    }

    /// <summary>Shows another object for a while, then glides back to the plane; ignored while a focus runs.</summary>
    public void CameraFocusOnOtherObject(SceneObject focusTransform, float fov, float focusTime)
    {
        if (cameraFocusOnOtherObject)
        {
            return;
        }
        StartRoutine(FocusOnObject(focusTransform, fov, focusTime));
    }

    public IEnumerable<Wait> FocusOnObject(SceneObject focusTransform, float fov, float focusTime)
    {
        cameraFocusOnOtherObject = true;
        targetedFov = true;
        fovForFocus = fov;
        SceneObject? rig = CameraRig();
        Vector3 focus = focusTransform.Position;
        Tween glideOut = default;
        if (rig != null)
        {
            Vector3 target = new(
                focus.X + cameraOffset.X,
                Math.Clamp(focus.Y + cameraOffset.Y, RigLowestFocus, RigHighest),
                focus.Z + cameraOffset.Z);
            glideOut = rig.TweenPosition(target, 1f).SetEase(Ease.OutSine);
        }
        yield return Wait.ForSeconds(focusTime);

        glideOut.Kill();
        Vector3 start = rig?.Position ?? Vector3.Zero;
        float timer = 0f;
        targetedFov = false;
        while (timer < 1f)
        {
            timer += Time.DeltaTime * 0.75f;
            if (rig != null)
            {
                rig.Position = start + (PlaneViewPosition() + cameraOffset - start) * Mathx.Clamp01(timer);
            }
            yield return Wait.NextFrame;
        }
        cameraFocusOnOtherObject = false;
    }

    /// <summary>The camera's parent, which carries it; the camera itself when it hangs in no rig.</summary>
    private SceneObject? CameraRig() => mainCamera == null ? null : mainCamera.SceneObject.Parent ?? mainCamera.SceneObject;

    /// <summary>Where the plane is drawn this frame (between physics steps), so the view follows it without judder.</summary>
    private Vector3 PlaneViewPosition() => rb?.InterpolatedPosition(Time.PhysicsInterpolation) ?? GetPlayerPlanePosition();
}
