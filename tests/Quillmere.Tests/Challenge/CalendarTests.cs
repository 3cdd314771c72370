/*
 * Drives the challenge calendar through a simulated game run whose date is fixed, then checks
 * pages, day states, buttons, trophy and input. A test stores its wins or unfinished games first,
 * opens the calendar, acts by method call or simulated key, wheel or drag, and steps the host so
 * that the screen catches up before it is read. The run belongs to the test instance, but the
 * calendar is reached through static members, which follow whichever screen and page are current.
 */
using Quillmere.Challenge;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Challenge;

/// <summary>
/// The calendar, the active scene and the keyboard focus are static, so tests of this collection
/// must not overlap; xUnit runs one collection's tests one after another.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CalendarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each begins with its own run at this
    /// date.
    /// </summary>
    ChallengeRun run = new(new DateTime(2024, 3, 15, 12, 0, 0));

    public void Dispose() => run.Dispose();

    void StartOn(DateTime now)
    {
        // The old run goes before its replacement is built, so two never exist together and
        // Dispose has only the last one to release.
        run.Dispose();
        run = new ChallengeRun(now);
    }

    static CalendarSwipe Swipe => ChallengeRun.Calendar;
    /// <summary>
    /// Looked up on each read, so after a page turn it gives the new month. It is null when the
    /// calendar has no pages; tests of that case must not read it.
    /// </summary>
    static Calendar Page => Swipe.currentCalendar!;

    [Fact]
    public void On_the_ides_of_march_the_calendar_opens_on_march_with_the_days_to_come_disabled()
    {
        run.OpenCalendar();

        Assert.Equal([1, 2, 3], Swipe.Pages.Select(p => p.yearMonthShowed.Month));
        Assert.Equal(new DateTime(2024, 3, 1), Page.yearMonthShowed);
        Assert.All(Enumerable.Range(1, 15), d => Assert.True(Page.IsNotPlayed(d), $"day {d}"));
        // The second argument is a count: 16 days from the 16th reach the 31st.
        Assert.All(Enumerable.Range(16, 16), d => Assert.True(Page.IsDisabled(d), $"day {d}"));
        Assert.Equal(15, Page.SelectedDay);
        Assert.True(Swipe.playButton.Node.ActiveSelf);
        // Home leads to the current month, which is already showing.
        Assert.False(Swipe.homeButton.Interactable);
        Assert.Equal("March", Swipe.monthText!.Text);
        Assert.Equal("2024", Swipe.yearText!.Text);
    }

    [Theory]
    [InlineData(2024, 1, 0)] // starts on a Monday
    [InlineData(2024, 9, 6)] // starts on a Sunday
    [InlineData(2024, 2, 3)]
    public void The_first_of_the_month_sits_under_its_weekday_with_monday_first(int year, int month, int index) =>
        Assert.Equal(index, Calendar.IndexOfDayOne(new DateTime(year, month, 1), DayOfWeek.Monday));

    [Fact]
    public void February_of_a_leap_year_numbers_29_cells_and_leaves_the_others_empty()
    {
        run.OpenCalendar();
        var february = Swipe.Pages[1];

        var shown = february.GetCalendarDays().Where(c => c.content.ActiveSelf).ToList();

        Assert.Equal(Enumerable.Range(1, 29), shown.Select(c => c.day));
        // 1 February 2024 is a Thursday, so with Monday first the cells 0 to 2 stay empty and day
        // 1 takes cell 3.
        Assert.Same(february.GetCalendarDays()[3], shown[0]);
        Assert.Equal("Mon", february.weekdayTitles[0].Text);
        Assert.Equal("Sun", february.weekdayTitles[6].Text);
    }

    [Fact]
    public void A_won_day_offers_neither_button_and_an_unfinished_one_offers_continue()
    {
        ChallengeRun.WinDays(2024, 3, [3]);
        var year = ChallengeRun.Year(2024);
        year.SetIncompletedGameData(3, 4, new BoardStateModel(), new LevelState());
        // A stale game on a won day: the win holds.
        year.states = [.. year.states, new ChallengeDayData { month = 3, day = 3 }];
        run.OpenCalendar();

        Page.Cell(3)!.SetSelected(true);
        Assert.True(Page.IsPlayed(3));
        Assert.False(Swipe.playButton.Node.ActiveSelf);
        Assert.False(Swipe.continueButton.Node.ActiveSelf);
        // Called directly because both buttons are hidden: the method itself has to refuse a won
        // day.
        Swipe.PlayChallenge();
        Assert.Equal(CalendarScene.Name, SceneManager.ActiveScene.Name);

        Page.Cell(4)!.SetSelected(true);
        Assert.True(Page.IsIncompletedGame(4));
        Assert.False(Swipe.playButton.Node.ActiveSelf);
        Assert.True(Swipe.continueButton.Node.ActiveSelf);
    }

    [Fact]
    public void The_trophy_fills_as_the_month_is_won_and_is_golden_once_it_all_is()
    {
        ChallengeRun.WinDays(2024, 1, Enumerable.Range(1, 31));
        ChallengeRun.WinDays(2024, 3, Enumerable.Range(1, 15));
        run.OpenCalendar();
        Assert.False(Swipe.calendarTrophy!.IsGold);
        // Half of March won: the trophy is golden up to that share.
        Assert.Equal(15f / 31f, Swipe.calendarTrophy.Filled, 3);

        // Page 0 is January, whose 31 days were all won above.
        Swipe.horizontalScrollSnap.GoToPage(0, animate: false);
        run.Host.Step();

        Assert.True(Swipe.calendarTrophy.IsGold);
        Assert.Equal(1f, Swipe.calendarTrophy.Filled);
        Assert.True(Swipe.homeButton.Interactable);
    }

    [Fact]
    public void Play_opens_the_chosen_day_and_the_calendar_comes_back_on_that_page_and_day()
    {
        run.OpenCalendar();
        Swipe.horizontalScrollSnap.GoToPage(1, animate: false);
        run.Host.Step();
        Page.Cell(10)!.SetSelected(true);

        Swipe.PlayChallenge();
        run.Host.Step(2);
        Assert.Equal(ChallengeScreen.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(new DateTime(2024, 2, 10), GameBoardChallenge.DayOfCurrentChallenge);

        run.OpenCalendar();
        // A calendar that forgot the choice would show March with day 15 selected, as it does on a
        // first opening.
        Assert.Equal(new DateTime(2024, 2, 1), Page.yearMonthShowed);
        Assert.Equal(10, Page.SelectedDay);
    }

    [Fact]
    public void The_keys_turn_the_months_move_the_day_and_play_it()
    {
        run.OpenCalendar();

        Assert.Equal(2, MonthAfter(Key.PageUp));
        Assert.Equal(3, MonthAfter(Key.Home));
        run.Host.PressKey(Key.Right); // day 16 is still to come
        run.Host.PressKey(Key.Up);
        run.Host.PressKey(Key.Left);
        // From 15, Right is refused, Up takes a week off to give 8, and Left gives 7. Had Right
        // moved to 16, the result would be 8.
        Assert.Equal(7, Page.SelectedDay);

        run.Host.PressKey(Key.Enter);
        run.Host.Step(2);
        Assert.Equal(new DateTime(2024, 3, 7), GameBoardChallenge.DayOfCurrentChallenge);
    }

    [Fact]
    public void With_the_ring_on_a_button_the_arrows_move_the_ring_and_the_page_keys_still_turn_the_months()
    {
        run.OpenCalendar();
        int day = Page.SelectedDay;
        run.Host.PressKey(Key.Tab);
        Assert.NotNull(KeyboardFocus.Focused);

        // Without the focused button, these two keys would move the day from 15 to 14 and then to
        // 7.
        run.Host.PressKey(Key.Left);
        run.Host.PressKey(Key.Up);
        Assert.Equal((3, day), (Page.yearMonthShowed.Month, Page.SelectedDay));

        Assert.Equal(2, MonthAfter(Key.PageUp));
        Assert.Equal(3, MonthAfter(Key.PageDown));
    }

    /// <summary>
    /// Presses the key, steps the host once more so the page turn shows, and returns the month
    /// number without its year.
    /// </summary>
    int MonthAfter(Key key)
    {
        run.Host.PressKey(key);
        run.Host.Step();
        return Page.yearMonthShowed.Month;
    }

    [Fact]
    public void The_wheel_and_a_drag_turn_the_months()
    {
        run.OpenCalendar();
        var centre = run.Host.ScreenPointOf(Swipe.horizontalScrollSnap.Node);

        run.Host.Scroll(centre, 1);
        run.Host.Step();
        Assert.Equal(2, Page.yearMonthShowed.Month);

        // Dragging left brings in the following month, undoing the wheel's step back; the second
        // of simulated time lets the page settle.
        run.Host.Drag(centre, centre + new System.Numerics.Vector2(-500, 0));
        run.Host.AdvanceSeconds(1f);
        Assert.Equal(3, Page.yearMonthShowed.Month);
    }

    /// <summary>
    /// The catalogue runs from January 2024 to December 2027, hence 4 × 12 = 48 pages for the later
    /// date.
    /// </summary>
    [Theory]
    [InlineData(2023, 11, 0, 0)] // before the catalogue: no page, and no crash
    [InlineData(2029, 5, 48, 12)] // after it: its last month is the last page
    public void The_pages_run_from_the_first_month_to_the_earliest_of_today_and_the_catalogue(int year, int month, int pages, int lastMonth)
    {
        StartOn(new DateTime(year, month, 10, 12, 0, 0));
        run.OpenCalendar();

        Assert.Equal(pages, Swipe.MonthCount);
        Assert.Equal(pages == 0, Swipe.emptyState!.ActiveSelf);
        // The empty case passes 0 as its last month, which DateTime would reject, so only the
        // other case builds that date.
        if (pages > 0)
            Assert.Equal(new DateTime(2027, lastMonth, 1), Page.yearMonthShowed);
        else
            Assert.False(Swipe.playButton.Node.ActiveSelf);
    }

    [Fact]
    public void Turning_back_through_many_months_moves_three_pages_that_show_each_month_as_it_was_won()
    {
        StartOn(new DateTime(2026, 12, 10, 12, 0, 0));
        ChallengeRun.WinDays(2026, 9, [2, 5]);
        run.OpenCalendar();
        Assert.Equal(36, Swipe.MonthCount);
        Assert.Equal([11, 12], Swipe.Pages.Select(p => p.yearMonthShowed.Month).TakeLast(2));

        // December goes back to September in three turns, each given a second to finish before the
        // next.
        for (int i = 0; i < 3; i++)
        {
            Swipe.PreviousMonth();
            run.Host.AdvanceSeconds(1f);
        }

        Assert.Equal(new DateTime(2026, 9, 1), Page.yearMonthShowed);
        // The shown month now has a neighbour on both sides, whereas at the end of the range
        // December was the last page.
        Assert.Equal([8, 9, 10], Swipe.Pages.Select(p => p.yearMonthShowed.Month));
        Assert.True(Page.IsPlayed(2) && Page.IsPlayed(5));
        Assert.True(Page.IsNotPlayed(3));
        // September has 30 days, so a cell 31 left showing from a longer month would fail here.
        Assert.Equal(Enumerable.Range(1, 30), Page.GetCalendarDays().Where(c => c.content.ActiveSelf).Select(c => c.day));
        // Inactive calendars are counted too, so pages added or hidden while turning would be
        // noticed.
        Assert.Equal(CalendarSwipe.BuiltPages, SceneManager.FindObjectsOfType<Calendar>(includeInactive: true).Count);

        Swipe.GoHomeCalendar();
        run.Host.Step();
        Assert.Equal(new DateTime(2026, 12, 1), Page.yearMonthShowed);
        // Today is the 10th, so the 11th must be disabled again once December is back on show.
        Assert.True(Page.IsDisabled(11));
    }
}
