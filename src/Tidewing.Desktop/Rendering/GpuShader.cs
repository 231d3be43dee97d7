/*
 * Wraps one linked GL program together with the uniforms that depend only on the camera and scene.
 * Load compiles the sources, and the private constructor looks up each scene location once, so
 * SetScene can write a SceneUniforms value without searching by name. Uniform writes reach
 * whichever program GL has enabled, not a particular GpuShader, so Use must come before SetScene
 * and the static setters.
 */
using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Rendering;

/// <summary>A compiled shader program with the scene uniforms every pass shares.</summary>
internal sealed unsafe class GpuShader : IDisposable
{
    private readonly Shader shader;
    private readonly int viewProjection;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int fogOn;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;

    private GpuShader(Shader shader)
    {
        // The field must be set first, because Location reads it to query the program.
        this.shader = shader;
        viewProjection = Location("viewProjection");
        cameraPosition = Location("cameraPosition");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        fogOn = Location("fogOn");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
    }

    public uint Id => shader.Id;

    /// <summary>Compiles a program; null (with a log line) when the driver refuses it.</summary>
    public static GpuShader? Load(string name, string vertex, string fragment, GameLog log)
    {
        Shader loaded = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib hands back its default program when compiling or linking fails, so that id counts
        // as a failure too; wrapping it would draw with raylib's own shader and hide the error.
        if (loaded.Id == 0 || loaded.Id == Rlgl.GetShaderIdDefault() || !Raylib.IsShaderValid(loaded))
        {
            log.Error($"Renderer: the {name} shader did not compile on this GL driver (details in the raylib lines above).");
            return null;
        }
        return new GpuShader(loaded);
    }

    /// <summary>
    /// Gives -1 for a name the linked program lacks, which includes uniforms the GLSL compiler
    /// dropped as unused.
    /// </summary>
    public int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void SetScene(in SceneUniforms scene)
    {
        SetMatrix(viewProjection, scene.ViewProjection);
        Set(cameraPosition, scene.CameraPosition);
        Set(fogColor, scene.FogColor);
        Set(fogRange, scene.FogRange);
        Set(fogOn, scene.FogOn);
        Set(sunDirection, scene.SunDirection);
        Set(sunColor, scene.SunColor);
        Set(ambientColor, scene.AmbientColor);
    }

    /// <summary>
    /// A negative location is skipped here and in the other setters, so a program without fog, for
    /// instance, just ignores fogColor. The parameter lives on the stack during the call, so its
    /// address needs no pinning.
    /// </summary>
    public static void Set(int location, float value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
        }
    }

    public static void Set(int location, Vector2 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    public static void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    public static void Set(int location, Vector4 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public static void SetMatrix(int location, Matrix4x4 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniformMatrix(location, value);
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}

/// <summary>Per-camera values every scene shader reads.</summary>
internal struct SceneUniforms
{
    public Matrix4x4 ViewProjection;
    public Vector3 CameraPosition;
    public Vector4 FogColor;
    public Vector2 FogRange;
    public float FogOn;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientColor;
}
