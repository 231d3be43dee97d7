using Tidewing.Content.Game;
using Tidewing.Engine;
using Tidewing.Engine.Scene;
using Tidewing.Game;

namespace Tidewing.Content;

/// <summary>The game's scenes by index: 0 the level loader, 1 the game scene.</summary>
public static class TidewingScenes
{
    public static IReadOnlyList<SceneBuilder> All { get; } = [BuildLoaderScene, BuildGameScene];

    /// <summary>
    /// The same scenes, with a run that starts at once as <paramref name="start"/> says on the first load of the
    /// game scene; a later load (a restart or a return to the menu) is an ordinary one.
    /// </summary>
    public static IReadOnlyList<SceneBuilder> Starting(RunStart start)
    {
        if (!start.StartsAtOnce)
        {
            return All;
        }
        bool used = false;
        return [BuildLoaderScene, (runtime, roots) =>
        {
            BuildGameScene(runtime, roots);
            if (!used)
            {
                used = true;
                var holder = new SceneObject("QuickStart");
                holder.AddComponent<QuickStartHandler>().runStart = start;
                roots.Add(holder);
            }
        }];
    }

    private static void BuildLoaderScene(GameRuntime runtime, List<SceneObject> roots)
    {
        var loader = new SceneObject("LevelLoader");
        loader.AddComponent<LevelLoader>();
        roots.Add(loader);
    }

    /// <summary>The game scene; after RETRY, with a run that starts at once as the last one did.</summary>
    private static void BuildGameScene(GameRuntime runtime, List<SceneObject> roots)
    {
        GameSceneBuilder.Build(runtime, roots);
        if (RunRetry.Of(runtime).Take())
        {
            var holder = new SceneObject("Retry");
            holder.AddComponent<QuickStartHandler>();
            roots.Add(holder);
        }
    }
}
