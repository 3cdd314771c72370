using System.Globalization;
using Quillmere.Challenge;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Missions;

namespace Quillmere.Game;

/// <summary>
/// The daily challenge game screen's flow: builds the chosen day's level (or resumes the game left on it),
/// keeps an unfinished game in the year record on leaving, and on a first win records the day, pays its coins
/// and shows the challenge winning screen.
/// </summary>
public sealed partial class GameBoardChallenge : Component, GameWinning, GameRebuildLevel
{
    public const string InterstitialPlacement = "GameChallenge";
    public const string CalendarScene = "daily_challenge";
    public const string NoLevelKey = "challenge_no_level";
    public const string PlayedFromNowhereLine = "<========== INTERNAL GAME PLAY FROM EDITOR FOR TODAY ==========>";

    public GameBoard gameBoard = null!;
    public ChallengeLevels challengeLevels = null!;
    /// <summary>Blocks all input while shown.</summary>
    public Node gameUiBlock = null!;
    public AudioClip?[] winningSounds = [];
    public MissionsManager? missionsManager;
    public WinningChallengeCanvas? winningChallengeCanvas;
    public TextLabel? dateText;
    public int coinsPerVictory = 30;
    public bool canExitScene = true;
    public Func<Node> simpleDialogTemplate = SimpleDialogTemplate.Build;

    /// <summary>The day whose level is played; the minimum date when none was chosen.</summary>
    static DateTime dayOfCurrentChallenge
    {
        get => GameSession.Of<ChosenDay>().day;
        set => GameSession.Of<ChosenDay>().day = value;
    }

    // The day the calendar chose for this run's next challenge.
    sealed class ChosenDay
    {
        public DateTime day = DateTime.MinValue;
    }

    SimpleDialog? noLevelMessage;

    public static DateTime DayOfCurrentChallenge => dayOfCurrentChallenge;

    /// <summary>The calendar chooses the day before it opens this screen.</summary>
    public static void SetDayOfNextChallenge(DateTime date) => dayOfCurrentChallenge = date.Date;

    /// <summary>The board's level id of a day: year × 12 + day of the year (2024-03-15 gives 24363).</summary>
    public static int LevelId(DateTime day) => day.Year * 12 + day.DayOfYear;

    DateTime Day => dayOfCurrentChallenge;
    ChallengeYearData Year => ChallengePersistence.GetYear(Day.Year);

    protected override void Start()
    {
        if (dayOfCurrentChallenge == DateTime.MinValue)
        {
            dayOfCurrentChallenge = Today.Instance.NowAlowNoInternet.Date;
            Log.Info(PlayedFromNowhereLine);
        }
        ActiveBannerAndInterstitial();
        LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
        UpdateDateText();
        if (challengeLevels.GetLevelOfDay(Day) == null)
        {
            NoLevelForTheDay();
            return;
        }
        if (!Year.IsCompleted(Day.Month, Day.Day) && Year.IsIncompletedGame(Day.Month, Day.Day))
            BuildLevelFromIncompletedLevelWithAds();
        else
            BuildLevelWithAds();
    }

    protected override void OnDestroy()
    {
        LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;
        KeepUnfinishedGame();
    }

    // A desktop window can be closed without its screen being taken down: keep the game when it goes to the background.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            KeepUnfinishedGame();
    }

    void OnLocaleChanged(Locale locale) => UpdateDateText();

    // A clock or a calendar page outside the catalogue: nothing to build, so say so and go back.
    void NoLevelForTheDay()
    {
        Log.Warning($"The challenge catalogue has no level for {Day:yyyy-MM-dd}; back to the calendar");
        noLevelMessage = SimpleDialog.ShowMessage(simpleDialogTemplate, NoLevelKey, null);
        if (noLevelMessage == null)
            BackToDailyChallenge();
    }

    // The message closes with its button or the back key; either way the calendar follows.
    protected override void Update()
    {
        if (noLevelMessage is not { IsDestroyed: true })
            return;
        noLevelMessage = null;
        BackToDailyChallenge();
    }

    public void RebuildCurrentLevel()
    {
    }

    /// <summary>The replay button: the day from its first board, after an interstitial when one shows.</summary>
    public void ResetLevel()
    {
        EndWinning();
        BuildLevelWithAds();
    }

    /// <summary>The back button.</summary>
    public void BackToDailyChallenge()
    {
        if (canExitScene)
            SceneStack.BackTo(CalendarScene);
    }

    void BuildLevelWithAds() => AfterInterstitial(BuildLevelFromTheBeginning);

    void BuildLevelFromIncompletedLevelWithAds() => AfterInterstitial(BuildLevelFromIncompletedLevel);

    // Unlike the classic flow, a resumed challenge may follow an interstitial too.
    void AfterInterstitial(Action build)
    {
        var interstitial = InterstitialAd.Instance;
        if (BetweenLevels.Challenge(interstitial != null, PlayOptions.CalmPlay) == BetweenLevelsStep.BuildNow)
        {
            build();
            return;
        }
        // The ad may close after the player has left the screen.
        interstitial!.ShowAd(() =>
        {
            if (!IsDestroyed)
                build();
        }, InterstitialPlacement);
    }

    public void BuildLevelFromTheBeginning()
    {
        if (Year.ClearIncompletedGameData(Day.Month, Day.Day))
            ChallengePersistence.SaveYear(Day.Year);
        gameBoard.DestroyLevel();
        if (challengeLevels.GetLevelOfDay(Day) is not { } level)
            return;
        try
        {
            gameBoard.BuildLevel(level, null, LevelId(Day), 0);
        }
        catch (InvalidLevelException e)
        {
            Log.Error($"The challenge of {Day:yyyy-MM-dd} cannot be played: {e.Message}");
        }
    }

    public void BuildLevelFromIncompletedLevel()
    {
        var kept = Year.GetIncompletedGameData(Day.Month, Day.Day);
        if (kept == null || challengeLevels.GetLevelOfDay(Day) is not { } level)
        {
            BuildLevelFromTheBeginning();
            return;
        }
        gameBoard.DestroyLevel();
        try
        {
            gameBoard.BuildLevel(level, kept.boardState, LevelId(Day), 0);
            gameBoard.SetLevelState(kept.usedPowerUps);
        }
        catch (InvalidLevelException e)
        {
            Log.Warning($"The unfinished challenge of {Day:yyyy-MM-dd} cannot be resumed ({e.Message}); it starts afresh");
            BuildLevelFromTheBeginning();
        }
    }

    /// <summary>Shows the day in the selected language's order, day and month only: 15/03, or 03/15 where the month comes first.</summary>
    public void UpdateDateText()
    {
        if (dateText == null)
            return;
        var culture = GameLanguages.Culture;
        var format = culture.DateTimeFormat;
        dateText.Text = Day.ToString(CreateShorterDateTimePattern(format.ShortDatePattern, format.DateSeparator), culture);
    }

    /// <summary>"dd" and "MM" joined by the separator, in the order the pattern writes them (no "d" counts as first).</summary>
    public static string CreateShorterDateTimePattern(string pattern, string separator)
    {
        int d = pattern.IndexOf('d', StringComparison.Ordinal);
        int m = pattern.IndexOf('M', StringComparison.Ordinal);
        bool dayFirst = d < 0 || m < 0 || d < m;
        // The separator is written as it is, even where it is a letter of the pattern language.
        string quoted = "'" + separator.Replace("'", "''", StringComparison.Ordinal) + "'";
        return dayFirst ? "dd" + quoted + "MM" : "MM" + quoted + "dd";
    }

    // Leaving: a game played or with a tube chosen is kept; an untouched one (undone back to its start too) is not.
    void KeepUnfinishedGame()
    {
        if (gameBoard.Board == null || gameBoard.Resolved || gameBoard.CurrentLevel == null || Day == DateTime.MinValue)
            return;
        var year = Year;
        if (year.IsCompleted(Day.Month, Day.Day))
            return;
        bool changed;
        if (gameBoard.MovesCount > 0 || gameBoard.IsSelectedToPull)
        {
            year.SetIncompletedGameData(Day.Month, Day.Day, gameBoard.GetBoardStateModel(), gameBoard.GetLevelState());
            changed = true;
        }
        else
            changed = year.ClearIncompletedGameData(Day.Month, Day.Day);
        if (changed)
            ChallengePersistence.SaveYear(Day.Year);
    }

    static void ActiveBannerAndInterstitial()
    {
        AdsConfiguration.Instance.AllowBanner = true;
        AdsConfiguration.Instance.AllowInterstitial = true;
    }
}
