using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Challenge;

/// <summary>The month's trophy on the calendar: golden once every day of the month is won, plain until then.</summary>
public sealed class CalendarTrophy : Component
{
    public UIImage trophyImage = null!;
    public TrophiesSet trophiesSet = null!;

    public void CalendarChanged(DateTime yearMonth)
    {
        bool solved = ChallengePersistence.GetYear(yearMonth.Year).IsMonthFullyCompleted(yearMonth.Month);
        trophyImage.Sprite = solved ? trophiesSet.Gold(yearMonth.Month) : trophiesSet.Plain(yearMonth.Month);
        IsGold = solved;
    }

    public bool IsGold { get; private set; }
}
