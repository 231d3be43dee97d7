using Tidewing.Engine.Interface;

namespace Tidewing.Content.Interface.Layout;

/// <summary>Paddings and margins kept on some sides only.</summary>
public static class Pad
{
    public static InterfacePadding Top(float units) => new(0f, 0f, units, 0f);

    public static InterfacePadding Bottom(float units) => new(0f, 0f, 0f, units);

    public static InterfacePadding Left(float units) => new(units, 0f, 0f, 0f);

    public static InterfacePadding Right(float units) => new(0f, units, 0f, 0f);

    /// <summary>The same room on the left and on the right.</summary>
    public static InterfacePadding Sides(float units) => new(units, units, 0f, 0f);
}
