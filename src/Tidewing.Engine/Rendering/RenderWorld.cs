namespace Tidewing.Engine.Rendering;

/// <summary>
/// What the host draws for the current scene: the scene's render settings and every active camera,
/// mesh renderer, particle system, trail and line. Components list themselves while active.
/// </summary>
public sealed class RenderWorld
{
    public const string MainCameraTag = "MainCamera";

    public RenderSettings Settings { get; } = new();

    public RenderList<Camera> Cameras { get; } = new();

    public RenderList<MeshRenderer> MeshRenderers { get; } = new();

    public RenderList<ParticleSystem> ParticleSystems { get; } = new();

    public RenderList<TrailRenderer> Trails { get; } = new();

    public RenderList<LineRenderer> Lines { get; } = new();

    internal TrailPass TrailPass { get; } = new();

    /// <summary>The active camera tagged "MainCamera", else the first active camera; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                Camera camera = Cameras[i];
                if (camera.SceneObject.CompareTag(MainCameraTag))
                {
                    return camera;
                }
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>Back to a fresh scene's state: default settings, nothing listed.</summary>
    internal void ResetForScene()
    {
        Settings.Reset();
        Cameras.Clear();
        MeshRenderers.Clear();
        ParticleSystems.Clear();
        Trails.Clear();
        TrailPass.Clear();
        Lines.Clear();
    }
}
