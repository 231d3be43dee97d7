/*
 * Checks that the frame-rate counter overlaps no active button on the main menu, in the shop or
 * during a wave. Shown boots a game with the counter switched on, each test brings up its screen,
 * and AssertClearOfControls compares the rectangles that CanvasSpan measures. These are in canvas
 * coordinates, so buttons under different parents can be compared directly.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Game.Tests.ui;

/// <summary>The frame-rate counter, while shown, lies clear of every control on the screen under it.</summary>
public sealed class FrameRatePlaceTests
{
    [Fact]
    public void The_counter_covers_no_control_of_the_main_menu()
    {
        using HeadlessGame game = Shown();
        AssertClearOfControls(game);
    }

    [Fact]
    public void The_counter_covers_no_control_of_the_shop()
    {
        using HeadlessGame game = Shown();
        game.OpenShop(3);
        game.Seconds(1f);
        AssertClearOfControls(game);
    }

    [Fact]
    public void The_counter_covers_no_control_of_a_wave()
    {
        using HeadlessGame game = Shown();
        game.StartRun();
        game.Seconds(2f);
        AssertClearOfControls(game);
    }

    private static HeadlessGame Shown()
    {
        HeadlessGame game = HeadlessGame.Boot();
        // The counter is hidden by default, so without this option the visibility check in
        // AssertClearOfControls would fail.
        game.Find<OptionsManager>()!.Set(SettingKeys.ShowFrameRate, 1);
        game.Seconds(0.5f);
        return game;
    }

    private static void AssertClearOfControls(HeadlessGame game)
    {
        TextElement counter = game.Find<OptionsManager>()!.fpsDisplay!.text!;
        // A hidden counter would make the loop below prove nothing about what the player sees.
        Assert.True(counter.SceneObject.ActiveInHierarchy);
        (Vector2 min, Vector2 max) = CanvasSpan(counter.Rect);
        var buttons = new List<Button>();
        game.Runtime.FindComponents(buttons);
        foreach (Button button in buttons)
        {
            if (!button.SceneObject.ActiveInHierarchy || button.SceneObject.GetComponent<InterfaceRect>() is not { } rect)
            {
                continue;
            }
            (Vector2 otherMin, Vector2 otherMax) = CanvasSpan(rect);
            // Rectangles overlap only if they do so on both axes. The strict comparisons let edges
            // touch: a counter ending at x 100 and a button starting at 100 are clear.
            bool overlaps = min.X < otherMax.X && otherMin.X < max.X && min.Y < otherMax.Y && otherMin.Y < max.Y;
            Assert.False(overlaps, $"the frame-rate counter covers {button.SceneObject.Name}");
        }
    }

    private static (Vector2 Min, Vector2 Max) CanvasSpan(InterfaceRect rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        // Taking the extremes of all four corners makes the result independent of their order and
        // gives a turned rectangle its bounding box.
        Vector2 min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        Vector2 max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }
}
