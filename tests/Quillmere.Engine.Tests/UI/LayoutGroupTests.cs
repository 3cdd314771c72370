using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Tests.UI;

/// <summary>
/// Rows and columns that size their children by their wishes, a group that turns a column into a row, a grid whose
/// cells share its room, a block that keeps its shape, buttons that grow to their words and a row that folds.
/// The headless device measures a character at half the font size, a line at 1.2 times it.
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

    /// <summary>A button at least 100 x 50 whose caption (20 units: 10 a character, lines 24 tall) sits 10 in from its sides and 5 from top and bottom.</summary>
    static RectTransform Worded(Node parent, string words)
    {
        var node = new Node("Button", parent);
        var caption = new Node("Caption", node);
        RectTransform.Of(caption).Stretch(left: 10, bottom: 5, right: 10, top: 5);
        var label = caption.AddComponent<TextLabel>();
        label.FontSize = 20;
        label.MinFontSize = 1;
        label.Wrap = false;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.Text = words;
        node.AddComponent(new FitToText { Label = label, FitWidth = true, MinSize = new Vector2(100, 50) });
        return RectTransform.Of(node);
    }

    [Theory]
    [InlineData("ok", 500f, 100f, 50f)] // short words: the least size
    [InlineData("one two three", 500f, 150f, 50f)] // 130 of words and the insets
    [InlineData("one two three", 120f, 120f, 24 * 2 + 10)] // no room for one line: it wraps at its size and grows taller
    public void A_button_grows_to_its_words_and_wraps_them_before_they_shrink(string words, float room, float width, float height)
    {
        var row = Group<HorizontalLayoutGroup>(new Vector2(room, 200));
        var button = Worded(row, words);

        Canvas.ForceUpdateCanvases();

        Assert.Equal(new Vector2(width, height), button.Rect.Size);
        var caption = button.Node.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(20, caption.RenderedFontSize);
        Assert.False(caption.IsCut);
    }

    [Theory]
    [InlineData(300f, false, 50f)] // 150 + 10 + 100 fit: side by side
    [InlineData(250f, true, 50 + 10 + 50)] // 10 short: one under the other, each across the row
    public void A_folding_row_keeps_its_buttons_side_by_side_while_they_fit_and_stacks_them_when_not(float width, bool folded, float height)
    {
        var node = new Node("Buttons", canvas);
        RectTransform.Of(node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 0));
        var row = node.AddComponent<FoldingRowLayoutGroup>();
        row.Spacing = 10;
        row.FitContent = true;
        row.ControlChildCrossSize = true;
        var long_ = Worded(node, "one two three");
        var short_ = Worded(node, "ok");

        Canvas.ForceUpdateCanvases();

        Assert.Equal(folded, row.IsFolded);
        Assert.Equal(height, RectTransform.Of(node).Rect.Height, 0.01f);
        var (a, b) = (long_.ScreenBounds, short_.ScreenBounds);
        Assert.Equal(!folded, MathF.Abs(a.Y - b.Y) < 0.5f);
        Assert.Equal(folded ? new Vector2(width, 50) : new Vector2(100, 50), short_.Rect.Size);
        // Neither covers the other.
        Assert.True(a.XMax <= b.X + 0.5f || a.YMax <= b.Y + 0.5f);
    }

    [Theory]
    [InlineData(1000f, 400f)] // a wide column: the child no wider than its most, in the middle
    [InlineData(300f, 300f)] // a narrow one: as wide as the column
    public void A_stretched_child_stops_at_its_most_and_stands_where_the_alignment_puts_it(float width, float stretched)
    {
        var column = Group<VerticalLayoutGroup>(new Vector2(width, 500));
        var group = column.GetComponent<VerticalLayoutGroup>()!;
        group.ControlChildCrossSize = true;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var panel = Child(column, new Vector2(0, 100));
        panel.Node.AddComponent(new LayoutElement { MaxSize = new Vector2(400, float.PositiveInfinity) });

        Canvas.ForceUpdateCanvases();

        Assert.Equal(stretched, panel.Rect.Width, 0.01f);
        Assert.Equal(RectTransform.Of(column).ScreenCenter.X, panel.ScreenCenter.X, 0.5f);
    }

    [Fact]
    public void A_child_that_ignores_layout_keeps_its_corner_and_takes_no_room_in_the_column()
    {
        var column = Group<VerticalLayoutGroup>(new Vector2(300, 500));
        var first = Child(column, new Vector2(300, 100));
        var close = Child(column, new Vector2(40, 40));
        close.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 40), new Vector2(1, 1));
        close.Node.AddComponent(new LayoutElement { IgnoreLayout = true });
        var second = Child(column, new Vector2(300, 100));

        Canvas.ForceUpdateCanvases();

        var group = RectTransform.Of(column).ScreenBounds;
        float scale = canvas.GetComponent<Canvas>()!.ScaleFactor;
        Assert.Equal(first.ScreenBounds.YMax + 10 * scale, second.ScreenBounds.Y, 0.5f);
        Assert.Equal(group.XMax - 10 * scale, close.ScreenBounds.XMax, 0.5f);
        Assert.Equal(group.Y + 10 * scale, close.ScreenBounds.Y, 0.5f);
    }
}
