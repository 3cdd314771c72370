using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>One month page: the weekday titles over a 6 × 7 grid of day cells.</summary>
public static class CalendarPageTemplate
{
    public static readonly Vector2 CellSize = new(132, 120);
    const float Gap = 12f;
    const float TitlesHeight = 56f;
    static readonly float GridWidth = CellSize.X * Calendar.Columns + Gap * (Calendar.Columns - 1);

    public static float Height => TitlesHeight + Gap + CellSize.Y * Calendar.Rows + Gap * (Calendar.Rows - 1);

    public static Calendar Build(Node parent)
    {
        var page = new Node("Month", parent);
        RectTransform.Of(page);
        var calendar = page.AddComponent<Calendar>();

        var titles = new TextLabel[Calendar.Columns];
        for (int i = 0; i < Calendar.Columns; i++)
        {
            float x = -GridWidth / 2 + i * (CellSize.X + Gap) + CellSize.X / 2;
            titles[i] = UiWidgets.Label(page, $"Weekday {i + 1}", UiLook.SmallSize, UiLook.MutedText, UiAnchor.Top, new Vector2(x, 0),
                new Vector2(CellSize.X, TitlesHeight), pivot: UiAnchor.Top);
        }
        calendar.weekdayTitles = titles;

        var grid = UiWidgets.Box(page, "Days", UiAnchor.Top, new Vector2(0, -TitlesHeight - Gap),
            new Vector2(GridWidth, Height - TitlesHeight - Gap), UiAnchor.Top);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(Gap, Gap);
        layout.ColumnCount = Calendar.Columns;
        for (int i = 0; i < Calendar.Columns * Calendar.Rows; i++)
            Cell(grid, i);
        return calendar;
    }

    static CalendarDay Cell(Node grid, int index)
    {
        var root = new Node($"Day Cell {index + 1}", grid);
        RectTransform.Of(root).SizeDelta = CellSize;
        UiWidgets.Fill(root, Color.White.WithAlpha(0f), raycast: true);
        var button = UiWidgets.Pressable(root);

        var content = Layer(root, "Content");
        var selected = Layer(content, "Selected", inset: -8);
        UiWidgets.Image(selected, CanvasSprites.Ui("panel"), UiLook.Gold, sliced: true);
        var notPlayed = Layer(content, "Not Played");
        UiWidgets.Image(notPlayed, CanvasSprites.Ui("panel_inset"), UiLook.Pill, sliced: true);
        var played = Layer(content, "Played");
        UiWidgets.Image(played, CanvasSprites.Ui("button_green"), Color.White, sliced: true);
        Badge(played, "check");
        var unfinished = Layer(content, "Unfinished");
        UiWidgets.Image(unfinished, CanvasSprites.Ui("panel"), UiLook.Primary.WithAlpha(0.75f), sliced: true);
        Badge(unfinished, "play");

        var number = UiWidgets.Label(content, "Day", UiLook.ButtonSize * 0.9f, UiLook.Text);
        RectTransform.Of(number.Node).Stretch(left: 8, bottom: 12, right: 8, top: 8);

        // Over the number: a day still to come reads faintly.
        var disabled = Layer(content, "Disabled");
        UiWidgets.Image(disabled, CanvasSprites.Ui("panel_inset"), UiLook.Panel.WithAlpha(0.7f), sliced: true);

        selected.SetActive(false);
        played.SetActive(false);
        unfinished.SetActive(false);
        disabled.SetActive(false);
        return root.AddComponent(new CalendarDay
        {
            dayText = [number],
            dayButton = button,
            content = content,
            selectedPanel = selected,
            playedPanel = played,
            notPlayedPanel = notPlayed,
            disabledPanel = disabled,
            incompleteGamePanel = unfinished,
        });
    }

    static void Badge(Node panel, string glyph)
    {
        var badge = UiWidgets.Box(panel, "Badge", new Vector2(1, 1), new Vector2(-8, -8), new Vector2(40, 40), new Vector2(1, 1));
        UiWidgets.Picture(badge, CanvasSprites.Glyph(glyph));
    }

    static Node Layer(Node parent, string name, float inset = 0)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Stretch(left: inset, bottom: inset, right: inset, top: inset);
        return node;
    }
}
