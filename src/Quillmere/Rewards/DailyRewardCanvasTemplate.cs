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
    static readonly Vector2 PanelSize = new(888, 1180);

    public static Node Build()
    {
        var (root, _, panel) = UiWidgets.Dialog("Daily Reward", PanelSize);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var title = UiWidgets.Label(panel, "Title", UiLook.TitleSize * 0.7f, UiLook.Text, UiAnchor.Top, new Vector2(0, -110), new Vector2(760, 120));

        var plate = UiWidgets.Box(panel, "Coins", UiAnchor.Centre, new Vector2(0, 250), new Vector2(320, 320));
        UiWidgets.Image(plate, Art.CanvasSprites.Ui("plate"), Color.White);
        UiWidgets.Icon(plate, "coin", new Vector2(0, 10), 220);
        var amount = UiWidgets.Label(panel, "Amount", UiLook.TitleSize, UiLook.Gold, UiAnchor.Centre, new Vector2(0, 20), new Vector2(600, 120));

        var tomorrow = UiWidgets.Label(panel, "Tomorrow", UiLook.SmallSize, UiLook.MutedText, UiAnchor.Centre, new Vector2(0, -80), new Vector2(760, 60))
            .Node.AddComponent<LocalizedText>();

        var triple = VideoButtonTemplate.Build(panel, "collect_amount", new Vector2(0, 250), new Vector2(680, 170));
        var tripleText = triple.Node.Find("collect_amount")!.GetComponent<LocalizedText>()!;

        var simple = UiWidgets.Button(panel, "Collect", "button_secondary", out var simpleCaption, UiLook.BodySize);
        RectTransform.Of(simple.Node).Place(UiAnchor.Bottom, new Vector2(0, 90), new Vector2(520, 130), UiAnchor.Bottom);
        var simpleText = simpleCaption.Node.AddComponent<LocalizedText>();

        root.AddComponent(new DailyRewardCanvas
        {
            dailyRewardSequence = DailyRewardSequence.Authored,
            titleDay = title.Node.AddComponent<LocalizedText>(),
            simpleCoinText = amount, tomorrowCoinText = tomorrow, tripleCoinText = tripleText,
            simpleButton = simple, simpleButtonText = simpleText, tripleButton = triple,
        });
        UiWidgets.AddClickSounds(root);
        return root;
    }
}
