/*
 * Reads the player's records once, in Start, and from then on draws only from that snapshot.
 * TurnPage and TurnYear move an index within its limits and redraw their own half through ShowPage
 * or ShowYear, leaving the other alone. Today's date is also fixed in Start, so a screen left open
 * past midnight keeps its day. The widgets come from StatisticsScene, whose page size and week
 * count decide how the bar and day arrays are read.
 */
using Quillmere.Challenge;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Statistics;

/// <summary>
/// Fills the statistics screen from the records when it opens, and turns the plot's pages of levels and the
/// heat map's years. Bars are scaled to the page's largest excess (at least <see cref="MinScale"/> moves); a
/// level won in its fewest moves shows as a short green bar.
/// </summary>
public sealed class StatisticsScreen : Component
{
    /// <summary>
    /// Keeps small excesses small: if the worst level on a page is 1 move over, its bar fills a
    /// fifth of the height, not all of it.
    /// </summary>
    public const int MinScale = 5;
    static readonly Color WonDay = UiLook.Green;
    static readonly Color OpenDay = new(1f, 1f, 1f, 0.14f);
    static readonly Color ComingDay = new(1f, 1f, 1f, 0.05f);
    static readonly Color Shortest = UiLook.Green;

    public required TextLabel levelsWon;
    public required TextLabel stars;
    public required TextLabel endlessWins;
    public required TextLabel timePlayed;
    public required TextLabel longestStreak;
    public required TextLabel currentStreak;
    public required UIImage[] bars;
    public required float barsHeight;
    public required TextLabel scaleTop;
    public required TextLabel emptyPlot;
    public required TextLabel pageText;
    public required TextLabel yearTitle;
    public required TextLabel yearText;
    public required UIImage[] days;

    /// <summary>
    /// Null until Start has gathered it; PageCount and TurnPage cannot be used before then.
    /// </summary>
    PlayerStatistics statistics = null!;
    DateTime today;
    int firstYear;
    /// <summary>
    /// Counted from zero, and always below PageCount.
    /// </summary>
    int page;
    int year;

    public int Page => page;
    /// <summary>
    /// Rounds up, with one page even for no wins: 0 levels give 1 page, 50 give 1 and 51 give 2. It
    /// counts levels won, not level numbers, so gaps between wins take no room.
    /// </summary>
    public int PageCount => Math.Max(1, (statistics.MovesOver.Count + StatisticsScene.LevelsPerPage - 1) / StatisticsScene.LevelsPerPage);
    public int Year => year;
    public PlayerStatistics Statistics => statistics;

    protected override void Start()
    {
        today = Today.Instance.NowAlowNoInternet.Date;
        // Never later than this year, even if the clock is set before the first challenge year;
        // otherwise Math.Clamp in TurnYear would throw because its lower limit exceeded its upper
        // one.
        firstYear = Math.Min(ChallengeCatalogue.Levels.startYear, today.Year);
        statistics = PlayerStatistics.Gather(ClassicCatalogue.Levels, firstYear, today);
        year = today.Year;
        levelsWon.Text = statistics.LevelsWon.ToString(GameLanguages.Culture);
        stars.Text = statistics.Stars.ToString(GameLanguages.Culture);
        endlessWins.Text = statistics.EndlessWins.ToString(GameLanguages.Culture);
        // Leftover seconds are dropped: 7384 seconds are 123 minutes, shown as 2 hours and 3
        // minutes.
        int minutes = statistics.SecondsPlayed / 60;
        Localize(timePlayed).Show("stat_time_value", ("hours", minutes / 60), ("minutes", minutes % 60));
        Localize(longestStreak).Show("stat_days", "days", statistics.LongestStreak);
        Localize(currentStreak).Show("stat_days", "days", statistics.CurrentStreak);
        // Opens on the last page, which holds the highest levels won.
        page = PageCount - 1;
        ShowPage();
        ShowYear();
    }

    /// <summary>The plot's previous (-1) or next (+1) fifty levels.</summary>
    public void TurnPage(int by)
    {
        // Stops at the first and last page rather than wrapping round.
        int turned = Math.Clamp(page + by, 0, PageCount - 1);
        if (turned == page)
            return;
        page = turned;
        ShowPage();
    }

    /// <summary>The heat map's year before (-1) or after (+1), from the first challenge year to this one.</summary>
    public void TurnYear(int by)
    {
        int turned = Math.Clamp(year + by, firstYear, today.Year);
        if (turned == year)
            return;
        year = turned;
        ShowYear();
    }

    void ShowPage()
    {
        var shown = statistics.MovesOver.Skip(page * StatisticsScene.LevelsPerPage).Take(StatisticsScene.LevelsPerPage).ToList();
        int scale = Math.Max(MinScale, shown.Count == 0 ? 0 : shown.Max(l => l.Over));
        for (int i = 0; i < bars.Length; i++)
        {
            var rect = RectTransform.Of(bars[i].Node);
            bool used = i < shown.Count;
            bars[i].Node.SetActive(used);
            if (!used)
                continue;
            int over = shown[i].Over;
            // The product is a float before it is divided, so no fraction is lost: 2 moves over on
            // a scale of 5 give 330 * 2 / 5 = 132 units. The floor of 6 keeps a small excess
            // visible beside a large one; colour then tells it from a level won in its fewest
            // moves.
            rect.SizeDelta = rect.SizeDelta with { Y = over == 0 ? 6 : Math.Max(6, barsHeight * over / scale) };
            bars[i].Color = over == 0 ? Shortest : UiLook.Gold;
        }
        emptyPlot.Node.SetActive(shown.Count == 0);
        scaleTop.Text = shown.Count == 0 ? "" : "+" + scale.ToString(GameLanguages.Culture);
        if (shown.Count == 0)
            pageText.Text = "";
        else
            Localize(pageText).Show("stat_over_page", ("first", shown[0].Level), ("last", shown[^1].Level));
    }

    void ShowYear()
    {
        var first = new DateTime(year, 1, 1);
        // Columns are weeks starting on Monday; the first column holds 1 January.
        int offset = ((int)first.DayOfWeek + 6) % 7;
        int won = 0;
        for (int i = 0; i < days.Length; i++)
        {
            int week = i % StatisticsScene.Weeks;
            int weekday = i / StatisticsScene.Weeks;
            // In a year starting on a Wednesday the offset is 2, so cell 0 falls two days before
            // the year and is hidden, while cell 108 (week 0, weekday 2) is 1 January.
            var day = first.AddDays(week * 7 + weekday - offset);
            bool inYear = day.Year == year;
            days[i].Node.SetActive(inYear);
            if (!inYear)
                continue;
            bool isWon = statistics.ChallengeDaysWon.Contains(day);
            won += isWon ? 1 : 0;
            // A won day stays green even when it lies after today; today itself counts as open
            // until won.
            days[i].Color = isWon ? WonDay : day > today ? ComingDay : OpenDay;
        }
        yearText.Text = year.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Localize(yearTitle).Show("stat_challenges_title", ("year", year.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("won", won));
    }

    /// <summary>
    /// Reuses the label's component when there is one, so turning pages does not add another each
    /// time.
    /// </summary>
    static LocalizedText Localize(TextLabel label) => label.Node.GetComponent<LocalizedText>() ?? label.Node.AddComponent<LocalizedText>();
}
