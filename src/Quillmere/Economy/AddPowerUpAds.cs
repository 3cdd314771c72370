namespace Quillmere.Economy;

/// <summary>The units given for one rewarded video, or twice as many on the doubled offer.</summary>
public sealed class AddPowerUpAds : AddPowerUp
{
    public override void PurchasePowerUp() => PurchaseMultiplier(1);

    public void PurchaseDoublePowerUp() => PurchaseMultiplier(2);

    void PurchaseMultiplier(int multiplier)
    {
        PowerUpPersistence.UpdateAndSavePowerUp(powerUpType, multiplier * powerUpAmount);
        PaymentTrail.Record("Power-up video", PaymentTrail.Video, $"{multiplier * powerUpAmount} {powerUpType}");
        UpdateManager.Instance?.NotifyPowerUpChanges(powerUpType, PowerUpPersistence.data.GetAmount(powerUpType));
    }
}
