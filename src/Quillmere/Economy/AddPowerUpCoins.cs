using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The units bought for a price in coins. The balance is checked by the button, not here.</summary>
public sealed class AddPowerUpCoins : AddPowerUp
{
    public int coinsCost;

    public int CoinsCost => coinsCost;

    /// <summary>The units and the coins paid for them reach the file in one write.</summary>
    public override void PurchasePowerUp()
    {
        using var purchase = StoreCommit.Action();
        PowerUpPersistence.UpdateAndSavePowerUp(powerUpType, powerUpAmount);
        CoinPersistence.data.Coins -= coinsCost;
        CoinPersistence.SaveData();
        PaymentTrail.Record("Power-up offer", $"{coinsCost} coins, {CoinPersistence.data.Coins} left", $"{powerUpAmount} {powerUpType}");
    }

    public override string? FindProblem() =>
        base.FindProblem() ?? (coinsCost <= 0 ? $"the {powerUpType} offer must cost at least one coin" : null);
}
