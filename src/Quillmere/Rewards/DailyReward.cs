namespace Quillmere.Rewards;

/// <summary>One authored streak day and the coins it pays.</summary>
public sealed class DailyReward
{
    public int dayNumber;
    public int coinsRewarded;
}
