/*
 * Builds the node tree of one day card and hands its parts to a RewardDay component, which it
 * returns. The collect and video buttons, tick, spinner, offline words, unchecked-date box and
 * lock are all made up front around the same right-hand spot. Nothing here hides any of them or
 * fills in the day and amounts; RewardDay receives the references for that. The video button also
 * gets a RewardExecution, which drives the button and the payout.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>One day card: the day and its coins at the left; collect and the tripling video, a tick, a lock or a wait at the right.</summary>
public static class RewardDayTemplate
{
    static readonly DailyRewardsLayout Layout = DailyRewardsLayout.Default;
    /// <summary>
    /// At 300 degrees a second the ring makes a full turn in 1.2 seconds.
    /// </summary>
    const float SpinDegreesPerSecond = -300f;
    /// <summary>
    /// Middle of the card's right edge; the RightBlock offsets are measured from here.
    /// </summary>
    static readonly Vector2 RightAnchor = new(1, 0.5f);

    public static RewardDay Build(Node parent, DailyReward reward, bool lastCard, ScrollView scrollView)
    {
        var card = new Node($"Day {reward.dayNumber}", parent);
        RectTransform.Of(card).SizeDelta = Layout.CardSize;
        UiWidgets.PanelImage(card, lastCard ? UiLook.RaisedPanel : UiLook.Panel);

        // The coin stands at the left, the day and its amount beside it, clear of the right block.
        var coin = UiWidgets.Icon(card, "coin", new Vector2(Layout.Margin + Layout.CoinSize / 2, 0), Layout.CoinSize, UiAnchor.Left).Node;
        // Made without text: the LocalizedText added to this node further down is passed on as
        // dayNumberText.
        var day = UiWidgets.Label(card, "Day", UiLook.ButtonSize, UiLook.Text, UiAnchor.Left, new Vector2(Layout.TextLeft, Layout.DayRise),
            new Vector2(Layout.TextWidth, Layout.DayTextHeight), HorizontalAlignment.Left, pivot: UiAnchor.Left);
        // CoinsDrop is a distance downwards and y grows upwards, hence the minus sign.
        var coins = UiWidgets.Label(card, "Coins", UiLook.TitleSize * 0.75f, UiLook.Gold, UiAnchor.Left, new Vector2(Layout.TextLeft, -Layout.CoinsDrop),
            new Vector2(Layout.TextWidth, Layout.CoinsTextHeight), HorizontalAlignment.Left, pivot: UiAnchor.Left);

        var collect = UiWidgets.Button(card, "Collect", "button_primary", out var collectCaption, UiLook.BodySize);
        collectCaption.Node.AddComponent<LocalizedText>().Show("collect");
        // LowerButton is added just as UpperButton is, so its sign belongs in the layout, unlike
        // CoinsDrop.
        RectTransform.Of(collect.Node).Place(RightAnchor, Layout.RightBlock + new Vector2(0, Layout.UpperButton), Layout.ButtonSize, UiAnchor.Centre);

        var video = UiWidgets.Button(card, "Video", CanvasSprites.Ui("button_green"), Color.White, RightAnchor,
            Layout.RightBlock + new Vector2(0, Layout.LowerButton), Layout.ButtonSize);
        UiWidgets.Icon(video.Node, "video", Layout.VideoIcon, Layout.VideoIconSize);
        var triple = UiWidgets.Label(video.Node, "Triple Coins", UiLook.BodySize, Color.White, UiAnchor.Centre, Layout.TripleCaption, Layout.TripleBox);
        // The button is set in the initializer, so RewardExecution.Awake finds it, turns it off
        // until a video is loaded and listens for its clicks. The coins stay at
        // DefaultRewardedCoins until UpdateCoins is called, and mayShow and recordReward are still
        // null here; null means no check is made before showing or paying.
        var execution = video.Node.AddComponent(new RewardExecution { button = video });

        var collected = UiWidgets.Icon(card, "check", Layout.RightBlock, Layout.MarkSize, RightAnchor).Node;

        var loading = UiWidgets.Box(card, "Loading", RightAnchor, Layout.RightBlock, new Vector2(Layout.WaitSize, Layout.WaitSize));
        UiWidgets.Image(loading, CanvasSprites.Ui("ring"), Color.White.WithAlpha(0.9f));
        loading.AddComponent(new Rotate { rotationSpeed = SpinDegreesPerSecond });

        var offline = UiWidgets.Text(card, "no_internet", UiLook.SmallSize, UiLook.MutedText, RightAnchor, Layout.RightBlock, Layout.OfflineBox, wrap: true).Node;

        // Without a trusted date: the words above, the retry where the video button stands.
        var noDate = UiWidgets.Box(card, "Date Unchecked", RightAnchor, Layout.RightBlock, new Vector2(Layout.ButtonSize.X, Layout.CardSize.Y));
        UiWidgets.Text(noDate, "date_unchecked", UiLook.SmallSize, UiLook.MutedText, UiAnchor.Centre, new Vector2(0, Layout.UpperButton),
            new Vector2(Layout.ButtonSize.X, Layout.DateTextHeight), wrap: true);
        // A child of the unchecked-date box, so it shows and hides together with the words.
        var retry = UiWidgets.Button(noDate, "Retry", "button_secondary", out var retryCaption, UiLook.BodySize);
        retryCaption.Node.AddComponent<LocalizedText>().Show("retry_date");
        RectTransform.Of(retry.Node).Place(UiAnchor.Centre, new Vector2(0, Layout.LowerButton), Layout.ButtonSize, UiAnchor.Centre);

        // Stretched over the whole card with raycast on, so while it is active it takes the
        // presses meant for the buttons under it.
        var disabled = new Node("Disabled", card);
        RectTransform.Of(disabled).Stretch();
        UiWidgets.Image(disabled, CanvasSprites.Ui("panel"), Color.Black.WithAlpha(0.45f), sliced: true, raycast: true);
        UiWidgets.Icon(disabled, "lock", Layout.RightBlock, Layout.LockSize, RightAnchor);

        // The references are set before the component is attached, so its start-up methods can
        // already use them. A new field on RewardDay that needs a node must be filled in here.
        return card.AddComponent(new RewardDay
        {
            dailyReward = reward,
            lastCard = lastCard,
            scrollView = scrollView,
            dayNumberText = day.Node.AddComponent<LocalizedText>(),
            coinsText = coins,
            tripleCoinsText = triple,
            collectButton = collect,
            advertButton = execution,
            collectedImage = collected,
            loadingPanel = loading,
            noInternetPanel = offline,
            dateUncheckedPanel = noDate,
            retryButton = retry,
            disabledPanel = disabled,
            coinToCentre = coin,
        });
    }
}
