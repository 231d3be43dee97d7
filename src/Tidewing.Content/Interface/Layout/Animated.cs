using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>An empty rectangle whose clips play on real time and move the blocks inside it; it fills its parent unless sized.</summary>
public sealed class Animated(string name, params AnimationClip[] clips) : Block<ClipPlayer>(name)
{
    /// <summary>Plays the first clip each time the holder is shown.</summary>
    public bool PlayOnActivate { get; init; }

    protected override ClipPlayer MakeComponent(SceneObject parent, Vector2 size)
    {
        ClipPlayer player = InterfaceKit.Node(parent, Name, new Vector2(0.5f), Vector2.Zero, size).SceneObject.AddComponent<ClipPlayer>();
        player.UnscaledTime = true;
        player.PlayOnActivate = PlayOnActivate;
        foreach (AnimationClip clip in clips)
        {
            player.AddClip(clip);
        }
        return player;
    }
}
