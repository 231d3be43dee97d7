/*
 * Checks that the in-run display fades in with the first wave and that an enemy out of sight gets
 * an arrow at the edge. The first test goes from the home screen into a wave by key presses and
 * reads the alpha on the way. The second keeps one enemy, moves it to a point found by Walk and
 * counts the active markers a frame later. Walk asks the game's camera, so places are given in
 * viewport coordinates, where 0 to 1 spans the view.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.UI;
using Tidewing.Waves;

namespace Tidewing.Game.Tests.ui;

/// <summary>What a new player sees of the heads-up display in the real game scene.</summary>
public sealed class HudTests
{
    [Fact]
    public void The_run_display_is_see_through_on_the_home_screen_and_fades_in_when_the_first_wave_starts()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 5);
        UIManager ui = game.Find<UIManager>()!;
        Assert.Equal(0f, ui.inRunHud!.Alpha);

        ui.DisableTutorial();
        game.Seconds(0.6f);
        // This Enter starts the run and the second one the wave. In between, the game is Running
        // while the display must still be at alpha 0.
        game.PressKey(Engine.Input.Key.Enter);
        game.Seconds(4f);
        Assert.Equal(GameManager.GameState.Running, game.Find<GameManager>()!.gameState);
        Assert.Equal(0f, ui.inRunHud.Alpha);
        game.PressKey(Engine.Input.Key.Enter);
        game.Seconds(0.5f);

        Assert.True(game.Find<WaveAndLevelController>()!.gameStarted);
        Assert.Equal(1f, ui.inRunHud.Alpha);
    }

    public enum Place
    {
        Middle,
        PastTheRightEdge,
        PastTheLeftEdge,
        UnderTheTopBand,
    }

    [Theory]
    [InlineData(Place.Middle, false)]
    [InlineData(Place.PastTheRightEdge, true)]
    [InlineData(Place.PastTheLeftEdge, true)]
    [InlineData(Place.UnderTheTopBand, true)]
    public void An_enemy_out_of_sight_or_under_the_top_band_gets_an_arrow_at_the_edge(Place place, bool arrow)
    {
        using HeadlessGame game = PauseScene.StartRun();
        game.Seconds(3f);
        EnemyEdgeIndicators arrows = game.Find<EnemyEdgeIndicators>()!;
        var enemies = EnemyManager.instance!.enemyPlaneHandlers;
        EnemyPlaneHandler kept = PauseScene.AnyEnemy(game);
        // With a single enemy left, the number of arrows can only come from the one that is moved.
        enemies.RemoveAll(e => e != kept);
        // Half the reserved height below the top, as a share of the canvas: a reserve of 100 on a
        // height of 1000 gives 0.95.
        float band = 1f - arrows.topReserve * 0.5f / InterfaceSystem.Of(game.Runtime).CanvasSize.Y;

        // The side cases stop 5 percent of the view's width beyond the edge. For the middle, the
        // condition holds at once, so Walk returns its starting point.
        kept.SceneObject.Position = place switch
        {
            Place.PastTheRightEdge => Walk(game, Vector3.UnitX, v => v.X > 1.05f),
            Place.PastTheLeftEdge => Walk(game, -Vector3.UnitX, v => v.X < -0.05f),
            Place.UnderTheTopBand => Walk(game, Vector3.UnitY, v => v.Y > band),
            _ => Walk(game, Vector3.UnitY, _ => true),
        };
        game.Frames(1);

        InterfaceRect[] shown = [.. arrows.markers.Where(m => m.SceneObject.ActiveSelf)];
        Assert.Equal(arrow ? 1 : 0, shown.Length);
        if (arrow)
        {
            Vector2 canvas = InterfaceSystem.Of(game.Runtime).CanvasSize;
            // The arrow itself must also stay below the reserved band, where it would be covered.
            Assert.InRange(shown[0].CanvasPosition.Y, 0f, canvas.Y - arrows.topReserve);
        }
    }

    /// <summary>Walks from the middle of the view along <paramref name="step"/> until the camera shows the point where <paramref name="done"/> says.</summary>
    private static Vector3 Walk(HeadlessGame game, Vector3 step, Func<Vector3, bool> done)
    {
        var camera = game.Runtime.Render.MainCamera!;
        Vector3 point = camera.SceneObject.Position with { Z = 0f };
        // The limit of 400 steps of 0.1 ends the walk after 40 units even if the condition is not
        // met; the last point is then returned.
        for (int i = 0; i < 400 && !done(camera.WorldToViewportPoint(point)); i++)
        {
            point += step * 0.1f;
        }
        return point;
    }
}
