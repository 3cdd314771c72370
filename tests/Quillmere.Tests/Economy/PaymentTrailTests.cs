/*
 * Sends each way of paying through its real entry point, with 250 coins saved beforehand, and
 * reads the recorded log for payment lines. Purchases, offers and daily rewards write to a shared
 * log, so the test picks out their lines by PaymentTrail.Prefix, checks how many there are and
 * compares the end of the first. The store and the recorder are made anew for each case and
 * released after it.
 */
using System.Numerics;
using Quillmere.Custom;
using Quillmere.Custom.Store;
using Quillmere.Economy;
using Quillmere.Engine.Tests.Support;
using Quillmere.Rewards;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Economy;

/// <summary>Every action that pays leaves one line of what was paid and what was given; one that pays nothing, none.</summary>
[Collection(GameCollection.Name)]
public sealed class PaymentTrailTests : IDisposable
{
    readonly FreshStore store = new();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        store.Dispose();
    }

    public enum Action { StoreItem, StoreItemTooDear, PowerUpForCoins, PowerUpForVideo, DailyReward, DailyRewardTwice }

    /// <summary>
    /// Sums start from 250: buying for 100 leaves 150, and day one's 25 coins make 275. The cases
    /// with too few coins and with a repeated collection check the count of lines, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(Action.StoreItem, 1, "paid 100 coins, 150 left, given avatar av1")]
    [InlineData(Action.StoreItemTooDear, 0, "")]
    [InlineData(Action.PowerUpForCoins, 1, "paid 100 coins, 150 left, given 3 undo")]
    [InlineData(Action.PowerUpForVideo, 1, "paid a video, given 2 undo")]
    [InlineData(Action.DailyReward, 1, "paid the streak's day 1, given 25 coins, 275 now")]
    [InlineData(Action.DailyRewardTwice, 1, "paid the streak's day 1, given 25 coins, 275 now")]
    public void Each_paying_action_leaves_one_line_of_what_was_paid_and_given(Action action, int lines, string line)
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 250;
        CoinPersistence.SaveData();
        var today = new DateTime(2025, 6, 1, 12, 0, 0);
        switch (action)
        {
            case Action.StoreItem:
                CustomPurchase.Buy(CustomData.Avatar, "av1", 100, "Avatars_av1");
                break;
            case Action.StoreItemTooDear:
                // One coin more than the 250 held, the smallest price that must be refused.
                CustomPurchase.Buy(CustomData.Avatar, "av1", 251, "Avatars_av1");
                break;
            case Action.PowerUpForCoins:
                PowerUpOffers.Coins(PowerUpType.undo).PurchasePowerUp();
                break;
            case Action.PowerUpForVideo:
                PowerUpOffers.Video(PowerUpType.undo).PurchasePowerUp();
                break;
            case Action.DailyReward:
                DailyRewardPayout.Collect(1, today, 25, Vector3.Zero, null, 1);
                break;
            case Action.DailyRewardTwice:
                // Both calls carry the same day and date, so the second must neither pay nor log;
                // a second payment would make two lines.
                DailyRewardPayout.Collect(1, today, 25, Vector3.Zero, null, 1);
                DailyRewardPayout.Collect(1, today, 25, Vector3.Zero, null, 1);
                break;
        }

        var paid = log.Lines.Where(l => l.line.StartsWith(PaymentTrail.Prefix, StringComparison.Ordinal)).ToList();
        Assert.Equal(lines, paid.Count);
        // Only the end is compared, which leaves the text between the prefix and the payment free;
        // with no line expected there is nothing to index.
        if (lines > 0)
            Assert.EndsWith(line, paid[0].line, StringComparison.Ordinal);
    }
}
