/*
 * Checks how row, column and grid layouts measure themselves and place their children on a canvas.
 * Each test hangs a container with one layout component under the canvas, adds child rects and
 * compares the results with sums of padding, spacing and child sizes. Placement is read only after
 * one frame has run, while the row's preferred width is read without a frame. The expected
 * positions put the canvas centre at (540, 960), with y growing upwards.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using static Tidewing.Engine.Tests.Interface.InterfaceScene;

namespace Tidewing.Engine.Tests.Interface;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// The padding of 12 + 8 gives the 20 that remains when no child is active. One active child
    /// adds 100 and no gap; three add 450 and two gaps of 15, which makes 500.
    /// </summary>
    [Theory]
    [InlineData(0, 20f)]
    [InlineData(1, 20f + 100f)]
    [InlineData(3, 20f + 100f + 150f + 200f + 2f * 15f)]
    public void A_row_s_preferred_width_is_its_padding_children_and_spacing_without_inactive_children(int activeChildren, float width)
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect row = Rect(canvas.SceneObject, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 100f));
        HorizontalLayout layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 15f;
        layout.Padding = new InterfacePadding(12f, 8f, 0f, 0f);
        float[] widths = [100f, 150f, 200f];
        for (int i = 0; i < widths.Length; i++)
        {
            Rect(row.SceneObject, "Item " + i, new Vector2(0.5f), Vector2.Zero, new Vector2(widths[i], 60f)).SceneObject.SetActive(i < activeChildren);
        }

        Assert.Equal(width, layout.PreferredWidth, 0.01f);
    }

    [Fact]
    public void A_row_places_children_left_to_right_and_a_fitting_row_takes_their_width()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect row = Rect(canvas.SceneObject, "Row", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10f, 100f));
        HorizontalLayout layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 10f;
        layout.ChildAlignment = Alignment.MiddleLeft;
        // The row starts 10 wide, so the 160 expected below (100 + 10 + 50) has to come from
        // fitting the content.
        layout.FitToContent = true;
        InterfaceRect first = Rect(row.SceneObject, "First", new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 40f));
        // This anchor and offset would put the child far outside the row, so the layout has to
        // override both.
        InterfaceRect second = Rect(row.SceneObject, "Second", new Vector2(1f, 0f), new Vector2(999f, 999f), new Vector2(50f, 80f));
        fixture.Frames(1);

        Assert.Equal(160f, row.Rect.Width, 0.01f);
        // Both children are centred on the row's middle at y = 960, which gives lower edges of 960
        // - 20 and 960 - 40.
        AssertNear(new Vector2(0f, 940f), first.CanvasBounds.Min);
        AssertNear(new Vector2(110f, 920f), second.CanvasBounds.Min);
    }

    [Fact]
    public void A_column_stacks_children_from_the_top()
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect column = Rect(canvas.SceneObject, "Column", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 600f));
        VerticalLayout layout = column.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 20f;
        layout.Padding = new InterfacePadding(0f, 0f, 30f, 10f);
        layout.ChildAlignment = Alignment.UpperCenter;
        InterfaceRect a = Rect(column.SceneObject, "A", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        InterfaceRect b = Rect(column.SceneObject, "B", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 50f));
        fixture.Frames(1);

        Assert.Equal(30f + 100f + 20f + 50f + 10f, layout.PreferredHeight, 0.01f);
        // Across the stacking direction the widest child decides, so this is 300 and not a sum.
        Assert.Equal(300f, layout.PreferredWidth, 0.01f);
        // The column's top edge is at 960 + 300 = 1260. A's centre comes out at 1180 and B's at
        // 1085.
        AssertNear(new Vector2(540f, 960f + 300f - 30f - 50f), a.CanvasCenter);
        AssertNear(new Vector2(540f, 960f + 300f - 30f - 100f - 20f - 25f), b.CanvasCenter);
    }

    /// <summary>
    /// Three columns hold five cells in two rows, 320 wide although the grid itself is only 250.
    /// With 0 the width decides: two cells need 210 and a third would need 320, so there are two
    /// columns and three rows.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3f * 100f + 2f * 10f, 2f * 80f + 10f)]
    [InlineData(0, 5, 2f * 100f + 10f, 3f * 80f + 2f * 10f)]
    public void A_grid_sizes_its_cells_and_fills_rows_first(int columns, int count, float width, float height)
    {
        using var fixture = new SceneFixture();
        Canvas canvas = Canvas(fixture);
        InterfaceRect grid = Rect(canvas.SceneObject, "Grid", new Vector2(0.5f), Vector2.Zero, new Vector2(250f, 500f));
        GridLayout layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100f, 80f);
        layout.CellSpacing = new Vector2(10f, 10f);
        layout.Columns = columns;
        var cells = new List<InterfaceRect>();
        for (int i = 0; i < count; i++)
        {
            cells.Add(Rect(grid.SceneObject, "Cell " + i, new Vector2(0.5f), Vector2.Zero, new Vector2(5f)));
        }
        fixture.Frames(1);

        Assert.Equal(width, layout.PreferredWidth, 0.01f);
        Assert.Equal(height, layout.PreferredHeight, 0.01f);
        Assert.All(cells, c => Assert.Equal(new Vector2(100f, 80f), c.Rect.Size));
        int perRow = columns > 0 ? columns : 2;
        AssertNear(cells[0].CanvasBounds.Min + new Vector2(110f, 0f), cells[1].CanvasBounds.Min);
        AssertNear(cells[0].CanvasBounds.Min - new Vector2(0f, 90f), cells[perRow].CanvasBounds.Min);
    }
}
