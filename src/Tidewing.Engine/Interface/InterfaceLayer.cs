namespace Tidewing.Engine.Interface;

/// <summary>
/// The render layer of interface objects. A camera whose visible layers are only <see cref="Mask"/>
/// shows the interface alone: the 3D world is skipped while a full-screen panel covers it.
/// </summary>
public static class InterfaceLayer
{
    public const int Index = 5;

    public const int Mask = 1 << Index;
}
