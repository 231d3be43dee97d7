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

    public static void Build(SceneObject canvas, UIManager ui)
    {
        new Animated("Countdown", GameClips.CountdownText)
        {
            AnchorPoint = new(0.5f, 0.62f),
            Size = (400, 360),
            Children = { new Text("") { Name = "Number", Style = new TextStyle(300f, Palette.Action) { Shadow = Ink, ShadowDrop = 14f, Rim = new(Palette.TextRim, 9f) }, Wrap = false, Then = t => ui.countdownText = t } },
            Then = p =>
            {
                p.SceneObject.LocalScale = Vector3.Zero;
                ui.countdownParent = p.SceneObject;
                ui.countdownAnimation = p;
            },
        }.Build(canvas);

        new Animated("WaveComplete", GameClips.WaveCompleteText)
        {
            Then = p => ui.waveCompleteTextAni = p,
            Children =
            {
                new Text("WAVE CLEARED!")
                {
                    Name = "Caption", AnchorPoint = new(0.5f, 0.62f), Size = (1000, 160), Style = new TextStyle(104f, Palette.Success) { Shadow = Ink, ShadowDrop = 8f },
                    Active = false, Then = t => ui.waveCompletedText = t,
                },
            },
        }.Build(canvas);

        new Animated("WaveBanner", GameClips.WaveBanner)
        {
            Then = p => ui.surviveXSecAnim = p,
            Children =
            {
                Ribbon(Palette.Action,
                    new Text("WAVE 0") { Name = "Wave", Anchor = Anchor.Top, Y = -18f, Size = (680, 100), Style = BannerTitle, Then = t => ui.surviveWaveNumText = t },
                    new Text("SURVIVE 20 SECS") { Name = "Survive", Anchor = Anchor.Bottom, Y = 26f, Size = (680, 60), Style = BannerGoal, Then = t => ui.surviveTimeText = t }),
            },
        }.Build(canvas);

        new Animated("BossBanner", GameClips.WaveBanner)
        {
            Active = false,
            Then = p => ui.destroyBossTextAnimation = p,
            Children =
            {
                Ribbon(Palette.Danger,
                    new Text("BOSS WAVE") { Name = "Title", Anchor = Anchor.Top, Y = -18f, Size = (680, 100), Style = BannerTitle },
                    new Text("SINK THE SUBMARINE!") { Name = "Goal", Anchor = Anchor.Bottom, Y = 26f, Size = (680, 60), Style = BannerGoal.In(Color.FromRgb(0xFFC2C4)) }),
            },
        }.Build(canvas);

        // The caption the plane places over itself at a level-up; the holder is the rectangle it moves, about its middle.
        new Animated("LevelUpFollow", GameClips.LevelUp)
        {
            Anchor = Anchor.BottomLeft,
            Pivot = new(0.5f),
            Offset = new Vector2(540f, 1100f),
            Size = (520, 120),
            Then = p =>
            {
                ui.leveUpAnimation = p;
                ui.levelUpTextParent = p.SceneObject.GetComponent<InterfaceRect>();
            },
            Children =
            {
                new Caption("LEVEL UP!")
                {
                    Name = "Caption", Style = new TextStyle(76f, Palette.Legendary) { Shadow = Ink, ShadowDrop = 6f }, Active = false, Then = c => HudStyle.Fading(c.SceneObject),
                },
            },
        }.Build(canvas);
    }

    /// <summary>A dark banner with a coloured rim, hidden until its clip shows it.</summary>
    private static Panel Ribbon(Color rim, params Block[] lines) => new("Panel")
    {
        AnchorPoint = new(0.5f, 0.77f),
        Size = (720, 210),
        Edge = new(rim, 6f),
        Active = false,
        Children = [.. lines],
        Then = p => HudStyle.Fading(p.SceneObject),
    };
}
