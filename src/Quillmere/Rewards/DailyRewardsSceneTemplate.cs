using System.Numerics;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>The "daily_rewards" screen: the top bar with the coins, and a scrolling list of one card per streak day.</summary>
public static class DailyRewardsSceneTemplate
{
    // The coin counter sits under the title, clear of long titles, and the list starts under it.
    static readonly Vector2 CoinsRightMiddle = new(-UiLook.Margin, -UiLook.Margin - UiWidgets.IconButtonSize - UiLook.Grid - 40);
    const float ListTop = UiLook.Margin + UiWidgets.IconButtonSize + UiLook.Grid + 80 + UiLook.Grid;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        canvas.AddComponent<UpdateManager>();
        UiWidgets.TopBar(canvas, "daily_rewards", sceneStack);

        var (scroll, _) = DayList(canvas);

        CoinCounterTemplate.Build(canvas, CoinsRightMiddle, canvas, Camera.Main!);
        canvas.AddComponent(new DailyRewardsScene { scrollView = scroll });
        UiWidgets.AddClickSounds(canvas);
    }

    /// <summary>The scrolling list of day cards under the top bar, one per authored day, the last one standing for the days past it.</summary>
    public static (ScrollView scroll, List<RewardDay> cards) DayList(Node canvas)
    {
        var viewport = new Node("Viewport", canvas);
        RectTransform.Of(viewport).Stretch(left: 0, bottom: UiLook.Margin, right: 0, top: ListTop);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new Node("Content", viewport);
        var days = DailyRewardSequence.Authored.dailyRewards.OrderBy(r => r.dayNumber).ToArray();
        float step = RewardDayTemplate.Size.Y + UiLook.Grid;
        RectTransform.Of(content).SizeDelta = new Vector2(0, UiLook.Grid + days.Length * step);
        scroll.Content = RectTransform.Of(content);
        var cards = new List<RewardDay>(days.Length);
        for (int i = 0; i < days.Length; i++)
        {
            var card = RewardDayTemplate.Build(content, days[i], i == days.Length - 1, scroll);
            RectTransform.Of(card.Node).Place(UiAnchor.Top, new Vector2(0, -UiLook.Grid - i * step), RewardDayTemplate.Size, UiAnchor.Top);
            cards.Add(card);
        }
        return (scroll, cards);
    }
}
