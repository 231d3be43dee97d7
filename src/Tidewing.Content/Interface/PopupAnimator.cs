using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Content.Interface;

/// <summary>
/// The usual pop clips for a <see cref="PanelAnimator"/>: "Anim" 0 grows the panel from nothing with
/// an out-back ease (and fades a veil up), 1 shrinks it away (and fades the veil out), then hides the root.
/// </summary>
public static class PopupAnimator
{
    public static StateMachineAnimator Build(SceneObject root, string panelPath, string? veilPath = null)
    {
        var open = new AnimationClip("Open", 0.35f)
            .Scale(panelPath, ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.35f, Vector3.One, Ease.OutBack));
        var close = new AnimationClip("Close", 0.2f)
            .Scale(panelPath, ClipKey.At(0f, Vector3.One), ClipKey.At(0.2f, Vector3.Zero, Ease.InBack))
            .Active("", ClipKey.At(0f, true), ClipKey.At(0.2f, false));
        if (veilPath != null)
        {
            open.Alpha(veilPath, ClipKey.At(0f, 0f), ClipKey.At(0.2f, 1f));
            close.Alpha(veilPath, ClipKey.At(0f, 1f), ClipKey.At(0.2f, 0f));
        }
        return PanelAnimator.Add(root, open, close);
    }
}
