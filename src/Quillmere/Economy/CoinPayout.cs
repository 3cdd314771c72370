using System.Numerics;
using Quillmere.Services.Analytics;

namespace Quillmere.Economy;

/// <summary>Coins paid to the player by a reward: stored, announced from where they come, reported.</summary>
public static class CoinPayout
{
    /// <summary>Pays <paramref name="coins"/> for <paramref name="paid"/> (what the player gave for them: a video, nothing).</summary>
    public static void Pay(int coins, Vector3 origin, IUpdateManager? hub, string wonFrom, string paid)
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins += coins;
        CoinPersistence.SaveData();
        PaymentTrail.Record(wonFrom, paid, $"{coins} coins, {CoinPersistence.data.Coins} now");
        hub?.NotifyChanges(origin);
        GameAnalytics.Instance?.CoinsWonEvent(wonFrom, coins);
    }
}
