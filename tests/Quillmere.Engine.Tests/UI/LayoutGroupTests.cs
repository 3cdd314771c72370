using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>
/// Rows and columns that size their children by their wishes, a group that turns a column into a row, a grid whose
/// cells share its room and a block that keeps its shape.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LayoutGroupTests : CanvasTest
{
    Node Group<T>(Vector2 size) where T : LinearLayoutGroup, new()
    {
        var node = new Node("Group", canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var group = node.AddComponent<T>();
        group.ControlChildMainSize = true;
        group.Spacing = 10;
        return node;
    }

    static RectTransform Child(Node group, Vector2 size, Vector2? min = null, Vector2? flexible = null)
    {
        var rect = RectTransform.Of(new Node("Child", group));
        rect.SizeDelta = size;
        if (min != null || flexible != null)
        {
            var element = rect.Node.AddComponent<LayoutElement>();
            element.MinSize = min ?? size;
            element.Flexible = flexible ?? Vector2.Zero;
        }
        return rect;
    }

    // Two children asking 100 each, 10 apart, with minimums 40 and 0 and flexible weights 3 and 1.
    [Theory]
    [InlineData(230f, 115f, 105f)] // 20 to spare: shared 3 to 1
    [InlineData(430f, 265f, 155f)] // 220 to spare
    [InlineData(130f, 70f, 50f)] // 120 of room for 200 asked: each halfway from its minimum to its wish
    [InlineData(50f, 40f, 0f)] // no more room than the minimums: the minimums
    public void A_row_gives_its_children_their_preferred_width_shrinks_them_to_their_minimums_and_shares_the_rest(float width, float first, float second)
    {
        var row = Group<HorizontalLayoutGroup>(new Vector2(width, 100));
        var a = Child(row, new Vector2(100, 50), min: new Vector2(40, 50), flexible: new Vector2(3, 0));
        var b = Child(row, new Vector2(100, 50), min: new Vector2(0, 50), flexible: new Vector2(1, 0));

        Canvas.ForceUpdateCanvases();

        Assert.Equal(first, a.Rect.Width, 0.01f);
        Assert.Equal(second, b.Rect.Width, 0.01f);
        Assert.Equal(a.ScreenBounds.XMax + 10 * a.Canvas!.ScaleFactor, b.ScreenBounds.X, 0.5f);
    }

    [Fact]
    public void A_child_without_wishes_keeps_its_size_while_a_flexible_one_takes_the_room()
    {
        var column = Group<VerticalLayoutGroup>(new Vector2(100, 500));
        var bar = Child(column, new Vector2(100, 80));
        var body = Child(column, new Vector2(100, 0), min: Vector2.Zero, flexible: new Vector2(0, 1));
        var foot = Child(column, new Vector2(100, 60));

        Canvas.ForceUpdateCanvases();

        Assert.Equal(80, bar.Rect.Height, 0.01f);
        Assert.Equal(500 - 80 - 60 - 20, body.Rect.Height, 0.01f);
        Assert.Equal(60, foot.Rect.Height, 0.01f);
    }

    [Theory]
    [InlineData(400f, 900f, false)]
    [InlineData(900f, 400f, true)]
    public void An_adaptive_group_is_a_column_when_tall_and_a_row_when_wide(float width, float height, bool row)
    {
        var group = Group<AdaptiveLayoutGroup>(new Vector2(width, height));
        var a = Child(group, new Vector2(200, 200));
        var b = Child(group, new Vector2(200, 200));

        Canvas.ForceUpdateCanvases();

        Assert.Equal(row, group.GetComponent<AdaptiveLayoutGroup>()!.IsRow);
        var first = a.ScreenBounds;
        var second = b.ScreenBounds;
        Assert.Equal(row, MathF.Abs(first.Y - second.Y) < 0.5f);
        Assert.Equal(!row, MathF.Abs(first.X - second.X) < 0.5f);
    }

    /// <summary>A card that stacks <paramref name="rows"/> rows 50 high and grows to hold them.</summary>
    static RectTransform Card(Node parent, int rows)
    {
        var card = new Node("Card", parent);
        var stack = card.AddComponent<VerticalLayoutGroup>();
        stack.FitContent = true;
        stack.ControlChildCrossSize = true;
        for (int i = 0; i < rows; i++)
            RectTransform.Of(new Node("Row", card)).SizeDelta = new Vector2(0, 50);
        var rect = RectTransform.Of(card);
        rect.SizeDelta = new Vector2(200, 0);
        return rect;
    }

    // Cards of three, one and two rows (150, 50 and 100 high) flowing into columns at least 200 and at most 300 wide, 10 apart.
    [Theory]
    [InlineData(300f, 1, 300f, 150 + 10 + 50 + 10 + 100)] // one column, the cards one under the other
    [InlineData(500f, 2, 245f, 50 + 10 + 100)] // two: the tall card alone, the others under each other
    [InlineData(1000f, 3, 300f, 150)] // three: a card a column, each its widest
    public void Cards_flow_into_as_many_columns_as_the_width_holds_and_the_list_is_as_tall_as_the_tallest(float width, int columns, float cardWidth, float height)
    {
        var list = new Node("List", canvas);
        RectTransform.Of(list).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 1000));
        var flow = list.AddComponent<ColumnFlowLayoutGroup>();
        flow.ColumnMinWidth = 200;
        flow.ColumnWidth = 300;
        flow.Spacing = new Vector2(10, 10);
        flow.FitContent = true;
        var cards = new[] { Card(list, 3), Card(list, 1), Card(list, 2) };

        // One pass: the cards are measured as the list is laid out, not a frame later.
        Canvas.ForceUpdateCanvases();

        Assert.Equal(height, RectTransform.Of(list).Rect.Height, 0.01f);
        Assert.Equal(columns, cards.Select(c => MathF.Round(c.ScreenBounds.X)).Distinct().Count());
        Assert.All(cards, c => Assert.Equal(cardWidth, c.Rect.Width, 0.01f));
        Assert.Equal([150f, 50f, 100f], cards.Select(c => MathF.Round(c.Rect.Height)));
        // In order: down a column, then on into the next.
        for (int i = 1; i < cards.Length; i++)
            Assert.True(cards[i].ScreenBounds.X > cards[i - 1].ScreenBounds.X + 0.5f || cards[i].ScreenBounds.Y > cards[i - 1].ScreenBounds.Y + 0.5f);
    }

    [Fact]
    public void Cards_that_do_not_fill_their_view_stand_in_its_middle_level_with_each_other()
    {
        var view = new Node("View", canvas);
        RectTransform.Of(view).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 800));
        var scroll = view.AddComponent<ScrollView>();
        var list = new Node("List", view);
        scroll.Content = RectTransform.Of(list);
        var flow = list.AddComponent<ColumnFlowLayoutGroup>();
        flow.ColumnMinWidth = 200;
        flow.ColumnWidth = 300;
        flow.Spacing = new Vector2(10, 10);
        flow.FitContent = true;
        flow.FitContentAtLeastParent = true;
        flow.ChildAlignment = TextAnchor.MiddleCenter;
        var tall = Card(list, 3);
        var low = Card(list, 1);

        Canvas.ForceUpdateCanvases();

        float scale = canvas.GetComponent<Canvas>()!.ScaleFactor;
        float above = (tall.ScreenBounds.Y - RectTransform.Of(view).ScreenBounds.Y) / scale;
        Assert.Equal((800 - 150) / 2f, above, 0.5f);
        Assert.Equal(tall.ScreenBounds.Y, low.ScreenBounds.Y, 0.5f);
        Assert.Equal(0, scroll.ScrollRange, 0.01f);
    }

    // A month of 7 x 6 cells, 10 apart, in whatever room it is given: every row shows, the last cell in the corner.
    [Theory]
    [InlineData(760f, 650f, 100f, 100f)]
    [InlineData(410f, 290f, 50f, 40f)]
    [InlineData(1390f, 350f, 190f, 50f)]
    public void A_grid_that_fits_its_cells_shares_its_rectangle_among_its_rows_and_columns(float width, float height, float cellWidth, float cellHeight)
    {
        var node = new Node("Grid", canvas);
        var self = RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        var grid = node.AddComponent<GridLayoutGroup>();
        grid.FitCells = true;
        grid.ColumnCount = 7;
        grid.Spacing = new Vector2(10, 10);
        var cells = Enumerable.Range(0, 42).Select(_ => Child(node, new Vector2(132, 128))).ToList();

        Canvas.ForceUpdateCanvases();

        Assert.All(cells, c => Assert.Equal(new Vector2(cellWidth, cellHeight), c.Rect.Size));
        var last = cells[^1].ScreenBounds;
        Assert.Equal(self.ScreenBounds.XMax, last.XMax, 0.5f);
        Assert.Equal(self.ScreenBounds.YMax, last.YMax, 0.5f);
        Assert.Equal(self.ScreenBounds.X, cells[0].ScreenBounds.X, 0.5f);
    }

    // A block twice as wide as tall, at most 800 x 400, in its parent's middle.
    [Theory]
    [InlineData(1000f, 300f, 600f, 300f)] // short: the height sets it
    [InlineData(500f, 900f, 500f, 250f)] // narrow: the width sets it
    [InlineData(3000f, 3000f, 800f, 400f)] // roomy: no larger than its most
    public void A_block_that_keeps_its_shape_is_as_large_as_its_parent_allows_and_centred_in_it(float width, float height, float fittedWidth, float fittedHeight)
    {
        var parent = new Node("Room", canvas);
        var room = RectTransform.Of(parent).Place(new Vector2(0.5f, 0.5f), new Vector2(-40, 30), new Vector2(width, height));
        var node = new Node("Block", parent);
        var block = RectTransform.Of(node);
        block.Pivot = new Vector2(0.5f, 1f);
        node.AddComponent(new AspectFitter { Aspect = 2f, MaxSize = new Vector2(800, 400) });

        Canvas.ForceUpdateCanvases();

        Assert.Equal(new Vector2(fittedWidth, fittedHeight), block.Rect.Size);
        Assert.Equal(room.ScreenCenter.X, block.ScreenCenter.X, 0.5f);
        Assert.Equal(room.ScreenCenter.Y, block.ScreenCenter.Y, 0.5f);
    }

    // 25 cells of 100 x 100, 10 apart, in a list's view: the fewest columns whose rows fit its height, no more than its width takes.
    [Theory]
    [InlineData(600f, 600f, 5, 5)] // square: five by five, in the middle of the view
    [InlineData(1500f, 250f, 13, 2)] // short and wide: two rows
    [InlineData(1200f, 250f, 11, 3)] // too narrow for two rows: as wide as it goes, and the list scrolls
    [InlineData(300f, 2000f, 2, 13)] // tall and narrow: the width decides
    public void A_grid_of_fewest_columns_takes_the_shape_of_its_view(float width, float height, int columns, int rows)
    {
        var view = new Node("View", canvas);
        RectTransform.Of(view).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        var content = new Node("Cells", view);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = RectTransform.Of(content);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.FewestColumns = true;
        grid.FitContent = true;
        grid.FitContentAtLeastParent = true;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        var cells = Enumerable.Range(0, 25).Select(_ => Child(content, Vector2.Zero)).ToList();

        Canvas.ForceUpdateCanvases();

        Assert.Equal(columns, cells.Select(c => MathF.Round(c.ScreenBounds.X)).Distinct().Count());
        Assert.Equal(rows, cells.Select(c => MathF.Round(c.ScreenBounds.Y)).Distinct().Count());
        float block = rows * 110 - 10;
        Assert.Equal(Math.Max(0, block - height), scroll.ScrollRange, 0.01f);
        // A block shorter than the view sits in its middle.
        float scale = canvas.GetComponent<Canvas>()!.ScaleFactor;
        float above = (cells[0].ScreenBounds.Y - RectTransform.Of(view).ScreenBounds.Y) / scale;
        Assert.Equal(Math.Max(0, (height - block) / 2), above, 0.5f);
    }
}
