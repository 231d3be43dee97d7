using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.Game;

/// <summary>The cover over everything that lifts when the scene has loaded and falls before the next load.</summary>
public static class TransitionCover
{
    public const int SortOrder = 100;

    private static readonly Color Cover = Color.FromRgb(0x07142A);

    public static SceneObject Build(UIManager ui)
    {
        SceneObject canvas = InterfaceKit.Canvas("Transition", SortOrder);
        ui.TransitionAnim = new Animated("Transition", GameClips.In, GameClips.Out)
        {
            PlayOnActivate = true,
            Children = { new Box("Cover", Cover) { BlocksPointer = false } },
        }.Build(canvas).GetComponent<ClipPlayer>();
        return canvas;
    }
}
