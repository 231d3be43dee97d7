/*
 * Runs a started game and checks three things the player sees: the plane's nose follows its
 * flight, a dropped point sinks and floats, and a damage number appears over its place in the
 * world. Each test boots its own running game through StartRun and moves time on before it
 * measures. FindNumber searches the scene's objects for the label, as the call that shows a number
 * is not used for its result here.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Testing;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The scene's own presentation components do what the game relies on.</summary>
public sealed class SceneBehaviourTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0.7f, 0.7f)]
    public void The_plane_body_turns_its_nose_along_the_flight_direction(float h, float v)
    {
        using HeadlessGame game = StartRun();
        PlayerPlaneMovement plane = game.Find<PlayerPlaneMovement>()!;

        game.Stick(h, v);
        game.Seconds(0.4f);

        Vector3 flight = Vector3.Normalize(plane.velocityDirection);
        Vector3 nose = plane.rb!.SceneObject.Up;
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them; 0.98 allows about 11 degrees.
        Assert.True(Vector3.Dot(flight, nose) > 0.98f, $"nose {nose} does not follow the flight direction {flight}");
        Assert.Equal(0f, nose.Z, 4);
    }

    [Fact]
    public void A_dropped_point_sinks_to_the_sea_and_floats_there()
    {
        using HeadlessGame game = StartRun();
        ParticleManager particles = game.Find<ParticleManager>()!;

        // Well behind the plane, out of its pickup range whichever way the menu left it flying.
        float x = MathF.Round(game.Find<PlayerPlaneMovement>()!.GetPlayerPlanePosition().X) - 60f;
        particles.InstantiateXpPoints(new Vector3(x, 12f, 0f), 1);
        // The point just dropped is taken from the end of the list.
        CollectibleCollection point = particles.xpPoints[^1];
        game.Seconds(1f);
        float falling = point.SceneObject.Position.Y;
        game.Seconds(14f);

        // From a height of 12, the first second must bring it down by 0.5 to 2 units, a slow sink
        // and not a free fall.
        Assert.InRange(falling, 10f, 11.5f);
        Assert.InRange(point.SceneObject.Position.Y, 0.3f, 0.7f);
        Assert.Equal(x, point.SceneObject.Position.X);
    }

    [Fact]
    public void A_floating_number_sits_over_its_world_point_on_screen()
    {
        using HeadlessGame game = StartRun();
        ParticleManager particles = game.Find<ParticleManager>()!;
        Vector3 where = game.Find<PlayerPlaneMovement>()!.GetPlayerPlanePosition();

        particles.InstantiateEnemyDamageText(where, 12, 1);
        game.Frames(1);

        TextElement number = FindNumber(game, "12");
        Camera camera = game.Runtime.Render.MainCamera!;
        Vector3 viewport = camera.WorldToViewportPoint(where);
        // Viewport coordinates run from 0 to 1, so they are scaled to the canvas: (0.5, 0.5) on
        // 1920 by 1080 gives (960, 540).
        Vector2 expected = new Vector2(viewport.X, viewport.Y) * InterfaceSystem.Of(game.Runtime).CanvasSize;
        Assert.InRange(Vector2.Distance(expected, number.Rect.CanvasPosition), 0f, 60f);
    }

    /// <summary>
    /// Returns the first label with exactly this text, and throws when there is none so that the
    /// test stops with a clear message.
    /// </summary>
    private static TextElement FindNumber(HeadlessGame game, string text)
    {
        foreach (SceneObject obj in game.Runtime.Objects)
        {
            if (obj.GetComponent<TextElement>() is { } label && label.Text == text)
            {
                return label;
            }
        }
        throw new InvalidOperationException($"No label shows {text}.");
    }

    private static HeadlessGame StartRun() => HeadlessGame.BootRunning();
}
