/*
 * Builds the node tree of one calendar page in code and hands back its Calendar component, which
 * later fills in titles, numbers and states. Build lays out the title row and the grid, Cell makes
 * each day with one panel per state stacked in the same place, and State and Layer make those
 * panels. Sizes derive from the cell size and gap, and the calendar screen reads Height to size
 * its view.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>One month page: the weekday titles over a 6 × 7 grid of day cells.</summary>
public static class CalendarPageTemplate
{
    public static readonly Vector2 CellSize = new(132, 128);
    const float Gap = 12f;
    const float TitlesHeight = 56f;
    /// <summary>
    /// 132 × 7 + 12 × 6 = 996. Static initialisers run in textual order, so CellSize must stay
    /// declared above this field; otherwise it would be read as zero here.
    /// </summary>
    static readonly float GridWidth = CellSize.X * Calendar.Columns + Gap * (Calendar.Columns - 1);

    /// <summary>
    /// 56 + 12 + 128 × 6 + 12 × 5 = 896.
    /// </summary>
    public static float Height => TitlesHeight + Gap + CellSize.Y * Calendar.Rows + Gap * (Calendar.Rows - 1);

    public static Calendar Build(Node parent)
    {
        var page = new Node("Month", parent);
        RectTransform.Of(page);
        var calendar = page.AddComponent<Calendar>();

        var titles = new TextLabel[Calendar.Columns];
        for (int i = 0; i < Calendar.Columns; i++)
        {
            // Column centres measured from the middle of the page: -498 + 66 = -432 for the first,
            // 0 for the fourth, 432 for the last.
            float x = -GridWidth / 2 + i * (CellSize.X + Gap) + CellSize.X / 2;
            titles[i] = UiWidgets.Label(page, $"Weekday {i + 1}", UiLook.SmallSize, UiLook.MutedText, UiAnchor.Top, new Vector2(x, 0),
                new Vector2(CellSize.X, TitlesHeight), pivot: UiAnchor.Top);
        }
        // The labels stay without day names until Calendar first collects its cells, so they must
        // be assigned before that.
        calendar.weekdayTitles = titles;

        var grid = UiWidgets.Box(page, "Days", UiAnchor.Top, new Vector2(0, -TitlesHeight - Gap),
            new Vector2(GridWidth, Height - TitlesHeight - Gap), UiAnchor.Top);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(Gap, Gap);
        layout.ColumnCount = Calendar.Columns;
        // Calendar finds a day by its position among the cells, so creation order is reading
        // order. The 42 cells cover the worst case, six blanks followed by 31 days.
        for (int i = 0; i < Calendar.Columns * Calendar.Rows; i++)
            Cell(grid, i);
        return calendar;
    }

    static CalendarDay Cell(Node grid, int index)
    {
        var root = new Node($"Day Cell {index + 1}", grid);
        RectTransform.Of(root).SizeDelta = CellSize;
        // A clear fill still catches pointers, which makes the whole cell area pressable.
        UiWidgets.Fill(root, Color.White.WithAlpha(0f), raycast: true);
        var button = UiWidgets.Pressable(root);

        var content = Layer(root, "Content");
        // Added before the state panels so that it is drawn behind them; the negative inset lets
        // the ring reach 10 units past the cell, within the gap of 12.
        var selected = Layer(content, "Selected", inset: -10);
        UiWidgets.Image(selected, CanvasSprites.Ui("day_ring"), UiLook.Gold, sliced: true);
        var (notPlayed, notPlayedDay) = State(content, "Not Played", UiLook.Pill, UiLook.Text);
        var (played, playedDay) = State(content, "Played", UiLook.Green, UiLook.Text, "check");
        var (unfinished, unfinishedDay) = State(content, "Unfinished", UiLook.Primary, UiLook.PrimaryText, "play");
        // A day still to come: its number only, faint.
        var (disabled, disabledDay) = State(content, "Disabled", Color.White.WithAlpha(0.04f), UiLook.MutedText.WithAlpha(0.4f));

        // Not Played alone stays visible until the calendar sets a state.
        selected.SetActive(false);
        played.SetActive(false);
        unfinished.SetActive(false);
        disabled.SetActive(false);
        // CalendarDay uses dayButton in Awake, so the fields are filled before the component is
        // added. All four labels are listed because SetDay writes the number to each, whichever
        // panel is showing.
        return root.AddComponent(new CalendarDay
        {
            dayText = [notPlayedDay, playedDay, unfinishedDay, disabledDay],
            dayButton = button,
            content = content,
            selectedPanel = selected,
            playedPanel = played,
            notPlayedPanel = notPlayed,
            disabledPanel = disabled,
            incompleteGamePanel = unfinished,
        });
    }

    /// <summary>One look of a day: the cell in its colour, the number, and a small mark in the corner when given.</summary>
    static (Node Panel, TextLabel Day) State(Node content, string name, Color cell, Color number, string? mark = null)
    {
        var panel = Layer(content, name);
        UiWidgets.Image(panel, CanvasSprites.Ui("day_cell"), cell, sliced: true);
        var day = UiWidgets.Label(panel, "Day", UiLook.ButtonSize * 0.9f, number);
        RectTransform.Of(day.Node).Stretch(left: 8, bottom: 8, right: 8, top: 8);
        if (mark != null)
        {
            var badge = UiWidgets.Box(panel, "Mark", new Vector2(1, 1), new Vector2(-6, -6), new Vector2(36, 36), new Vector2(1, 1));
            // The mark takes the number's colour, so both stand out equally from the cell.
            UiWidgets.Picture(badge, CanvasSprites.Glyph(mark)).Color = number;
        }
        return (panel, day);
    }

    static Node Layer(Node parent, string name, float inset = 0)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Stretch(left: inset, bottom: inset, right: inset, top: inset);
        return node;
    }
}
