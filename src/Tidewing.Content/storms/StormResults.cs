using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Storms;

namespace Tidewing.Content.Storms;

/// <summary>
/// The results' storm and coins lines above the last button, and RETRY and FLY ON under it; they pop in with that
/// button. RETRY takes the focus first, so Enter or A flies the same plane again.
/// </summary>
public static class StormResults
{
    private const float LineHeight = 46f;
    private const float SmallButtonWidth = 430f;
    private const float SmallButtonHeight = 100f;

    /// <summary>Builds into <paramref name="buttons"/>, the results' last part, on <paramref name="results"/>; returns RETRY.</summary>
    public static Button Build(SceneObject results, SceneObject buttons)
    {
        RunOutcomeView view = results.AddComponent<RunOutcomeView>();
        new Column("Outcome")
        {
            Anchor = Anchor.Top,
            Offset = new Vector2(0f, 2f * LineHeight - 2f),
            Width = Metrics.RowWidth,
            Height = 2f * LineHeight,
            Children =
            {
                new Text("") { Width = Metrics.RowWidth, Height = LineHeight, Style = TextStyle.Small.In(Palette.Legendary), OneLine = true, Then = t => view.stormLine = t },
                new Text("") { Width = Metrics.RowWidth, Height = LineHeight, Style = TextStyle.Small, OneLine = true, Then = t => view.coinsLine = t },
            },
        }.Build(buttons);
        new Row("Replay")
        {
            Anchor = Anchor.Bottom,
            Offset = new Vector2(0f, -SmallButtonHeight - Metrics.Gap),
            Width = Metrics.RowWidth,
            Height = SmallButtonHeight,
            Spacing = Metrics.Gap,
            ChildAlignment = Alignment.MiddleCenter,
            Children =
            {
                new ButtonNode("Retry", "RETRY")
                {
                    Anchor = Anchor.Center, Width = SmallButtonWidth, Height = SmallButtonHeight, OnPress = RunOutcomeView.Retry, Then = b => view.retry = b,
                },
                new ButtonNode("FlyOn", "FLY ON")
                {
                    Anchor = Anchor.Center, Width = SmallButtonWidth, Height = SmallButtonHeight, Color = Palette.SuccessDeep, OnPress = RunOutcomeView.FlyOn,
                    Then = b => view.flyOn = b,
                },
            },
        }.Build(buttons);
        return view.retry!;
    }
}
