/*
 * Lines up the group's active items in one row, each keeping its own size. The row is aligned as a
 * whole horizontally, while each item is aligned by itself vertically. Widths and gaps are added
 * up the same way in PreferredWidth, which FitSize uses, and in Arrange, so a change to one must
 * be made in the other.
 */
using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>Children in a row from left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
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
            // Gaps lie only between items; the Max keeps an empty row from counting -1 gap.
            float width = Padding.Horizontal + Spacing * Math.Max(0, items.Count - 1);
            for (int i = 0; i < items.Count; i++)
            {
                width += ItemSize(items[i], box).X;
            }
            return width;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            List<InterfaceRect> items = ActiveItems();
            Vector2 box = OwnBoxSize;
            float height = 0f;
            for (int i = 0; i < items.Count; i++)
            {
                height = MathF.Max(height, ItemSize(items[i], box).Y);
            }
            return Padding.Vertical + height;
        }
    }

    internal override void FitSize(InterfaceRect own, Vector2 parentSize) => FitAxis(own, parentSize, 0, PreferredWidth);

    internal override void Arrange(InterfaceBox box)
    {
        List<InterfaceRect> items = ActiveItems();
        float content = Spacing * Math.Max(0, items.Count - 1);
        for (int i = 0; i < items.Count; i++)
        {
            content += ItemSize(items[i], box.Size).X;
        }
        float innerWidth = box.Width - Padding.Horizontal;
        float innerHeight = box.Height - Padding.Vertical;
        // Shifts the row by its share of the spare width: 500 inside, 320 of content and centre
        // alignment give 90. Content wider than the inside makes the shift negative.
        float x = box.Min.X + Padding.Left + (innerWidth - content) * ChildAlignment.Horizontal();
        float top = box.Max.Y - Padding.Top;
        for (int i = 0; i < items.Count; i++)
        {
            Vector2 size = ItemSize(items[i], box.Size);
            // With y up, this steps down from the top by the item's share of spare height, then by
            // its own height to reach its lower edge.
            float y = top - (innerHeight - size.Y) * ChildAlignment.Vertical() - size.Y;
            PlaceItem(items[i], box, new Vector2(x, y), size);
            x += size.X + Spacing;
        }
    }
}
