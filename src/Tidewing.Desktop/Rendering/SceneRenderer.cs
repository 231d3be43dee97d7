using System.Numerics;
using Raylib_cs;
using Tidewing.Desktop.Hosting;
using Tidewing.Engine;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Turns the engine's render world into pixels inside the game's view: per camera (in depth order) the
/// clear or sky, opaque meshes, transparent meshes, then particles, trails and lines.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GameLog log;
    private readonly RenderTransforms transforms = new();
    private readonly MeshPass meshes;
    private readonly EffectPass effects;
    private readonly SkyPass sky;

    private readonly List<Camera> cameras = new(4);
    private readonly List<CameraFrame> frames = new(4);
    private ScenePhases phases;
    private long frameNumber;
    private int lastLoadCount = -1;
    private bool warnedDepthClear;

    public SceneRenderer(GameLog log)
    {
        this.log = log;
        meshes = new MeshPass(log, transforms);
        effects = new EffectPass(log, transforms);
        sky = new SkyPass(log);
    }

    public int DrawCalls => meshes.DrawCalls;

    public int Instances => meshes.InstancesDrawn;

    /// <summary>How far a frame is drawn from the poses noted before the latest game step to the current ones.</summary>
    public float Blend
    {
        get => transforms.Blend;
        set => transforms.Blend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Notes the poses the next frame is drawn from, just before its last game step.</summary>
    public void NoteBeforeStep(GameRuntime runtime) => transforms.NoteBeforeStep(runtime);

    public int Triangles => meshes.TrianglesDrawn;

    /// <summary>The phases of the latest <see cref="Draw"/>.</summary>
    public ScenePhases Phases => phases;

    public int Particles => effects.ParticlesDrawn;

    public int EffectQuads => effects.QuadsDrawn;

    /// <summary>Draws the scene into <paramref name="view"/> (window pixels, origin top-left).</summary>
    public void Draw(GameRuntime runtime, ViewRect view, int framebufferWidth, int framebufferHeight)
    {
        phases.Start();
        frameNumber++;
        bool sceneChanged = runtime.Scenes.LoadCount != lastLoadCount;
        lastLoadCount = runtime.Scenes.LoadCount;
        Rlgl.DrawRenderBatchActive();
        meshes.BeginFrame(frameNumber, sceneChanged);
        effects.BeginFrame();
        GatherCameras(runtime.Render);
        if (view.Width <= 0 || view.Height <= 0 || cameras.Count == 0)
        {
            return;
        }
        float aspect = view.Width / (float)view.Height;
        RenderSettings settings = runtime.Render.Settings;
        frames.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            (Vector3 eye, Quaternion rotation) = transforms.CameraPose(camera);
            Matrix4x4 viewProjection = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)) *
                                       camera.ProjectionFor(aspect);
            var scene = Uniforms(eye, viewProjection, settings);
            (int First, int End) batches = meshes.Collect(runtime, camera, viewProjection, frameNumber);
            phases.EndMeshes();
            int quads = effects.Collect(runtime, camera);
            phases.EndEffects();
            frames.Add(new CameraFrame(camera, scene, batches, quads));
        }
        meshes.Upload();
        effects.Upload();
        phases.EndUpload();

        int glY = framebufferHeight - (view.Y + view.Height);
        Rlgl.Viewport(view.X, glY, view.Width, view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, glY, view.Width, view.Height);
        Rlgl.EnableDepthTest();
        float seaTime = runtime.Clock.Time;
        for (int i = 0; i < frames.Count; i++)
        {
            CameraFrame frame = frames[i];
            Clear(frame.Camera);
            meshes.Draw(frame.Meshes, frame.Scene, seaTime, MeshLayer.Solid);
            meshes.Draw(frame.Meshes, frame.Scene, seaTime, MeshLayer.Sea);
            if (frame.Camera.Clear == CameraClear.Sky && sky.Available)
            {
                // After the opaque meshes, so that only the uncovered pixels pay for the sky.
                sky.Draw(frame.Camera, transforms.CameraPose(frame.Camera).Rotation, settings);
            }
            // A software rasteriser starts on the opaque scene now, while the effects and the interface
            // are still being recorded. Once a frame and no more: every flush starts a pass of all its
            // threads over the view, and a flush per batch or per layer cost more processor time than it saved.
            GlNative.Flush();
            meshes.Draw(frame.Meshes, frame.Scene, seaTime, MeshLayer.Transparent);
            effects.Draw(frame.Effects, frame.Scene);
        }
        Rlgl.DisableShader();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlConstants.CullBack);
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        phases.EndSubmit();
    }

    public void Dispose()
    {
        meshes.Dispose();
        effects.Dispose();
        sky.Dispose();
    }

    private static SceneUniforms Uniforms(Vector3 eye, in Matrix4x4 viewProjection, RenderSettings settings) => new()
    {
        ViewProjection = viewProjection,
        CameraPosition = eye,
        FogColor = settings.FogColor.ToVector4(),
        FogRange = new Vector2(settings.FogStart, settings.FogEnd),
        FogOn = settings.FogEnabled ? 1f : 0f,
        SunDirection = settings.SunDirection,
        SunColor = new Vector3(settings.SunColor.R, settings.SunColor.G, settings.SunColor.B),
        AmbientColor = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B),
    };

    private void Clear(Camera camera)
    {
        switch (camera.Clear)
        {
            case CameraClear.DepthOnly:
                if (GlNative.CanClearDepthOnly)
                {
                    GlNative.ClearDepth();
                }
                else if (!warnedDepthClear)
                {
                    warnedDepthClear = true;
                    log.Error("Renderer: no depth-only clear on this GL; a depth-only camera draws over the one before it.");
                }
                return;
            default:
                (byte r, byte g, byte b, _) = camera.BackgroundColor.ToBytes();
                Rlgl.ClearColor(r, g, b, 255);
                Rlgl.ClearScreenBuffers();
                return;
        }
    }

    private void GatherCameras(RenderWorld world)
    {
        cameras.Clear();
        for (int i = 0; i < world.Cameras.Count; i++)
        {
            Camera camera = world.Cameras[i];
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }
            cameras.Insert(at, camera);
        }
    }

    private readonly record struct CameraFrame(Camera Camera, SceneUniforms Scene, (int First, int End) Meshes, int Effects);
}
