using Tidewing.Content.GameScene;
using Tidewing.Engine;
using Tidewing.Engine.Scene;
using Tidewing.Game;

namespace Tidewing.Content;

/// <summary>The game's scenes by index: 0 the level loader, 1 the game scene.</summary>
public static class TidewingScenes
{
    public static IReadOnlyList<SceneBuilder> All { get; } = [BuildLoaderScene, BuildGameScene];

    private static void BuildLoaderScene(GameRuntime runtime, List<SceneObject> roots)
    {
        var loader = new SceneObject("LevelLoader");
        loader.AddComponent<LevelLoader>();
        roots.Add(loader);
    }

    private static void BuildGameScene(GameRuntime runtime, List<SceneObject> roots) => GameSceneBuilder.Build(runtime, roots);
}
