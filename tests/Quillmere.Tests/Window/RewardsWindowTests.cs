/*
 * The test stores a streak of daily rewards, lets Driver walk through three screens in the
 * portrait window, and then checks the pictures and the values Driver noted in its fields. Driver
 * builds the pop-up over the home screen, opens the day cards, and draws a gift on the game
 * screen. Pop-up and cards are both given the same fixed time, so the result does not depend on
 * the day of the run.
 */
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Shell;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>The daily reward pop-up over the home screen, the day cards and a gift revealing a new look, in the real window.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class RewardsWindowTests(VirtualDisplay display) : IDisposable
{
    const string PopupShot = "daily-reward-popup.png";
    const string CardsShot = "daily-rewards.png";
    const string GiftShot = "gift-item.png";
    static readonly string Folder = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots");
    static readonly DateTime Now = new(2024, 3, 10, 18, 0, 0, DateTimeKind.Local);

    readonly VirtualDisplay display = display;
    readonly FreshStore store = new();
    readonly TempFolder data = new();

    public void Dispose()
    {
        PlatformPaths.RootOverride = TestRunRoot.Path;
        store.Dispose();
        data.Dispose();
    }

    // The picture is taken as the frame it was asked in is drawn, so nothing may change before the next frame.
    static IEnumerator Shot(string name)
    {
        Platform.Window.SaveScreenshot(Path.Combine(Folder, name));
        yield return Wait.Frames(2);
    }

    [WindowFact]
    public async Task The_pop_up_the_cards_and_a_gift_are_drawn_in_the_window()
    {
        _ = display;
        PlatformPaths.RootOverride = data.Path;
        Directory.CreateDirectory(Folder);
        // Pictures left from an earlier run would satisfy the File.Exists checks below, so they
        // are deleted first. File.Delete accepts a file that is not there.
        foreach (var shot in new[] { PopupShot, CardsShot, GiftShot })
            File.Delete(Path.Combine(Folder, shot));
        // Three days taken, the last of them yesterday, make day 4 due at Now; the pop-up and the
        // cards must both come to that 4.
        StoredRecord.Store.SetString(DailyRewardsPersistence.DailyRewardsKey, new DailyRewards(Now.AddDays(-1), 3).ToString());
        var driver = await MenuWindow.Run(node => node.AddComponent<Driver>(), TimeSpan.FromMinutes(2));
        foreach (var shot in new[] { PopupShot, CardsShot, GiftShot })
            Assert.True(File.Exists(Path.Combine(Folder, shot)), $"no screenshot {shot}");

        Assert.Equal(4, driver.popupDay);
        Assert.Equal(4, driver.cardOnOffer);
        Assert.True(driver.giftIsItem);
    }

    sealed class Driver : Component
    {
        const int SettleFrames = 60;
        public int popupDay;
        public int cardOnOffer;
        public bool giftIsItem;

        protected override void Start() => StartSequence(Walk());

        IEnumerator Walk()
        {
            yield return Wait.Frames(SettleFrames);
            SceneStack.LoadRootSceneStatic(SceneStack.MainMenuScene);
            yield return Wait.Frames(SettleFrames);
            var popup = DailyRewardCanvasTemplate.Build().GetComponent<DailyRewardCanvas>()!;
            // The stored streak has to be loaded before DayDue can work from it.
            DailyRewardsPersistence.LoadData();
            popup.DayToReward(DailyRewardsPersistence.data.DayDue(Now), Now);
            popupDay = popup.dayToReward;
            yield return Wait.Frames(SettleFrames);
            yield return Shot(PopupShot);

            // A clock whose date is the fixed Now, while elapsed time still comes from the running
            // engine.
            var today = new Today(() => Time.RealtimeSinceStartup, () => Now);
            today.SetLoadedToday(Now);
            SceneStack.LoadRootSceneStatic(DailyRewardsScene.SceneName);
            yield return Wait.Frames(2);
            // The cards exist only once the scene has loaded, so they get the fixed clock two
            // frames later, inactive ones included. The frames that follow let them show the right
            // state.
            foreach (var card in SceneManager.FindObjectsOfType<RewardDay>(includeInactive: true))
                card.Today = today;
            yield return Wait.Frames(SettleFrames);
            // Exactly one card may have its collect button active; with none or several, Single
            // throws and the walk stops here.
            cardOnOffer = SceneManager.FindObjectsOfType<RewardDay>().Single(c => c.collectButton.Node.ActiveSelf).dayToCollect;
            yield return Shot(CardsShot);

            SceneStack.LoadRootSceneStatic(SceneStack.GameScene);
            yield return Wait.Frames(2 * SettleFrames);
            GiftScreen.Earn(1, GiftOrigin.Stars);
            var gift = SceneManager.FindObjectOfType<RewardCustomisation>()!;
            // Set before the draw, to rule out coins; the gift is then an item, as the test
            // asserts.
            gift.coinsChance = 0;
            gift.DrawDecision();
            giftIsItem = gift.LastGift?.IsItem == true;
            // The picture waits for the whole reveal and a further 0.4 seconds, so that the new
            // look is in view.
            yield return Wait.Seconds(RewardCustomisation.RevealSeconds + 0.4f);
            yield return Shot(GiftShot);
            Platform.Window.RequestClose();
        }
    }
}
