using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Services;
using static Tidewing.Desktop.Rendering.GlConstants;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Fills the pixels no mesh covered with the sky gradient: background colour overhead, fog colour at the
/// horizon, and the sun with its glow when they are in view (a second, dearer shader, compiled when first needed).
/// Without the sun the gradient is drawn as a grid of cells shaded at their corners, which costs next to
/// nothing per pixel; the sun needs its own per-pixel shader over one triangle covering the view.
/// </summary>
internal sealed unsafe class SkyPass : IDisposable
{
    /// <summary>
    /// Rows and columns of the gradient's grid: blended across a cell, the gradient stays within two steps
    /// of an 8-bit colour of the exact one (the most near the horizon, where it bends).
    /// </summary>
    private const int GridRows = 48, GridColumns = 6;

    private readonly GameLog log;
    private readonly SkyShader? plain;
    private readonly uint vao;
    private readonly uint vbo;
    private readonly uint gridVao;
    private readonly uint gridVbo;
    private readonly uint gridIndices;
    private readonly int gridIndexCount;

    private SkyShader? withSun;
    private bool triedSun;

    public SkyPass(GameLog log)
    {
        this.log = log;
        plain = SkyShader.Load("sky", ShaderSources.SkyGradientVertex, ShaderSources.SkyGradientFragment, log);
        if (plain == null)
        {
            return;
        }
        (gridVao, gridVbo, gridIndices, gridIndexCount) = LoadGrid();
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

    /// <param name="rotation">The camera's turn as drawn this frame.</param>
    public void Draw(Camera camera, Quaternion rotation, RenderSettings settings)
    {
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        SkyShader? sun = SunGlow.InView(forward, tanHalf, camera.Aspect, settings.SunDirection) ? WithSun() : null;
        SkyShader? shader = sun ?? plain;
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
        if (shader == sun)
        {
            Rlgl.EnableVertexArray(vao);
            Rlgl.DrawVertexArray(0, 3);
        }
        else
        {
            Rlgl.EnableVertexArray(gridVao);
            Rlgl.DrawVertexArrayElements(0, gridIndexCount, null);
        }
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
            Rlgl.UnloadVertexBuffer(gridVbo);
            Rlgl.UnloadVertexBuffer(gridIndices);
            Rlgl.UnloadVertexArray(gridVao);
        }
    }

    /// <summary>The gradient's grid over the whole view, in normalised device coordinates.</summary>
    private static (uint Vao, uint Vbo, uint Indices, int IndexCount) LoadGrid()
    {
        var corners = new Vector3[(GridRows + 1) * (GridColumns + 1)];
        for (int row = 0; row <= GridRows; row++)
        {
            for (int column = 0; column <= GridColumns; column++)
            {
                corners[row * (GridColumns + 1) + column] = new Vector3(-1f + 2f * column / GridColumns, -1f + 2f * row / GridRows, 0f);
            }
        }
        var indices = new ushort[GridRows * GridColumns * 6];
        int i = 0;
        for (int row = 0; row < GridRows; row++)
        {
            for (int column = 0; column < GridColumns; column++)
            {
                ushort a = (ushort)(row * (GridColumns + 1) + column), b = (ushort)(a + 1);
                ushort c = (ushort)(a + GridColumns + 1), d = (ushort)(c + 1);
                indices[i++] = a;
                indices[i++] = b;
                indices[i++] = d;
                indices[i++] = a;
                indices[i++] = d;
                indices[i++] = c;
            }
        }
        uint gridVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gridVao);
        uint gridVbo, gridIndices;
        fixed (Vector3* p = corners)
        {
            gridVbo = Rlgl.LoadVertexBuffer(p, corners.Length * sizeof(Vector3), false);
        }
        fixed (ushort* p = indices)
        {
            gridIndices = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        }
        Rlgl.SetVertexAttribute(PositionLocation, 3, Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        return (gridVao, gridVbo, gridIndices, indices.Length);
    }

    /// <summary>The sun's shader, compiled the first time the sun comes into view.</summary>
    private SkyShader? WithSun()
    {
        if (!triedSun)
        {
            triedSun = true;
            withSun = SkyShader.Load("sky with sun", ShaderSources.SkyVertex, ShaderSources.SkyWithSunFragment, log);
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

        public static SkyShader? Load(string name, string vertex, string fragment, GameLog log) =>
            GpuShader.Load(name, vertex, fragment, log) is { } program ? new SkyShader(program) : null;
    }
}
