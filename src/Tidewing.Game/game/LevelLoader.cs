using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Game;

/// <summary>The only component of the first scene: opens the scene stored under "sceneNumber" (normally the game scene).</summary>
public sealed class LevelLoader : Component
{
    public const string SceneNumberKey = SettingKeys.SceneNumber;

    /// <summary>The scene opened when the stored number names none that can be played.</summary>
    public const int GameScene = 1;

    protected override void WhenCreated()
    {
        Settings.SetDefaultIfMissing(SceneNumberKey);
        if (!Settings.HasKey(SceneNumberKey))
        {
            Settings.SetInt(SceneNumberKey, GameScene);
        }
        int stored = Settings.GetInt(SceneNumberKey);
        // Scene 0 is this loader itself: opening it again would show nothing, for ever.
        if (stored <= 0 || stored >= Scenes.SceneCount)
        {
            Log.Info($"Stored scene number {stored} is not a playable scene; opening scene {GameScene}.");
            Settings.SetInt(SceneNumberKey, GameScene);
        }
        Scenes.Load(Settings.GetInt(SceneNumberKey));
    }
}
