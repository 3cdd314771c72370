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
    public static readonly Vector2 Size = new(984, 300);
    const float SpinDegreesPerSecond = -300f;
    static readonly Vector2 RightBlock = new(-210, 0);
    static readonly Vector2 ButtonSize = new(340, 110);
    const float CoinSize = 150f;
    const float TextLeft = UiLook.Margin + CoinSize + UiLook.Grid + 8;
    // From the coin to the right block's left edge, less a gap.
    static readonly Vector2 TextBox = new(Size.X - TextLeft + RightBlock.X - ButtonSize.X / 2 - UiLook.Grid, 80);

    public static RewardDay Build(Node parent, DailyReward reward, bool lastCard, ScrollView scrollView)
    {
        var card = new Node($"Day {reward.dayNumber}", parent);
        RectTransform.Of(card).SizeDelta = Size;
        UiWidgets.PanelImage(card, lastCard ? UiLook.RaisedPanel : UiLook.Panel);

        // The coin stands at the left, the day and its amount beside it, clear of the right block.
        var coin = UiWidgets.Icon(card, "coin", new Vector2(UiLook.Margin + CoinSize / 2, 0), CoinSize, UiAnchor.Left).Node;
        var day = UiWidgets.Label(card, "Day", UiLook.ButtonSize, UiLook.Text, UiAnchor.Left, new Vector2(TextLeft, 52), TextBox,
            HorizontalAlignment.Left, pivot: UiAnchor.Left);
        var coins = UiWidgets.Label(card, "Coins", UiLook.TitleSize * 0.75f, UiLook.Gold, UiAnchor.Left, new Vector2(TextLeft, -44), TextBox + new Vector2(0, 30),
            HorizontalAlignment.Left, pivot: UiAnchor.Left);

        var collect = UiWidgets.Button(card, "Collect", "button_primary", out var collectCaption, UiLook.BodySize);
        collectCaption.Node.AddComponent<LocalizedText>().Show("collect");
        RectTransform.Of(collect.Node).Place(new Vector2(1, 0.5f), RightBlock + new Vector2(0, 62), ButtonSize, UiAnchor.Centre);

        var video = UiWidgets.Button(card, "Video", CanvasSprites.Ui("button_green"), Color.White, new Vector2(1, 0.5f), RightBlock + new Vector2(0, -68), ButtonSize);
        UiWidgets.Icon(video.Node, "video", new Vector2(-110, 4), 64);
        var triple = UiWidgets.Label(video.Node, "Triple Coins", UiLook.BodySize, Color.White, UiAnchor.Centre, new Vector2(40, 4), new Vector2(220, 80));
        var execution = video.Node.AddComponent(new RewardExecution { button = video });

        var collected = UiWidgets.Icon(card, "check", RightBlock, 150, new Vector2(1, 0.5f)).Node;

        var loading = UiWidgets.Box(card, "Loading", new Vector2(1, 0.5f), RightBlock, new Vector2(110, 110));
        UiWidgets.Image(loading, CanvasSprites.Ui("ring"), Color.White.WithAlpha(0.9f));
        loading.AddComponent(new Rotate { rotationSpeed = SpinDegreesPerSecond });

        var offline = UiWidgets.Text(card, "no_internet", UiLook.SmallSize, UiLook.MutedText, new Vector2(1, 0.5f), RightBlock, new Vector2(340, 200), wrap: true).Node;

        // Without a trusted date: the words above, the retry where the video button stands.
        var noDate = UiWidgets.Box(card, "Date Unchecked", new Vector2(1, 0.5f), RightBlock, new Vector2(ButtonSize.X, Size.Y));
        UiWidgets.Text(noDate, "date_unchecked", UiLook.SmallSize, UiLook.MutedText, UiAnchor.Centre, new Vector2(0, 66), new Vector2(ButtonSize.X, 140), wrap: true);
        var retry = UiWidgets.Button(noDate, "Retry", "button_secondary", out var retryCaption, UiLook.BodySize);
        retryCaption.Node.AddComponent<LocalizedText>().Show("retry_date");
        RectTransform.Of(retry.Node).Place(UiAnchor.Centre, new Vector2(0, -68), ButtonSize, UiAnchor.Centre);

        var disabled = new Node("Disabled", card);
        RectTransform.Of(disabled).Stretch();
        UiWidgets.Image(disabled, CanvasSprites.Ui("panel"), Color.Black.WithAlpha(0.45f), sliced: true, raycast: true);
        UiWidgets.Icon(disabled, "lock", RightBlock, 110, new Vector2(1, 0.5f));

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
