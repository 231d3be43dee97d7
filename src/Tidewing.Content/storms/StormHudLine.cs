/*
 * Adds a StormBadge to the given HUD object and builds the text that the badge keeps as its label.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Scene;
using Tidewing.Storms;

namespace Tidewing.Content.Storms;

/// <summary>The HUD's storm line, under the wave's countdown.</summary>
public static class StormHudLine
{
    /// <summary>
    /// The distance below is positive going down and negated for the offset: 100 places the line at
    /// -100 from the top.
    /// </summary>
    public static void Build(SceneObject top, float below)
    {
        StormBadge badge = top.AddComponent<StormBadge>();
        new Text("STORM 0")
        {
            Name = "Storm",
            Anchor = Anchor.Top,
            Offset = new Vector2(0f, -below),
            Width = 320f,
            Height = 48f,
            Style = TextStyle.Small.In(Palette.Legendary),
            OneLine = true,
            Then = t => badge.label = t,
        }.Build(top);
    }
}
