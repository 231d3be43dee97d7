using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>Enlarges a shop card as it nears the centre of the row: the largest at the centre, falling linearly to the smallest.</summary>
public sealed class InventoryCardScaller : Component
{
    public SceneObject? centerPoint;
    public float scaleFactorMin = 1f;
    public float scaleFactorMax = 1.1f;
    public float xMin;
    public float xMax = 350f;

    private InterfaceRect? rect;
    private InterfaceRect? center;

    protected override void Tick()
    {
        if (centerPoint == null)
        {
            return;
        }
        rect ??= GetComponent<InterfaceRect>();
        center ??= centerPoint.GetComponent<InterfaceRect>();
        if (rect == null || center == null)
        {
            return;
        }
        float scale = ScaleAt(MathF.Abs(rect.CanvasCenter.X - center.CanvasCenter.X));
        SceneObject.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The card's scale at horizontal distance <paramref name="distance"/> from the centre.</summary>
    public float ScaleAt(float distance)
    {
        float t = xMin == xMax ? 0f : Math.Clamp((Math.Clamp(distance, MathF.Min(xMin, xMax), MathF.Max(xMin, xMax)) - xMin) / (xMax - xMin), 0f, 1f);
        return scaleFactorMax + t * (scaleFactorMin - scaleFactorMax);
    }
}
