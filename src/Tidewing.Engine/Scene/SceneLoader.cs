namespace Tidewing.Engine.Scene;

/// <summary>Builds the top-level objects of one scene into a list.</summary>
public delegate void SceneBuilder(GameRuntime runtime, List<SceneObject> roots);

/// <summary>The scenes of the game by index; a load replaces the current scene at the end of the frame.</summary>
public sealed class SceneLoader
{
    private readonly IReadOnlyList<SceneBuilder> scenes;

    internal SceneLoader(IReadOnlyList<SceneBuilder> scenes) => this.scenes = scenes;

    public int SceneCount => scenes.Count;

    /// <summary>Index of the scene now loaded; −1 before the first load.</summary>
    public int CurrentIndex { get; internal set; } = -1;

    /// <summary>How many loads have completed; a host can tell a fresh scene by it.</summary>
    public int LoadCount { get; internal set; }

    internal int PendingIndex { get; private set; } = -1;

    /// <summary>Asks for scene <paramref name="index"/>; it replaces the current one when this frame ends.</summary>
    public void Load(int index)
    {
        if (index < 0 || index >= scenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}; the game has {scenes.Count}.");
        }
        PendingIndex = index;
    }

    internal SceneBuilder TakePending()
    {
        SceneBuilder builder = scenes[PendingIndex];
        CurrentIndex = PendingIndex;
        PendingIndex = -1;
        return builder;
    }
}
