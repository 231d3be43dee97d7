using Tidewing.Engine.Animation;
using Tidewing.Player;

namespace Tidewing.Content.Player;

/// <summary>
/// The look-at animators of the planes. Their parameters carry the flight direction; the plane's pose
/// follows them (<see cref="PlanePose"/>). The player's animator also knows whether it is being steered.
/// </summary>
public static class PlaneAnimators
{
    public const string AnimNumber = "AnimNumber";

    private static readonly Lazy<AnimatorController> PlayerController = new(() =>
    {
        var controller = new AnimatorController().AddInteger(AnimNumber).AddFloat(PlanePose.X).AddFloat(PlanePose.Y);
        AnimatorState idle = controller.AddState("Idle", null);
        AnimatorState steering = controller.AddState("Steering", null);
        controller.AddTransition(idle, steering, AnimatorCondition.IntEquals(AnimNumber, 1));
        controller.AddTransition(steering, idle, AnimatorCondition.IntEquals(AnimNumber, 0));
        return controller;
    });

    private static readonly Lazy<AnimatorController> EnemyController = new(() =>
    {
        var controller = new AnimatorController().AddFloat(PlanePose.X);
        controller.AddState("Banking", null);
        return controller;
    });

    /// <summary>"AnimNumber" (1 while steered), "x" and "y" (the flight direction × 100).</summary>
    public static AnimatorController Player => PlayerController.Value;

    /// <summary>"x": the sideways part of the flight direction, −1 to 1.</summary>
    public static AnimatorController Enemy => EnemyController.Value;
}
