using Tidewing.Engine.Interface;

namespace Tidewing.Content.Interface.Layout;

/// <summary>Paddings and margins by the sides they keep free, for the usual one-sided and even ones.</summary>
public static class Pad
{
    public static InterfacePadding Top(float units) => new(0f, 0f, units, 0f);

    public static InterfacePadding Bottom(float units) => new(0f, 0f, 0f, units);

    public static InterfacePadding Left(float units) => new(units, 0f, 0f, 0f);

    public static InterfacePadding Right(float units) => new(0f, units, 0f, 0f);

    public static InterfacePadding All(float units) => InterfacePadding.All(units);

    /// <summary><paramref name="across"/> on the left and right, <paramref name="along"/> at the top and bottom.</summary>
    public static InterfacePadding Sides(float across, float along) => new(across, across, along, along);
}
