using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Upgrades;

/// <summary>
/// Grows its object from nothing to full size with an overshoot whenever it is shown. It runs on real time,
/// so it plays while the level-up screen holds the game clock at 0.
/// </summary>
public sealed class PopIn : Component
{
    public float Duration { get; set; } = 0.35f;

    /// <summary>Real seconds before the growth starts, to let several objects arrive one after another.</summary>
    public float Delay { get; set; }

    protected override void WhenActivated()
    {
        SceneObject.KillTweens();
        SceneObject.LocalScale = Vector3.Zero;
        SceneObject.TweenLocalScale(1f, Duration).SetEase(Ease.OutBack).SetUnscaled().SetDelay(Delay);
    }

    protected override void WhenDeactivated()
    {
        SceneObject.KillTweens();
        SceneObject.LocalScale = Vector3.One;
    }
}
