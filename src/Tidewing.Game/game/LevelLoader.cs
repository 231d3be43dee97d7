using Tidewing.Engine.Scene;

namespace Tidewing.Game;

/// <summary>The only component of the first scene: opens the scene stored under "sceneNumber" (normally the game scene).</summary>
public sealed class LevelLoader : Component
{
    public const string SceneNumberKey = "sceneNumber";

    protected override void WhenCreated()
    {
        if (!Settings.HasKey(SceneNumberKey))
        {
            Settings.SetInt(SceneNumberKey, 1);
        }
        if (Settings.GetInt(SceneNumberKey) >= Scenes.SceneCount || Settings.GetInt(SceneNumberKey) < 0)
        {
            Settings.SetInt(SceneNumberKey, 1);
        }
        Scenes.Load(Settings.GetInt(SceneNumberKey));
    }
}
