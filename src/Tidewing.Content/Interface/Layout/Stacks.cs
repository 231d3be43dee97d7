using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A rectangle whose children stand one after another, <see cref="Spacing"/> apart inside the
/// <see cref="Padding"/>. Every child is placed, shown or hidden, once, when the screen is built; a child's
/// fraction along the stack shares the room inside the padding.
/// </summary>
public abstract class Stack(string name) : Block<InterfaceRect>(name)
{
    public float Spacing { get; init; }

    public InterfacePadding Padding { get; init; }

    /// <summary>
    /// Where the run of children sits along the stack when it leaves room over, and where a child without
    /// an <see cref="Block.Anchor"/> sits across it. Along the stack a child turns and scales about the point
    /// its anchor names (a button in a row: <c>Anchor.Center</c>), else about its start edge.
    /// </summary>
    public Alignment ChildAlignment { get; init; } = Alignment.UpperCenter;

    protected override InterfaceRect MakeComponent(SceneObject parent, Vector2 size) =>
        InterfaceKit.Node(parent, Name, new Vector2(0.5f), Vector2.Zero, size);

    /// <summary>Builds the children into <paramref name="target"/> as if it were this stack, for a screen whose root the kit made.</summary>
    public void BuildInto(SceneObject target) => BuildChildren(target);
}

/// <summary>Children from the top down.</summary>
public sealed class Column(string name = "Column") : Stack(name)
{
    protected override void BuildChildren(SceneObject self)
    {
        var items = Children.Select(c => new StackItem(c.Height, c.Margin.Top, c.Margin.Bottom, -c.Offset.Y, 1f - (c.Anchor?.Point().Y ?? 1f))).ToList();
        AxisPlacement[] down = AxisPlacement.Stack(items, Padding.Top, Padding.Bottom, Spacing, ChildAlignment.Vertical());
        for (int i = 0; i < Children.Count; i++)
        {
            Block child = Children[i];
            AxisPlacement x = AxisPlacement.Free(child.Anchor?.Point().X ?? ChildAlignment.Horizontal(), child.Width,
                Padding.Left + child.Margin.Left, Padding.Right + child.Margin.Right, child.Offset.X);
            child.BuildAt(self, x, down[i].Flipped);
        }
    }
}

/// <summary>Children from left to right.</summary>
public sealed class Row(string name = "Row") : Stack(name)
{
    protected override void BuildChildren(SceneObject self)
    {
        var items = Children.Select(c => new StackItem(c.Width, c.Margin.Left, c.Margin.Right, c.Offset.X, c.Anchor?.Point().X ?? 0f)).ToList();
        AxisPlacement[] along = AxisPlacement.Stack(items, Padding.Left, Padding.Right, Spacing, ChildAlignment.Horizontal());
        for (int i = 0; i < Children.Count; i++)
        {
            Block child = Children[i];
            AxisPlacement y = AxisPlacement.Free(child.Anchor?.Point().Y ?? 1f - ChildAlignment.Vertical(), child.Height,
                Padding.Bottom + child.Margin.Bottom, Padding.Top + child.Margin.Top, child.Offset.Y);
            child.BuildAt(self, along[i], y);
        }
    }
}
