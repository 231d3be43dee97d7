using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Tweens;

namespace Tidewing.Content.UI;

/// <summary>
/// The animation clips of the game scene, built once and shared. Interface clips run on their players'
/// real time; the names that the game asks for by name are the ones it uses.
/// </summary>
public static class GameClips
{
    public const string CountdownName = "CoutdownText";
    public const string WaveCompleteName = "WaveComplete";
    public const string TransitionOutName = "Out";
    public const string TransitionInName = "In";
    public const string PlaneTurnName = "PlaneTurn-1";

    private static readonly Lazy<AnimationClip> Countdown = new(() => new AnimationClip(CountdownName, 0.6f)
        .Scale("Number", Key(0f, 1.8f), Key(0.3f, 1f, Ease.OutBack), Key(0.6f, 0.9f))
        .Alpha("Number", ClipKey.At(0f, 0.2f), ClipKey.At(0.12f, 1f), ClipKey.At(0.45f, 1f), ClipKey.At(0.6f, 0.35f)));

    private static readonly Lazy<AnimationClip> WaveComplete = new(() => new AnimationClip(WaveCompleteName, 2.6f)
        .Active("Caption", ClipKey.At(0f, true), ClipKey.At(2.6f, false))
        .Scale("Caption", Key(0f, 0.3f), Key(0.35f, 1f, Ease.OutBack), Key(2.2f, 1f), Key(2.6f, 1.15f))
        .Alpha("Caption", ClipKey.At(0f, 0f), ClipKey.At(0.2f, 1f), ClipKey.At(2.1f, 1f), ClipKey.At(2.6f, 0f)));

    private static readonly Lazy<AnimationClip> TransitionOut = new(() => new AnimationClip(TransitionOutName, 0.45f)
        .Active("Cover", ClipKey.At(0f, true))
        .Alpha("Cover", ClipKey.At(0f, 0f), ClipKey.At(0.45f, 1f, Ease.InSine)));

    private static readonly Lazy<AnimationClip> TransitionIn = new(() => new AnimationClip(TransitionInName, 0.6f)
        .Active("Cover", ClipKey.At(0f, true), ClipKey.At(0.6f, false))
        .Alpha("Cover", ClipKey.At(0f, 1f), ClipKey.At(0.15f, 1f), ClipKey.At(0.6f, 0f, Ease.OutSine)));

    private static readonly Lazy<AnimationClip> Banner = new(() => new AnimationClip("Banner", 3f)
        .Active("Panel", ClipKey.At(0f, true), ClipKey.At(3f, false))
        .Scale("Panel", Key(0f, 0.5f), Key(0.4f, 1f, Ease.OutBack), Key(2.5f, 1f), Key(3f, 0.92f))
        .Alpha("Panel", ClipKey.At(0f, 0f), ClipKey.At(0.2f, 1f), ClipKey.At(2.5f, 1f), ClipKey.At(3f, 0f)));

    private static readonly Lazy<AnimationClip> RedFlash = new(() => new AnimationClip("RedFlash", 0.45f)
        .Active("Vignette", ClipKey.At(0f, true), ClipKey.At(0.45f, false))
        .Alpha("Vignette", ClipKey.At(0f, 0.6f), ClipKey.At(0.45f, 0f, Ease.OutQuad)));

    private static readonly Lazy<AnimationClip> LevelUpCaption = new(() => new AnimationClip("LevelUpCaption", 2.3f)
        .Active("Caption", ClipKey.At(0f, true), ClipKey.At(2.3f, false))
        .Scale("Caption", Key(0f, 0.2f), Key(0.35f, 1.15f, Ease.OutBack), Key(0.6f, 1f), Key(2.3f, 1f))
        .Position("Caption", ClipKey.At(0f, Vector3.Zero), ClipKey.At(2.3f, new Vector3(0f, 70f, 0f), Ease.OutSine))
        .Alpha("Caption", ClipKey.At(0f, 0f), ClipKey.At(0.15f, 1f), ClipKey.At(1.8f, 1f), ClipKey.At(2.3f, 0f)));

    private static readonly Lazy<AnimationClip> BarFlash = new(() => new AnimationClip("BarFlash", 0.3f)
        .Alpha("Flash", ClipKey.At(0f, 0.9f), ClipKey.At(0.3f, 0f, Ease.OutQuad)));

    private static readonly Lazy<AnimationClip> Pulse = new(() => new AnimationClip("Pulse", 1.2f, loops: true)
        .Scale("", Key(0f, 1f), Key(0.6f, 1.08f, Ease.InOutSine), Key(1.2f, 1f, Ease.InOutSine))
        .Alpha("", ClipKey.At(0f, 1f), ClipKey.At(0.6f, 0.65f, Ease.InOutSine), ClipKey.At(1.2f, 1f, Ease.InOutSine)));

    private static readonly Lazy<AnimationClip> Swipe = new(() => new AnimationClip("Swipe", 2f, loops: true)
        .Position("Hand", ClipKey.At(0f, new Vector3(-150f, -20f, 0f)), ClipKey.At(1f, new Vector3(150f, 40f, 0f), Ease.InOutSine),
            ClipKey.At(2f, new Vector3(-150f, -20f, 0f), Ease.InOutSine)));

    private static readonly Lazy<AnimationClip> PlaneTurn = new(() => new AnimationClip(PlaneTurnName, 0.55f)
        .Rotation("", ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.55f, new Vector3(0f, 360f, 0f), Ease.InOutSine)));

    private static readonly Lazy<AnimationClip> WarningRing = new(() => new AnimationClip("WarningRing", 0.3f, loops: true)
        .Active("Ring", ClipKey.At(0f, true))
        .Scale("Ring", Key(0f, 0.82f), Key(0.15f, 1f, Ease.OutSine), Key(0.3f, 0.82f, Ease.InSine)));

    private static readonly Lazy<AnimationClip> StarBlink = new(() => new AnimationClip("StarBlink", 0.8f, loops: true)
        .Scale("", Key(0f, 1f), Key(0.4f, 1.3f, Ease.InOutSine), Key(0.8f, 1f, Ease.InOutSine))
        .Alpha("", ClipKey.At(0f, 1f), ClipKey.At(0.4f, 0.45f, Ease.InOutSine), ClipKey.At(0.8f, 1f, Ease.InOutSine)));

    private static readonly Lazy<AnimationClip> StarRest = new(() => new AnimationClip("StarRest", 0.01f)
        .Scale("", Key(0f, 1f))
        .Alpha("", ClipKey.At(0f, 1f)));

    /// <summary>The countdown number popping in on each of the last seconds; on the countdown's holder.</summary>
    public static AnimationClip CountdownText => Countdown.Value;

    /// <summary>The end-of-wave caption appearing and fading; on its holder, the caption named "Caption".</summary>
    public static AnimationClip WaveCompleteText => WaveComplete.Value;

    /// <summary>The screen fading to the cover before a scene load; on the cover's holder.</summary>
    public static AnimationClip Out => TransitionOut.Value;

    /// <summary>The cover lifting when a scene has loaded.</summary>
    public static AnimationClip In => TransitionIn.Value;

    /// <summary>A wave banner popping in, holding and fading; on its holder, the banner named "Panel".</summary>
    public static AnimationClip WaveBanner => Banner.Value;

    /// <summary>The red flash of a hit; on its holder, the flash named "Vignette".</summary>
    public static AnimationClip DamageFlash => RedFlash.Value;

    /// <summary>The level-up caption over the plane; on its holder, the caption itself named "Caption".</summary>
    public static AnimationClip LevelUp => LevelUpCaption.Value;

    /// <summary>The white flash of a bar hit; on the bar, the flash named "Flash".</summary>
    public static AnimationClip HealthBarFlash => BarFlash.Value;

    /// <summary>A gentle breathing of a call to action, looping.</summary>
    public static AnimationClip CallToAction => Pulse.Value;

    /// <summary>A hand swiping to and fro, looping; the hand named "Hand".</summary>
    public static AnimationClip SteeringHint => Swipe.Value;

    /// <summary>A full roll about the nose.</summary>
    public static AnimationClip Flip => PlaneTurn.Value;

    /// <summary>The warning ring throbbing, looping; the ring named "Ring".</summary>
    public static AnimationClip ExplosionWarning => WarningRing.Value;

    public static AnimationClip Blink => StarBlink.Value;

    public static AnimationClip Rest => StarRest.Value;

    private static ClipKey Key(float time, float scale, Ease ease = Ease.Linear) => ClipKey.At(time, new Vector3(scale), ease);
}
