using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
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
    static BannerLayout Layout => BannerLayout.Default;

    /// <summary>The banner strip's height over the window's bottom.</summary>
    public static float Height => Layout.Height;
    static readonly Color Strip = new(0.1f, 0.09f, 0.26f, 0.92f);

    public static NoAdsPromoBanner Build(Node parent, IReadOnlyList<PowerupButton> buttons)
    {
        // The strip spans the window; its content keeps the width it was laid out for, in the middle.
        var strip = UiWidgets.WideStrip(parent, "Bottom Banner", 0, 0, Height);
        UiWidgets.Fill(strip, Strip);
        var area = UiWidgets.Box(strip, "Content", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.CardWidth, Height));
        var others = BuildOtherGames(area);

        var offer = new Node("Double Offer", area);
        RectTransform.Of(offer).Stretch();
        var choices = new Node("Choices", offer);
        RectTransform.Of(choices).Stretch();
        var completed = UiWidgets.Box(offer, "Completed", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.DoneWidth, Height));
        Row(completed, TextAnchor.MiddleCenter);
        UiWidgets.Icon(completed, "check", Vector2.Zero, Layout.PictureSize);
        UiWidgets.Text(completed, "double_offer_done", Layout.DoneSize, Color.White, UiAnchor.Centre, Vector2.Zero, Layout.DoneBox);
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
        Row(node, TextAnchor.MiddleLeft).Padding = new RectOffset(Layout.CardPadding, Layout.CardPadding, 0, 0);
        var plate = UiWidgets.Box(node, "Plate", UiAnchor.Centre, Vector2.Zero, new Vector2(Layout.PlateSize, Layout.PlateSize));
        UiWidgets.Image(plate, CanvasSprites.Ui("plate"), Color.White);
        UiWidgets.Icon(plate, PowerupButtonTemplate.Icon(type), Vector2.Zero, Layout.PlateIconSize);
        var single = UiWidgets.Label(node, "Single", Layout.SingleSize, UiLook.SoftText, UiAnchor.Centre, Vector2.Zero, Layout.SingleBox);
        single.Node.SetActive(false);
        // Reads as a sentence: the power-up's name, what a video gives, and the doubled amount on the button.
        var words = Words(node);
        UiWidgets.Label(words, "Name", Layout.NameSize, Color.White, UiAnchor.Centre, Vector2.Zero, new Vector2(0, Layout.NameHeight), HorizontalAlignment.Left)
            .Node.AddComponent<LocalizedText>().Show(PowerupButtonTemplate.TitleKey(type));
        UiWidgets.Label(words, "Offer", UiLook.SmallSize, UiLook.SoftText, UiAnchor.Centre, Vector2.Zero, new Vector2(0, Layout.OfferHeight), HorizontalAlignment.Left)
            .Node.AddComponent<LocalizedText>().Show("double_offer");
        var button = UiWidgets.Button(node, "Watch", CanvasSprites.Ui("button_green"), Color.White, UiAnchor.Centre, Vector2.Zero, Layout.WatchSize);
        Row(button.Node, TextAnchor.MiddleCenter).Spacing = Layout.FaceGap;
        UiWidgets.Icon(button.Node, "video", Vector2.Zero, Layout.WatchIconSize);
        var doubled = UiWidgets.Label(button.Node, "Double", Layout.DoubledSize, Color.White, UiAnchor.Centre, Vector2.Zero, Layout.DoubledBox);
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
        Row(card, TextAnchor.MiddleLeft).Padding = new RectOffset(Layout.CardPadding, Layout.CardPadding, 0, 0);
        UiWidgets.Icon(card, "gift", Vector2.Zero, Layout.PictureSize);
        var words = Words(card);
        UiWidgets.Text(words, "other_games", Layout.CaptionSize, UiLook.SoftText, UiAnchor.Centre, Vector2.Zero, new Vector2(0, Layout.CaptionHeight));
        var games = new List<Node>();
        foreach (var game in GameSettings.Current.otherGames)
        {
            var title = UiWidgets.Label(words, game.title, Layout.GameNameSize, Color.White, UiAnchor.Centre, Vector2.Zero, new Vector2(0, Layout.GameNameHeight));
            title.Text = game.title;
            games.Add(title.Node);
        }
        var link = card.AddComponent(new OtherGamesLink { games = games });
        var play = UiWidgets.Button(card, "Play", "button_primary", out var caption, Layout.PlayCaptionSize);
        RectTransform.Of(play.Node).SizeDelta = Layout.PlaySize;
        UiWidgets.CaptionSides(caption, Layout.FaceGap);
        caption.Node.AddComponent<LocalizedText>().Show("play_other_game");
        play.Clicked += link.OpenGameLink;
        return card;
    }

    /// <summary>Lays <paramref name="node"/>'s parts out in a row, <see cref="ScreenLayout.Gap"/> apart, the room left going to its words.</summary>
    static HorizontalLayoutGroup Row(Node node, TextAnchor alignment)
    {
        var row = node.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Layout.Gap;
        row.ChildAlignment = alignment;
        row.ControlChildMainSize = true;
        return row;
    }

    /// <summary>The words of a card: its lines one over the other, across the width the row leaves between its picture and its button.</summary>
    static Node Words(Node row)
    {
        var words = UiWidgets.Box(row, "Words", UiAnchor.Centre, Vector2.Zero, new Vector2(0, Layout.Height));
        words.AddComponent(new LayoutElement { Flexible = new Vector2(1, 0) });
        var lines = words.AddComponent<VerticalLayoutGroup>();
        lines.ChildAlignment = TextAnchor.MiddleCenter;
        lines.ControlChildCrossSize = true;
        return words;
    }
}
