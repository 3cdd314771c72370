using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Rewards;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The not-enough-coins dialog, laid out as an offer: its words (the title, what a video gives), then the coins and
/// the video button; side by side in a short window. Starts hidden.
/// </summary>
public static class VideoStoreDialogTemplate
{
    static VideoStoreLayout Layout => VideoStoreLayout.Default;

    public static VideoStoreDialog Build(Camera coinCamera)
    {
        var (root, dim, panel, words, actions) = UiWidgets.BlocksDialog("Video Store Dialog", Layout, Layout.PanelWidth, Layout.Padding, Layout.BlockGap);
        var close = DoubleCoinTemplate.CloseButton(panel);
        close.Node.AddComponent(new LayoutElement { IgnoreLayout = true });

        // The title wraps inside the room the close button leaves it.
        var closeRect = RectTransform.Of(close.Node);
        var heading = new Node("Heading", words);
        RectTransform.Of(heading);
        var title = UiWidgets.Text(heading, "not_enough_coins_title", "not_enough_coins_title", Layout.TitleSize, Color.White);
        float side = Layout.TitleSide(closeRect.SizeDelta.X - closeRect.AnchoredPosition.X);
        RectTransform.Of(title.Node).Stretch(left: side, right: side);
        UiWidgets.FitToWords(heading, title, default, fitsWidth: false);

        var text = UiWidgets.Text(words, "not_enough_coins_text", "not_enough_coins_text", Layout.TextSize, UiLook.SoftText);
        UiWidgets.FitToWords(text.Node, text, default, fitsWidth: false);

        var reward = new Node("Reward", actions);
        RectTransform.Of(reward).SizeDelta = new Vector2(0, Layout.CoinSize);
        var rewardRow = reward.AddComponent<HorizontalLayoutGroup>();
        rewardRow.Spacing = Layout.Gap;
        rewardRow.ChildAlignment = TextAnchor.MiddleCenter;
        UiWidgets.Icon(reward, "coin", Vector2.Zero, Layout.CoinSize);
        var amount = UiWidgets.Label(reward, "Amount", Layout.AmountSize, UiLook.Gold, UiAnchor.Centre, Vector2.Zero, Layout.AmountBox);

        // The video button keeps its own shape in the middle of its strip.
        var strip = new Node("Video", actions);
        RectTransform.Of(strip).SizeDelta = new Vector2(0, Layout.VideoButton.Y);
        var video = VideoButtonTemplate.Build(strip, "watch_video", Vector2.Zero, Layout.VideoButton);
        RectTransform.Of(video.Node).Place(UiAnchor.Centre, Vector2.Zero, Layout.VideoButton);
        video.giftAmountBackground!.Node.SetActive(false);
        video.loadingAnimation!.SetActive(false);
        var origin = new Node("Coins Origin");
        origin.AddComponent(new ScreenPointInWorld { target = RectTransform.Of(video.Node), camera = coinCamera });
        var execution = video.Node.AddComponent<RewardExecution>();
        // The coins fly from the pressed button.
        video.rewardButton.Clicked -= execution.ShowVideoForCoins;
        video.rewardButton.Clicked += () =>
        {
            execution.SetRewardButton(origin);
            execution.ShowVideoForCoins();
        };
        amount.Text = "+" + execution.rewardedCoins;

        var dialog = root.AddComponent(new VideoStoreDialog { rewardExecution = execution });
        close.Clicked += dialog.Close;
        UiWidgets.HoldBackKey(root, dialog.Close, video.rewardButton);
        UiWidgets.CloseOnTap(dim, dialog.Close);
        root.SetActive(false);
        return dialog;
    }
}
