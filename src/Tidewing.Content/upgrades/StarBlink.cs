using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Tweens;
using Tidewing.Upgrades;

namespace Tidewing.Content.Upgrades;

/// <summary>
/// The animation of a card's level star: still, or, while "Blink" is set, pulsing in size and fading in and
/// out, to mark the level the card will reach.
/// </summary>
public static class StarBlink
{
    public const string Still = "Still";
    public const string Blinking = "Blinking";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>One controller for every star; each star's animator keeps its own parameter values.</summary>
    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().AddBool(UpgradeCardRefs.BlinkParameter);
        AnimationClip rest = new AnimationClip(Still, 0.1f)
            .Scale("", ClipKey.At(0f, Vector3.One))
            .Alpha("", ClipKey.At(0f, 1f));
        AnimationClip pulse = new AnimationClip(Blinking, 0.9f, loops: true)
            .Scale("", ClipKey.At(0f, Vector3.One), ClipKey.At(0.45f, new Vector3(1.3f), Ease.InOutSine), ClipKey.At(0.9f, Vector3.One, Ease.InOutSine))
            .Alpha("", ClipKey.At(0f, 1f), ClipKey.At(0.45f, 0.35f, Ease.InOutSine), ClipKey.At(0.9f, 1f, Ease.InOutSine));
        AnimatorState still = controller.AddState(Still, rest);
        AnimatorState blinking = controller.AddState(Blinking, pulse);
        controller.AddTransition(null, blinking, AnimatorCondition.IsTrue(UpgradeCardRefs.BlinkParameter));
        controller.AddTransition(null, still, AnimatorCondition.IsFalse(UpgradeCardRefs.BlinkParameter));
        return controller;
    }
}
