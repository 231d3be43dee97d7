using System.Numerics;
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Interface;

/// <summary>A shadow under a shape: its colour, its offset (canvas units, y up) and how far its edge fades.</summary>
public readonly record struct SoftShadow(Color Color, Vector2 Offset, float Softness)
{
    public static readonly SoftShadow None = new(Color.Clear, Vector2.Zero, 0f);

    public bool IsVisible => Color.A > 0f;
}
