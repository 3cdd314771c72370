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
    const float ListTop = UiLook.Margin * 2 + UiWidgets.IconButtonSize + UiLook.Grid;
    static readonly Vector2 CoinsRightMiddle = new(-UiLook.Margin, -UiLook.Margin - 64);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        canvas.AddComponent<UpdateManager>();
        UiWidgets.TopBar(canvas, "daily_rewards", sceneStack);

        var viewport = new Node("Viewport", canvas);
        RectTransform.Of(viewport).Stretch(left: 0, bottom: UiLook.Margin, right: 0, top: ListTop);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new Node("Content", viewport);
        var sequence = DailyRewardSequence.Authored;
        int lastDay = sequence.dailyRewards.Max(r => r.dayNumber);
        var days = sequence.dailyRewards.OrderBy(r => r.dayNumber).ToArray();
        float height = UiLook.Grid + days.Length * (RewardDayTemplate.Size.Y + UiLook.Grid);
        RectTransform.Of(content).SizeDelta = new Vector2(0, height);
        scroll.Content = RectTransform.Of(content);
        for (int i = 0; i < days.Length; i++)
        {
            var card = RewardDayTemplate.Build(content, days[i], days[i].dayNumber == lastDay, scroll);
            RectTransform.Of(card.Node).Place(UiAnchor.Top, new Vector2(0, -UiLook.Grid - i * (RewardDayTemplate.Size.Y + UiLook.Grid)),
                RewardDayTemplate.Size, UiAnchor.Top);
        }

        CoinCounterTemplate.Build(canvas, CoinsRightMiddle, canvas, Camera.Main!);
        canvas.AddComponent(new DailyRewardsScene { scrollView = scroll });
        UiWidgets.AddClickSounds(canvas);
    }
}
