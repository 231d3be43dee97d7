/*
 * Places the group's active items in a grid of equal cells, aligned as one block inside the
 * padding. CanvasLayout calls FitSize first, when the group fits its content, and Arrange later,
 * before the children are placed. Both get their column count from ColumnsFor, so the fitted
 * height matches the arranged rows as long as the width is the same.
 */
using System.Numerics;

namespace Tidewing.Engine.Interface;

/// <summary>
/// Children in rows of equal cells, filled left to right and top to bottom. Each child is given the
/// cell size. <see cref="Columns"/> 0 puts as many cells in a row as the width holds.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int columns;
    private Vector2 cellSpacing;
    private Vector2 cellSize = new(100f);
    public Vector2 CellSize
    {
        get => cellSize;
        set => Laid(ref cellSize, value);
    }

    public Vector2 CellSpacing
    {
        get => cellSpacing;
        set => Laid(ref cellSpacing, value);
    }

    public int Columns
    {
        get => columns;
        set => Laid(ref columns, value);
    }

    public override float PreferredWidth
    {
        get
        {
            int columns = ColumnsFor(OwnBoxSize.X, ActiveItems().Count);
            return Padding.Horizontal + Span(columns, CellSize.X, CellSpacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            int count = ActiveItems().Count;
            int columns = ColumnsFor(OwnBoxSize.X, count);
            // Rounds up so a part-filled row counts: 7 items in 3 columns give (7 + 2) / 3 = 3
            // rows.
            int rows = columns == 0 ? 0 : (count + columns - 1) / columns;
            return Padding.Vertical + Span(rows, CellSize.Y, CellSpacing.Y);
        }
    }

    /// <summary>
    /// Axis 1 is the height; the width stays an input, because with Columns at 0 it decides the
    /// column count.
    /// </summary>
    internal override void FitSize(InterfaceRect own, Vector2 parentSize) => FitAxis(own, parentSize, 1, PreferredHeight);

    internal override void Arrange(InterfaceBox box)
    {
        var items = ActiveItems();
        int columns = ColumnsFor(box.Width, items.Count);
        if (columns == 0)
        {
            return;
        }
        int rows = (items.Count + columns - 1) / columns;
        // A fixed Columns may exceed the item count, so only occupied columns are aligned.
        float blockWidth = Span(Math.Min(columns, items.Count), CellSize.X, CellSpacing.X);
        float blockHeight = Span(rows, CellSize.Y, CellSpacing.Y);
        float left = box.Min.X + Padding.Left + (box.Width - Padding.Horizontal - blockWidth) * ChildAlignment.Horizontal();
        float top = box.Max.Y - Padding.Top - (box.Height - Padding.Vertical - blockHeight) * ChildAlignment.Vertical();
        for (int i = 0; i < items.Count; i++)
        {
            InterfaceRect item = items[i];
            int column = i % columns;
            int row = i / columns;
            Vector2 size = CellSize;
            // Takes off the span between the anchors, so a stretched item still ends up
            // cell-sized: a 400 wide box and a 100 cell give -300.
            item.Size = size - (item.AnchorMax - item.AnchorMin) * box.Size;
            var lowerLeft = new Vector2(left + column * (size.X + CellSpacing.X), top - row * (size.Y + CellSpacing.Y) - size.Y);
            PlaceItem(item, box, lowerLeft, size);
        }
    }

    private int ColumnsFor(float width, int count)
    {
        if (count == 0)
        {
            return 0;
        }
        if (Columns > 0)
        {
            return Columns;
        }
        // One extra spacing offsets the missing gap after the last cell: 320 wide, cells 100,
        // spacing 10 gives 330 / 110 = 3 columns, not 2.
        float inner = width - Padding.Horizontal + CellSpacing.X;
        int fit = CellSize.X + CellSpacing.X > 0f ? (int)(inner / (CellSize.X + CellSpacing.X)) : count;
        return Math.Clamp(fit, 1, count);
    }

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
