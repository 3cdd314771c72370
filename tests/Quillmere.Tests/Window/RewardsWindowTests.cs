using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Shell;

namespace Quillmere.Tests.Window;

/// <summary>The daily reward pop-up over the home screen, the day cards and a gift revealing a new look, in the real window.</summary>
public sealed class RewardsWindowTests : GameWindowTest
{
    const string PopupShot = "daily-reward-popup.png";
    const string CardsShot = "daily-rewards.png";
    const string GiftShot = "gift-item.png";
    static readonly DateTime Now = new(2024, 3, 10, 18, 0, 0, DateTimeKind.Local);

    [WindowFact]
    public async Task The_pop_up_the_cards_and_a_gift_are_drawn_in_the_window()
    {
        var driver = await Play<Driver>([PopupShot, CardsShot, GiftShot], () =>
            StoredRecord.Store.SetString(DailyRewardsPersistence.DailyRewardsKey, new DailyRewards(Now.AddDays(-1), 3).ToString()));

        Assert.Equal(4, driver.popupDay);
        Assert.Equal(4, driver.cardOnOffer);
        Assert.True(driver.giftIsItem);
    }

    sealed class Driver : Component
    {
        public int popupDay;
        public int cardOnOffer;
        public bool giftIsItem;

        protected override void Start() => StartSequence(Walk());

        IEnumerator Walk()
        {
            yield return Wait.Seconds(1f);
            SceneManager.LoadScene(SceneStack.MainMenuScene);
            yield return Wait.Seconds(0.6f);
            var popup = DailyRewardCanvasTemplate.Build().GetComponent<DailyRewardCanvas>()!;
            DailyRewardsPersistence.LoadData();
            popup.DayToReward(DailyRewardsPersistence.data.DayDue(Now), Now);
            popupDay = popup.dayToReward;
            yield return Wait.Seconds(3f);
            Shot(PopupShot);

            var today = new Today(() => Time.RealtimeSinceStartup, () => Now);
            today.SetLoadedToday(Now);
            SceneManager.LoadScene(DailyRewardsScene.SceneName);
            yield return null;
            foreach (var card in SceneManager.FindObjectsOfType<RewardDay>(includeInactive: true))
                card.Today = today;
            yield return Wait.Seconds(3f);
            cardOnOffer = SceneManager.FindObjectsOfType<RewardDay>().Single(c => c.collectButton.Node.ActiveSelf).dayToCollect;
            Shot(CardsShot);

            SceneManager.LoadScene(SceneStack.GameScene);
            yield return Wait.Seconds(1.5f);
            GiftScreen.Open(1, GiftOrigin.Stars);
            var gift = SceneManager.FindObjectOfType<RewardCustomisation>()!;
            gift.coinsChance = 0;
            gift.DrawDecision();
            giftIsItem = gift.LastGift?.IsItem == true;
            yield return Wait.Seconds(RewardCustomisation.RevealSeconds + 0.4f);
            Shot(GiftShot);
            yield return Wait.Seconds(0.2f);
            Platform.Window.RequestClose();
        }
    }
}
