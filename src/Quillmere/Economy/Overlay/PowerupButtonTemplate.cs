using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// One power-up of the game screen's row: its round button with the stock badge (a plus when empty), the
/// dimming layer and the "get more" pop-up with a video offer and a coin offer.
/// </summary>
public static class PowerupButtonTemplate
{
    static GameLayout Layout => GameLayout.Default;
    static readonly Vector2 PopUpSize = new(560, 470);

    public static string Icon(PowerUpType type) => type switch
    {
        PowerUpType.undo => "undo",
        PowerUpType.tip => "tip",
        PowerUpType.wildCard => "wildcard",
        _ => "add_tube",
    };

    public static string TitleKey(PowerUpType type) => "powerup_" + Icon(type);

    /// <summary>The slot of the row's <paramref name="place"/>th button (0 to 3, left to right), placed by the row's <paramref name="fit"/>.</summary>
    public static PowerupButton Build(Node row, PowerupRowFit fit, PowerUpType type, int place, Action boardAction)
    {
        var buttonSize = new Vector2(Layout.ButtonSize, Layout.ButtonSize);
        var slot = UiWidgets.Box(row, Icon(type), UiAnchor.Centre, Vector2.Zero, buttonSize);
        fit.Follow(RectTransform.Of(slot), place);
        PowerupButton? owner = null;
        var dim = UiWidgets.ClosingDim(slot, () => owner?.ClosePopup());

        var node = UiWidgets.Box(slot, "Button", UiAnchor.Centre, Vector2.Zero, buttonSize);
        UiWidgets.Image(node, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        UiWidgets.Icon(node, Icon(type), Vector2.Zero, Layout.ButtonSize * Layout.IconShare);
        var button = UiWidgets.TintedButton(node);
        button.ScreenAbove = true;
        button.FocusShape = FocusShape.Round;

        var badgeSize = new Vector2(Layout.BadgeSize, Layout.BadgeSize);
        var badgeAt = new Vector2(-Layout.BadgeInset, -Layout.BadgeInset);
        var badge = UiWidgets.Box(node, "Badge", UiAnchor.TopRight, badgeAt, badgeSize);
        UiWidgets.Image(badge, CanvasSprites.Ui("badge"), Color.White);
        var amount = UiWidgets.Label(badge, "Amount", Layout.BadgeTextSize, Color.White, UiAnchor.Centre, new Vector2(0, Layout.BadgeTextNudge), badgeSize);
        var empty = UiWidgets.Box(node, "Empty", UiAnchor.TopRight, badgeAt, badgeSize);
        UiWidgets.Image(empty, CanvasSprites.Ui("badge_plus"), Color.White);

        var gainLabel = UiWidgets.Label(slot, "Gain", Layout.GainSize, UiLook.Gold, UiAnchor.Top, new Vector2(0, Layout.GainLift), Layout.GainBox);
        var gain = gainLabel.Node.AddComponent(new GainPop { label = gainLabel });
        var popUp = BuildPopUp(slot, type);
        fit.KeepInside(RectTransform.Of(popUp.node), place);
        owner = node.AddComponent(new PowerupButton
        {
            powerUpType = type,
            boardAction = boardAction,
            powerUpAmountText = amount,
            notEnoughCoinsImage = empty,
            getPowerUpsPopUp = popUp.node,
            blackBackground = dim,
            gain = gain,
        });
        // The pop-up is open while its dim is shown.
        UiWidgets.HoldBackKey(dim.Node, owner.ClosePopup, popUp.video.GetComponent<Button>(), popUp.node);
        popUp.video.powerupButton = owner;
        popUp.coins.powerupButton = owner;
        button.Clicked += owner.Use;
        return owner;
    }

    static (Node node, AddPowerUpAdsButton video, AddPowerUpCoinsButton coins) BuildPopUp(Node slot, PowerUpType type)
    {
        // It grows out of the button; the row keeps it inside the window's margins.
        var popUp = UiWidgets.Box(slot, "PopUp", new Vector2(0.5f, 1), new Vector2(0, 36), PopUpSize, new Vector2(0.5f, 0));
        UiWidgets.PanelImage(popUp, UiLook.Panel);
        UiWidgets.Text(popUp, TitleKey(type), 52, Color.White, new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(480, 80));
        // Room for two lines: the subtitle runs longer in French and German.
        UiWidgets.Text(popUp, "get_more_powerups", 34, UiLook.SoftText, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(500, 96), wrap: true);

        var videoButton = UiWidgets.Button(popUp, "Video Offer", CanvasSprites.Ui("button_green"), Color.White, new Vector2(0.5f, 0), new Vector2(-128, 126), new Vector2(232, 176));
        // The contents sit on the buttons' faces, clear of the lip along their bottom.
        UiWidgets.Icon(videoButton.Node, "video", new Vector2(0, 40), 72);
        var videoAmount = UiWidgets.Label(videoButton.Node, "Amount", 48, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, -28), new Vector2(220, 60));
        var video = videoButton.Node.AddComponent(new AddPowerUpAdsButton
        {
            addPowerUpAds = PowerUpOffers.Video(type),
            powerUpAmount = videoAmount,
            button = videoButton,
        });

        var coinButton = UiWidgets.Button(popUp, "Coin Offer", CanvasSprites.Ui("button_primary"), Color.White, new Vector2(0.5f, 0), new Vector2(128, 126), new Vector2(232, 176));
        var coinAmount = UiWidgets.Label(coinButton.Node, "Amount", 48, UiLook.PrimaryText, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(220, 60));
        UiWidgets.Icon(coinButton.Node, "coin", new Vector2(-50, -26), 52);
        var cost = UiWidgets.Label(coinButton.Node, "Cost", 42, UiLook.PrimaryText, new Vector2(0.5f, 0.5f), new Vector2(28, -26), new Vector2(130, 56));
        var coins = coinButton.Node.AddComponent(new AddPowerUpCoinsButton
        {
            addPowerUpCoins = PowerUpOffers.Coins(type),
            powerUpAmount = coinAmount,
            coinsCost = cost,
        });
        return (popUp, video, coins);
    }
}
