using Tidewing.Content.Interface;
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
        ClipPlayer player = HudStyle.ClipHolder(canvas, "Transition", GameClips.In, GameClips.Out);
        player.PlayOnActivate = true;
        InterfaceKit.Inlay(player.SceneObject, "Cover", 0f, Cover, 0f);
        ui.TransitionAnim = player;
        return canvas;
    }
}
