using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Services;
using static Tidewing.Desktop.Rendering.GlConstants;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Fills the pixels no mesh covered with the sky gradient: background colour overhead, fog colour at the
/// horizon, and the sun with its glow when they are in view (a second, dearer shader, compiled when first needed).
/// </summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private readonly GameLog log;
    private readonly SkyShader? plain;
    private readonly uint vao;
    private readonly uint vbo;

    private SkyShader? withSun;
    private bool triedSun;

    public SkyPass(GameLog log)
    {
        this.log = log;
        plain = SkyShader.Load("sky", ShaderSources.SkyFragment, log);
        if (plain == null)
        {
            return;
        }
        Span<Vector3> triangle = [new(-1f, -1f, 0f), new(3f, -1f, 0f), new(-1f, 3f, 0f)];
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (Vector3* p = triangle)
        {
            vbo = Rlgl.LoadVertexBuffer(p, 3 * sizeof(Vector3), false);
        }
        Rlgl.SetVertexAttribute(PositionLocation, 3, Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>False when the sky shader is missing; the caller clears to the background colour instead.</summary>
    public bool Available => plain != null;

    public void Draw(Camera camera, RenderSettings settings)
    {
        Quaternion rotation = camera.SceneObject.Rotation;
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        SkyShader? shader = SunGlow.InView(forward, tanHalf, camera.Aspect, settings.SunDirection) ? WithSun() ?? plain : plain;
        if (shader == null)
        {
            return;
        }
        Tidewing.Engine.Rendering.Color horizonColor = settings.FogEnabled ? settings.FogColor : settings.SkyHorizonColor;
        shader.Program.Use();
        GpuShader.Set(shader.Right, Vector3.Transform(Vector3.UnitX, rotation));
        GpuShader.Set(shader.Up, Vector3.Transform(Vector3.UnitY, rotation));
        GpuShader.Set(shader.Forward, forward);
        GpuShader.Set(shader.ViewScale, new Vector2(tanHalf * camera.Aspect, tanHalf));
        GpuShader.Set(shader.Zenith, camera.BackgroundColor.ToVector4());
        GpuShader.Set(shader.Horizon, horizonColor.ToVector4());
        GpuShader.Set(shader.SunDirection, settings.SunDirection);
        GpuShader.Set(shader.SunColor, new Vector3(settings.SunColor.R, settings.SunColor.G, settings.SunColor.B));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        plain?.Program.Dispose();
        withSun?.Program.Dispose();
        if (vao != 0)
        {
            Rlgl.UnloadVertexBuffer(vbo);
            Rlgl.UnloadVertexArray(vao);
        }
    }

    /// <summary>The sun's shader, compiled the first time the sun comes into view.</summary>
    private SkyShader? WithSun()
    {
        if (!triedSun)
        {
            triedSun = true;
            withSun = SkyShader.Load("sky with sun", ShaderSources.SkyWithSunFragment, log);
        }
        return withSun;
    }

    private sealed class SkyShader
    {
        private SkyShader(GpuShader program)
        {
            Program = program;
            Right = program.Location("cameraRight");
            Up = program.Location("cameraUp");
            Forward = program.Location("cameraForward");
            ViewScale = program.Location("viewScale");
            Zenith = program.Location("zenithColor");
            Horizon = program.Location("horizonColor");
            SunDirection = program.Location("sunDirection");
            SunColor = program.Location("sunColor");
        }

        public GpuShader Program { get; }

        public int Right { get; }

        public int Up { get; }

        public int Forward { get; }

        public int ViewScale { get; }

        public int Zenith { get; }

        public int Horizon { get; }

        public int SunDirection { get; }

        public int SunColor { get; }

        public static SkyShader? Load(string name, string fragment, GameLog log) =>
            GpuShader.Load(name, ShaderSources.SkyVertex, fragment, log) is { } program ? new SkyShader(program) : null;
    }
}
