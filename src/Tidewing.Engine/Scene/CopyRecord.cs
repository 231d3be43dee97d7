using System.Numerics;

namespace Tidewing.Engine.Scene;

/// <summary>
/// How a copy of a reusing template looked when it was built: every object of its graph (in depth-first order)
/// with its name, tag, layer, switch, local transform, children and components, and each component's fields.
/// A retired copy whose graph still has that shape is put back to it and handed out again.
/// </summary>
internal sealed class CopyRecord
{
    private readonly Node[] nodes;

    public CopyRecord(Template template, SceneObject root)
    {
        Template = template;
        var found = new List<Node>();
        Collect(root, found);
        nodes = [.. found];
    }

    public Template Template { get; }

    /// <summary>Frames the runtime had run to their end when the copy was last retired.</summary>
    public int RetiredInFrame { get; set; }

    public SceneObject Root => nodes[0].Target;

    /// <summary>True while the graph has the objects and components it was built with, in the same places, and each can be put back.</summary>
    public bool StillBuiltAsRecorded()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            ref readonly Node node = ref nodes[i];
            SceneObject target = node.Target;
            IReadOnlyList<SceneObject> children = target.Children;
            IReadOnlyList<Component> components = target.Components;
            if (children.Count != node.Children.Length || components.Count != node.Components.Length)
            {
                return false;
            }
            for (int c = 0; c < children.Count; c++)
            {
                if (!ReferenceEquals(children[c], node.Children[c]))
                {
                    return false;
                }
            }
            for (int c = 0; c < components.Count; c++)
            {
                if (!ReferenceEquals(components[c], node.Components[c]) || !node.Snapshots[c].CanRestore())
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Puts every object and component back as built; the graph is unborn again afterwards.</summary>
    public void Restore()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            ref readonly Node node = ref nodes[i];
            node.Target.ResetForReuse(node.Name, node.Tag, node.Layer, node.ActiveSelf, node.Position, node.Rotation, node.Scale);
            for (int c = 0; c < node.Components.Length; c++)
            {
                node.Snapshots[c].Restore(node.Components[c]);
            }
        }
    }

    private static void Collect(SceneObject target, List<Node> found)
    {
        IReadOnlyList<Component> components = target.Components;
        var own = new Component[components.Count];
        var snapshots = new FieldSnapshot[components.Count];
        for (int i = 0; i < own.Length; i++)
        {
            own[i] = components[i];
            snapshots[i] = new FieldSnapshot(own[i]);
        }
        found.Add(new Node(target, target.Name, target.Tag, target.Layer, target.ActiveSelf, target.LocalPosition,
            target.LocalRotation, target.LocalScale, [.. target.Children], own, snapshots));
        IReadOnlyList<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], found);
        }
    }

    private readonly record struct Node(
        SceneObject Target, string Name, string Tag, int Layer, bool ActiveSelf, Vector3 Position, Quaternion Rotation, Vector3 Scale,
        SceneObject[] Children, Component[] Components, FieldSnapshot[] Snapshots);
}
