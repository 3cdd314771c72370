using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Settings;
using Quillmere.Shell;

namespace Quillmere.Challenge;

/// <summary>
/// The calendar screen's controller: one place per month from the first month to the latest one that may be
/// played, in a paged view turned by dragging, the wheel, the page buttons and PageUp / PageDown; the arrows
/// move the chosen day and Enter plays it. Only the month on show and its neighbours have a page: as the player
/// turns, the page that falls out of reach moves to the month coming into it. Play starts a day not played, Continue a day left unfinished; a won
/// or future day offers neither.
/// </summary>
public sealed class CalendarSwipe : Component, IScrollHandler
{
    public TextLabel? monthText;
    public TextLabel? yearText;
    /// <summary>Makes one month page, with its <see cref="Calendar"/> on its root.</summary>
    public Func<Node, Calendar> calendarTemplate = null!;
    public ChallengeLevels challengeLevels = null!;
    public int minMonth = 1;
    public int minYear = 2024;
    public int maxMonth = 12;
    public int maxYear = 2024;
    public Button playButton = null!;
    public Button continueButton = null!;
    public Button homeButton = null!;
    public Button? previousButton;
    public Button? nextButton;
    /// <summary>Shown instead of the pages when there is no month to show.</summary>
    public Node? emptyState;
    public PagedScrollView horizontalScrollSnap = null!;
    public SceneStack? sceneStack;
    public CalendarTrophy? calendarTrophy;
    public DateTime currentYearMonth;
    public Calendar? currentCalendar;
    public int lastCalendarIndex = -1;

    // The page and the day shown last in this run, for the next visit; -1 before the first.
    sealed class Remembered
    {
        public int page = -1;
        public int selectedDay = -1;
    }

    static Remembered Shown => GameSession.Of<Remembered>();

    static int lastCalendarShowed
    {
        get => Shown.page;
        set => Shown.page = value;
    }

    static int lastCalendarShowedSelectedDay
    {
        get => Shown.selectedDay;
        set => Shown.selectedDay = value;
    }

    /// <summary>How many month pages exist at once: the one on show and a neighbour each side.</summary>
    public const int BuiltPages = 3;

    // One empty place per month in the paged view; a page sits in the place of the month it shows.
    readonly List<Node> places = [];
    readonly List<Calendar> pages = [];
    int firstMonth;

    /// <summary>The pages built, in month order.</summary>
    public IReadOnlyList<Calendar> Pages => pages;

    /// <summary>How many months the calendar turns through.</summary>
    public int MonthCount => places.Count;

    static DateTime Now => Today.Instance.NowAlowNoInternet;

    protected override void Awake()
    {
        calendarTrophy ??= GetComponent<CalendarTrophy>();
        firstMonth = minYear * 12 + minMonth - 1;
        int latest = Math.Min(Math.Min(maxYear * 12 + maxMonth - 1, Now.Year * 12 + Now.Month - 1), challengeLevels.LastMonthIndex);
        lastCalendarIndex = latest - firstMonth;
        if (lastCalendarIndex < 0)
        {
            Log.Warning($"No challenge month to show between {minYear}-{minMonth:00} and today ({Now:yyyy-MM-dd})");
            ShowEmpty();
            return;
        }
        int toShow = lastCalendarShowed >= 0 && lastCalendarShowed <= lastCalendarIndex ? lastCalendarShowed : lastCalendarIndex;
        for (int index = 0; index <= lastCalendarIndex; index++)
        {
            var place = new Node($"Month {index + 1}", horizontalScrollSnap.Content!.Node);
            RectTransform.Of(place);
            places.Add(place);
        }
        int built = FirstBuilt(toShow, Math.Min(BuiltPages, places.Count));
        for (int index = built; index < built + Math.Min(BuiltPages, places.Count); index++)
        {
            var page = calendarTemplate(places[index]);
            RectTransform.Of(page.Node).Stretch();
            page.OnDayChange += day =>
            {
                if (page != currentCalendar)
                    return;
                lastCalendarShowedSelectedDay = day;
                RefreshButtons();
            };
            ConfigurePage(page, MonthAt(index), index == toShow);
            pages.Add(page);
        }
        emptyState?.SetActive(false);
        horizontalScrollSnap.Node.SetActive(true);
        // The view counts its pages as it lays them out.
        Canvas.ForceUpdateCanvases();
        horizontalScrollSnap.GoToPage(toShow, animate: false);
        horizontalScrollSnap.PageChanged += page =>
        {
            BuildAround(page);
            CalendarChanged();
        };
        previousButton?.Clicked += PreviousMonth;
        nextButton?.Clicked += NextMonth;
        playButton.Clicked += PlayChallenge;
        continueButton.Clicked += PlayChallenge;
        homeButton.Clicked += GoHomeCalendar;
        CalendarChanged();
    }

    void ShowEmpty()
    {
        emptyState?.SetActive(true);
        horizontalScrollSnap.Node.SetActive(false);
        foreach (var button in (ReadOnlySpan<Button?>)[playButton, continueButton])
            button?.Node.SetActive(false);
        foreach (var button in (ReadOnlySpan<Button?>)[homeButton, previousButton, nextButton])
            button?.Interactable = false;
    }

    // The months within one of the one on show have their pages; a page whose month went out of reach moves
    // to the month that came in. Pages stay in month order.
    void BuildAround(int shown)
    {
        var wanted = Enumerable.Range(FirstBuilt(shown, pages.Count), pages.Count).ToList();
        var free = new Queue<Calendar>(pages.Where(page => !wanted.Contains(MonthIndexOf(page))));
        foreach (int index in wanted)
        {
            if (pages.Any(page => MonthIndexOf(page) == index))
                continue;
            var page = free.Dequeue();
            page.Node.SetParent(places[index]);
            ConfigurePage(page, MonthAt(index), index == shown);
        }
        pages.Sort((a, b) => MonthIndexOf(a).CompareTo(MonthIndexOf(b)));
    }

    // The first of the months with a page when the month at <paramref name="shown"/> is on show.
    int FirstBuilt(int shown, int count) => Math.Clamp(shown - 1, 0, Math.Max(0, places.Count - count));

    DateTime MonthAt(int index)
    {
        int month = firstMonth + index;
        return new DateTime(month / 12, month % 12 + 1, 1);
    }

    int MonthIndexOf(Calendar page) => page.Node.Parent is { } place ? places.IndexOf(place) : -1;

    void ConfigurePage(Calendar page, DateTime month, bool pageToShow)
    {
        page.SetYearMonthToShow(month);
        var year = ChallengePersistence.GetYear(month.Year);
        int lastEnabled = 0;
        for (int day = 1; day <= page.DaysInMonth; day++)
        {
            if (new DateTime(month.Year, month.Month, day) > Now)
                page.SetDisabled(day);
            else
            {
                lastEnabled = day;
                // A won day stays won, whatever stale game it may still hold.
                if (year.IsCompleted(month.Month, day))
                    page.SetPlayed(day);
                else if (year.IsIncompletedGame(month.Month, day))
                    page.SetIncompletedGame(day);
                else
                    page.SetNotPlayed(day);
            }
        }
        if (lastEnabled > 0)
        {
            int select = pageToShow && lastCalendarShowedSelectedDay > 0 && lastCalendarShowedSelectedDay <= lastEnabled
                ? lastCalendarShowedSelectedDay
                : lastEnabled;
            page.SetSelectedDay(select);
            if (pageToShow)
                lastCalendarShowedSelectedDay = select;
        }
    }

    // Gifts a winning screen left before its bar stopped are still due.
    protected override void Start() => StarSliderChallenge.DeliverGiftsDue();

    /// <summary>The view settled on another page: the month's texts, trophy and buttons follow.</summary>
    public void CalendarChanged()
    {
        if (pages.Count == 0)
            return;
        int index = Math.Clamp(horizontalScrollSnap.CurrentPage, 0, places.Count - 1);
        currentCalendar = pages.Find(page => MonthIndexOf(page) == index) ?? pages[0];
        lastCalendarShowed = index;
        lastCalendarShowedSelectedDay = currentCalendar.SelectedDay;
        calendarTrophy?.CalendarChanged(currentCalendar.yearMonthShowed);
        SetCurrentYearMonth(currentCalendar.yearMonthShowed);
        var now = Now;
        homeButton.Interactable = currentYearMonth.Year != now.Year || currentYearMonth.Month != now.Month;
        previousButton?.Interactable = index > 0;
        nextButton?.Interactable = index < places.Count - 1;
        RefreshButtons();
    }

    int ShownDay => currentCalendar == null ? 0 : currentCalendar.SelectedDay == 0 ? 1 : currentCalendar.SelectedDay;

    void RefreshButtons()
    {
        playButton.Node.SetActive(currentCalendar != null && currentCalendar.IsNotPlayed(ShownDay));
        continueButton.Node.SetActive(currentCalendar != null && currentCalendar.IsIncompletedGame(ShownDay));
    }

    public void SetCurrentYearMonth(DateTime date)
    {
        ChallengePersistence.GetYear(date.Year);
        currentYearMonth = new DateTime(date.Year, date.Month, 1);
        if (monthText == null || yearText == null)
            return;
        var culture = GameLanguages.Culture;
        string name = culture.DateTimeFormat.GetMonthName(date.Month);
        monthText.Text = name.Length == 0 ? name : char.ToUpper(name[0], culture) + name[1..];
        yearText.Text = date.Year.ToString(culture);
    }

    /// <summary>Play and Continue: the chosen day of the page, unless it is won or still to come.</summary>
    public void PlayChallenge()
    {
        if (currentCalendar == null)
            return;
        int day = ShownDay;
        if (currentCalendar.IsNotPlayed(day) || currentCalendar.IsIncompletedGame(day))
            StartDayChallengeGame(day);
    }

    public void StartDayChallengeGame(int day)
    {
        GameBoardChallenge.SetDayOfNextChallenge(new DateTime(currentYearMonth.Year, currentYearMonth.Month, day));
        if (sceneStack != null)
            sceneStack.LoadScene(ChallengeScreen.Name);
        else
            SceneManager.LoadScene(ChallengeScreen.Name);
    }

    public void PreviousMonth()
    {
        if (pages.Count > 0)
            horizontalScrollSnap.GoToPage(horizontalScrollSnap.CurrentPage - 1);
    }

    public void NextMonth()
    {
        if (pages.Count > 0)
            horizontalScrollSnap.GoToPage(horizontalScrollSnap.CurrentPage + 1);
    }

    /// <summary>Back to the latest month: a slide from the month before, a cut from further away, where the months
    /// between have no page to show.</summary>
    public void GoHomeCalendar() =>
        horizontalScrollSnap.GoToPage(lastCalendarIndex, animate: Math.Abs(lastCalendarIndex - horizontalScrollSnap.CurrentPage) <= 1);

    public void OnScroll(PointerEvent e)
    {
        if (pages.Count > 0 && e.ScrollDelta != 0)
            horizontalScrollSnap.GoToPage(horizontalScrollSnap.CurrentPage - Math.Sign(e.ScrollDelta));
    }

    protected override void Update()
    {
        // The months turn by the page keys; the arrows and Enter are the day's while the ring is on no button.
        if (pages.Count == 0 || !KeyboardFocus.ScreenKeysFree)
            return;
        if (Keyboard.WasPressed(Key.Home))
            GoHomeCalendar();
        if (InputActions.WasFired(InputAction.Left)) MoveSelection(-1);
        if (InputActions.WasFired(InputAction.Right)) MoveSelection(1);
        if (InputActions.WasFired(InputAction.Up)) MoveSelection(-Calendar.Columns);
        if (InputActions.WasFired(InputAction.Down)) MoveSelection(Calendar.Columns);
        if (InputActions.WasFired(InputAction.Press))
            PlayChallenge();
    }

    // The chosen day moves by days or weeks within the month, never onto a day still to come.
    void MoveSelection(int step)
    {
        if (currentCalendar == null)
            return;
        int day = ShownDay + step;
        if (day >= 1 && day <= currentCalendar.DaysInMonth && !currentCalendar.IsDisabled(day))
            currentCalendar.SetSelectedDay(day);
    }
}
