using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Services;
using static Tidewing.Desktop.Rendering.GlConstants;

namespace Tidewing.Desktop.Rendering;

/// <summary>Fills the pixels no mesh covered with the sky gradient: background colour overhead, fog colour at the horizon.</summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private readonly GpuShader? shader;
    private readonly int right, up, forward, viewScale, zenith, horizon, sunDirection, sunColor;
    private readonly uint vao;
    private readonly uint vbo;

    public SkyPass(GameLog log)
    {
        shader = GpuShader.Load("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment, log);
        if (shader == null)
        {
            return;
        }
        right = shader.Location("cameraRight");
        up = shader.Location("cameraUp");
        forward = shader.Location("cameraForward");
        viewScale = shader.Location("viewScale");
        zenith = shader.Location("zenithColor");
        horizon = shader.Location("horizonColor");
        sunDirection = shader.Location("sunDirection");
        sunColor = shader.Location("sunColor");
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
    public bool Available => shader != null;

    public void Draw(Camera camera, RenderSettings settings)
    {
        if (shader == null)
        {
            return;
        }
        Quaternion rotation = camera.SceneObject.Rotation;
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Tidewing.Engine.Rendering.Color horizonColor = settings.FogEnabled ? settings.FogColor : settings.SkyHorizonColor;
        shader.Use();
        GpuShader.Set(right, Vector3.Transform(Vector3.UnitX, rotation));
        GpuShader.Set(up, Vector3.Transform(Vector3.UnitY, rotation));
        GpuShader.Set(forward, Vector3.Transform(Vector3.UnitZ, rotation));
        GpuShader.Set(viewScale, new Vector2(tanHalf * camera.Aspect, tanHalf));
        GpuShader.Set(zenith, camera.BackgroundColor.ToVector4());
        GpuShader.Set(horizon, horizonColor.ToVector4());
        GpuShader.Set(sunDirection, settings.SunDirection);
        GpuShader.Set(sunColor, new Vector3(settings.SunColor.R, settings.SunColor.G, settings.SunColor.B));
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
        shader?.Dispose();
        if (vao != 0)
        {
            Rlgl.UnloadVertexBuffer(vbo);
            Rlgl.UnloadVertexArray(vao);
        }
    }
}
