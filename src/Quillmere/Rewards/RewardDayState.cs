namespace Quillmere.Rewards;

/// <summary>
/// What one day card shows on the trusted date: the streak day it collects, whether that reward can be taken
/// or was taken, and whether the list scrolls to it. The last card stands for every day past the authored ones.
/// </summary>
public readonly record struct RewardDayState(int DayToCollect, bool Available, bool Collected, bool ScrollTo)
{
    public bool Disabled => !Available && !Collected;

    public static RewardDayState Of(int cardDay, bool lastCard, in DailyRewards record, DateTime now)
    {
        int last = record.lastDayCollected;
        if (lastCard && last >= cardDay)
        {
            if (record.CanCollect(last + 1, now))
                return new(last + 1, Available: true, Collected: false, ScrollTo: true);
            if (record.IsCollected(last, now))
                return new(last, Available: false, Collected: true, ScrollTo: !NextTakenOrDue(last, record, now));
            return new(cardDay, false, false, false);
        }
        if (record.CanCollect(cardDay, now))
            return new(cardDay, Available: true, Collected: record.IsCollected(cardDay, now), ScrollTo: true);
        bool collected = record.IsCollected(cardDay, now);
        return new(cardDay, Available: false, collected, ScrollTo: collected && !NextTakenOrDue(cardDay, record, now));
    }

    static bool NextTakenOrDue(int day, in DailyRewards record, DateTime now) =>
        record.IsCollected(day + 1, now) || record.CanCollect(day + 1, now);
}
