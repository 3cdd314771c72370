using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// A power-up's "get more" pop-up, opened from its button when none are left: the power-up's name and a line over a
/// video offer and a coin offer. It grows up out of the button; the row keeps it inside the window's margins.
/// </summary>
public static class PowerUpPopUpTemplate
{
    static PowerUpPopUpLayout Layout => PowerUpPopUpLayout.Default;

    public static (Node node, AddPowerUpAdsButton video, AddPowerUpCoinsButton coins) Build(Node slot, PowerUpType type)
    {
        var popUp = UiWidgets.Box(slot, "PopUp", UiAnchor.Top, new Vector2(0, Layout.Lift), new Vector2(Layout.Width, 0), UiAnchor.Bottom);
        UiWidgets.PanelImage(popUp, UiLook.Panel);
        UiWidgets.Stack(popUp, Layout.Gap, RectOffset.All(Layout.Padding));
        Words(popUp, PowerupButtonTemplate.TitleKey(type), Layout.TitleSize, Color.White);
        // The line runs longer in French and German: it wraps.
        Words(popUp, "get_more_powerups", Layout.SubtitleSize, UiLook.SoftText);

        var offers = new Node("Offers", popUp);
        RectTransform.Of(offers).SizeDelta = new Vector2(0, Layout.Offer.Y);
        var row = offers.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Layout.Gap;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        var videoButton = UiWidgets.Button(offers, "Video Offer", CanvasSprites.Ui("button_green"), Color.White, UiAnchor.Centre, Vector2.Zero, Layout.Offer);
        UiWidgets.Icon(videoButton.Node, "video", new Vector2(0, Layout.FaceTop), Layout.VideoIconSize);
        var videoAmount = UiWidgets.Label(videoButton.Node, "Amount", Layout.AmountSize, Color.White, UiAnchor.Centre, new Vector2(0, Layout.FaceBottom), Layout.AmountBox);
        var video = videoButton.Node.AddComponent(new AddPowerUpAdsButton
        {
            addPowerUpAds = PowerUpOffers.Video(type),
            powerUpAmount = videoAmount,
            button = videoButton,
        });

        var coinButton = UiWidgets.Button(offers, "Coin Offer", CanvasSprites.Ui("button_primary"), Color.White, UiAnchor.Centre, Vector2.Zero, Layout.Offer);
        var coinAmount = UiWidgets.Label(coinButton.Node, "Amount", Layout.AmountSize, UiLook.PrimaryText, UiAnchor.Centre, new Vector2(0, Layout.FaceTop), Layout.AmountBox);
        UiWidgets.Icon(coinButton.Node, "coin", new Vector2(Layout.CoinIconLeft, Layout.FaceBottom), Layout.CoinIconSize);
        var cost = UiWidgets.Label(coinButton.Node, "Cost", Layout.CostSize, UiLook.PrimaryText, UiAnchor.Centre, new Vector2(Layout.CostLeft, Layout.FaceBottom), Layout.CostBox);
        var coins = coinButton.Node.AddComponent(new AddPowerUpCoinsButton
        {
            addPowerUpCoins = PowerUpOffers.Coins(type),
            powerUpAmount = coinAmount,
            coinsCost = cost,
        });
        return (popUp, video, coins);
    }

    /// <summary>A line of the pop-up that wraps across it and is as tall as its lines.</summary>
    static void Words(Node popUp, string key, float size, Color color)
    {
        var label = UiWidgets.Text(popUp, key, key, size, color);
        UiWidgets.FitToWords(label.Node, label, default, fitsWidth: false);
    }
}
