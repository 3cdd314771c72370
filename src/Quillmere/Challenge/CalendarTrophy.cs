using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Challenge;

/// <summary>
/// The month's trophy on the calendar: the plain trophy fills with gold from the bottom as the month's days are
/// won, and is golden through once every day is.
/// </summary>
public sealed class CalendarTrophy : Component
{
    public UIImage trophyImage = null!;
    /// <summary>The golden trophy over the plain one, shown up to the share of the month won.</summary>
    public UIImage? goldFill;
    public TrophiesSet trophiesSet = null!;

    public void CalendarChanged(DateTime yearMonth)
    {
        var year = ChallengePersistence.GetYear(yearMonth.Year);
        bool solved = year.IsMonthFullyCompleted(yearMonth.Month);
        trophyImage.Sprite = solved ? trophiesSet.Gold(yearMonth.Month) : trophiesSet.Plain(yearMonth.Month);
        IsGold = solved;
        Filled = solved ? 1f : year.GetCompletedDays(yearMonth.Month) / (float)DateTime.DaysInMonth(yearMonth.Year, yearMonth.Month);
        if (goldFill == null)
            return;
        goldFill.Sprite = trophiesSet.Gold(yearMonth.Month);
        goldFill.FillAmount = Filled;
        goldFill.Enabled = !solved && Filled > 0;
    }

    public bool IsGold { get; private set; }

    /// <summary>How much of the trophy is golden: the share of the month's days won.</summary>
    public float Filled { get; private set; }
}
