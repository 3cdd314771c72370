/*
 * Builds the node tree of the statistics screen and hands the labels and images that change to a
 * StatisticsScreen component. Build creates the tiles, plot and heat map first, then that
 * component, and last connects the buttons and page keys to it. The private helpers make rows,
 * tiles, lines and pagers, and return the controls the caller has to keep. No record is read here:
 * StatisticsScreen writes the figures, bar heights and day colours when it starts and whenever a
 * page or year is turned. The class keeps no changing state between calls.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Statistics;

/// <summary>
/// The statistics screen ("statistics"): tiles for levels won, stars, endless wins and time played, the
/// challenge streaks, a bar plot of the moves over the shortest of every level won (a page of fifty levels at
/// a time) and the year's daily challenges as a calendar heat map, a column a week. One centred column of
/// layout groups drawn with the engine's images, so it keeps its shape at any window size; the page and year
/// buttons take the focus ring, and Page Up / Page Down (or the arrows) turn the plot's pages.
/// </summary>
public static class StatisticsScene
{
    public const string Name = "statistics";
    /// <summary>
    /// Sets both the number of bars built here and the slice of levels StatisticsScreen takes for a
    /// page, so each level on a page has a bar.
    /// </summary>
    public const int LevelsPerPage = 50;
    /// <summary>
    /// A year can touch 54 weeks: a leap year starting on a Sunday has 6 days of its first week
    /// before it, and 6 + 366 = 372 days need 54 columns of seven. With 53, its last day would have
    /// no cell and would be missing from the won count.
    /// </summary>
    public const int Weeks = 54;
    const float ColumnWidth = 984f;
    const float PlotHeight = 400f;
    /// <summary>
    /// Height of the tallest bar, passed to StatisticsScreen for scaling. With the 24 units below
    /// the bars it takes 354 of PlotHeight's 400, so raise both together.
    /// </summary>
    const float BarsHeight = 330f;
    const float Cell = 15f;
    const float CellGap = 3f;
    static readonly Vector2 PageButtonSize = new(180, 110);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "statistics_title", sceneStack);

        var (column, _) = UiWidgets.ScrollingColumn(canvas, ColumnWidth, 200);

        var tiles = Row(column, "Totals", 190);
        var levels = Tile(tiles, "Levels Won", "stat_levels_won", 4);
        var stars = Tile(tiles, "Stars", "stat_stars", 4);
        var endless = Tile(tiles, "Endless Wins", "stat_endless_wins", 4);
        var time = Tile(tiles, "Time Played", "stat_time_played", 4);
        // Hours and minutes run longer than a count: two lines of a smaller size.
        time.FontSize = UiLook.BodySize;
        time.Wrap = true;
        var streaks = Row(column, "Streaks", 150);
        var longest = Tile(streaks, "Longest Streak", "stat_longest_streak", 2);
        var current = Tile(streaks, "Current Streak", "stat_current_streak", 2);

        var overTitle = Line(column, "Plot Title", UiLook.BodySize, UiLook.Text, 56);
        overTitle.Node.AddComponent<LocalizedText>().Show("stat_over_title");
        var plot = new Node("Plot", column);
        RectTransform.Of(plot).SizeDelta = new Vector2(ColumnWidth, PlotHeight);
        UiWidgets.PanelImage(plot, UiLook.Card);
        var scaleTop = UiWidgets.Label(plot, "Scale Top", UiLook.SmallSize, UiLook.SoftText, UiAnchor.TopLeft, new Vector2(16, -12),
            new Vector2(120, 40), HorizontalAlignment.Left, pivot: UiAnchor.TopLeft);
        // Shares the plot with the bars; ShowPage shows it only when there is no level to plot.
        var empty = UiWidgets.Label(plot, "Empty", UiLook.BodySize, UiLook.SoftText, UiAnchor.Centre, Vector2.Zero, new Vector2(ColumnWidth - 96, 120), wrap: true);
        empty.Node.AddComponent<LocalizedText>().Show("stat_over_none");
        var barsNode = UiWidgets.Box(plot, "Bars", UiAnchor.Bottom, new Vector2(0, 24), new Vector2(ColumnWidth - 48, BarsHeight), UiAnchor.Bottom);
        var bars = barsNode.AddComponent<HorizontalLayoutGroup>();
        // Each level gets (984 - 48) / 50 = 18.72 units, split into 70% bar and 30% gap. Fifty
        // bars and their 49 gaps take about 930 units, inside the 936 of the box.
        float slot = (ColumnWidth - 48) / LevelsPerPage;
        bars.Spacing = slot * 0.3f;
        bars.ChildAlignment = TextAnchor.LowerCenter;
        var barImages = new UIImage[LevelsPerPage];
        for (int i = 0; i < LevelsPerPage; i++)
        {
            var bar = new Node($"Bar {i + 1}", barsNode);
            // Only the width is final; ShowPage replaces the height of each bar it uses and keeps
            // this width.
            RectTransform.Of(bar).SizeDelta = new Vector2(slot * 0.7f, 4);
            barImages[i] = UiWidgets.Fill(bar, UiLook.Gold);
        }
        var (previousPage, pageLabel, nextPage) = Pager(column, "Plot Pages");

        var yearTitle = Line(column, "Year Title", UiLook.BodySize, UiLook.Text, 56);
        var heat = new Node("Heat Map", column);
        // Seven cells and six gaps make 7 * 15 + 6 * 3 = 123 units; the extra 32 leave 16 above
        // and below the centred grid.
        RectTransform.Of(heat).SizeDelta = new Vector2(ColumnWidth, 7 * Cell + 6 * CellGap + 32);
        UiWidgets.PanelImage(heat, UiLook.Card);
        // The last column has no gap after it, hence the subtraction: 54 * 18 - 3 = 969 units,
        // which still fits the 984 of the column. A larger cell or gap would soon overrun it.
        var cellsNode = UiWidgets.Box(heat, "Days", UiAnchor.Centre, Vector2.Zero, new Vector2(Weeks * (Cell + CellGap) - CellGap, 7 * Cell + 6 * CellGap));
        var grid = cellsNode.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(Cell, Cell);
        grid.Spacing = new Vector2(CellGap, CellGap);
        grid.ColumnCount = Weeks;
        // Stored a weekday at a time: the first 54 cells are the Mondays, the next 54 the
        // Tuesdays. ShowYear turns an index back into week and weekday by the same rule, so the
        // two must change together.
        var cells = new UIImage[7 * Weeks];
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = new Node($"Day {i}", cellsNode);
            RectTransform.Of(cell).SizeDelta = new Vector2(Cell, Cell);
            cells[i] = UiWidgets.Image(cell, CanvasSprites.Ui("white"), Color.White);
        }
        var (previousYear, yearLabel, nextYear) = Pager(column, "Years");

        // Created after the widgets because its required members take them, and before the
        // handlers below, which capture it.
        var screen = canvas.AddComponent(new StatisticsScreen
        {
            levelsWon = levels,
            stars = stars,
            endlessWins = endless,
            timePlayed = time,
            longestStreak = longest,
            currentStreak = current,
            bars = barImages,
            barsHeight = BarsHeight,
            scaleTop = scaleTop,
            emptyPlot = empty,
            pageText = pageLabel,
            yearTitle = yearTitle,
            yearText = yearLabel,
            days = cells,
        });
        previousPage.Clicked += () => screen.TurnPage(-1);
        nextPage.Clicked += () => screen.TurnPage(1);
        previousYear.Clicked += () => screen.TurnYear(-1);
        nextYear.Clicked += () => screen.TurnYear(1);
        // Keys turn only the plot's pages, through the same TurnPage as the buttons, so they stop
        // at the same ends; years have buttons only.
        var keys = canvas.AddComponent<PageKeys>();
        keys.Previous += () => screen.TurnPage(-1);
        keys.Next += () => screen.TurnPage(1);
        UiWidgets.AddClickSounds(canvas);
    }

    static Node Row(Node column, string name, float height)
    {
        var row = new Node(name, column);
        RectTransform.Of(row).SizeDelta = new Vector2(ColumnWidth, height);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiLook.Grid;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>A card with a big value over its caption; <paramref name="ofRow"/> cards share the row.</summary>
    static TextLabel Tile(Node row, string name, string captionKey, int ofRow)
    {
        float height = RectTransform.Of(row).SizeDelta.Y;
        var tile = new Node(name, row);
        // Takes the gaps between cards off the width before sharing it, so that the cards and
        // their gaps fill the row exactly.
        RectTransform.Of(tile).SizeDelta = new Vector2((ColumnWidth - (ofRow - 1) * UiLook.Grid) / ofRow, height);
        UiWidgets.PanelImage(tile, UiLook.Card);
        var value = UiWidgets.Label(tile, "Value", UiLook.TitleSize * 0.55f, UiLook.Gold);
        // The value ends and the caption starts 45% down the card, so the two insets must add up
        // to the full height or the texts overlap or drift apart.
        RectTransform.Of(value.Node).Stretch(left: 16, bottom: height * 0.55f, right: 16, top: 12);
        var caption = UiWidgets.Text(tile, "Caption", captionKey, UiLook.BodySize * 0.9f, UiLook.SoftText);
        caption.Wrap = true;
        RectTransform.Of(caption.Node).Stretch(left: 12, bottom: 8, right: 12, top: height * 0.45f);
        return value;
    }

    static TextLabel Line(Node column, string name, float size, Color color, float height)
    {
        var label = UiWidgets.Label(column, name, size, color);
        RectTransform.Of(label.Node).SizeDelta = new Vector2(ColumnWidth, height);
        return label;
    }

    /// <summary>
    /// Lays out a button, a label and a button; the caller attaches the handlers and the label's
    /// text.
    /// </summary>
    static (Button previous, TextLabel label, Button next) Pager(Node column, string name)
    {
        var row = Row(column, name, PageButtonSize.Y);
        var previous = PageButton(row, "Previous", "-");
        var label = UiWidgets.Label(row, "Label", UiLook.BodySize, UiLook.Text);
        // The label gets what two buttons and two gaps leave, so the row is exactly as wide as the
        // column.
        RectTransform.Of(label.Node).SizeDelta = new Vector2(ColumnWidth - 2 * (PageButtonSize.X + UiLook.Grid), PageButtonSize.Y);
        var next = PageButton(row, "Next", "+");
        return (previous, label, next);
    }

    static Button PageButton(Node row, string name, string sign)
    {
        var button = UiWidgets.Button(row, name, "button_secondary", out var caption, UiLook.ButtonSize);
        // The sign only picks the arrow: "-" gives "<" and anything else gives ">".
        caption.Text = sign == "-" ? "<" : ">";
        RectTransform.Of(button.Node).SizeDelta = PageButtonSize;
        return button;
    }
}
