using System.Numerics;
using Quillmere.Services.Analytics;

namespace Quillmere.Economy;

/// <summary>Coins paid to the player by a reward: stored, announced from where they come, reported.</summary>
public static class CoinPayout
{
    public static void Pay(int coins, Vector3 origin, IUpdateManager? hub, string wonFrom)
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins += coins;
        CoinPersistence.SaveData();
        hub?.NotifyChanges(origin);
        GameAnalytics.Instance?.CoinsWonEvent(wonFrom, coins);
    }
}
