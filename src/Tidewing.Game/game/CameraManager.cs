/*
 * Swaps the culling mask of the camera found on its own object between two stored masks, changing
 * only which layers are drawn.
 */
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Game;

/// <summary>Switches the main camera between the world view and the interface-only view.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? instance;

    public Camera? targetCamera;
    public int threeDCullingMaskm;
    public int uiCullingMask;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        targetCamera = GetComponent<Camera>();
    }

    protected override void WhenDestroyed()
    {
        // Clears only its own reference, so a newer manager that has already taken the field stays
        // reachable.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    public void ChangeTo3DCullingMask()
    {
        // While the camera is null the request is dropped, not remembered for later.
        if (targetCamera != null)
        {
            targetCamera.CullingMask = threeDCullingMaskm;
        }
    }

    public void ChangeToUICullingMask()
    {
        if (targetCamera != null)
        {
            targetCamera.CullingMask = uiCullingMask;
        }
    }
}
