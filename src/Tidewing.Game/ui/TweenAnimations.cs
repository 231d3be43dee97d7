/*
 * Runs the effect chosen by animationType: WhenActivated passes it to PlayAnimation, which starts
 * either tweens or a delayed Invoke, and WhenDeactivated clears both through DoKill. PlayScale,
 * PlayRotation and PlayPosition work alike and independently: each leaves if its switch is off,
 * puts the object at its starting value if asked, then hands a tween to Play for easing, real time
 * and looping. The tween settings are read when an animation starts, so a change made while one
 * plays waits for the next start.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.UI;

/// <summary>
/// Plays a configured scale, rotation and position tween on its object each time the object becomes
/// active (on real time, so it plays on while the game is paused), or shows or hides a child after a
/// delay of game time. Becoming inactive drops whatever it was playing.
/// </summary>
public sealed class TweenAnimations : Component
{
    public enum AnimationType
    {
        None = 0,
        ToggleChildAfterFewSecs = 1,
        ScaleRotationPosition = 2,
    }

    public AnimationType animationType = AnimationType.None;
    public SceneObject? childTransform;
    /// <summary>
    /// Delay before the child changes; the tweens use their own durations instead.
    /// </summary>
    public float duration = 1f;
    /// <summary>
    /// The active state the child is given, not a flip: false hides it whatever it was before.
    /// </summary>
    public bool toggle;

    public bool enableScale;
    public bool loopScale = true;
    /// <summary>
    /// When off, the tween leaves from the scale the object has at that moment and startingScale is
    /// not used.
    /// </summary>
    public bool startScaleBool;
    public Vector3 startingScale = Vector3.Zero;
    public Vector3 targetScale = Vector3.One;
    public float scaleDuration = 1f;
    public Ease scaleEaseType = Ease.OutBack;
    public LoopType scaleLoopType = LoopType.Yoyo;

    public bool enableRotation;
    public bool loopRotation = true;
    public bool startRotationBool;
    public Vector3 startingRotation = Vector3.Zero;
    public Vector3 targetRotation = Vector3.Zero;
    public float rotationDuration = 1f;
    public Ease rotationEaseType = Ease.Linear;
    public LoopType rotationLoopType = LoopType.Incremental;
    public bool localRotation = true;

    public bool enablePosition;
    public bool loopPosition = true;
    public bool startPositionBool;
    public Vector3 startingPosition = Vector3.One;
    public Vector3 targetPosition = Vector3.Zero;
    public float positionDuration = 1f;
    public Ease positionEaseType = Ease.InOutSine;
    public LoopType positionLoopType = LoopType.Yoyo;
    public bool localPosition = true;

    private Action? activateChild;

    protected override void WhenActivated() => PlayAnimation(animationType);

    protected override void WhenDeactivated() => DoKill();

    public void DoKill()
    {
        SceneObject.KillTweens();
        // The waiting child change is an Invoke, not a tween, so KillTweens does not reach it.
        CancelInvoke();
    }

    public void PlayAnimation(AnimationType anim)
    {
        // Looping tweens have no end of their own and would go on beside the new ones.
        SceneObject.KillTweens();
        switch (anim)
        {
            case AnimationType.ScaleRotationPosition:
                PlayScale();
                PlayRotation();
                PlayPosition();
                break;
            case AnimationType.ToggleChildAfterFewSecs:
                Invoke(activateChild ??= ActivateChildObject, duration);
                break;
        }
    }

    public void ActivateChildObject() => childTransform?.SetActive(toggle);

    private void PlayScale()
    {
        if (!enableScale)
        {
            return;
        }
        if (startScaleBool)
        {
            SceneObject.LocalScale = startingScale;
        }
        Play(SceneObject.TweenLocalScale(targetScale, scaleDuration), scaleEaseType, loopScale, scaleLoopType);
    }

    private void PlayRotation()
    {
        if (!enableRotation)
        {
            return;
        }
        if (startRotationBool)
        {
            Quaternion start = Mathx.Euler(startingRotation);
            // Start and target share the space localRotation chooses; mixing them would give a
            // wrong start under a turned parent.
            if (localRotation)
            {
                SceneObject.LocalRotation = start;
            }
            else
            {
                SceneObject.Rotation = start;
            }
        }
        // The target goes in as angles because a quaternion can't tell 360 degrees from 0, and a
        // full turn would be lost.
        Play(localRotation
            ? SceneObject.TweenLocalRotation(targetRotation, rotationDuration, RotateMode.FullAngle)
            : SceneObject.TweenRotation(targetRotation, rotationDuration, RotateMode.FullAngle), rotationEaseType, loopRotation, rotationLoopType);
    }

    private void PlayPosition()
    {
        if (!enablePosition)
        {
            return;
        }
        if (startPositionBool)
        {
            // With the default values and both position switches on, the object eases from (1, 1,
            // 1) to (0, 0, 0) in 1 s and back, over and over.
            if (localPosition)
            {
                SceneObject.LocalPosition = startingPosition;
            }
            else
            {
                SceneObject.Position = startingPosition;
            }
        }
        Play(localPosition
            ? SceneObject.TweenLocalPosition(targetPosition, positionDuration)
            : SceneObject.TweenPosition(targetPosition, positionDuration), positionEaseType, loopPosition, positionLoopType);
    }

    /// <summary>On real time, so that a paused game does not stop it; repeated for ever when it loops.</summary>
    private static void Play(Tween tween, Ease ease, bool loop, LoopType loopType)
    {
        tween.SetEase(ease).SetUnscaled();
        if (loop)
        {
            // Without looping, loopType has no effect and the tween plays once.
            tween.SetLoops(-1, loopType);
        }
    }
}
