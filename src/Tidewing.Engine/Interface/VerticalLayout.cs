/*
 * Measures and places the active children of a column, with y pointing up. The preferred sizes and
 * Arrange take each child's size from ItemSize, so measuring and placing agree only while they add
 * up heights, spacing and padding alike.
 */
using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>Children in a column from top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    private float spacing;

    public float Spacing
    {
        get => spacing;
        set => Laid(ref spacing, value);
    }

    public override float PreferredWidth
    {
        get
        {
            List<InterfaceRect> items = ActiveItems();
            Vector2 box = OwnBoxSize;
            float width = 0f;
            for (int i = 0; i < items.Count; i++)
            {
                width = MathF.Max(width, ItemSize(items[i], box).X);
            }
            return Padding.Horizontal + width;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            List<InterfaceRect> items = ActiveItems();
            Vector2 box = OwnBoxSize;
            // Spacing lies only between items: three items of height 20 with spacing 5 need 70
            // plus padding. The maximum keeps an empty column from subtracting one spacing.
            float height = Padding.Vertical + Spacing * Math.Max(0, items.Count - 1);
            for (int i = 0; i < items.Count; i++)
            {
                height += ItemSize(items[i], box).Y;
            }
            return height;
        }
    }

    internal override void FitSize(InterfaceRect own, Vector2 parentSize) => FitAxis(own, parentSize, 1, PreferredHeight);

    internal override void Arrange(InterfaceBox box)
    {
        List<InterfaceRect> items = ActiveItems();
        float content = Spacing * Math.Max(0, items.Count - 1);
        for (int i = 0; i < items.Count; i++)
        {
            content += ItemSize(items[i], box.Size).Y;
        }
        float innerWidth = box.Width - Padding.Horizontal;
        float innerHeight = box.Height - Padding.Vertical;
        // Starts at the padded top edge and moves down by the alignment's share of the free
        // height. Content taller than the box makes that share negative or zero.
        float top = box.Max.Y - Padding.Top - (innerHeight - content) * ChildAlignment.Vertical();
        for (int i = 0; i < items.Count; i++)
        {
            Vector2 size = ItemSize(items[i], box.Size);
            float x = box.Min.X + Padding.Left + (innerWidth - size.X) * ChildAlignment.Horizontal();
            // The height comes off before placing because PlaceItem is given the item's low
            // corner.
            top -= size.Y;
            PlaceItem(items[i], box, new Vector2(x, top), size);
            top -= Spacing;
        }
    }
}
