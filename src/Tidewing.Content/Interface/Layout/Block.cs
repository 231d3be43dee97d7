using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// One rectangle of a declared screen and the blocks inside it. <see cref="Build"/> makes the same objects the
/// positional <see cref="InterfaceKit"/> makes, placed from the names and sizes given here.
/// </summary>
public abstract partial class Block
{
    /// <summary>The object's name, which the game's code may look up.</summary>
    public string Name { get; init; }

    /// <summary>The point of the parent the block sits at, and its own point that sits there; a stack sets the axis it runs along.</summary>
    public Anchor? Anchor { get; init; }

    /// <summary>
    /// For a block on its own, a point between the named ones: the parent's point as 0..1 of it (x right, y up)
    /// where the block's same point sits. It wins over <see cref="Anchor"/>.
    /// </summary>
    public Vector2? AnchorPoint { get; init; }

    /// <summary>
    /// For a block on its own, its point (0..1) that sits at the anchored place and that it turns and scales
    /// about, when that is not the point its anchor names: a holder centred on a point between the anchors.
    /// </summary>
    public Vector2? Pivot { get; init; }

    /// <summary>A move from the anchored place, canvas units, x right and y up.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The move to the right alone (<see cref="Offset"/>'s x).</summary>
    public float X { get => Offset.X; init => Offset = Offset with { X = value }; }

    /// <summary>The move up alone (<see cref="Offset"/>'s y).</summary>
    public float Y { get => Offset.Y; init => Offset = Offset with { Y = value }; }

    public Size Width { get; init; } = Layout.Size.Fill;

    public Size Height { get; init; } = Layout.Size.Fill;

    /// <summary>Room kept free around the block inside its parent.</summary>
    public InterfacePadding Margin { get; init; }

    /// <summary>False builds the block hidden.</summary>
    public bool Active { get; init; } = true;

    public List<Block> Children { get; init; } = [];

    protected Block(string name) => Name = name;

    /// <summary>The rectangle made by the last <see cref="Build"/>.</summary>
    public InterfaceRect? Rect { get; private set; }

    /// <summary>Makes the block and everything inside it under <paramref name="parent"/>; returns its object.</summary>
    public SceneObject Build(SceneObject parent)
    {
        Anchor anchor = Anchor ?? Layout.Anchor.Center;
        Vector2 point = AnchorPoint ?? anchor.Point();
        AxisPlacement x = AxisPlacement.Free(point.X, Width, Margin.Left, Margin.Right, Offset.X);
        AxisPlacement y = AxisPlacement.Free(point.Y, Height, Margin.Bottom, Margin.Top, Offset.Y);
        return Pivot is { } pivot ? BuildAt(parent, x with { Pivot = pivot.X }, y with { Pivot = pivot.Y }) : BuildAt(parent, x, y);
    }

    internal SceneObject BuildAt(SceneObject parent, AxisPlacement x, AxisPlacement y)
    {
        InterfaceRect rect = Make(parent, new Vector2(Width.Fixed, Height.Fixed));
        rect.AnchorMin = new Vector2(x.AnchorMin, y.AnchorMin);
        rect.AnchorMax = new Vector2(x.AnchorMax, y.AnchorMax);
        rect.Pivot = new Vector2(x.Pivot, y.Pivot);
        rect.Size = new Vector2(x.Size, y.Size);
        rect.AnchoredPosition = new Vector2(x.Position, y.Position);
        Rect = rect;
        BuildChildren(rect.SceneObject);
        Finish();
        if (!Active)
        {
            rect.SceneObject.SetActive(false);
        }
        return rect.SceneObject;
    }

    /// <summary>Makes the block's object under <paramref name="parent"/> with the kit; <paramref name="size"/> is the fixed part of its size.</summary>
    protected abstract InterfaceRect Make(SceneObject parent, Vector2 size);

    /// <summary>Called once the children are built.</summary>
    protected virtual void Finish()
    {
    }

    protected virtual void BuildChildren(SceneObject self)
    {
        foreach (Block child in Children)
        {
            child.Build(self);
        }
    }

    /// <summary>The fixed height a control needs for its looks (a pill's radius and text follow it).</summary>
    protected float FixedHeight(Vector2 size) => Height.Fraction == 0f
        ? size.Y
        : throw new InvalidOperationException($"'{Name}' needs a fixed height, not a fraction of its parent's.");
}

/// <summary>A block that makes one component the screen's code may keep: <see cref="Built"/>, or through <see cref="Then"/>.</summary>
public abstract class Block<T> : Block
    where T : Component
{
    protected Block(string name)
        : base(name)
    {
    }

    public T? Built { get; private set; }

    /// <summary>Runs on the component once the block and its children are built: a look the kit does not give, or a reference for the game.</summary>
    public Action<T>? Then { get; init; }

    protected sealed override InterfaceRect Make(SceneObject parent, Vector2 size)
    {
        Built = MakeComponent(parent, size);
        return Built.SceneObject.GetComponent<InterfaceRect>()!;
    }

    protected abstract T MakeComponent(SceneObject parent, Vector2 size);

    protected sealed override void Finish() => Then?.Invoke(Built!);
}
