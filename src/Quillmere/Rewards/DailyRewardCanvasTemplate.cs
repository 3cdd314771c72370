/*
 * Builds the node tree of the daily reward pop-up and wires its labels and buttons into a
 * DailyRewardCanvas. Sizes and positions come from DailyRewardsLayout, whose tops are counted down
 * from each block's top. The day and amounts stay unfilled until the caller runs DayToReward on
 * the component, as GiftButton does right after building.
 */
using System.Numerics;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>The daily reward pop-up: the day, today's coins, the tripling video, the plain collect and tomorrow's coins.</summary>
public static class DailyRewardCanvasTemplate
{
    public const int SortingOrder = UiWidgets.DialogSortingOrder + 20;
    static readonly DailyRewardsLayout Layout = DailyRewardsLayout.Default;

    public static Node Build()
    {
        var (root, _, panel) = UiWidgets.Dialog("Daily Reward", Layout.TallPopup);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var (reward, choices) = UiWidgets.TwoBlocks(panel, Layout.PopupFor, ("Reward", Layout.RewardBlock), ("Choices", Layout.ChoicesBlock));

        var title = UiWidgets.Label(reward, "Title", UiLook.TitleSize * 0.7f, UiLook.Text, UiAnchor.Top, new Vector2(0, -Layout.PopupTitleTop),
            Layout.PopupTitle, pivot: UiAnchor.Top);
        // The icon is placed by its middle, unlike the labels with their top pivot, hence the half
        // size: a coin of 250 has its middle 125 below PopupCoinTop.
        UiWidgets.Icon(reward, "coin", new Vector2(0, -Layout.PopupCoinTop - Layout.PopupCoinSize / 2), Layout.PopupCoinSize, UiAnchor.Top);
        var amount = UiWidgets.Label(reward, "Amount", UiLook.TitleSize * 1.2f, UiLook.Gold, UiAnchor.Top, new Vector2(0, -Layout.PopupAmountTop),
            Layout.PopupAmount, pivot: UiAnchor.Top);
        var tomorrow = UiWidgets.Label(reward, "Tomorrow", UiLook.SmallSize, UiLook.MutedText, UiAnchor.Top, new Vector2(0, -Layout.PopupTomorrowTop),
            Layout.PopupTomorrow, pivot: UiAnchor.Top).Node.AddComponent<LocalizedText>();

        // The caption shows the tripled amount once the pop-up is filled.
        var triple = VideoButtonTemplate.Build(choices, "watch_video",
            new Vector2(0, Layout.ChoicesBlock.Y - Layout.PopupVideoTop - Layout.PopupVideo.Y / 2), Layout.PopupVideo);
        // The node is found by the caption key passed to Build above, so the two strings must
        // change together.
        var tripleText = triple.Node.Find("watch_video")!.GetComponent<LocalizedText>()!;

        var simple = UiWidgets.Button(choices, "Collect", "button_secondary", out var simpleCaption, UiLook.BodySize);
        // PopupCollectTop is 40 of padding, the video button's 170 and two gaps, so this button
        // starts 210 plus two gaps down its block.
        RectTransform.Of(simple.Node).Place(UiAnchor.Top, new Vector2(0, -Layout.PopupCollectTop), Layout.PopupCollect, UiAnchor.Top);
        var simpleText = simpleCaption.Node.AddComponent<LocalizedText>();

        // The references are set in the initializer because Awake subscribes to both buttons and
        // needs them in place.
        var popup = root.AddComponent(new DailyRewardCanvas
        {
            dailyRewardSequence = DailyRewardSequence.Authored,
            titleDay = title.Node.AddComponent<LocalizedText>(),
            simpleCoinText = amount,
            tomorrowCoinText = tomorrow,
            tripleCoinText = tripleText,
            simpleButton = simple,
            simpleButtonText = simpleText,
            tripleButton = triple,
        });
        // Wired to Back and not Close, so the key cannot shut the pop-up while its video plays.
        UiWidgets.HoldBackKey(root, popup.Back, simple);
        UiWidgets.AddClickSounds(root);
        return root;
    }
}
