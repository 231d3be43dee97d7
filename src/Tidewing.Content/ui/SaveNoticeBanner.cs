/*
 * Builds a canvas of its own with the save warning on it, and gives the SaveNotice component the
 * panel and the text it works with.
 */
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>The banner across the top (over the counters for its few seconds) that says progress cannot be saved, above every screen but the transition.</summary>
public static class SaveNoticeBanner
{
    /// <summary>
    /// Must stay above ScreensCanvas.SortOrder, which is 10, or the panels there would cover the
    /// warning.
    /// </summary>
    public const int SortOrder = 50;

    public static SceneObject Build()
    {
        SceneObject canvas = InterfaceKit.Canvas("SaveNotice", SortOrder);
        SaveNotice notice = canvas.AddComponent<SaveNotice>();
        // The reason text is captured while the panel builds and starts empty; a long reason may
        // shrink to 70 percent of the small size to fit its box.
        notice.noticePanel = new Panel("Banner")
        {
            Place = (Anchor.Top, 0, -24f),
            Size = (1000, 220),
            Edge = new(Palette.Danger, Metrics.Edge),
            Children =
            {
                new Text("Title", SaveNotice.Title, TextStyle.Heading.In(Palette.Danger)) { Place = (Anchor.Top, 0, -22f), Size = (920, 60) },
                new Text("Reason", "", TextStyle.Small)
                {
                    Place = (Anchor.Bottom, 0, 18f), Size = (920, 120), AutoShrink = true, MinFontSize = Metrics.SmallSize * 0.7f, Then = t => notice.reasonText = t,
                },
            },
        }.Build(canvas);
        HudStyle.PassPointerThrough(notice.noticePanel);
        return canvas;
    }
}
