using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Animation;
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

    public static void Build(SceneObject canvas, UIManager ui)
    {
        Countdown(canvas, ui);
        WaveComplete(canvas, ui);
        StartBanner(canvas, ui);
        BossBanner(canvas, ui);
        LevelUpCaption(canvas, ui);
    }

    private static void Countdown(SceneObject canvas, UIManager ui)
    {
        InterfaceRect holder = InterfaceKit.Node(canvas, "Countdown", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(400f, 360f));
        holder.SceneObject.LocalScale = Vector3.Zero;
        ClipPlayer player = holder.SceneObject.AddComponent<ClipPlayer>();
        player.UnscaledTime = true;
        player.AddClip(GameClips.CountdownText);
        InterfaceRect number = InterfaceKit.Fill(holder.SceneObject, "Number");
        TextElement text = number.SceneObject.AddComponent<TextElement>();
        text.FontSize = 300f;
        text.Color = Palette.Action;
        text.ShadowColor = Ink;
        text.ShadowOffset = new Vector2(0f, -14f);
        text.Wrap = false;
        ui.countdownParent = holder.SceneObject;
        ui.countdownText = text;
        ui.countdownAnimation = player;
    }

    private static void WaveComplete(SceneObject canvas, UIManager ui)
    {
        ClipPlayer player = HudStyle.ClipHolder(canvas, "WaveComplete", GameClips.WaveCompleteText);
        TextElement caption = InterfaceKit.Label(player.SceneObject, "Caption", "WAVE CLEARED!", new Vector2(0.5f, 0.62f), Vector2.Zero,
            new Vector2(1000f, 160f), 104f, Palette.Success);
        caption.ShadowColor = Ink;
        caption.ShadowOffset = new Vector2(0f, -8f);
        caption.SceneObject.SetActive(false);
        ui.waveCompleteTextAni = player;
        ui.waveCompletedText = caption;
    }

    private static void StartBanner(SceneObject canvas, UIManager ui)
    {
        ClipPlayer player = HudStyle.ClipHolder(canvas, "WaveBanner", GameClips.WaveBanner);
        ImageElement panel = Ribbon(player.SceneObject, Palette.Action);
        ui.surviveWaveNumText = InterfaceKit.Label(panel.SceneObject, "Wave", "WAVE 0", new Vector2(0.5f, 1f), new Vector2(0f, -18f),
            new Vector2(680f, 100f), 84f, Palette.Text);
        ui.surviveTimeText = InterfaceKit.Label(panel.SceneObject, "Survive", "SURVIVE 20 SECS", new Vector2(0.5f, 0f), new Vector2(0f, 26f),
            new Vector2(680f, 60f), 42f, Palette.ActionEdge);
        ui.surviveXSecAnim = player;
    }

    private static void BossBanner(SceneObject canvas, UIManager ui)
    {
        ClipPlayer player = HudStyle.ClipHolder(canvas, "BossBanner", GameClips.WaveBanner);
        ImageElement panel = Ribbon(player.SceneObject, Palette.Danger);
        InterfaceKit.Label(panel.SceneObject, "Title", "BOSS WAVE", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(680f, 100f), 84f, Palette.Text);
        InterfaceKit.Label(panel.SceneObject, "Goal", "SINK THE SUBMARINE!", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(680f, 60f), 42f,
            Color.FromRgb(0xFFC2C4));
        player.SceneObject.SetActive(false);
        ui.destroyBossTextAnimation = player;
    }

    /// <summary>A dark banner with a coloured rim, hidden until its clip shows it.</summary>
    private static ImageElement Ribbon(SceneObject holder, Color rim)
    {
        ImageElement panel = InterfaceKit.Panel(holder, "Panel", new Vector2(0.5f, 0.77f), Vector2.Zero, new Vector2(720f, 210f));
        panel.BorderColor = rim;
        panel.BorderWidth = 6f;
        HudStyle.Fading(panel.SceneObject);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The caption the plane places over itself at a level-up; the holder is the rectangle it moves.</summary>
    private static void LevelUpCaption(SceneObject canvas, UIManager ui)
    {
        var holder = new SceneObject("LevelUpFollow");
        holder.SetParent(canvas, keepWorldPosition: false);
        InterfaceRect rect = holder.AddComponent<InterfaceRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.Size = new Vector2(520f, 120f);
        rect.AnchoredPosition = new Vector2(540f, 1100f);
        ClipPlayer player = holder.AddComponent<ClipPlayer>();
        player.UnscaledTime = true;
        player.AddClip(GameClips.LevelUp);
        TextElement caption = InterfaceKit.Caption(holder, "LEVEL UP!", 76f, Palette.Legendary);
        caption.SceneObject.Name = "Caption";
        caption.ShadowColor = Ink;
        caption.ShadowOffset = new Vector2(0f, -6f);
        HudStyle.Fading(caption.SceneObject);
        caption.SceneObject.SetActive(false);
        ui.levelUpTextParent = rect;
        ui.leveUpAnimation = player;
    }
}
