using Tidewing.Engine.Animation;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface;

/// <summary>
/// The animator of a panel that opens and closes: integer parameter "Anim" 0 plays the open clip, 1 the close clip
/// (which should hide the panel at its end), on real time so it plays while the game clock stands still.
/// </summary>
public static class PanelAnimator
{
    public static StateMachineAnimator Add(SceneObject target, AnimationClip open, AnimationClip close)
    {
        var controller = new AnimatorController().AddInteger("Anim", 1);
        controller.AddState("Idle", null);
        AnimatorState opened = controller.AddState("Open", open);
        AnimatorState closed = controller.AddState("Close", close);
        controller.AddTransition(null, opened, AnimatorCondition.IntEquals("Anim", 0));
        controller.AddTransition(null, closed, AnimatorCondition.IntEquals("Anim", 1));
        StateMachineAnimator animator = target.AddComponent<StateMachineAnimator>();
        animator.Controller = controller;
        animator.UnscaledTime = true;
        return animator;
    }
}
