/*
 * Holds the numbers shared by the GL calls and the vertex layouts. Attribute locations must match
 * the shaders, and the instance sizes must match the data stepped once per instance.
 */
namespace Tidewing.Desktop.Rendering;

/// <summary>OpenGL enumerations and the attribute locations the shaders declare.</summary>
internal static class GlConstants
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int UnsignedInt = 0x1405;
    /// <summary>
    /// These two follow rlgl's cull-mode numbering, not GL's own face enumerants.
    /// </summary>
    public const int CullFront = 0;
    public const int CullBack = 1;
    public const uint ColorBufferBit = 0x4000;
    public const uint DepthBufferBit = 0x0100;
    public const uint Renderer = 0x1F01;
    public const uint Version = 0x1F02;
    public const uint Triangles = 0x0004;
    public const uint MaxSamples = 0x8D57;
    public const uint FramebufferTarget = 0x8D40;
    public const uint RenderbufferTarget = 0x8D41;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Rgba8 = 0x8058;
    public const uint DepthComponent24 = 0x81A6;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Nearest = 0x2600;

    public const uint PositionLocation = 0;
    public const uint TexCoordLocation = 1;
    /// <summary>
    /// Shares slot 1 with TexCoordLocation, so one vertex layout can supply only one of the two.
    /// </summary>
    public const uint CornerALocation = 1;
    public const uint NormalLocation = 2;
    public const uint CornerBLocation = 4;
    public const uint FaceColorLocation = 5;
    public const uint ColorLocation = 3;
    /// <summary>
    /// First of six consecutive slots, 9 to 14, which GpuMesh enables with divisor 1; six
    /// four-float slots make up the 24 instance floats.
    /// </summary>
    public const uint InstanceLocation = 9;

    /// <summary>Floats per instance: four matrix rows, tint, glow.</summary>
    public const int InstanceFloats = 24;
    /// <summary>
    /// In bytes: 24 floats of 4 bytes give 96.
    /// </summary>
    public const int InstanceStride = InstanceFloats * sizeof(float);
}
