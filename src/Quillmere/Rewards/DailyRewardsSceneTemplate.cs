using System.Numerics;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>
/// The "daily_rewards" screen: the top bar with the coins, and a scrolling list of one card per streak day, as many
/// cards a row as the window's shape asks: a column in a tall window, rows side by side in a wide one.
/// </summary>
public static class DailyRewardsSceneTemplate
{
    static readonly DailyRewardsLayout Layout = DailyRewardsLayout.Default;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        canvas.AddComponent<UpdateManager>();
        UiWidgets.TopBar(canvas, "daily_rewards", sceneStack);

        var (scroll, _) = DayList(canvas);

        CoinCounterTemplate.Build(canvas, Layout.CoinsRightMiddle, canvas, Camera.Main!);
        canvas.AddComponent(new DailyRewardsScene { scrollView = scroll });
        UiWidgets.AddClickSounds(canvas);
    }

    /// <summary>The scrolling list of day cards under the top bar, one per authored day, the last one standing for the days past it.</summary>
    public static (ScrollView scroll, List<RewardDay> cards) DayList(Node canvas)
    {
        var viewport = new Node("Viewport", canvas);
        RectTransform.Of(viewport).Stretch(left: Layout.Margin, bottom: Layout.Margin, right: Layout.Margin, top: Layout.ListTop);
        var scroll = viewport.AddComponent<ScrollView>();
        // A wide window shows every day at once.
        var content = UiWidgets.CellList(scroll, "Content", Layout.CardSize, Layout.Gap);
        var days = DailyRewardSequence.Authored.dailyRewards.OrderBy(r => r.dayNumber).ToArray();
        var cards = new List<RewardDay>(days.Length);
        for (int i = 0; i < days.Length; i++)
            cards.Add(RewardDayTemplate.Build(content, days[i], i == days.Length - 1, scroll));
        return (scroll, cards);
    }
}
