using System.Globalization;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Economy;

/// <summary>
/// A power-up button of the game screen: uses the power-up while there is stock, otherwise opens its
/// "get more" pop-up with the video and coin offers.
/// </summary>
public sealed class PowerupButton : Component, IUpdateWildcard, IUpdateTip
{
    const float DimAlpha = 0.5f;

    /// <summary>The board operation of this button (undo, tip, wildcard or add tube), wired with the game screen.</summary>
    public Action? boardAction;
    public Node? notEnoughCoinsImage;
    public Node? getPowerUpsPopUp;
    public UIImage? blackBackground;
    public PowerUpType powerUpType;
    public TextLabel powerUpAmountText = null!;
    public float popupTransition = 0.2f;
    /// <summary>Confirms what a video or a purchase just gave ("+2" over the button).</summary>
    public Quillmere.UiKit.GainPop? gain;
    public bool isPopUpOpen;
    UpdateManager? hub;

    public bool hasEnoughPowerUp => PowerUpPersistence.data.GetAmount(powerUpType) > 0;

    protected override void Awake()
    {
        CoinPersistence.LoadData();
        UpdateAmount();
        PopUpSetup();
        hub = UpdateManager.Instance;
        hub?.RegisterUpdateWildcard(this);
        hub?.RegisterUpdateTip(this);
    }

    protected override void OnDestroy()
    {
        hub?.UnregisterUpdateWildcard(this);
        hub?.UnregisterUpdateTip(this);
    }

    public void UpdateAmount()
    {
        PowerUpPersistence.LoadData();
        int amount = PowerUpPersistence.data.GetAmount(powerUpType);
        powerUpAmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        notEnoughCoinsImage?.SetActive(amount == 0);
    }

    /// <summary>The stock went up by <paramref name="amount"/>: the count is refreshed and the gain rises from the button.</summary>
    public void ShowGain(int amount)
    {
        UpdateAmount();
        gain?.Show(amount);
    }

    public void UpdateWildcard(int wildcards) => UpdateAmount();
    public void UpdateTip(int tips) => UpdateAmount();

    /// <summary>The tap: the board operation when there is stock, the pop-up otherwise.</summary>
    public void Use() => DoPowerUp(boardAction);

    public void DoPowerUp(Action? action)
    {
        if (hasEnoughPowerUp)
        {
            action?.Invoke();
            UpdateAmount();
        }
        else
            TogglePopup();
    }

    public void TogglePopup()
    {
        if (isPopUpOpen)
            ClosePopup();
        else
            OpenPopup();
    }

    public void OpenPopup()
    {
        if (getPowerUpsPopUp == null || blackBackground == null)
            return;
        blackBackground.Node.SetActive(true);
        Node.Parent?.SetAsLastSibling();
        FadeDim(DimAlpha);
        ScalePopUp(1f);
        isPopUpOpen = true;
    }

    public void ClosePopup()
    {
        if (getPowerUpsPopUp == null || blackBackground == null)
            return;
        var dim = blackBackground;
        FadeDim(0f).OnComplete(() => dim.Node.SetActive(false));
        ScalePopUp(0f);
        isPopUpOpen = false;
    }

    void PopUpSetup()
    {
        if (getPowerUpsPopUp == null || blackBackground == null)
            return;
        getPowerUpsPopUp.LocalScale = Vector3.Zero;
        blackBackground.Color = Color.Black.WithAlpha(0f);
        blackBackground.Node.SetActive(false);
        isPopUpOpen = false;
    }

    Tween FadeDim(float alpha)
    {
        Tweens.Kill(blackBackground!);
        return Tweens.To(blackBackground!, image => image.Color, (image, color) => image.Color = color,
            Color.Black.WithAlpha(alpha), popupTransition);
    }

    void ScalePopUp(float scale)
    {
        Tweens.Kill(getPowerUpsPopUp!);
        Tweens.To(getPowerUpsPopUp!, node => node.LocalScale, (node, value) => node.LocalScale = value,
            new Vector3(scale, scale, 1f), popupTransition);
    }
}
