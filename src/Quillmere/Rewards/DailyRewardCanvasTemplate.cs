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
    static readonly Vector2 PanelSize = new(888, 1060);

    public static Node Build()
    {
        var (root, _, panel) = UiWidgets.Dialog("Daily Reward", PanelSize);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var title = UiWidgets.Label(panel, "Title", UiLook.TitleSize * 0.7f, UiLook.Text, UiAnchor.Top, new Vector2(0, -110), new Vector2(760, 120));

        UiWidgets.Icon(panel, "coin", new Vector2(0, 240), 250);
        var amount = UiWidgets.Label(panel, "Amount", UiLook.TitleSize * 1.2f, UiLook.Gold, UiAnchor.Centre, new Vector2(0, 40), new Vector2(600, 130));

        var tomorrow = UiWidgets.Label(panel, "Tomorrow", UiLook.SmallSize, UiLook.MutedText, UiAnchor.Centre, new Vector2(0, -60), new Vector2(760, 60))
            .Node.AddComponent<LocalizedText>();

        // The caption shows the tripled amount once the pop-up is filled.
        var triple = VideoButtonTemplate.Build(panel, "watch_video", new Vector2(0, 290), new Vector2(680, 170));
        var tripleText = triple.Node.Find("watch_video")!.GetComponent<LocalizedText>()!;

        var simple = UiWidgets.Button(panel, "Collect", "button_secondary", out var simpleCaption, UiLook.BodySize);
        RectTransform.Of(simple.Node).Place(UiAnchor.Bottom, new Vector2(0, 64), new Vector2(520, 130), UiAnchor.Bottom);
        var simpleText = simpleCaption.Node.AddComponent<LocalizedText>();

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
        UiWidgets.HoldBackKey(root, popup.Back, simple);
        UiWidgets.AddClickSounds(root);
        return root;
    }
}
