using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Rendering;

/// <summary>What a camera fills its view with before drawing.</summary>
public enum CameraClear
{
    /// <summary>A sky: the background colour overhead, fading to the fog (or horizon) colour at the horizon.</summary>
    Sky,

    /// <summary>The background colour.</summary>
    SolidColor,

    /// <summary>Keeps what earlier cameras drew; only depth is cleared.</summary>
    DepthOnly,
}

/// <summary>
/// A perspective view from its object along the object's forward axis (+z), with the object's up axis
/// up. Screen points are pixels of the display with the origin at the bottom-left; viewport points run
/// from 0 to 1 over the view. The projection is the one the host draws with.
/// </summary>
public sealed class Camera : Component, IRenderListed
{
    private static readonly DisplayInfo HeadlessDisplay = new();

    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;

    /// <summary>Vertical field of view in degrees, kept within 1..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = float.IsFinite(value) ? Math.Max(0.01f, value) : 0.3f;
    }

    public float FarClip
    {
        get => farClip;
        set => farClip = float.IsFinite(value) ? Math.Max(nearClip + 0.01f, value) : 1000f;
    }

    /// <summary>Layers this camera draws (bit n for layer n).</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    public Color BackgroundColor { get; set; } = new(0.33f, 0.6f, 0.9f);

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    /// <summary>Cameras draw in increasing depth order.</summary>
    public int Depth { get; set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    public DisplayInfo Display => SceneObject?.Runtime?.Display ?? HeadlessDisplay;

    public float Aspect => Display.Aspect;

    /// <summary>World to camera space (x right, y up, z forward), ignoring the object's scale.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-SceneObject.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(SceneObject.Rotation));

    /// <summary>Camera space to clip space, depth −1 at the near plane and +1 at the far plane.</summary>
    public Matrix4x4 Projection => ProjectionFor(Aspect);

    /// <summary>World to clip space (row vectors: clip = world × this).</summary>
    public Matrix4x4 ViewProjection => WorldToCamera * Projection;

    public Matrix4x4 ProjectionFor(float aspect)
    {
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        float depth = farClip - nearClip;
        return new Matrix4x4(
            1f / (tanHalf * aspect), 0f, 0f, 0f,
            0f, 1f / tanHalf, 0f, 0f,
            0f, 0f, (farClip + nearClip) / depth, 1f,
            0f, 0f, -2f * farClip * nearClip / depth, 0f);
    }

    /// <summary>Viewport x and y (0..1 across the view) and the distance in front of the camera as z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, WorldToCamera);
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float x = local.X / (z * tanHalf * Aspect);
        float y = local.Y / (z * tanHalf);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }

    /// <summary>Screen pixels (origin bottom-left) and the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * Display.Width, viewport.Y * Display.Height, viewport.Z);
    }

    /// <summary>The world point at screen (x, y) and at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 local = ViewportToCamera(new Vector2(screen.X / Display.Width, screen.Y / Display.Height)) * screen.Z;
        return SceneObject.Position + Vector3.Transform(local, SceneObject.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Display.Width, screen.Y / Display.Height));

    /// <summary>The ray from the near plane through a viewport point (0..1 across the view).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Vector3 local = ViewportToCamera(viewport);
        Quaternion rotation = SceneObject.Rotation;
        Vector3 origin = SceneObject.Position + Vector3.Transform(local * nearClip, rotation);
        return new Ray(origin, Vector3.Transform(local, rotation));
    }

    protected internal override void WhenActivated() => Runtime.Render.Cameras.Add(this);

    protected internal override void WhenDeactivated() => SceneObject.Runtime?.Render.Cameras.Remove(this);

    /// <summary>Camera-space point at depth 1 under a viewport point.</summary>
    private Vector3 ViewportToCamera(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        return new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect, (viewport.Y * 2f - 1f) * tanHalf, 1f);
    }
}
