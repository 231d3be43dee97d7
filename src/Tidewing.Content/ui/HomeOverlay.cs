/*
 * Builds the home screen's texts and its two looping hints as one group, and stores that group on
 * the UI manager so the whole overlay can be handled as a single object. HudCanvas calls it while
 * assembling the HUD, then turns off pointer blocking for the entire canvas, so the pill only
 * looks like a button and takes no taps itself.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>
/// What the home screen shows over the circling plane: the title, a hand showing how to steer and the
/// call to tap. It is the small steering hint that shrinks away when the first wave starts.
/// </summary>
public static class HomeOverlay
{
    private static readonly Color TitleShadow = Color.FromRgb(0x0B2A55, 0.8f);

    /// <summary>
    /// The clips find their targets by name: SteeringHint moves the child called "Hand", so
    /// renaming it would stop the swipe. The hand's offset of (-150, -20) equals the clip's first
    /// key, so it doesn't jump when playback begins. CallToAction animates its own holder, and the
    /// Fading group there lets the pill and its caption fade together.
    /// </summary>
    public static void Build(SceneObject canvas, UIManager ui) => ui.miniMovementTutTransform = new Group("HomeOverlay")
    {
        Children =
        {
            new Text("TIDEWING")
            {
                Name = "Title", AnchorPoint = new(0.5f, 0.8f), Size = (1000, 190), Style = new TextStyle(168f, Palette.Text) { Shadow = TitleShadow, ShadowDrop = 12f },
            },
            new Text("HOLD THE SKY. OUTLAST THE SWARM.")
            {
                Name = "Tagline", AnchorPoint = new(0.5f, 0.712f), Size = (1000, 60), Style = new TextStyle(40f, Palette.ActionEdge) { Shadow = TitleShadow, Rim = new(Palette.TextRim, 3f) },
            },
            new Animated("SteeringHint", GameClips.SteeringHint)
            {
                PlayOnActivate = true, AnchorPoint = new(0.5f, 0.3f), Pivot = new(0.5f), Size = (600, 200),
                Children =
                {
                    new Box("Track", Palette.Text.WithAlpha(0.35f)) { Y = 10f, Size = (420, 12), Radius = 6f, BlocksPointer = false },
                    new Image("Hand", IconPictures.Hand) { Offset = new Vector2(-150f, -20f), Size = (120, 120), Color = Palette.Text },
                },
            },
            new Text("OR PRESS ENTER / A") { Name = "Keys", AnchorPoint = new(0.5f, 0.1f), Size = (900, 50), Style = TextStyle.Small.In(Palette.Text.WithAlpha(0.8f)) },
            new Text("DRAG ANYWHERE TO STEER") { Name = "Steer", AnchorPoint = new(0.5f, 0.245f), Size = (900, 60), Style = TextStyle.Body },
            new Animated("TapToStart", GameClips.CallToAction)
            {
                PlayOnActivate = true, AnchorPoint = new(0.5f, 0.15f), Pivot = new(0.5f), Size = (700, 120), Then = p => HudStyle.Fading(p.SceneObject),
                Children =
                {
                    new Box("Pill", Palette.Action)
                    {
                        // The radius is half the height, 112 / 2 = 56, which makes the ends full
                        // half circles; change both together.
                        Size = (560, 112), Radius = 56f, Edge = new(Palette.ActionEdge, Metrics.Edge), Shadow = Palette.ButtonShadow,
                        Children = { new Caption("TAP TO FLY") { Inset = 10f, Style = new TextStyle(54f, Palette.TextOnAction) { Shadow = Color.Clear } } },
                    },
                },
            },
        },
    }.Build(canvas);
}
