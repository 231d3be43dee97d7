using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>
/// The captions of a wave: the banner at its start, the last-seconds countdown, the end-of-wave caption,
/// the boss banner and the level-up caption that follows the plane.
/// </summary>
public static class WaveCaptions
{
    private static readonly Color Ink = Color.FromRgb(0x0A1A33, 0.85f);

    /// <summary>The big line of a banner and the goal under it.</summary>
    private static readonly TextStyle BannerTitle = new(84f, Palette.Text);
    private static readonly TextStyle BannerGoal = new(42f, Palette.ActionEdge);

    public static void Build(SceneObject canvas, UIManager ui) => new Block[]
    {
        new Animated("Countdown", GameClips.CountdownText)
        {
            AnchorPoint = new(0.5f, 0.62f), Size = (400, 360),
            Children = { new Text("Number", "", new TextStyle(300f, Palette.Action) { Shadow = Ink, ShadowDrop = 14f, Rim = new(Palette.TextRim, 9f) }) { Wrap = false, Then = t => ui.countdownText = t } },
            Then = p => (p.SceneObject.LocalScale, ui.countdownParent, ui.countdownAnimation) = (Vector3.Zero, p.SceneObject, p),
        },
        new Animated("WaveComplete", GameClips.WaveCompleteText)
        {
            Then = p => ui.waveCompleteTextAni = p,
            Children =
            {
                new Text("Caption", "WAVE CLEARED!", new TextStyle(104f, Palette.Success) { Shadow = Ink, ShadowDrop = 8f })
                {
                    AnchorPoint = new(0.5f, 0.62f), Size = (1000, 160), Active = false, Then = t => ui.waveCompletedText = t,
                },
            },
        },
        new Animated("WaveBanner", GameClips.WaveBanner)
        {
            Then = p => ui.surviveXSecAnim = p,
            Children =
            {
                Ribbon(Palette.Action,
                    new Text("Wave", "WAVE 0", BannerTitle) { Place = (Anchor.Top, 0, -18f), Size = (680, 100), Then = t => ui.surviveWaveNumText = t },
                    new Text("Survive", "SURVIVE 20 SECS", BannerGoal) { Place = (Anchor.Bottom, 0, 26f), Size = (680, 60), Then = t => ui.surviveTimeText = t }),
            },
        },
        new Animated("BossBanner", GameClips.WaveBanner)
        {
            Active = false, Then = p => ui.destroyBossTextAnimation = p,
            Children =
            {
                Ribbon(Palette.Danger,
                    new Text("Title", "BOSS WAVE", BannerTitle) { Place = (Anchor.Top, 0, -18f), Size = (680, 100) },
                    new Text("Goal", "SINK THE SUBMARINE!", BannerGoal.In(Color.FromRgb(0xFFC2C4))) { Place = (Anchor.Bottom, 0, 26f), Size = (680, 60) }),
            },
        },
        // The caption the plane places over itself at a level-up; the holder is the rectangle it moves, about its middle.
        new Animated("LevelUpFollow", GameClips.LevelUp)
        {
            Place = (Anchor.BottomLeft, 540f, 1100f), Pivot = new(0.5f), Size = (520, 120),
            Then = p => (ui.leveUpAnimation, ui.levelUpTextParent) = (p, p.SceneObject.GetComponent<InterfaceRect>()),
            Children =
            {
                new Caption("LEVEL UP!")
                {
                    Name = "Caption", Style = new TextStyle(76f, Palette.Legendary) { Shadow = Ink, ShadowDrop = 6f }, Active = false, Then = c => HudStyle.Fading(c.SceneObject),
                },
            },
        },
    }.BuildInto(canvas);

    /// <summary>A dark banner with a coloured rim, hidden until its clip shows it.</summary>
    private static Panel Ribbon(Color rim, params Block[] lines) =>
        new("Panel") { AnchorPoint = new(0.5f, 0.77f), Size = (720, 210), Edge = new(rim, 6f), Active = false, Children = [.. lines], Then = Fade };

    private static void Fade(ImageElement ribbon) => HudStyle.Fading(ribbon.SceneObject);
}
