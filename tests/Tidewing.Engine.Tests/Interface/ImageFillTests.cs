/*
 * Checks the geometry behind partly filled and rounded images. Linear fills cut a box down to a
 * strip, while radial fills take an outline made by RoundedOutline and turn it into a fan of
 * points around a centre. Apart from the limits on an image's fill amount, everything is called as
 * plain functions on boxes and lists, with no scene.
 */
using System.Numerics;
using Tidewing.Engine.Interface;

namespace Tidewing.Engine.Tests.Interface;

public sealed class ImageFillTests
{
    private static readonly InterfaceBox Box = new(new Vector2(-100f, -50f), new Vector2(100f, 50f));

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0.25f, -100f, -50f, -50f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 50f, -50f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.3f, -100f, -50f, 100f, -20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.3f, -100f, 20f, 100f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 1.7f, -100f, -50f, 100f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, -1f, -100f, -50f, -100f, 50f)]
    [InlineData(FillMethod.None, FillOrigin.Default, 0.2f, -100f, -50f, 100f, 50f)]
    public void Horizontal_and_vertical_fills_show_a_strip_from_their_origin(
        FillMethod method, FillOrigin origin, float amount, float minX, float minY, float maxX, float maxY)
    {
        // A quarter of the width of 200 is 50, so the strip runs from -100 to -50, or from 50 to
        // 100 when it starts at the right. An amount of 1.7 shows the whole box, -1 leaves a strip
        // of no width, and None ignores the amount.
        InterfaceBox shown = ImageGeometry.LinearFill(Box, method, origin, amount);
        InterfaceScene.AssertNear(new Vector2(minX, minY), shown.Min, 0.001f);
        InterfaceScene.AssertNear(new Vector2(maxX, maxY), shown.Max, 0.001f);
    }

    [Fact]
    public void The_fill_amount_of_an_image_is_kept_within_0_and_1()
    {
        var image = new ImageElement { FillAmount = 3f };
        Assert.Equal(1f, image.FillAmount);
        // NaN compares false with both limits, so an ordinary clamp would let it through.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }

    [Theory]
    [InlineData(0.25f, true, 100f, 0f)]
    [InlineData(0.25f, false, -100f, 0f)]
    [InlineData(0.5f, true, 0f, -100f)]
    [InlineData(0.125f, true, 100f, 100f)]
    public void A_radial_fill_from_the_top_ends_where_its_share_of_a_turn_points(float amount, bool clockwise, float endX, float endY)
    {
        var square = new InterfaceBox(new Vector2(-100f), new Vector2(100f));
        var outline = new List<Vector2>();
        var fan = new List<Vector2>();
        // With a radius of zero, the outline is the square's bare corners.
        ImageGeometry.RoundedOutline(square, 0f, 0, outline);

        // The sweep starts straight up. An eighth of a turn clockwise is 45 degrees and ends in
        // the corner (100, 100); a quarter ends at the middle of a side.
        ImageGeometry.RadialFill(outline, Vector2.Zero, ImageGeometry.RadialStartDegrees(FillOrigin.Default), amount, clockwise, fan);

        Assert.Equal(Vector2.Zero, fan[0]);
        InterfaceScene.AssertNear(new Vector2(0f, 100f), fan[1]);
        InterfaceScene.AssertNear(new Vector2(endX, endY), fan[^1], 0.01f);
    }

    [Fact]
    public void A_radial_fill_takes_in_the_corners_it_sweeps_past_and_nothing_shows_at_zero()
    {
        var square = new InterfaceBox(new Vector2(-100f), new Vector2(100f));
        var outline = new List<Vector2>();
        var fan = new List<Vector2>();
        ImageGeometry.RoundedOutline(square, 0f, 0, outline);

        ImageGeometry.RadialFill(outline, Vector2.Zero, 90f, 0.5f, clockwise: true, fan);
        Assert.Equal([Vector2.Zero, new Vector2(0f, 100f), new Vector2(100f, 100f), new Vector2(100f, -100f), new Vector2(0f, -100f)],
            fan.Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).ToArray());

        // The list still holds the five points from before, so a fill of zero has to clear it.
        ImageGeometry.RadialFill(outline, Vector2.Zero, 90f, 0f, clockwise: true, fan);
        Assert.Empty(fan);
    }

    [Fact]
    public void A_rounded_outline_keeps_its_radius_within_half_the_shorter_side()
    {
        var outline = new List<Vector2>();
        // The radius of 500 is cut to 50, half the box's height. Four steps give five points in
        // each of the four corners, 20 in all, and the upper right arc then begins or ends at (50,
        // 50).
        ImageGeometry.RoundedOutline(Box, 500f, 4, outline);
        Assert.Equal(20, outline.Count);
        Assert.All(outline, p => Assert.True(MathF.Abs(p.X) <= 100.001f && MathF.Abs(p.Y) <= 50.001f));
        Assert.Contains(outline, p => MathF.Abs(p.Y - 50f) < 0.01f && MathF.Abs(p.X - 50f) < 0.01f);
    }
}
