using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Settings;

namespace Quillmere.Challenge;

/// <summary>
/// One month page: a 6 × 7 grid of day cells under seven weekday titles in the selected language, the first
/// column being <see cref="firstDayOfWeek"/>. The cell of day d is the cell at <see cref="indexDayOne"/> + d - 1.
/// </summary>
public sealed class Calendar : Component
{
    public const int Columns = 7;
    public const int Rows = 6;

    public TextLabel[] weekdayTitles = [];
    public DayOfWeek firstDayOfWeek = DayOfWeek.Monday;
    public int indexDayOne;
    public DateTime yearMonthShowed;

    CalendarDay[]? calendarDays;

    /// <summary>Raised with the day chosen on this page.</summary>
    public event Action<int>? OnDayChange;

    public int SelectedDay { get; private set; }

    public int DaysInMonth => DateTime.DaysInMonth(yearMonthShowed.Year, yearMonthShowed.Month);

    /// <summary>The cells in reading order (found on first use, hidden ones included); writes the weekday titles then.</summary>
    public IReadOnlyList<CalendarDay> GetCalendarDays()
    {
        if (calendarDays != null)
            return calendarDays;
        calendarDays = [.. Node.GetComponentsInChildren<CalendarDay>(includeInactive: true)];
        WriteWeekdayTitles();
        return calendarDays;
    }

    /// <summary>Column i titles the abbreviated day ((i + first day) mod 7), its first letter in upper case.</summary>
    public void WriteWeekdayTitles()
    {
        var culture = GameLanguages.Culture;
        for (int i = 0; i < weekdayTitles.Length; i++)
        {
            string name = culture.DateTimeFormat.GetAbbreviatedDayName((DayOfWeek)((i + (int)firstDayOfWeek) % Columns));
            weekdayTitles[i].Text = name.Length == 0 ? name : char.ToUpper(name[0], culture) + name[1..];
        }
    }

    /// <summary>Shows the month: the cells before day 1 and after the last day empty, the others numbered.</summary>
    public void SetYearMonthToShow(DateTime yearMonth)
    {
        yearMonthShowed = new DateTime(yearMonth.Year, yearMonth.Month, 1);
        var cells = GetCalendarDays();
        indexDayOne = IndexOfDayOne(yearMonthShowed, firstDayOfWeek);
        int days = DaysInMonth;
        for (int i = 0; i < cells.Count; i++)
        {
            bool inMonth = i >= indexDayOne && i < indexDayOne + days;
            cells[i].content.SetActive(inMonth);
            if (inMonth)
                cells[i].SetDay(i - indexDayOne + 1);
        }
    }

    /// <summary>The column of the first of the month: (its weekday - the first weekday + 7) mod 7.</summary>
    public static int IndexOfDayOne(DateTime month, DayOfWeek firstDayOfWeek) =>
        ((int)new DateTime(month.Year, month.Month, 1).DayOfWeek - (int)firstDayOfWeek + Columns) % Columns;

    public CalendarDay? Cell(int day) =>
        day >= 1 && day <= DaysInMonth && indexDayOne + day - 1 < GetCalendarDays().Count ? GetCalendarDays()[indexDayOne + day - 1] : null;

    public void SetSelectedDay(int day)
    {
        SelectedDay = day;
        Cell(day)?.SetSelected(true);
    }

    public void UpdateDaySelected(int day)
    {
        SelectedDay = day;
        OnDayChange?.Invoke(day);
    }

    public void SetDisabled(int day) => Cell(day)?.SetDisabled();
    public void SetPlayed(int day) => Cell(day)?.SetPlayed();
    public void SetIncompletedGame(int day) => Cell(day)?.SetIncompletedGame();
    public void SetNotPlayed(int day) => Cell(day)?.SetNotPlayed();

    public bool IsDisabled(int day) => Cell(day)?.IsDisabled ?? true;
    public bool IsPlayed(int day) => Cell(day)?.IsPlayed ?? false;
    public bool IsNotPlayed(int day) => Cell(day)?.IsNotPlayed ?? false;
    public bool IsIncompletedGame(int day) => Cell(day)?.IsIncompletedGame ?? false;
}
