using Tidewing.Engine;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;

namespace Tidewing.Testing;

/// <summary>
/// A runtime with one scene built by the test (an empty one unless given), a temporary data folder that is
/// removed afterwards, and a captured log. The settings store knows the keys of the table it is given
/// (none unless given).
/// </summary>
public class SceneFixture : IDisposable
{
    public const float FrameSeconds = 1f / 120f;

    private readonly MemoryLogSink log = new();
    private readonly bool ownsFolder;

    public SceneFixture(SceneBuilder? scene = null, int seed = 0, string? dataFolder = null, SettingsTable? settings = null)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tidewing-tests-" + Guid.NewGuid().ToString("N"));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = seed,
            DataFolder = DataFolder,
            LogSinks = [log],
            SettingsTable = settings,
            Scenes = [scene ?? ((_, _) => { })],
        });
        Runtime.LoadSceneNow(0);
    }

    public GameRuntime Runtime { get; }

    public string DataFolder { get; }

    public IReadOnlyList<string> Log => log.Lines;

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> of unscaled time each.</summary>
    public void Frames(int count = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(seconds);
        }
    }

    /// <summary>Whole frames of 1/120 s covering <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>A new live object, set up by <paramref name="build"/> before it comes to life.</summary>
    public SceneObject Spawn(string name, Action<SceneObject>? build = null)
    {
        var created = new SceneObject(name);
        build?.Invoke(created);
        return Runtime.Spawn(created);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Dispose();
        if (ownsFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
