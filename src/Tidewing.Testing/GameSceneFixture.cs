using Tidewing.Content;
using Tidewing.Engine.Scene;

namespace Tidewing.Testing;

/// <summary>A <see cref="SceneFixture"/> whose settings store knows every key of the game.</summary>
public sealed class GameSceneFixture(SceneBuilder? scene = null, int seed = 0, string? dataFolder = null)
    : SceneFixture(scene, seed, dataFolder, GameSettings.Table);
