/*
 * Compares the enemy spawner's border markers and spawn positions with the camera's view.
 * SetScreenCorners places the markers and is called before each spawn position is asked for. World
 * points are turned into viewport coordinates, where 0 and 1 are the edges of the view.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Waves;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The border markers fit the visible play area, so new enemies appear at the edge of the view.</summary>
public sealed class SpawnBorderTests
{
    [Fact]
    public void The_border_markers_move_to_the_corners_of_the_view_in_the_play_plane()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        EnemyManager spawner = game.Find<EnemyManager>()!;
        Camera camera = spawner.mainCamera!;

        spawner.SetScreenCorners();

        // Clockwise from the top left, the order in which screenEdges must hold its markers.
        Vector2[] expected = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];
        for (int k = 0; k < expected.Length; k++)
        {
            Vector3 marker = spawner.screenEdges[k].Position;
            Vector3 viewport = camera.WorldToViewportPoint(marker);
            Assert.Equal(0f, marker.Z, 2);
            Assert.Equal(expected[k].X, viewport.X, 2);
            Assert.Equal(expected[k].Y, viewport.Y, 2);
        }
    }

    [Fact]
    public void A_spawn_ray_ahead_of_the_plane_ends_on_the_edge_of_the_view_inside_the_chase_box()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        EnemyManager spawner = game.Find<EnemyManager>()!;
        Camera camera = spawner.mainCamera!;
        Vector3 plane = spawner.playerPlaneMovement!.GetPlayerPlanePosition();

        for (int attempt = 0; attempt < 20; attempt++)
        {
            spawner.SetScreenCorners();
            Vector3 spawn = spawner.GetEnemyPositionUsingRaycast();
            Vector3 viewport = camera.WorldToViewportPoint(spawn);

            // The distance to the nearest edge, negative outside the view. A spawn at (0.99, 0.4)
            // gives 0.01 and passes.
            float edge = MathF.Min(MathF.Min(viewport.X, 1f - viewport.X), MathF.Min(viewport.Y, 1f - viewport.Y));
            Assert.InRange(edge, -0.02f, 0.02f);
            Assert.InRange(MathF.Abs(spawn.X - plane.X), 0f, EnemyPlaneHandler.MaxDistanceX);
            Assert.InRange(MathF.Abs(spawn.Y - plane.Y), 0f, EnemyPlaneHandler.MaxDistanceY);
        }
        // Twenty rounds of setting the corners must still leave four corner rects, not four more
        // per call.
        Assert.Equal(4, game.Find<UIManager>()!.cornerImageRects.Count);
    }
}
