namespace Tidewing.Desktop.Rendering;

/// <summary>OpenGL enumerations and the attribute locations the shaders declare.</summary>
internal static class GlConstants
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    public const int CullFront = 0;
    public const int CullBack = 1;
    public const uint ColorBufferBit = 0x4000;
    public const uint DepthBufferBit = 0x0100;
    public const uint Renderer = 0x1F01;
    public const uint Version = 0x1F02;

    public const uint PositionLocation = 0;
    public const uint TexCoordLocation = 1;
    public const uint ColorLocation = 3;
    public const uint InstanceLocation = 9;

    /// <summary>Floats per instance: four matrix rows, tint, glow.</summary>
    public const int InstanceFloats = 24;
    public const int InstanceStride = InstanceFloats * sizeof(float);
}
