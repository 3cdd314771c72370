using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Settings;
using Quillmere.Shell;

namespace Quillmere.Challenge;

/// <summary>
/// The challenge winning screen: the day won, the month's trophy filling with the days solved, the bar of days
/// (<see cref="StarSliderChallenge"/>) and Next, back to the calendar. It holds the back key (as Next) while shown.
/// </summary>
public sealed class WinningChallengeCanvas : Component
{
    const float TrophySeconds = 1.5f;
    const float TextSeconds = 1f;
    const float TrophyDelay = 0.3f;

    public GameBoardChallenge gameBoard = null!;
    public MissionsManager? missionsManager;
    public TextLabel dateText = null!;
    public TextLabel congratulationsText = null!;
    /// <summary>The golden trophy, drawn filled up to the share of the month solved.</summary>
    public UIImage trophyColor = null!;
    public WinningChallengeTrophyImage trophyImage = null!;
    public StarSliderChallenge starSliderChallenge = null!;
    public Button nextButton = null!;
    public DateTime challengeDate;
    public int currentDaysSolved;
    public int currentMonthTotalDays;
    Tween dateTween;
    Tween congratulationsTween;
    Tween trophyTween;
    bool advancing;
    bool left;

    protected override void Awake()
    {
        nextButton.Clicked += NextButtonAction;
        // As an overlay it takes the back key (as Next) before the screen, and Enter or Space press Next.
        UiKit.UiWidgets.HoldBackKey(Node, NextButtonAction, nextButton);
    }

    /// <summary>The day just won; <paramref name="firstWin"/> false for a day won before, whose month does not move on.</summary>
    public void SetCurrentDate(DateTime date, bool firstWin)
    {
        challengeDate = date;
        advancing = firstWin;
        var culture = GameLanguages.Culture;
        dateText.Text = date.ToString(culture.DateTimeFormat.MonthDayPattern, culture);
        currentMonthTotalDays = DateTime.DaysInMonth(date.Year, date.Month);
        // The record already counts this win.
        currentDaysSolved = ChallengePersistence.GetYear(date.Year).GetCompletedDays(date.Month) - (firstWin ? 1 : 0);
        starSliderChallenge.SetRatio(currentMonthTotalDays, currentDaysSolved, firstWin);
        trophyImage.UpdateTrophyImages(date);
        trophyColor.FillAmount = (float)currentDaysSolved / currentMonthTotalDays;
    }

    /// <summary>The month's share solved once this win counts.</summary>
    public float TrophyFill => (float)(currentDaysSolved + (advancing ? 1 : 0)) / currentMonthTotalDays;

    public void Show()
    {
        left = false;
        gameBoard.canExitScene = false;
        Node.SetActive(true);
        AnimateText();
        AnimateTrophy();
    }

    public void Hide()
    {
        dateTween.Kill();
        congratulationsTween.Kill();
        trophyTween.Kill();
        gameBoard.canExitScene = true;
        Node.SetActive(false);
    }

    public bool IsShown => Node.ActiveInHierarchy;

    /// <summary>The golden trophy fills up to the month's share solved, a moment after the screen opens.</summary>
    public void AnimateTrophy()
    {
        trophyTween.Kill();
        trophyTween = Tweens.To(trophyColor, static i => i.FillAmount, static (i, f) => i.FillAmount = f, TrophyFill, TrophySeconds)
            .SetDelay(TrophyDelay).SetEase(Ease.OutCubic).SetTarget(trophyColor);
    }

    public void AnimateText()
    {
        dateTween.Kill();
        congratulationsTween.Kill();
        dateTween = TypeOn(dateText);
        congratulationsTween = TypeOn(congratulationsText);
    }

    static Tween TypeOn(TextLabel label)
    {
        string text = label.Text;
        label.Text = "";
        return Tweens.Text(label, static (l, s) => l.Text = s, text, TextSeconds).SetTarget(label);
    }

    /// <summary>Next: the day's missions, then back to the calendar.</summary>
    public void NextButtonAction()
    {
        if (left)
            return;
        left = true;
        if (missionsManager == null)
        {
            BackToCalendar();
            return;
        }
        // The missions screen stays while the calendar loads over it.
        missionsManager.SetDestroyCanvas(false);
        var context = gameBoard.gameBoard.WinningContext;
        missionsManager.ConfigureCustomCollections(context);
        missionsManager.ShowDailyMissionsProgression(context, BackToCalendar, GameBoardChallenge.CalendarScene);
    }

    static void BackToCalendar() => SceneStack.BackTo(GameBoardChallenge.CalendarScene);
}
