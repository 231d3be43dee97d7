/*
 * Checks the place and size that declared interface blocks get from one layout pass, against edges
 * worked out by hand. Each test hands its blocks to Place, which builds them under a parent on a
 * canvas in a new scene, runs a frame and returns their boxes measured from the parent's
 * lower-left corner. Y grows upwards, so a block at the top has the larger bottom value. Boxes are
 * read through each block's nullable Rect, so a block must be built before it is read.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Testing;

namespace Tidewing.Content.Tests.Interface;

/// <summary>Where declared blocks land inside a 1000 × 600 parent, read back as edges after a layout.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// The expected values in the tables are worked out from this size, so a change here means
    /// recalculating them.
    /// </summary>
    private static readonly Vector2 ParentSize = new(1000f, 600f);

    /// <summary>
    /// Margins shrink the room and the anchor places the block in what is left. With 30 all round,
    /// the top left block has its bottom at 600 − 30 − 100 = 470, while the centred one stays put
    /// because equal margins cancel out. A relative width is a share of the reduced room: (1000 −
    /// 60) × 0.5 = 470.
    /// </summary>
    public static TheoryData<Anchor, float, float, float, float, float, float> FreeBlocks => new()
    {
        // anchor, width, height, margin (all sides), then the expected left, bottom and width
        { Anchor.TopLeft, 200f, 100f, 0f, 0f, 500f, 200f },
        { Anchor.Top, 200f, 100f, 0f, 400f, 500f, 200f },
        { Anchor.BottomRight, 200f, 100f, 0f, 800f, 0f, 200f },
        { Anchor.Center, 200f, 100f, 30f, 400f, 250f, 200f },
        { Anchor.TopLeft, 200f, 100f, 30f, 30f, 470f, 200f },
        { Anchor.BottomRight, 200f, 100f, 30f, 770f, 30f, 200f },
        { Anchor.Left, -1f, 100f, 30f, 30f, 250f, 470f },
        { Anchor.Right, -1f, 100f, 0f, 500f, 250f, 500f },
    };

    /// <summary>A width of −1 stands for half the parent's room.</summary>
    [Theory]
    [MemberData(nameof(FreeBlocks))]
    public void A_block_sits_at_its_anchor_inside_its_margins(Anchor anchor, float width, float height, float margin, float left, float bottom, float wide)
    {
        var block = new Group("Block")
        {
            Anchor = anchor,
            Width = width < 0f ? Size.Of(0.5f) : width,
            Height = height,
            Margin = InterfacePadding.All(margin),
        };
        InterfaceBox box = Place(block)[0];
        Assert.Equal(new Vector2(left, bottom), box.Min);
        Assert.Equal(new Vector2(wide, height), box.Size);
    }

    /// <summary>
    /// A block with no Pivot of its own uses its anchor point as pivot, so 0.885 gives 0.885 × 600
    /// − 0.885 × 100 = 442.5. With the pivot at its middle, 0.3 gives 180 − 50 = 130. Moves are
    /// added to the anchored place, right and up being positive: 1000 − 200 − 60 = 740 from the top
    /// right.
    /// </summary>
    public static TheoryData<string, Block, float, float> PlacedBlocks => new()
    {
        // a 200 × 100 block, then the expected left and bottom
        { "a point between the anchors", new Group("Block") { AnchorPoint = new(0.5f, 0.885f), Size = (200, 100) }, 400f, 442.5f },
        { "centred on a point", new Group("Block") { AnchorPoint = new(0.5f, 0.3f), Pivot = new(0.5f), Size = (200, 100) }, 400f, 130f },
        { "its middle moved from a corner", new Group("Block") { Anchor = Anchor.BottomLeft, Pivot = new(0.5f), Offset = new(540f, 300f), Size = (200, 100) }, 440f, 250f },
        { "moved in from a corner", new Group("Block") { Anchor = Anchor.TopRight, X = -60f, Y = -24f, Size = (200, 100) }, 740f, 476f },
        { "a margin at the top", new Group("Block") { Anchor = Anchor.Top, Margin = Pad.Top(30f), Size = (200, 100) }, 400f, 470f },
        { "a margin at the left", new Group("Block") { Anchor = Anchor.Left, Margin = Pad.Left(30f), Size = (200, 100) }, 30f, 250f },
        { "margins across and along", new Group("Block") { Anchor = Anchor.BottomRight, Margin = Pad.Sides(20f, 10f), Size = (200, 100) }, 780f, 10f },
    };

    [Theory]
    [MemberData(nameof(PlacedBlocks))]
    public void A_block_sits_where_its_point_pivot_move_and_margins_put_it(string placement, Block block, float left, float bottom)
    {
        InterfaceBox box = Place(block)[0];
        // A fraction such as 0.885 has no exact float form, so the corner is compared with a small
        // allowance.
        Assert.True(Vector2.Distance(new Vector2(left, bottom), box.Min) < 1e-3f, $"{placement}: {box.Min}");
        Assert.Equal(new Vector2(200f, 100f), box.Size);
    }

    [Fact]
    public void Fill_with_a_margin_covers_the_parent_inset()
    {
        // A block given neither anchor nor size fills its parent, which leaves (25, 25) to (975,
        // 575) here.
        InterfaceBox box = Place(new Group("Block") { Margin = InterfacePadding.All(25f) })[0];
        Assert.Equal(new InterfaceBox(new Vector2(25f), ParentSize - new Vector2(25f)), box);
    }

    /// <summary>
    /// A margin on the anchored side moves the block by its full amount: 1000 − 200 − 20 = 780 for
    /// 20 on the right. Equal side margins leave the centred block at 400.
    /// </summary>
    public static TheoryData<Anchor, InterfacePadding, float, float> OneSidedMargins => new()
    {
        // anchor, margin, then the expected left and bottom of a 200 × 100 block
        { Anchor.Top, Pad.Top(30f), 400f, 470f },
        { Anchor.Left, Pad.Left(14f), 14f, 250f },
        { Anchor.Right, Pad.Right(20f), 780f, 250f },
        { Anchor.BottomRight, Pad.Right(20f).AndBottom(40f), 780f, 40f },
        { Anchor.Bottom, Pad.Ends(10f), 400f, 10f },
        { Anchor.Center, Pad.Sides(60f), 400f, 250f },
    };

    [Theory]
    [MemberData(nameof(OneSidedMargins))]
    public void A_one_sided_margin_moves_the_block_off_that_side_alone(Anchor anchor, InterfacePadding margin, float left, float bottom)
    {
        InterfaceBox box = Place(new Group("Block") { Anchor = anchor, Size = (200f, 100f), Margin = margin })[0];
        Assert.Equal(new InterfaceBox(new Vector2(left, bottom), new Vector2(left + 200f, bottom + 100f)), box);
    }

    [Fact]
    public void Blocks_built_as_a_list_stand_in_order_each_at_its_own_place()
    {
        Block[] blocks =
        [
            new Group("A") { Anchor = Anchor.TopLeft, Square = 50f },
            new Group("B") { Anchor = Anchor.BottomRight, Offset = new Vector2(-10f, 10f), Size = (80f, 40f) },
        ];
        InterfaceBox[] boxes = Place(parent => blocks.BuildInto(parent), blocks);
        Assert.Equal(new InterfaceBox(new Vector2(0f, 550f), new Vector2(50f, 600f)), boxes[0]);
        Assert.Equal(new InterfaceBox(new Vector2(910f, 10f), new Vector2(990f, 50f)), boxes[1]);
        // The whole child list is compared, so an extra object under the parent fails the test as
        // a wrong order does.
        Assert.Equal(["A", "B"], blocks[0].Rect!.SceneObject.Parent!.Children.Select(c => c.Name));
    }

    /// <summary>
    /// The first column is the key Shorthand switches on, so change both together. A margin
    /// shortens a filling block: 30 on both sides leaves 1000 − 60 = 940.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Shorthands => new()
    {
        // the block, then its expected left, bottom, width and height
        { "200 x 100 at the top left, 30 kept above", 0f, 470f, 200f, 100f },
        { "200 x 100 at the top left, 30 kept on the left", 30f, 500f, 200f, 100f },
        { "filling, 30 kept on both sides", 30f, 0f, 940f, 600f },
        { "filling, 30 kept below", 0f, 30f, 1000f, 570f },
        { "filling, 30 kept on the right", 0f, 0f, 970f, 600f },
        { "size and move as pairs, centred", 430f, 230f, 200f, 100f },
        { "a caption inset by 10", 10f, 10f, 980f, 580f },
        { "a piece whose builder returns a child, at the top right", 800f, 500f, 200f, 100f },
    };

    [Theory]
    [MemberData(nameof(Shorthands))]
    public void One_sided_margins_pairs_captions_and_pieces_land_where_the_long_forms_do(string block, float left, float bottom, float width, float height)
    {
        InterfaceBox box = Place(Shorthand(block))[0];
        Assert.Equal(new InterfaceBox(new Vector2(left, bottom), new Vector2(left + width, bottom + height)), box);
    }

    /// <summary>
    /// The piece row has no arm of its own and takes the default, so a new row without an arm would
    /// build the piece too. A block with a size but no anchor is centred, hence 400 + 30 = 430 and
    /// 250 − 20 = 230 for the pairs.
    /// </summary>
    private static Block Shorthand(string block) => block switch
    {
        "200 x 100 at the top left, 30 kept above" => new Group("Block") { Anchor = Anchor.TopLeft, Size = (200, 100), Margin = Pad.Top(30) },
        "200 x 100 at the top left, 30 kept on the left" => new Group("Block") { Anchor = Anchor.TopLeft, Size = (200, 100), Margin = Pad.Left(30) },
        "filling, 30 kept on both sides" => new Group("Block") { Margin = Pad.Sides(30) },
        "filling, 30 kept below" => new Group("Block") { Margin = Pad.Bottom(30) },
        "filling, 30 kept on the right" => new Group("Block") { Margin = Pad.Right(30) },
        "size and move as pairs, centred" => new Group("Block") { Size = (200, 100), At = (30, -20) },
        "a caption inset by 10" => new Caption("Text") { Inset = 10 },
        _ => new Piece<TextElement>("Block", (parent, name, size) =>
            InterfaceKit.Caption(InterfaceKit.Node(parent, name, default, default, size).SceneObject, "Text", Metrics.SmallSize, Palette.Text))
        {
            // The builder leaves its node's anchor and position at their defaults, so the place at
            // the top right has to come from the block itself.
            Anchor = Anchor.TopRight,
            Size = (200, 100),
        },
    };

    /// <summary>
    /// Padding of 20 above and below leaves 560 of room, with gaps of 10 between children. Heights
    /// of 100, 50 and 80 take 250 with their gaps, so a low column starts at 580 − 250 = 330. The
    /// relative child gets 560 × 0.5 = 280; its siblings and the gaps are not taken off first.
    /// </summary>
    public static TheoryData<Alignment, float[], float[]> Columns => new()
    {
        // heights (−0.5 = half the room inside the padding), then the expected tops from the parent's top
        { Alignment.UpperCenter, [100f, 50f, 80f], [20f, 130f, 190f] },
        { Alignment.LowerCenter, [100f, 50f, 80f], [580f - 250f, 580f - 140f, 580f - 80f] },
        { Alignment.MiddleCenter, [100f, 50f], [20f + (560f - 160f) / 2f, 20f + (560f - 160f) / 2f + 110f] },
        { Alignment.UpperCenter, [100f, -0.5f, 50f], [20f, 130f, 130f + 280f + 10f] },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_column_stacks_fixed_and_relative_children_apart_inside_its_padding(Alignment alignment, float[] heights, float[] tops)
    {
        var column = new Column { ChildAlignment = alignment, Spacing = 10f, Padding = new InterfacePadding(15f, 15f, 20f, 20f) };
        foreach (float height in heights)
        {
            column.Children.Add(new Group("Item") { Width = 300f, Height = height < 0f ? Size.Of(-height) : height });
        }
        InterfaceBox[] boxes = Place(column, [.. column.Children]);
        for (int i = 0; i < heights.Length; i++)
        {
            InterfaceBox box = boxes[i];
            // Tops count down from the parent's top but boxes are measured up from its bottom: a
            // top of 20 is an upper edge at 580.
            Assert.Equal(ParentSize.Y - tops[i], box.Max.Y, 3);
            Assert.Equal(heights[i] < 0f ? (ParentSize.Y - 40f) * -heights[i] : heights[i], box.Height, 3);
            Assert.Equal(ParentSize.X / 2f, box.Center.X, 3);
        }
    }

    [Fact]
    public void A_row_runs_from_the_left_and_a_centred_child_keeps_its_middle_as_pivot()
    {
        var row = new Row
        {
            Spacing = 20f,
            ChildAlignment = Alignment.MiddleCenter,
            Children = { new Group("A") { Width = 280f, Height = 96f, Anchor = Anchor.Center }, new Group("B") { Width = 280f, Height = 96f } },
        };
        InterfaceBox[] boxes = Place(row, [.. row.Children]);
        // The children and the gap take 280 + 20 + 280 = 580, so the centred row starts 290 left
        // of the middle, at 210, and the second child at 510.
        Assert.Equal(500f - 290f, boxes[0].Min.X, 3);
        Assert.Equal(500f + 10f, boxes[1].Min.X, 3);
        // The two pivots differ although the edges above line up, so the row must allow for each
        // child's own pivot.
        Assert.Equal(new Vector2(0.5f), row.Children[0].Rect!.Pivot);
        Assert.Equal(0f, row.Children[1].Rect!.Pivot.X);
    }

    /// <summary>
    /// Builds <paramref name="block"/> in a parent of <see cref="ParentSize"/> on a canvas, lays it out once and
    /// returns the boxes of <paramref name="read"/> (the block itself when none are named) from the parent's lower-left corner.
    /// </summary>
    private static InterfaceBox[] Place(Block block, Block[]? read = null) => Place(parent => block.Build(parent), read ?? [block]);

    private static InterfaceBox[] Place(Action<SceneObject> build, Block[] read)
    {
        using var fixture = new SceneFixture();
        fixture.Runtime.Display.SetSize(1080, 1920);
        InterfaceRect? parent = null;
        fixture.Spawn("Canvas", canvas =>
        {
            canvas.AddComponent<Canvas>();
            parent = InterfaceKit.Node(canvas, "Parent", new Vector2(0.5f), Vector2.Zero, ParentSize);
            build(parent.SceneObject);
        });
        fixture.Frames(1);
        // The parent stands in the middle of the canvas, so its corner is taken off to get
        // positions inside the parent.
        Vector2 origin = parent!.CanvasBounds.Min;
        // The spread fills the array before the fixture is disposed on return, so the bounds are
        // read while the scene still exists.
        return [.. read.Select(b => new InterfaceBox(b.Rect!.CanvasBounds.Min - origin, b.Rect.CanvasBounds.Max - origin))];
    }
}
