/*
 * Covers how the coin balance and the start of the double-coin offer are stored, and when that
 * offer ends. Both records go through static persistence classes into a FreshStore made for each
 * test, so the exact stored text can be read back or reloaded after a restart.
 */
using Quillmere.Economy;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Economy;

[Collection(GameCollection.Name)]
public sealed class CoinPersistenceTests : IDisposable
{
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void BalanceIsStoredAsItsRecord()
    {
        CoinPersistence.LoadData();
        // A fresh record holds 200 coins, so 170 is stored.
        CoinPersistence.data.Coins -= 30;
        CoinPersistence.SaveData();
        Assert.Equal("{\"Coins\":170}", store.Preferences.GetString(CoinPersistence.CoinKey, ""));
    }

    /// <summary>
    /// The 30-minute limit is inclusive: 1800 seconds after activation still counts, 1801 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(29 * 60 + 59, true)]
    [InlineData(30 * 60, true)]
    [InlineData(30 * 60 + 1, false)]
    public void OfferRunsForItsWindow(int secondsSinceActivation, bool active)
    {
        var activated = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var offer = new DoubleCoinData { DoubleCoinLastTime = activated };
        Assert.Equal(active, offer.IsDoubleCoin(30, activated.AddSeconds(secondsSinceActivation)));
    }

    [Fact]
    public void ActivationIsStoredAsAFileTime()
    {
        DoubleCoinPersistence.SetDoubleCoinTime();
        Assert.True(DoubleCoinPersistence.data.IsDoubleCoin(30));
        string text = store.Preferences.GetString(DoubleCoinPersistence.DoubleCoinKey, "");
        // Only the start of the text is compared, as the number that follows depends on the clock.
        Assert.StartsWith("{\"doubleCoinTime\":{\"value\":", text);

        store.Restart();
        DoubleCoinPersistence.LoadData();
        Assert.True(DoubleCoinPersistence.data.IsDoubleCoin(30));
        // The time must come back as UTC, or comparing it with a UTC clock would shift the window
        // by the local offset.
        Assert.Equal(DateTimeKind.Utc, DoubleCoinPersistence.data.DoubleCoinLastTime.Kind);
    }
}
