/*
 * Checks what a player owns on a first run and after taking an offer, for coins or for a video.
 * Each test gets its own FreshStore, and the purchase test restarts it before reading the totals
 * back.
 */
using Quillmere.Economy;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Economy;

[Collection(GameCollection.Name)]
public sealed class PowerUpOfferTests : IDisposable
{
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void FirstRunStockIsTheStartingOneAndNothingIsWritten()
    {
        PowerUpPersistence.LoadData();
        Assert.Equal([2, 1, 1, 1], new[] { PowerUpType.undo, PowerUpType.tip, PowerUpType.wildCard, PowerUpType.addTube }
            .Select(PowerUpPersistence.data.GetAmount));
        // Loading alone must leave the key absent: the starting stock is supplied without being
        // saved.
        Assert.False(store.Preferences.HasKey(PowerUpPersistence.PowerUpsKey));
    }

    [Theory]
    [InlineData(PowerUpType.undo)]
    [InlineData(PowerUpType.addTube)]
    [InlineData(PowerUpType.tip)]
    [InlineData(PowerUpType.wildCard)]
    public void BuyingWithExactlyThePriceLeavesNoCoins(PowerUpType type)
    {
        var offer = PowerUpOffers.Coins(type);
        CoinPersistence.LoadData();
        // A balance equal to the price is the lowest that can pay, so it shows that the comparison
        // includes equality and that the coins end at 0.
        CoinPersistence.data.Coins = offer.CoinsCost;
        PowerUpPersistence.LoadData();
        int before = PowerUpPersistence.data.GetAmount(type);

        offer.PurchasePowerUp();

        store.Restart();
        CoinPersistence.LoadData();
        PowerUpPersistence.LoadData();
        Assert.Equal(0, CoinPersistence.data.Coins);
        Assert.Equal(before + offer.PowerUpAmount, PowerUpPersistence.data.GetAmount(type));
    }

    [Fact]
    public void DoubledVideoOfferAddsTwiceTheAmountAndAnnouncesTheNewCount()
    {
        var offer = new AddPowerUpAds { powerUpAmount = 2, powerUpType = PowerUpType.tip };
        var heard = new List<int>();
        // The hub and its listener must exist before the purchase, or the announcement has nobody
        // to reach.
        var hub = new Engine.Core.Node("Hub").AddComponent<UpdateManager>();
        hub.RegisterUpdateTip(new TipListener(heard));

        offer.PurchaseDoublePowerUp();

        // One starting tip plus twice the offer's 2 gives 5, announced once as the new total and
        // not as the amount added.
        Assert.Equal([1 + 4], heard);
        hub.Node.Destroy();
    }

    sealed class TipListener(List<int> heard) : IUpdateTip
    {
        public void UpdateTip(int tips) => heard.Add(tips);
    }
}
