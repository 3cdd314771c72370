/*
 * Runs the daily reward pop-up and the day cards in a stepped host, with house ads and a date that
 * moves only when a test adds to a counter. A test first stores a streak and sets the date, then
 * opens the gift button or the cards, steps frames and taps. Results are read back from the coin
 * and streak records, not only from the screen. The store, the persistence data and the language
 * are static state shared between tests, so the class sits in the game's test collection, which
 * keeps its tests from running in parallel. The time service test alone waits in real time.
 */
using System.Diagnostics;
using Quillmere.Economy;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Net;
using Quillmere.Engine.Tests.Support;
using Quillmere.Settings;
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
    /// <summary>
    /// Seconds on the clock that Today reads. Nothing but a test changes it, so the date stands
    /// still while frames run.
    /// </summary>
    double monotonic;
    readonly Today today;

    public DailyRewardScreenTests()
    {
        // The first function reads the field anew at each call, so adding to it later moves the
        // date.
        today = new Today(() => monotonic, () => LateEvening);
        run.StartAds();
        run.Kept<RewardedAd>();
        new Node("Hub").AddComponent<UpdateManager>();
        // Five days of play put the player well past the first hour, which would otherwise hold
        // the pop-up back.
        UserReviewPersistence.data.FirstPlay = new JsonDateTime(LateEvening.AddDays(-5));
        run.Host.Step();
    }

    public void Dispose() => run.Dispose();

    static int StoredCoins()
    {
        // Loading first makes the number come from the store and not from coins already in memory.
        CoinPersistence.LoadData();
        return CoinPersistence.data.Coins;
    }

    /// <summary>
    /// The raw stored text, so that tests pin its exact form, such as 2024-3-10-4.
    /// </summary>
    static string StoredStreak => StoredRecord.Store.GetString(DailyRewardsPersistence.DailyRewardsKey, "");

    /// <summary>
    /// Goes through the record's own text form, which keeps the date and the day number but drops
    /// the time of day.
    /// </summary>
    static void SetStreak(int day, DateTime when) => StoredRecord.Store.SetString(DailyRewardsPersistence.DailyRewardsKey, new DailyRewards(when, day).ToString());

    static int Reward(int day) => DailyRewardSequence.Authored.GetRewardByDay(day);

    /// <summary>
    /// Searched for again at each use, so null means that no pop-up is found at that moment.
    /// </summary>
    DailyRewardCanvas? Popup => SceneManager.FindObjectOfType<DailyRewardCanvas>();

    void OpenGiftButton()
    {
        // The button gets the test's date before it joins the node, so it does not decide by
        // another clock.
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
        // DateTime.MinValue stands for a first play that was never recorded. The other cases count
        // minutes back from 23:59:50.
        UserReviewPersistence.data.FirstPlay = new JsonDateTime(firstPlayMinutes is { } m ? LateEvening.AddMinutes(m) : DateTime.MinValue);
        if (trusted)
            today.SetLoadedToday(LateEvening);
        else
            today.SetNoResult();
        OpenGiftButton();

        Assert.Equal(opens, Popup != null);
        // No streak is stored in this test, so the day on offer is the first.
        if (opens)
            Assert.Equal(1, Popup!.dayToReward);
    }

    [Fact]
    public void The_plain_reward_is_recorded_and_paid_once_and_the_pop_up_does_not_come_back()
    {
        // Day 3 taken yesterday puts day 4 on offer today and day 5 tomorrow, which are the
        // amounts compared below.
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
        // Asks the same button again on the same date. The stored record now names today, so
        // nothing is due and no pop-up may appear.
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
        // Four presses on two buttons take the ring round more than once, so a way out to the
        // screen beneath would show.
        for (int i = 0; i < 4; i++)
        {
            run.Host.PressKey(Key.Tab);
            Assert.True(KeyboardFocus.Focused == popup.simpleButton || KeyboardFocus.Focused == popup.tripleButton.rewardButton,
                $"the ring left the pop-up for '{KeyboardFocus.Focused?.Node.Name}'");
        }
        // The ring may rest on either button by now. The limit of three presses keeps a lost ring
        // from looping forever.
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
        // The button loads until an ad is ready, which the run sets to half a second. A tap before
        // that would not test the video.
        Assert.True(run.Host.RunUntil(() => !triple.loading, 2f));

        run.Host.TapNode(triple.rewardButton.Node);
        Assert.True(triple.loading);
        // The first video is broken off, so neither coins nor streak may change, and the button
        // must leave its loading state by itself.
        run.Screen.FinishVideo(watched: false);
        Assert.True(run.Host.RunUntil(() => !triple.loading, 2f), "the triple button stayed in its loading state");
        Assert.Equal(CoinPersistence.StartingCoins, StoredCoins());
        Assert.Equal("", StoredStreak);

        run.Host.TapNode(triple.rewardButton.Node);
        run.Screen.FinishVideo(watched: true);
        run.Host.Step(2);
        Assert.Null(Popup);
        Assert.Equal(CoinPersistence.StartingCoins + 3 * Reward(1), StoredCoins());
        // Both videos reached the ad screen, while only the second one paid.
        Assert.Equal([AdPlacement.DailyReward, AdPlacement.DailyReward], run.Screen.Shown);
    }

    List<RewardDay> OpenCards()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var (_, cards) = DailyRewardsSceneTemplate.DayList(canvas);
        // The cards take the test's date before the first frame runs. They are in day order, so
        // index 3 is day 4.
        foreach (var card in cards)
            card.Today = today;
        run.Host.Step(3);
        return cards;
    }

    /// <summary>
    /// The moment at which midnight falls: before a tap on collect, before a tap on the video
    /// button, or between the start and the end of a video.
    /// </summary>
    public enum Press { Collect, VideoPressed, VideoFinished }

    [Theory]
    [InlineData(Press.Collect)]
    [InlineData(Press.VideoPressed)]
    [InlineData(Press.VideoFinished)]
    public void Midnight_crossed_with_the_cards_open_pays_nothing_and_shows_the_cards_again(Press press)
    {
        // Stored as 2024-3-9-3. On the 10th that offers day 4, but by the 11th a day has been
        // missed and day 4 is no longer due.
        SetStreak(3, LateEvening.AddDays(-1).AddHours(-10));
        today.SetLoadedToday(LateEvening);
        var card = OpenCards()[3];
        Assert.True(run.Host.RunUntil(() => card.advertButton.button.Interactable, 2f));
        Assert.True(card.collectButton.Node.ActiveSelf);

        // This video has to start before midnight, because the case is about one that ends after
        // it.
        if (press == Press.VideoFinished)
            run.Host.TapNode(card.advertButton.Node);
        // From 23:59:50 to 00:00:10 on the 11th, without a frame in between, so the cards still
        // show yesterday's offer when the tap comes.
        monotonic += 20;
        if (press == Press.Collect)
            run.Host.TapNode(card.collectButton.Node);
        else if (press == Press.VideoPressed)
            run.Host.TapNode(card.advertButton.Node);
        else
            run.Screen.FinishVideo(watched: true);
        run.Host.Step(2);

        Assert.Equal(CoinPersistence.StartingCoins, StoredCoins());
        // The old record must stay untouched. Writing day 4 here would carry on a streak that has
        // ended.
        Assert.Equal("2024-3-9-3", StoredStreak);
        Assert.False(card.collectButton.Node.ActiveSelf);
        Assert.True(card.disabledPanel.ActiveSelf);
        // A press after midnight is refused before a video starts. Only the video begun earlier
        // was shown, and it pays nothing either.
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
        // Days 1 to 4 count as taken and day 5 does not. It has no collect button either, as its
        // turn comes with the next date.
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
        // Waited for in both cases, so the plain tap also happens with the video on offer beside
        // it.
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
        // The store is restarted before anything is read, so coins or a streak held only in memory
        // would be lost here.
        run.Store.Restart();

        Assert.Equal(CoinPersistence.StartingCoins + times * Reward(4), StoredCoins());
        Assert.Equal("2024-3-10-4", StoredStreak);
    }

    /// <summary>
    /// Reports a working network throughout, so a missing date can be blamed only on the time
    /// services.
    /// </summary>
    sealed class Online : IReachability
    {
        public bool IsInternetReachable => true;
    }

    public enum Silence { Refuses, TimesOut }

    // The services' answer once they answer: noon of the evening's day, in UTC as the device is.
    static readonly ServerReply Noon = new(200, "{\"datetime\":\"2024-03-10T12:00:00+00:00\"}");

    // The replies come in real time while the frames run.
    bool RunUntilReal(Func<bool> condition)
    {
        var elapsed = Stopwatch.StartNew();
        while (!condition() && elapsed.Elapsed < TimeSpan.FromSeconds(10))
        {
            run.Host.Step();
            Thread.Sleep(2);
        }
        // Asked once more, so a condition that comes true just as the ten seconds run out still
        // counts.
        return condition();
    }

    [Theory]
    [InlineData(Silence.Refuses, "de", "Das heutige Datum konnte nicht geprüft werden.", "Neu prüfen")]
    [InlineData(Silence.TimesOut, "en", "Today's date could not be checked.", "Check again")]
    public void With_no_time_service_answering_the_cards_say_the_date_was_not_checked_and_a_retry_that_answers_brings_them_up_to_date(
        Silence silence, string language, string words, string retryCaption)
    {
        SetStreak(3, LateEvening.AddDays(-1));
        bool answering = false;
        using var slow = new LocalHttpServer(_ => answering ? Noon : null);
        // One address refuses the connection. The other belongs to a server that gives no answer
        // until the flag is set, which leaves the fetcher to its 300 ms limit.
        Uri service = silence == Silence.Refuses ? LocalHttpServer.RefusingAddress() : slow.BaseAddress;
        using var http = new HttpGet(GameIdentity.UserAgent);
        // The same address is listed twice, so no second service can rescue the first attempt.
        new Node("Date").AddComponent(new WwwGetToday
        {
            Today = today,
            Fetcher = new TrustedDateFetcher(http, new Online(), new TimeServices([service, service]), TimeZoneInfo.Utc, TimeSpan.FromMilliseconds(300)),
        });
        GameLanguages.Load();
        // Chosen before the cards are built, so their texts are checked in this language.
        LocalizationSettings.SelectLocale(language);
        LocalHttpServer? revived = null;
        try
        {
            var cards = OpenCards();
            // The network is up: the cards never claim it is not.
            Assert.True(RunUntilReal(() => cards.All(c => c.dateUncheckedPanel.ActiveSelf)), "the cards never said the date was not checked");
            run.Host.Step();
            Assert.False(today.validResult);
            Assert.All(cards, c =>
            {
                Assert.False(c.noInternetPanel.ActiveSelf);
                Assert.False(c.loadingPanel.ActiveSelf);
                Assert.False(c.collectButton.Node.ActiveSelf);
                Assert.Equal(words, c.dateUncheckedPanel.FindChild("date_unchecked")!.GetRequiredComponent<TextLabel>().Text);
                Assert.Equal(retryCaption, c.retryButton.Node.GetComponentInChildren<TextLabel>()!.Text);
            });

            // The fetcher keeps the address it was given. Either a server starts on the refused
            // port, or the silent one begins to answer.
            if (silence == Silence.Refuses)
                revived = new LocalHttpServer(_ => Noon, service.Port);
            else
                answering = true;
            // One card's button is enough: the cards share a single Today, so its new date must
            // reach the whole list.
            run.Host.TapNode(cards[0].retryButton.Node);

            // The same cards, never reopened: days 1 to 3 taken, day 4 on offer, the rest locked.
            Assert.True(RunUntilReal(() => cards[3].collectButton.Node.ActiveSelf), "the retry's answer never reached the cards");
            Assert.True(today.validResult);
            Assert.Equal(new DateTime(2024, 3, 10), today.Now.Date);
            Assert.Equal([true, true, true, false, false], cards.Take(5).Select(c => c.collectedImage.ActiveSelf));
            Assert.True(cards[4].disabledPanel.ActiveSelf);
            Assert.All(cards, c => Assert.False(c.dateUncheckedPanel.ActiveSelf));
        }
        finally
        {
            revived?.Dispose();
            // The language is static and would carry over into later tests, also after a failed
            // assertion.
            LocalizationSettings.SelectLocale("en");
        }
    }

    [Fact]
    public void Without_a_trusted_date_the_pop_up_waits_and_opens_when_a_retry_brings_one()
    {
        UserReviewPersistence.data.FirstPlay = new JsonDateTime(LateEvening.AddDays(-5));
        // Plays the part of the retry: asking again brings the date at once, without a network.
        today.AskedAgain += () => today.SetLoadedToday(LateEvening);
        today.SetNoResult();
        OpenGiftButton();
        run.Host.AdvanceSeconds(1);
        Assert.Null(Popup);

        // The gift button is not opened again, so the pop-up can come only from the arrival of the
        // date.
        Assert.True(today.AskAgain());
        run.Host.AdvanceSeconds(1);

        Assert.Equal(1, Popup?.dayToReward);
    }
}
