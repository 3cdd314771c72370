namespace Quillmere.Rewards;

/// <summary>
/// What the rewards tell the rest of the game once it is stored: the achievements and the look appliers
/// listen here rather than being called from every reward screen.
/// </summary>
public static class RewardEvents
{
    /// <summary>A daily reward of this streak day was collected and stored.</summary>
    public static event Action<int>? DailyRewardCollected;

    /// <summary>Coins were paid for watching a video (the tripled daily reward).</summary>
    public static event Action? VideoCoinsEarned;

    /// <summary>The daily rewards screen was opened.</summary>
    public static event Action? DailyRewardsViewed;

    /// <summary>A gift box was opened; an item in it is already owned and stored.</summary>
    public static event Action<Gift>? GiftCollected;

    /// <summary>A gifted item was selected and stored: the new look (kind word, id) is to be shown.</summary>
    public static event Action<string, string>? GiftPutToUse;

    internal static void RaiseDailyRewardCollected(int day) => DailyRewardCollected?.Invoke(day);
    internal static void RaiseVideoCoinsEarned() => VideoCoinsEarned?.Invoke();
    internal static void RaiseDailyRewardsViewed() => DailyRewardsViewed?.Invoke();
    internal static void RaiseGiftCollected(Gift gift) => GiftCollected?.Invoke(gift);
    internal static void RaiseGiftPutToUse(string kind, string id) => GiftPutToUse?.Invoke(kind, id);
}
