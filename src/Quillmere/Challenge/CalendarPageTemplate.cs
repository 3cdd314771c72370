using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>
/// One month page: the weekday titles over a 6 × 7 grid of day cells, a block in the month's shape as large as the
/// page allows, so every week shows in a short window and the cells grow in a roomy one.
/// </summary>
public static class CalendarPageTemplate
{
    static readonly CalendarLayout Layout = CalendarLayout.Default;

    public static Calendar Build(Node parent)
    {
        var page = new Node("Month", parent);
        RectTransform.Of(page);
        var calendar = page.AddComponent<Calendar>();

        var block = new Node("Block", page);
        RectTransform.Of(block);
        block.AddComponent(new AspectFitter { Aspect = Layout.MonthSize.X / Layout.MonthSize.Y, MaxSize = Layout.MonthSize * Layout.MonthGrowth });
        var stack = block.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = Layout.CellGap;
        stack.ControlChildCrossSize = true;
        stack.ControlChildMainSize = true;

        // The titles share the row as the cells share the grid: the same widths, the same gaps.
        var titlesRow = new Node("Weekdays", block);
        RectTransform.Of(titlesRow).SizeDelta = new Vector2(0, Layout.TitlesHeight);
        var titlesLine = titlesRow.AddComponent<HorizontalLayoutGroup>();
        titlesLine.Spacing = Layout.CellGap;
        titlesLine.ControlChildCrossSize = true;
        titlesLine.ControlChildMainSize = true;
        var titles = new TextLabel[Calendar.Columns];
        for (int i = 0; i < Calendar.Columns; i++)
        {
            titles[i] = UiWidgets.Label(titlesRow, $"Weekday {i + 1}", UiLook.SmallSize, UiLook.MutedText);
            Share(titles[i].Node, new Vector2(1, 0));
        }
        calendar.weekdayTitles = titles;

        var grid = new Node("Days", block);
        RectTransform.Of(grid);
        Share(grid, new Vector2(0, 1));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.FitCells = true;
        layout.Spacing = new Vector2(Layout.CellGap, Layout.CellGap);
        layout.ColumnCount = Calendar.Columns;
        for (int i = 0; i < Calendar.Columns * Calendar.Rows; i++)
            Cell(grid, i);
        return calendar;
    }

    /// <summary>A part that asks for nothing along its group and takes its <paramref name="share"/> of the room.</summary>
    static void Share(Node node, Vector2 share)
    {
        var size = node.AddComponent<LayoutElement>();
        size.PreferredSize = new Vector2(share.X > 0 ? 0 : -1, share.Y > 0 ? 0 : -1);
        size.Flexible = share;
    }

    static CalendarDay Cell(Node grid, int index)
    {
        var root = new Node($"Day Cell {index + 1}", grid);
        RectTransform.Of(root).SizeDelta = Layout.CellSize;
        UiWidgets.Fill(root, Color.White.WithAlpha(0f), raycast: true);
        var button = UiWidgets.Pressable(root);

        var content = Layer(root, "Content");
        var selected = Layer(content, "Selected", inset: -Layout.RingReach);
        UiWidgets.Image(selected, CanvasSprites.Ui("day_ring"), UiLook.Gold, sliced: true);
        var (notPlayed, notPlayedDay) = State(content, "Not Played", UiLook.Pill, UiLook.Text);
        var (played, playedDay) = State(content, "Played", UiLook.Green, UiLook.Text, "check");
        var (unfinished, unfinishedDay) = State(content, "Unfinished", UiLook.Primary, UiLook.PrimaryText, "play");
        // A day still to come: its number only, faint.
        var (disabled, disabledDay) = State(content, "Disabled", Color.White.WithAlpha(0.04f), UiLook.MutedText.WithAlpha(0.4f));

        selected.SetActive(false);
        played.SetActive(false);
        unfinished.SetActive(false);
        disabled.SetActive(false);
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
        var day = UiWidgets.Label(panel, "Day", Layout.DayTextSize, number);
        float inset = Layout.DayInset;
        RectTransform.Of(day.Node).Stretch(left: inset, bottom: inset, right: inset, top: inset);
        if (mark != null)
        {
            var corner = new Vector2(1, 1);
            var badge = UiWidgets.Box(panel, "Mark", corner, new Vector2(-Layout.MarkInset, -Layout.MarkInset), new Vector2(Layout.MarkSize, Layout.MarkSize), corner);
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
