using Quillmere.Economy;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Services.Analytics;
using Quillmere.Achievements;

namespace Quillmere.Custom.Store;

public enum PurchaseResult { Bought, Selected, NotEnoughCoins }

/// <summary>Buying and choosing a look, for every tab of the store.</summary>
public static class CustomPurchase
{
    /// <summary>
    /// Buys the item of <paramref name="type"/> and selects it: the coins taken and the item given reach the file
    /// in one write. An item already owned is only selected, never charged again; coins below the price buy nothing.
    /// </summary>
    public static PurchaseResult Buy(string type, string id, int price, string expendedOn)
    {
        var data = CustomPersistence.Loaded();
        if (data.Has(type, id))
        {
            Select(type, id);
            return PurchaseResult.Selected;
        }
        CoinPersistence.LoadData();
        if (CoinPersistence.data.Coins < price)
            return PurchaseResult.NotEnoughCoins;
        // One file write: never the item without the coins, nor the coins without the item.
        using (StoreCommit.Action())
        {
            data.Give(type, id);
            data.Select(type, id);
            CustomPersistence.SaveData();
            AchievementsCustom.SetCustomProgress();
            CoinPersistence.data.Coins -= price;
            CoinPersistence.SaveData();
            PaymentTrail.Record("Store", $"{price} coins, {CoinPersistence.data.Coins} left", $"{type} {id}");
        }
        GameAnalytics.Instance?.ExpendedCoinsEvent(expendedOn, price);
        return PurchaseResult.Bought;
    }

    /// <summary>Chooses an owned item; no coins, no achievements.</summary>
    public static void Select(string type, string id)
    {
        CustomPersistence.Loaded().Select(type, id);
        CustomPersistence.SaveData();
    }
}
