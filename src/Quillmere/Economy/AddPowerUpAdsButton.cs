/*
 * Supplies what its base VideoOfferButton leaves to each offer: the ad placement, the label and
 * the reward.
 */
using Quillmere.Engine.UI;
using Quillmere.Services.Ads;

namespace Quillmere.Economy;

/// <summary>The video offer inside a power-up's "get more" pop-up.</summary>
public sealed class AddPowerUpAdsButton : VideoOfferButton
{
    public TextLabel powerUpAmount = null!;

    protected override string Placement => AdPlacement.PowerUp(addPowerUpAds.PowerUpType);

    protected override void Awake()
    {
        powerUpAmount.Text = "+" + addPowerUpAds.PowerUpAmount;
        base.Awake();
    }

    public void ShowVideoForPowerUps() => ShowVideo();

    protected override void Rewarded() => GivePowerUpAfterAd();

    public void GivePowerUpAfterAd()
    {
        addPowerUpAds.PurchasePowerUp();
        // The units are already saved at this point, so without a power-up button only the display
        // of the gain and the closing are skipped.
        if (powerupButton == null)
            return;
        powerupButton.ShowGain(addPowerUpAds.PowerUpAmount);
        powerupButton.ClosePopup();
    }
}
