using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// Places the active children of its object one after another. Children keep their own sizes (a grid
/// gives them its cell size); their anchors and pivots may be anything. With <see cref="FitToContent"/>
/// the group's own rectangle takes its preferred size along the direction it lays out in.
/// </summary>
public abstract class LayoutGroup : Component
{
    private bool fitToContent;
    private Alignment childAlignment = Alignment.UpperLeft;
    private InterfacePadding padding;
    private readonly List<InterfaceRect> items = new(8);

    public InterfacePadding Padding
    {
        get => padding;
        set => Laid(ref padding, value);
    }

    /// <summary>Where the block of children sits when the group is larger than they need.</summary>
    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => Laid(ref childAlignment, value);
    }

    public bool FitToContent
    {
        get => fitToContent;
        set => Laid(ref fitToContent, value);
    }

    /// <summary>Padding plus the children's widths and the spacing between them.</summary>
    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    /// <summary>Sets a field the layout reads; a change lays the canvas out again.</summary>
    protected void Laid<T>(ref T field, T value) => InterfaceInput.Set(this, ref field, value);

    /// <summary>The group's own rectangle takes its preferred size on the axes it fits.</summary>
    internal abstract void FitSize(InterfaceRect own, Vector2 parentSize);

    internal abstract void Arrange(InterfaceBox box);

    /// <summary>The active children with rectangles, in order (a reused list).</summary>
    protected List<InterfaceRect> ActiveItems()
    {
        items.Clear();
        IReadOnlyList<SceneObject> children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].GetComponent<InterfaceRect>() is { } rect)
            {
                items.Add(rect);
            }
        }
        return items;
    }

    /// <summary>A child's size along both axes inside a box of <paramref name="boxSize"/>.</summary>
    protected static Vector2 ItemSize(InterfaceRect item, Vector2 boxSize) => item.SizeWithin(boxSize);

    /// <summary>The size of the group's own box, for spans of stretched children between layouts.</summary>
    protected Vector2 OwnBoxSize => SceneObject.GetComponent<InterfaceRect>()?.Rect.Size ?? Vector2.Zero;

    /// <summary>Moves a child so that its rectangle's lower-left corner sits at <paramref name="lowerLeft"/> of the box.</summary>
    protected static void PlaceItem(InterfaceRect item, InterfaceBox box, Vector2 lowerLeft, Vector2 size)
    {
        Vector2 lowAnchor = box.Min + item.AnchorMin * box.Size;
        Vector2 highAnchor = box.Min + item.AnchorMax * box.Size;
        Vector2 reference = lowAnchor + (highAnchor - lowAnchor) * item.Pivot;
        item.AnchoredPosition = lowerLeft + item.Pivot * size - reference;
    }

    /// <summary>Sets the own size on one axis so that the actual size comes out as <paramref name="wanted"/>.</summary>
    protected static void FitAxis(InterfaceRect own, Vector2 parentSize, int axis, float wanted)
    {
        Vector2 span = (own.AnchorMax - own.AnchorMin) * parentSize;
        Vector2 size = own.Size;
        if (axis == 0)
        {
            size.X = wanted - span.X;
        }
        else
        {
            size.Y = wanted - span.Y;
        }
        own.Size = size;
    }
}
