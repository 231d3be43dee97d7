using System.Numerics;

namespace Tidewing.Engine.Scene;

/// <summary>
/// A stored object from which copies are made. The builder returns a fresh, unborn object graph with
/// every field set; the runtime then brings it to life. <see cref="Home"/> is the parent under which
/// "beside the template" copies are placed.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> builder;
    private readonly Queue<CopyRecord> stock = new();

    public Template(string name, Func<SceneObject> builder, SceneObject? home = null)
    {
        Name = name;
        this.builder = builder;
        Home = home;
    }

    public string Name { get; }

    public SceneObject? Home { get; set; }

    /// <summary>Position and rotation of the template itself, used when a copy is made without a placement.</summary>
    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>
    /// Copies are made and destroyed as usual, but the runtime keeps a destroyed copy and hands it out again as the
    /// next copy, put back exactly as built. Meant for short-lived copies made often (effects, pickups, numbers)
    /// that nothing holds on to once they are destroyed.
    /// </summary>
    public bool ReusesCopies { get; init; }

    /// <summary>Retired copies waiting to be handed out again.</summary>
    public int StockCount => stock.Count;

    /// <summary>A fresh graph from the builder.</summary>
    public SceneObject Build()
    {
        SceneObject built = builder();
        return built;
    }

    /// <summary>
    /// A graph for a new copy: a retired one put back as built when a whole frame has run since it was retired (so
    /// that nothing of its last life is still waiting on it), otherwise a fresh one, recorded if this template reuses
    /// its copies. Frames are counted as frames run to their end.
    /// </summary>
    internal SceneObject BuildCopy(int completedFrames)
    {
        if (stock.TryPeek(out CopyRecord? retired) && completedFrames >= retired.RetiredInFrame + 2)
        {
            stock.Dequeue();
            retired.Restore();
            return retired.Root;
        }
        SceneObject built = Build();
        if (ReusesCopies)
        {
            built.Recording = new CopyRecord(this, built);
        }
        return built;
    }

    /// <summary>
    /// Takes a destroyed copy back; false when it cannot be reused (its graph was changed). Every copy is kept: the
    /// stock never holds more than the copies the template has had out at once, and a template whose stock was
    /// trimmed below that would build a copy afresh each time play came back to that peak.
    /// </summary>
    internal bool Retire(CopyRecord record, int completedFrames)
    {
        if (!record.StillBuiltAsRecorded())
        {
            return false;
        }
        record.RetiredInFrame = completedFrames;
        stock.Enqueue(record);
        return true;
    }

    public override string ToString() => Name;
}
