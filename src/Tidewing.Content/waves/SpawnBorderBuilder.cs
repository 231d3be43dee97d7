using System.Numerics;
using Tidewing.Content.Game;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Waves;

/// <summary>
/// The border markers the enemy spawner moves to the corners of the view (top-left, top-right,
/// bottom-right, bottom-left). Each carries a thin bar along the edge that leads on to the next corner,
/// so the four bars outline the visible area and a ray from the plane meets it where the view ends.
/// </summary>
public static class SpawnBorderBuilder
{
    private const float BarLength = 140f;
    private const float BarThickness = 0.5f;

    // The way each corner's edge runs to the next corner, clockwise from the top-left.
    private static readonly Vector3[] EdgeDirections = [Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitY];
    private static readonly string[] Names = ["BorderTopLeft", "BorderTopRight", "BorderBottomRight", "BorderBottomLeft"];

    public static List<SceneObject> Build(List<SceneObject> roots)
    {
        var markers = new List<SceneObject>(EdgeDirections.Length);
        for (int i = 0; i < EdgeDirections.Length; i++)
        {
            var marker = new SceneObject(Names[i]) { Layer = GameLayers.Border };
            var bar = new SceneObject("Edge") { Layer = GameLayers.Border };
            BoxCollider box = bar.AddComponent<BoxCollider>();
            Vector3 along = EdgeDirections[i];
            box.Center = along * (BarLength * 0.5f);
            box.Size = new Vector3(MathF.Abs(along.X) * BarLength + BarThickness, MathF.Abs(along.Y) * BarLength + BarThickness, 4f);
            box.IsTrigger = true;
            bar.SetParent(marker, keepWorldPosition: false);
            roots.Add(marker);
            markers.Add(marker);
        }
        return markers;
    }
}
