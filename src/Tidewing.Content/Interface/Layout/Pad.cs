using Tidewing.Engine.Interface;

namespace Tidewing.Content.Interface.Layout;

/// <summary>Paddings and margins kept on one side or on a pair of sides, for the usual cases of <see cref="InterfacePadding"/>.</summary>
public static class Pad
{
    public static InterfacePadding Top(float units) => new(0f, 0f, units, 0f);

    public static InterfacePadding Bottom(float units) => new(0f, 0f, 0f, units);

    public static InterfacePadding Left(float units) => new(units, 0f, 0f, 0f);

    public static InterfacePadding Right(float units) => new(0f, units, 0f, 0f);

    /// <summary>The same room on the left and the right.</summary>
    public static InterfacePadding Sides(float units) => new(units, units, 0f, 0f);

    /// <summary>The same room at the top and the bottom.</summary>
    public static InterfacePadding Ends(float units) => new(0f, 0f, units, units);

    /// <summary>Another side's room as well.</summary>
    public static InterfacePadding AndTop(this InterfacePadding padding, float units) => padding with { Top = units };

    public static InterfacePadding AndBottom(this InterfacePadding padding, float units) => padding with { Bottom = units };

    public static InterfacePadding AndLeft(this InterfacePadding padding, float units) => padding with { Left = units };

    public static InterfacePadding AndRight(this InterfacePadding padding, float units) => padding with { Right = units };

    public static InterfacePadding All(float units) => InterfacePadding.All(units);

    /// <summary><paramref name="across"/> on the left and right, <paramref name="along"/> at the top and bottom.</summary>
    public static InterfacePadding Sides(float across, float along) => new(across, across, along, along);
}
