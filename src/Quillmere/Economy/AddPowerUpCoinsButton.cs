/*
 * Sells power-up units for coins: a click checks the balance, lets AddPowerUpCoins store the
 * trade, then tells the listeners and closes the pop-up.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Economy;

/// <summary>The coin offer inside a power-up's "get more" pop-up; short of coins, it offers coins for a video.</summary>
public sealed class AddPowerUpCoinsButton : Component
{
    public AddPowerUpCoins addPowerUpCoins = null!;
    public TextLabel powerUpAmount = null!;
    public TextLabel coinsCost = null!;
    public PowerupButton? powerupButton;
    IUpdateManager? updateManager;

    protected override void Awake()
    {
        powerUpAmount.Text = "+" + addPowerUpCoins.PowerUpAmount;
        coinsCost.Text = addPowerUpCoins.CoinsCost.ToString(CultureInfo.InvariantCulture);
        updateManager = IUpdateManager.FindOnScene();
        if (GetComponent<Button>() is { } button)
            button.Clicked += PurchasePowerUp;
    }

    public void PurchasePowerUp()
    {
        CoinPersistence.LoadData();
        // A balance equal to the cost is enough: 100 coins buy a 100-coin offer and leave 0. One
        // coin less opens the video dialog and changes nothing.
        if (CoinPersistence.data.Coins < addPowerUpCoins.CoinsCost)
        {
            SceneManager.FindObjectOfType<VideoStoreDialog>(includeInactive: true)?.Show();
            return;
        }
        addPowerUpCoins.PurchasePowerUp();
        // Announced after the purchase is stored, so listeners that read the balance or the amount
        // get the new values.
        updateManager?.NotifyChanges(Vector3.Zero);
        var type = addPowerUpCoins.PowerUpType;
        UpdateManager.Instance?.NotifyPowerUpChanges(type, PowerUpPersistence.data.GetAmount(type));
        if (powerupButton == null)
            return;
        powerupButton.ClosePopup();
        powerupButton.ShowGain(addPowerUpCoins.PowerUpAmount);
    }
}
