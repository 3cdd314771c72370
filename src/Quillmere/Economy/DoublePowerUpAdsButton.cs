/*
 * Offers twice a power-up's video amount: Awake writes the single and doubled amounts, and
 * Rewarded buys the doubled units, then refreshes the owning power-up button.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Services.Ads;

namespace Quillmere.Economy;

/// <summary>The doubled power-up offer of the bottom banner: twice the units for one video.</summary>
public sealed class DoublePowerUpAdsButton : VideoOfferButton
{
    public TextLabel singleValue = null!;
    public TextLabel doubleValue = null!;
    public Node? completedImage;

    protected override string Placement => AdPlacement.DoublePowerUp(addPowerUpAds.PowerUpType);

    protected override void Awake()
    {
        singleValue.Text = "+" + addPowerUpAds.PowerUpAmount;
        doubleValue.Text = "+" + 2 * addPowerUpAds.PowerUpAmount;
        base.Awake();
    }

    protected override void Rewarded()
    {
        addPowerUpAds.PurchaseDoublePowerUp();
        powerupButton?.UpdateAmount();
        // The completed image is no child of this node, so it stays visible after the node is
        // switched off.
        completedImage?.SetActive(true);
        Node.SetActive(false);
    }
}
