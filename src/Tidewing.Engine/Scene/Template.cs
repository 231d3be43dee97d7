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

    public SceneObject Build()
    {
        SceneObject built = builder();
        return built;
    }

    public override string ToString() => Name;
}
