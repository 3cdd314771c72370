using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Backends;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Services;
using Quillmere.Services.Ads;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Rewards;

/// <summary>The daily reward pop-up and day cards over house ads, on a trusted date the test moves.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyRewardScreenTests : IDisposable
{
    // Ten seconds before midnight, so a test can cross into the next day.
    static readonly DateTime LateEvening = new(2024, 3, 10, 23, 59, 50, DateTimeKind.Local);

    readonly ServicesRun run = new(loadSeconds: 0.5f);
    double monotonic;
    readonly Today today;

    public DailyRewardScreenTests()
    {
        today = new Today(() => monotonic, () => LateEvening);
        run.StartAds();
        run.Kept<RewardedAd>();
        new Node("Hub").AddComponent<UpdateManager>();
        UserReviewPersistence.data.FirstPlay = new JsonDateTime(LateEvening.AddDays(-5));
        run.Host.Step();
    }

    public void Dispose() => run.Dispose();

    static int StoredCoins()
    {
        CoinPersistence.LoadData();
        return CoinPersistence.data.Coins;
    }

    static string StoredStreak => StoredRecord.Store.GetString(DailyRewardsPersistence.DailyRewardsKey, "");

    static void SetStreak(int day, DateTime when) => StoredRecord.Store.SetString(DailyRewardsPersistence.DailyRewardsKey, new DailyRewards(when, day).ToString());

    static int Reward(int day) => DailyRewardSequence.Authored.GetRewardByDay(day);

    DailyRewardCanvas? Popup => SceneManager.FindObjectOfType<DailyRewardCanvas>();

    void OpenGiftButton()
    {
        new Node("Gift Button").AddComponent(new GiftButton { Today = today });
        run.Host.Step(3);
    }

    [Theory]
    [InlineData(true, -120.0, true)]
    [InlineData(true, -30.0, false)]  // still the first hour of play
    [InlineData(true, null, false)]   // first play not recorded
    [InlineData(false, -120.0, false)] // no trusted date
    public void The_pop_up_opens_only_on_a_trusted_date_past_the_first_hour(bool trusted, double? firstPlayMinutes, bool opens)
    {
        UserReviewPersistence.data.FirstPlay = new JsonDateTime(firstPlayMinutes is { } m ? LateEvening.AddMinutes(m) : DateTime.MinValue);
        if (trusted)
            today.SetLoadedToday(LateEvening);
        else
            today.SetNoResult();
        OpenGiftButton();

        Assert.Equal(opens, Popup != null);
        if (opens)
            Assert.Equal(1, Popup!.dayToReward);
    }

    [Fact]
    public void The_plain_reward_is_recorded_and_paid_once_and_the_pop_up_does_not_come_back()
    {
        SetStreak(3, LateEvening.AddDays(-1));
        today.SetLoadedToday(LateEvening);
        OpenGiftButton();
        var popup = Popup!;
        Assert.Equal((4, Reward(4), 3 * Reward(4), Reward(5)), (popup.dayToReward, popup.simpleReward, popup.tripleReward, popup.tomorrowReward));

        run.Host.TapNode(popup.simpleButton.Node);
        run.Host.Step(2);

        Assert.Null(Popup);
        Assert.Equal(CoinPersistence.StartingCoins + Reward(4), StoredCoins());
        Assert.Equal("2024-3-10-4", StoredStreak);
        SceneManager.FindObjectOfType<GiftButton>()!.CheckDailyRewards();
        run.Host.Step(3);
        Assert.Null(Popup);
    }

    [Fact]
    public void The_back_key_closes_the_pop_up_and_pays_nothing()
    {
        today.SetLoadedToday(LateEvening);
        OpenGiftButton();
        run.Host.PressBack();
        run.Host.Step(2);

        Assert.Null(Popup);
        Assert.Equal(CoinPersistence.StartingCoins, StoredCoins());
        Assert.Equal("", StoredStreak);
    }

    [Fact]
    public void The_pop_up_badges_its_video_with_times_three_and_Enter_collects_the_plain_coins_with_the_ring_kept_on_its_buttons()
    {
        today.SetLoadedToday(LateEvening);
        OpenGiftButton();
        var popup = Popup!;
        Assert.Equal("\u00D73", popup.tripleButton.giftAmountText!.Text);
        for (int i = 0; i < 4; i++)
        {
            run.Host.PressKey(Key.Tab);
            Assert.True(KeyboardFocus.Focused == popup.simpleButton || KeyboardFocus.Focused == popup.tripleButton.rewardButton,
                $"the ring left the pop-up for '{KeyboardFocus.Focused?.Node.Name}'");
        }
        for (int i = 0; i < 3 && KeyboardFocus.Focused != popup.simpleButton; i++)
            run.Host.PressKey(Key.Tab);
        run.Host.PressKey(Key.Enter);
        run.Host.Step(2);

        Assert.Null(Popup);
        Assert.Equal(CoinPersistence.StartingCoins + Reward(1), StoredCoins());
    }

    [Fact]
    public void A_cancelled_video_re_arms_the_triple_button_and_pays_nothing_until_one_is_watched()
    {
        today.SetLoadedToday(LateEvening.AddHours(-12));
        OpenGiftButton();
        var triple = Popup!.tripleButton;
        Assert.True(run.Host.RunUntil(() => !triple.loading, 2f));

        run.Host.TapNode(triple.rewardButton.Node);
        Assert.True(triple.loading);
        run.Screen.FinishVideo(watched: false);
        Assert.True(run.Host.RunUntil(() => !triple.loading, 2f), "the triple button stayed in its loading state");
        Assert.Equal(CoinPersistence.StartingCoins, StoredCoins());
        Assert.Equal("", StoredStreak);

        run.Host.TapNode(triple.rewardButton.Node);
        run.Screen.FinishVideo(watched: true);
        run.Host.Step(2);
        Assert.Null(Popup);
        Assert.Equal(CoinPersistence.StartingCoins + 3 * Reward(1), StoredCoins());
        Assert.Equal([AdPlacement.DailyReward, AdPlacement.DailyReward], run.Screen.Shown);
    }

    List<RewardDay> OpenCards()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var (_, cards) = DailyRewardsSceneTemplate.DayList(canvas);
        foreach (var card in cards)
            card.Today = today;
        run.Host.Step(3);
        return cards;
    }

    public enum Press { Collect, VideoPressed, VideoFinished }

    [Theory]
    [InlineData(Press.Collect)]
    [InlineData(Press.VideoPressed)]
    [InlineData(Press.VideoFinished)]
    public void Midnight_crossed_with_the_cards_open_pays_nothing_and_shows_the_cards_again(Press press)
    {
        SetStreak(3, LateEvening.AddDays(-1).AddHours(-10));
        today.SetLoadedToday(LateEvening);
        var card = OpenCards()[3];
        Assert.True(run.Host.RunUntil(() => card.advertButton.button.Interactable, 2f));
        Assert.True(card.collectButton.Node.ActiveSelf);

        if (press == Press.VideoFinished)
            run.Host.TapNode(card.advertButton.Node);
        monotonic += 20;
        if (press == Press.Collect)
            run.Host.TapNode(card.collectButton.Node);
        else if (press == Press.VideoPressed)
            run.Host.TapNode(card.advertButton.Node);
        else
            run.Screen.FinishVideo(watched: true);
        run.Host.Step(2);

        Assert.Equal(CoinPersistence.StartingCoins, StoredCoins());
        Assert.Equal("2024-3-9-3", StoredStreak);
        Assert.False(card.collectButton.Node.ActiveSelf);
        Assert.True(card.disabledPanel.ActiveSelf);
        Assert.Equal(press == Press.VideoFinished ? 1 : 0, run.Screen.Shown.Count);
    }

    [Fact]
    public void A_card_collected_pays_its_coins_once_and_the_next_day_waits_for_tomorrow()
    {
        SetStreak(3, LateEvening.AddDays(-1));
        today.SetLoadedToday(LateEvening.AddHours(-12));
        var cards = OpenCards();
        // The list scrolls to the card on offer first.
        run.Host.AdvanceSeconds(RewardDay.ScrollSeconds + 0.1f);
        run.Host.TapNode(cards[3].collectButton.Node);
        run.Host.Step(2);

        Assert.Equal(CoinPersistence.StartingCoins + Reward(4), StoredCoins());
        Assert.Equal("2024-3-10-4", StoredStreak);
        Assert.Equal([true, true, true, true, false], cards.Take(5).Select(c => c.collectedImage.ActiveSelf));
        Assert.All(cards, c => Assert.False(c.collectButton.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_card_pays_its_coins_or_three_times_them_for_a_video_and_both_are_kept_over_a_restart(bool video, int times)
    {
        SetStreak(3, LateEvening.AddDays(-1));
        today.SetLoadedToday(LateEvening.AddHours(-12));
        var card = OpenCards()[3];
        run.Host.AdvanceSeconds(RewardDay.ScrollSeconds + 0.1f);
        Assert.True(run.Host.RunUntil(() => card.advertButton.button.Interactable, 2f));
        if (video)
        {
            run.Host.TapNode(card.advertButton.Node);
            run.Screen.FinishVideo(watched: true);
        }
        else
        {
            run.Host.TapNode(card.collectButton.Node);
        }
        run.Host.Step(2);
        run.Store.Restart();

        Assert.Equal(CoinPersistence.StartingCoins + times * Reward(4), StoredCoins());
        Assert.Equal("2024-3-10-4", StoredStreak);
    }

    [Fact]
    public void Without_a_trusted_date_the_cards_show_no_connection()
    {
        today.SetNoResult();
        var cards = OpenCards();
        Assert.All(cards, c =>
        {
            Assert.True(c.noInternetPanel.ActiveSelf);
            Assert.False(c.collectButton.Node.ActiveSelf);
        });
    }
}
