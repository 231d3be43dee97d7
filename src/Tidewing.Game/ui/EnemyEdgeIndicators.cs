using System.Numerics;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Waves;

namespace Tidewing.UI;

/// <summary>
/// Arrows at the edge of the play view pointing at enemies the player cannot see: those outside the view
/// and those under the heads-up display at the top. The view they count is the screen below the display's
/// band; the arrows come from a fixed set, the nearest enemies first when there are more than arrows.
/// </summary>
public sealed class EnemyEdgeIndicators : Component
{
    /// <summary>The arrows, pointing up when unturned; each is shown only while it marks an enemy.</summary>
    public List<InterfaceRect> markers = [];

    /// <summary>Canvas units at the top of the view that the heads-up display covers.</summary>
    public float topReserve;

    /// <summary>Distance of an arrow from the edge of the view, in canvas units.</summary>
    public float edgeMargin = 70f;

    private readonly List<(float Distance, Vector3 Viewport)> hidden = new(32);

    protected override void LateTick()
    {
        hidden.Clear();
        Camera? camera = Runtime.Render.MainCamera;
        GameManager? game = Managers.Find<GameManager>();
        List<EnemyPlaneHandler>? enemies = Managers.Get<EnemyManager>().enemyPlaneHandlers;
        if (camera != null && enemies != null && game != null && game.CheckGameStateIsRunning())
        {
            Collect(camera, enemies);
        }
        Vector2 canvas = InterfaceSystem.Of(Runtime).CanvasSize;
        var view = new Vector2(canvas.X, MathF.Max(1f, canvas.Y - topReserve));
        for (int i = 0; i < markers.Count; i++)
        {
            InterfaceRect marker = markers[i];
            bool show = i < hidden.Count;
            if (marker.SceneObject.ActiveSelf != show)
            {
                marker.SceneObject.SetActive(show);
            }
            if (!show)
            {
                continue;
            }
            (Vector2 point, float degrees) = ScreenIndicator.EdgePlacement(hidden[i].Viewport, view, edgeMargin);
            marker.SetCanvasPosition(point);
            marker.SceneObject.LocalRotation = Engine.Mathematics.Mathx.Euler(0f, 0f, degrees);
        }
    }

    /// <summary>The enemies out of sight, as viewport points of the view below the band, nearest to the view's centre first.</summary>
    private void Collect(Camera camera, List<EnemyPlaneHandler> enemies)
    {
        Vector2 canvas = InterfaceSystem.Of(Runtime).CanvasSize;
        float visibleShare = MathF.Max(0.01f, (canvas.Y - topReserve) / canvas.Y);
        for (int i = 0; i < enemies.Count; i++)
        {
            EnemyPlaneHandler enemy = enemies[i];
            if (!enemy.IsActiveAndEnabled)
            {
                continue;
            }
            Vector3 viewport = camera.WorldToViewportPoint(enemy.SceneObject.Position);
            var below = new Vector3(viewport.X, viewport.Y / visibleShare, viewport.Z);
            if (ScreenIndicator.InView(below))
            {
                continue;
            }
            float distance = new Vector2(below.X - 0.5f, below.Y - 0.5f).LengthSquared();
            int at = hidden.Count;
            while (at > 0 && hidden[at - 1].Distance > distance)
            {
                at--;
            }
            if (at < markers.Count)
            {
                hidden.Insert(at, (distance, below));
                if (hidden.Count > markers.Count)
                {
                    hidden.RemoveAt(hidden.Count - 1);
                }
            }
        }
    }
}
