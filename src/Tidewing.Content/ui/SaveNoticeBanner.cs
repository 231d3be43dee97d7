using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>The banner across the top (over the counters for its few seconds) that says progress cannot be saved, above every screen but the transition.</summary>
public static class SaveNoticeBanner
{
    public const int SortOrder = 50;

    public static SceneObject Build()
    {
        SceneObject canvas = InterfaceKit.Canvas("SaveNotice", SortOrder);
        SaveNotice notice = canvas.AddComponent<SaveNotice>();
        ImageElement panel = InterfaceKit.Panel(canvas, "Banner", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1000f, 220f));
        panel.BorderColor = Palette.Danger;
        TextElement title = InterfaceKit.Label(panel.SceneObject, "Title", SaveNotice.Title, new Vector2(0.5f, 1f), new Vector2(0f, -22f),
            new Vector2(920f, 60f), Metrics.HeadingSize, Palette.Danger);
        title.ShadowColor = Palette.TextShadow;
        TextElement reason = InterfaceKit.Label(panel.SceneObject, "Reason", "", new Vector2(0.5f, 0f), new Vector2(0f, 18f),
            new Vector2(920f, 120f), Metrics.SmallSize, Palette.Text);
        reason.AutoShrink = true;
        reason.MinFontSize = Metrics.SmallSize * 0.7f;
        HudStyle.PassPointerThrough(panel.SceneObject);
        notice.noticePanel = panel.SceneObject;
        notice.reasonText = reason;
        return canvas;
    }
}
