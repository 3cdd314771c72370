/*
 * Assembles the dialog's widgets, connects the video button to a coin reward and returns the
 * hidden dialog, which VideoStoreDialog.Show brings up. A separate node tracks the button's
 * position in the world through coinCamera and serves as the starting point for the reward's
 * coins. A paid reward closes the dialog through its onReward event.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Rewards;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>The not-enough-coins dialog, laid out as an offer: free coins for a short video. Starts hidden.</summary>
public static class VideoStoreDialogTemplate
{
    public static VideoStoreDialog Build(Camera coinCamera)
    {
        var (root, dim, panel) = UiWidgets.Dialog("Video Store Dialog", new Vector2(888, 860));
        UiWidgets.Text(panel, "not_enough_coins_title", 72, Color.White, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(740, 110));
        UiWidgets.Icon(panel, "coin", new Vector2(-110, 100), 200);
        var amount = UiWidgets.Label(panel, "Amount", 96, UiLook.Gold, new Vector2(0.5f, 0.5f), new Vector2(110, 100), new Vector2(300, 140));
        UiWidgets.Text(panel, "not_enough_coins_text", 40, UiLook.SoftText, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(720, 140), wrap: true);

        var video = VideoButtonTemplate.Build(panel, "watch_video", new Vector2(0, 130), new Vector2(560, 160));
        video.giftAmountBackground!.Node.SetActive(false);
        video.loadingAnimation!.SetActive(false);
        // This node gets no parent here; ScreenPointInWorld moves it under the button in every
        // LateUpdate.
        var origin = new Node("Coins Origin");
        origin.AddComponent(new ScreenPointInWorld { target = RectTransform.Of(video.Node), camera = coinCamera });
        var reward = video.Node.AddComponent<RewardExecution>();
        // The coins fly from the pressed button.
        video.rewardButton.Clicked -= reward.ShowVideoForCoins;
        video.rewardButton.Clicked += () =>
        {
            // The origin is set before the video is requested, so it is already known when the
            // reward is paid.
            reward.SetRewardButton(origin);
            reward.ShowVideoForCoins();
        };
        amount.Text = "+" + reward.rewardedCoins;

        var dialog = root.AddComponent(new VideoStoreDialog { rewardExecution = reward });
        DoubleCoinTemplate.CloseButton(panel).Clicked += dialog.Close;
        UiWidgets.HoldBackKey(root, dialog.Close, video.rewardButton);
        UiWidgets.CloseOnTap(dim, dialog.Close);
        root.SetActive(false);
        return dialog;
    }
}
