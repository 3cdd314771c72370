using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The bottom banner area of the game screen: a card for one of the maker's other games, or now and then a
/// doubled power-up for a video. The house banner of the ad layer covers it while banners are allowed.
/// </summary>
public static class BottomBannerTemplate
{
    /// <summary>The banner strip's height over the window's bottom.</summary>
    public static float Height => GameLayout.Default.BannerHeight;
    static readonly Color Strip = new(0.1f, 0.09f, 0.26f, 0.92f);

    public static NoAdsPromoBanner Build(Node parent, IReadOnlyList<PowerupButton> buttons)
    {
        // The strip spans the window; its content keeps the width it was laid out for, in the middle.
        var strip = UiWidgets.WideStrip(parent, "Bottom Banner", 0, 0, Height);
        UiWidgets.Fill(strip, Strip);
        var area = UiWidgets.Box(strip, "Content", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GameLayout.Default.BannerCardWidth, Height));
        var others = BuildOtherGames(area);

        var offer = new Node("Double Offer", area);
        RectTransform.Of(offer).Stretch();
        var choices = new Node("Choices", offer);
        RectTransform.Of(choices).Stretch();
        var completed = UiWidgets.Box(offer, "Completed", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, Height));
        UiWidgets.Icon(completed, "check", new Vector2(-250, 0), 96);
        UiWidgets.Text(completed, "double_offer_done", 48, Color.White, new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(560, 100));
        completed.SetActive(false);

        var offers = new List<DoublePowerUpAdsButton>();
        foreach (var button in buttons)
            offers.Add(BuildDoubleOffer(choices, button, completed));
        var banner = offer.AddComponent(new GameBanner
        {
            doublePowerupButtonsParent = choices,
            completedImage = completed,
            doublePowerUpAdsButtons = offers,
        });
        offer.SetActive(false);
        return area.AddComponent(new NoAdsPromoBanner { otherGamesBanner = banner, otherContent = [others] });
    }

    static DoublePowerUpAdsButton BuildDoubleOffer(Node parent, PowerupButton owner, Node completed)
    {
        var type = owner.powerUpType;
        var node = new Node(PowerupButtonTemplate.Icon(type), parent);
        RectTransform.Of(node).Stretch();
        var plate = UiWidgets.Box(node, "Plate", new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(116, 116));
        UiWidgets.Image(plate, CanvasSprites.Ui("plate"), Color.White);
        UiWidgets.Icon(plate, PowerupButtonTemplate.Icon(type), Vector2.Zero, 76);
        // Reads as a sentence: the power-up's name, what a video gives, and the doubled amount on the button.
        UiWidgets.Label(node, "Name", 44, Color.White, new Vector2(0, 0.5f), new Vector2(460, 36), new Vector2(480, 56), HorizontalAlignment.Left)
            .Node.AddComponent<LocalizedText>().Show(PowerupButtonTemplate.TitleKey(type));
        // Two lines where a language needs them.
        UiWidgets.Label(node, "Offer", UiLook.SmallSize, UiLook.SoftText, new Vector2(0, 0.5f), new Vector2(460, -34), new Vector2(480, 80), HorizontalAlignment.Left)
            .Node.AddComponent<LocalizedText>().Show("double_offer");
        var single = UiWidgets.Label(node, "Single", 48, UiLook.SoftText, new Vector2(0, 0.5f), new Vector2(260, 0), new Vector2(110, 80));
        single.Node.SetActive(false);
        var button = UiWidgets.Button(node, "Watch", CanvasSprites.Ui("button_green"), Color.White, new Vector2(1, 0.5f), new Vector2(-190, 0), new Vector2(290, 116));
        UiWidgets.Icon(button.Node, "video", new Vector2(-80, 0), 64);
        var doubled = UiWidgets.Label(button.Node, "Double", 52, Color.White, new Vector2(0.5f, 0.5f), new Vector2(40, 2), new Vector2(150, 90));
        return node.AddComponent(new DoublePowerUpAdsButton
        {
            addPowerUpAds = PowerUpOffers.Video(type),
            singleValue = single,
            doubleValue = doubled,
            powerupButton = owner,
            button = button,
            completedImage = completed,
        });
    }

    static Node BuildOtherGames(Node area)
    {
        var card = new Node("Other Games", area);
        RectTransform.Of(card).Stretch();
        UiWidgets.Icon(card, "gift", new Vector2(110, 0), 96, new Vector2(0, 0.5f));
        UiWidgets.Text(card, "other_games", 34, UiLook.SoftText, new Vector2(0, 0.5f), new Vector2(530, 28), new Vector2(720, 50));
        var games = new List<Node>();
        foreach (var game in GameSettings.Current.otherGames)
        {
            var title = UiWidgets.Label(card, game.title, 50, Color.White, new Vector2(0, 0.5f), new Vector2(530, -24), new Vector2(720, 70));
            title.Text = game.title;
            games.Add(title.Node);
        }
        var link = card.AddComponent(new OtherGamesLink { games = games });
        var play = UiWidgets.Button(card, "Play", CanvasSprites.Ui("button_primary"), Color.White, new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(250, 110));
        UiWidgets.Text(play.Node, "play_other_game", 48, UiLook.PrimaryText, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(230, 90));
        play.Clicked += link.OpenGameLink;
        return card;
    }
}
