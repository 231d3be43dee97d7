/*
 * Hosts a GameRuntime for a test and cleans up after it. The constructor chooses a data folder,
 * starts the runtime with the captured log and loads the single scene, so the fixture is ready for
 * Spawn and Frames at once. Dispose shuts the runtime down and removes the folder if the fixture
 * made it.
 */
using Tidewing.Engine;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests;

/// <summary>A runtime with one scene built by the test, a temporary data folder and a captured log.</summary>
public sealed class EngineFixture : IDisposable
{
    public const float Frame120 = 1f / 120f;

    private readonly MemoryLogSink log = new();

    public EngineFixture(SceneBuilder? scene = null, int seed = 0, string? dataFolder = null)
    {
        // A new GUID keeps fixtures from sharing saved data. A folder passed in is not deleted on
        // disposal, so a later fixture can open it again.
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tidewing-tests-" + Guid.NewGuid().ToString("N"));
        OwnsFolder = dataFolder == null;
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = seed,
            DataFolder = DataFolder,
            LogSinks = [log],
            Scenes = [scene ?? ((_, _) => { })],
        });
        Runtime.LoadSceneNow(0);
    }

    public GameRuntime Runtime { get; }

    public string DataFolder { get; }

    private bool OwnsFolder { get; }

    public IReadOnlyList<string> Log => log.Lines;

    /// <summary>Runs frames of 1/120 s.</summary>
    public void Frames(int count, float seconds = Frame120)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(seconds);
        }
    }

    /// <summary>A new live object with the given components' types added.</summary>
    public SceneObject Spawn(string name, Action<SceneObject>? build = null)
    {
        var created = new SceneObject(name);
        // Components are added before the object enters the runtime, so it goes live fully built.
        build?.Invoke(created);
        return Runtime.Spawn(created);
    }

    public void Dispose()
    {
        // The runtime goes first, so that it is no longer using the folder when that is deleted.
        Runtime.Dispose();
        if (OwnsFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
