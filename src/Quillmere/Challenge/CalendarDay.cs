using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Challenge;

/// <summary>One cell of a month page: its day number and one of four states (future, not played, won, unfinished), and the selection ring.</summary>
public sealed class CalendarDay : Component
{
    public TextLabel[] dayText = [];
    public Button dayButton = null!;
    /// <summary>What the cell shows; hidden for the cells before the first and after the last day of the month.</summary>
    public Node content = null!;
    public Node selectedPanel = null!;
    public Node playedPanel = null!;
    public Node notPlayedPanel = null!;
    public Node disabledPanel = null!;
    public Node incompleteGamePanel = null!;
    public Calendar? parentCalendar;
    public bool selected;
    public int day;

    protected override void Awake()
    {
        parentCalendar ??= GetComponentInParent<Calendar>();
        dayButton.Clicked += () => SetSelected(true);
    }

    public void SetDay(int number)
    {
        day = number;
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in dayText)
            label.Text = text;
    }

    public void SetSelected(bool select)
    {
        if (select && parentCalendar != null)
            foreach (var cell in parentCalendar.GetCalendarDays())
                if (cell != this)
                    cell.Deselect();
        Deselect();
        selected = select;
        selectedPanel.SetActive(select);
        if (select)
            parentCalendar?.UpdateDaySelected(day);
    }

    void Deselect()
    {
        selected = false;
        selectedPanel.SetActive(false);
    }

    public void SetDisabled() => SetDayStateActive(disabledPanel);

    public void SetPlayed() => SetDayStateActive(playedPanel);

    public void SetIncompletedGame() => SetDayStateActive(incompleteGamePanel);

    public void SetNotPlayed() => SetDayStateActive(notPlayedPanel);

    /// <summary>Shows <paramref name="panel"/> alone of the four; a future day cannot be pressed.</summary>
    public void SetDayStateActive(Node panel)
    {
        foreach (var state in (ReadOnlySpan<Node>)[playedPanel, notPlayedPanel, disabledPanel, incompleteGamePanel])
            state.SetActive(state == panel);
        dayButton.Interactable = panel != disabledPanel;
    }

    public bool IsDisabled => disabledPanel.ActiveSelf;
    public bool IsPlayed => playedPanel.ActiveSelf;
    public bool IsNotPlayed => notPlayedPanel.ActiveSelf;
    public bool IsIncompletedGame => incompleteGamePanel.ActiveSelf;
}
