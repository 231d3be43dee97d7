/*
 * Builds the storm choice into the home page and connects it to a StormChoiceView. The panel is
 * built first so that the view can be added to it; the column built into it next sends arrow
 * presses to the view and stores the buttons and texts in the view's fields for it to update.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Storms;

namespace Tidewing.Content.Storms;

/// <summary>The home page's storm choice, above the unlock track: the chosen level between two arrows, its modifiers and its best endless wave.</summary>
public static class StormChoicePanel
{
    /// <summary>
    /// The title takes what the arrows leave of this width: 900 less twice the sum of arrow, gap
    /// and padding.
    /// </summary>
    private const float PanelWidth = 900f;
    /// <summary>
    /// The arrow row, modifiers and best line take 110 + 270 + 60 = 440, which leaves 80 for the
    /// padding and the two gaps between them.
    /// </summary>
    private const float PanelHeight = 520f;
    private const float ArrowSize = 110f;
    private const float ModifiersHeight = 270f;

    public static void Build(SceneObject page)
    {
        var panel = new Panel("StormChoice")
        {
            Anchor = Anchor.Bottom,
            Offset = new Vector2(0f, 525f),
            Width = PanelWidth,
            Height = PanelHeight,
        };
        SceneObject root = panel.Build(page);
        // Must exist before the column is described, since the arrows' OnPress takes methods of
        // this instance.
        StormChoiceView view = root.AddComponent<StormChoiceView>();
        new Column
        {
            Spacing = Metrics.RowGap,
            Padding = InterfacePadding.All(Metrics.PanelPad),
            Children =
            {
                new Row
                {
                    Height = ArrowSize,
                    Spacing = Metrics.Gap,
                    ChildAlignment = Alignment.MiddleCenter,
                    Children =
                    {
                        new ButtonNode("StormDown", "<")
                        {
                            Anchor = Anchor.Center, Width = ArrowSize, Height = ArrowSize, Color = Palette.PanelRaised, OnPress = view.Previous,
                            Then = b => view.previous = b,
                        },
                        new Text("STORM 0")
                        {
                            Width = PanelWidth - 2f * (ArrowSize + Metrics.Gap + Metrics.PanelPad), Height = ArrowSize, Style = TextStyle.Heading, OneLine = true,
                            Then = t => view.title = t,
                        },
                        new ButtonNode("StormUp", ">")
                        {
                            Anchor = Anchor.Center, Width = ArrowSize, Height = ArrowSize, Color = Palette.PanelRaised, OnPress = view.Next,
                            Then = b => view.next = b,
                        },
                    },
                },
                new Text("")
                {
                    Width = Metrics.RowWidth - 2f * Metrics.PanelPad, Height = ModifiersHeight, Style = TextStyle.Small.Left with { Alignment = Alignment.UpperLeft },
                    Then = t =>
                    {
                        // The modifiers' text can vary in length while its box stays 270 high, so
                        // it shrinks to fit.
                        t.AutoShrink = true;
                        view.modifiers = t;
                    },
                },
                new Text("")
                {
                    Width = Metrics.RowWidth - 2f * Metrics.PanelPad, Height = 60f, Style = TextStyle.Muted, OneLine = true, Then = t => view.best = t,
                },
            },
        }.BuildInto(root);
    }
}
