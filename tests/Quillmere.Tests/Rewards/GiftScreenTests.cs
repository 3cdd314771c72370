/*
 * Drives the gift screen from an earned or due gift through its video, the draw, the reveal and
 * the use or closing of the screen. Gifts wait in the GiftsDue count until they are opened, so
 * leaving early or restarting must not lose them. What was drawn is stored at once, before the
 * reveal ends, and the tests prove it by restarting the store and loading again. The constructor
 * starts the ads and the update manager first, because the collect button stays closed until a
 * video has loaded.
 */
using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Backends;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Services.Ads;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Rewards;

/// <summary>The gift screen over house ads: videos, badges, the draws and what is stored.</summary>
[Collection(GameCollection.Name)]
public sealed class GiftScreenTests : IDisposable
{
    readonly ServicesRun run = new(loadSeconds: 0.5f);

    public GiftScreenTests()
    {
        run.StartAds();
        run.Kept<RewardedAd>();
        new Node("Hub").AddComponent<UpdateManager>();
        run.Host.Step();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Includes inactive nodes, because closing only hides the screen and the tests still read it
    /// afterwards.
    /// </summary>
    static RewardCustomisation Screen => SceneManager.FindObjectOfType<RewardCustomisation>(includeInactive: true)!;

    static void OwnEverything()
    {
        CustomPersistence.LoadData();
        foreach (var (kind, ids) in GiftDraw.Catalogues())
            foreach (var id in ids)
                CustomPersistence.data!.Give(kind, id);
        // Saved as well as changed in memory, so a later load does not bring the unowned items
        // back.
        CustomPersistence.SaveData();
    }

    void WatchVideo()
    {
        // The ad needs half a second to load, and a tap on the button before that would start
        // nothing.
        Assert.True(run.Host.RunUntil(() => Screen.collectButton.rewardButton.IsInteractable, 2f), "no video was offered");
        run.Host.TapNode(Screen.collectButton.rewardButton.Node);
        run.Screen.FinishVideo(watched: true);
        // These frames let the screen take in the finished video and make its draw.
        run.Host.Step(2);
    }

    /// <summary>
    /// The extra tenth of a second takes the clock safely past the end of the reveal, when the
    /// buttons appear.
    /// </summary>
    void EndReveal() => run.Host.AdvanceSeconds(RewardCustomisation.RevealSeconds + 0.1f);

    public enum Leaving { BackKey, NotNow, ClosingTheWindow }

    [Theory]
    [InlineData(Leaving.BackKey, 0)]
    [InlineData(Leaving.NotNow, 0)]
    [InlineData(Leaving.ClosingTheWindow, 0)]
    [InlineData(Leaving.BackKey, 1)]
    [InlineData(Leaving.NotNow, 1)]
    [InlineData(Leaving.ClosingTheWindow, 1)]
    public void Gifts_not_opened_stay_due_through_leaving_and_a_restart_and_come_again(Leaving leaving, int opened)
    {
        // Worth three gifts, from which the counts below are taken.
        GiftsDue.Add(ChallengeGiftsDue.GiftsForFullMonth, "A full month");
        StoredRecord.Store.Save();
        Assert.True(GiftScreen.ShowDue(GiftOrigin.Challenge));
        Screen.coinsChance = 0;
        run.Host.Step();
        for (int i = 0; i < opened; i++)
        {
            WatchVideo();
            EndReveal();
        }
        // A gift leaves the count when it is opened, not when the screen shows it: three at first,
        // two after one video.
        Assert.Equal(3 - opened, GiftsDue.Count);

        switch (leaving)
        {
            case Leaving.BackKey:
                run.Host.PressBack();
                break;
            case Leaving.NotNow when opened == 0:
                run.Host.TapNode(Screen.skipButton.Node);
                break;
            case Leaving.NotNow:
                // After a reveal with gifts left the screen offers the next one; closing is its "not now".
                Screen.Close();
                break;
            case Leaving.ClosingTheWindow:
                EngineLoop.Shutdown();
                break;
        }
        run.Host.Step();
        // The pattern is false for a missing screen as well as a hidden one, which covers the
        // closed window.
        Assert.False(Screen is { IsActiveAndEnabled: true });
        run.Store.Restart();

        Assert.Equal(3 - opened, GiftsDue.Count);
        // Asked after the restart, so the number on the screen can come only from the stored
        // count.
        Assert.True(GiftScreen.ShowDue(GiftOrigin.Challenge));
        run.Host.Step();
        Assert.Equal(3 - opened, Screen.giftsAmount);
    }

    [Fact]
    public void Three_challenge_gifts_count_down_on_the_badges_and_end_on_the_use_button()
    {
        Assert.True(GiftScreen.Earn(3, GiftOrigin.Challenge));
        Screen.coinsChance = 0;
        run.Host.Step();
        Assert.Equal("\u00D73", Screen.collectButton.giftAmountText!.Text);
        Assert.True(Screen.collectButton.giftAmountText.Node.ActiveSelf);

        WatchVideo();
        Assert.Equal([AdPlacement.ChallengeGift], run.Screen.Shown);
        // The first gift comes from the video, and the ones after it from this button.
        var next = Screen.getNextGiftButton;
        var shown = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            EndReveal();
            // Read after each reveal: two left, one left, then null because the button is hidden
            // and the use button takes its place.
            shown.Add(next.Node.ActiveSelf ? next.giftAmountText.Text : null);
            Assert.Equal(i == 2, Screen.useCustomButton.Node.ActiveSelf);
            if (next.Node.ActiveSelf)
                run.Host.TapNode(next.button.Node);
        }

        Assert.Equal(["\u00D72", "\u00D71", null], shown);
        Assert.True(Screen.skipButton.Node.ActiveSelf);
        // One video opened all three gifts.
        Assert.Single(run.Screen.Shown);
    }

    [Fact]
    public void Gifts_due_from_the_challenge_bar_open_with_their_number_and_the_challenge_video()
    {
        // Registers the gift screen with the challenge before the delivery, which would otherwise
        // find nobody to open it.
        GiftScreen.ListenToChallenge();
        GiftsDue.Add(ChallengeGiftsDue.GiftsForFullMonth, "A full month");
        StarSliderChallenge.DeliverGiftsDue();
        run.Host.Step();

        Assert.True(Screen.Node.ActiveSelf);
        Assert.Equal(3, Screen.giftsAmount);
        Assert.Equal(AdPlacement.ChallengeGift, Screen.placement);
        // Showing the gifts does not use them up, so all three are still due.
        Assert.Equal(3, GiftsDue.Count);
    }

    [Fact]
    public void Gifts_earned_while_the_screen_shows_add_up_and_those_not_opened_come_again()
    {
        GiftScreen.Earn(1, GiftOrigin.Stars);
        run.Host.Step();
        // A single gift shows no number. The badge appears from two on.
        Assert.False(Screen.collectButton.giftAmountText!.Node.ActiveSelf);
        GiftScreen.Earn(1, GiftOrigin.Missions);
        run.Host.Step();
        Assert.Equal("\u00D72", Screen.collectButton.giftAmountText.Text);
        Assert.True(Screen.afterMissionGift);

        Screen.Close();
        // Two gifts were left unopened, so this one makes three.
        GiftScreen.Earn(1, GiftOrigin.Stars);
        run.Host.Step();
        Assert.Equal(3, Screen.giftsAmount);
        // The missions mark belongs to the showing that was closed and must not colour the new
        // one.
        Assert.False(Screen.afterMissionGift);
        Assert.Equal("\u00D73", Screen.collectButton.giftAmountText.Text);
    }

    [Fact]
    public void A_coins_gift_is_stored_although_the_screen_closes_at_once()
    {
        // With no item left to give, the draw has to be coins, whatever the chance.
        OwnEverything();
        GiftScreen.Earn(1, GiftOrigin.Stars);
        WatchVideo();
        // Closed during the reveal, so the coins are there after the restart only if they were
        // stored at the draw.
        Screen.Close();
        run.Host.Step();

        Assert.Equal(Gift.Coin, Screen.giftedType);
        run.Store.Restart();
        CoinPersistence.LoadData();
        Assert.Equal(CoinPersistence.StartingCoins + RewardCustomisation.DefaultRewardedCoins, CoinPersistence.data.Coins);
    }

    [Fact]
    public void An_item_gift_is_owned_at_once_and_the_use_button_selects_it()
    {
        GiftScreen.Earn(1, GiftOrigin.Stars);
        Screen.coinsChance = 0;
        WatchVideo();
        var gift = Screen.LastGift!.Value;
        run.Store.Restart();
        CustomPersistence.LoadData();
        Assert.True(CustomPersistence.data!.Has(gift.Kind, gift.Id));
        // Owning the item is not wearing it: the selection changes only with the use button.
        Assert.NotEqual(gift.Id, CustomPersistence.data.Selected(gift.Kind));

        EndReveal();
        run.Host.TapNode(Screen.useCustomButton.Node);
        run.Host.Step();
        Assert.False(Screen.Node.ActiveSelf);
        run.Store.Restart();
        CustomPersistence.LoadData();
        Assert.Equal(gift.Id, CustomPersistence.data!.Selected(gift.Kind));
    }

    [Fact]
    public void A_cancelled_video_gives_nothing_and_offers_the_video_again()
    {
        GiftScreen.Earn(1, GiftOrigin.Stars);
        Assert.True(run.Host.RunUntil(() => Screen.collectButton.rewardButton.IsInteractable, 2f));
        run.Host.TapNode(Screen.collectButton.rewardButton.Node);
        run.Screen.FinishVideo(watched: false);

        Assert.True(run.Host.RunUntil(() => Screen.collectButton.rewardButton.IsInteractable, 2f), "the collect button stayed in its loading state");
        Assert.Null(Screen.LastGift);
        Assert.True(Screen.giftBox.ActiveSelf);
        // The coin record was not even written, which is stricter than an unchanged amount.
        Assert.Equal("", StoredRecord.Store.GetString(CoinPersistence.CoinKey, ""));
    }

    [Fact]
    public void The_back_key_closes_the_gift_screen_but_not_while_its_video_plays_or_a_gift_is_revealed()
    {
        GiftScreen.Earn(1, GiftOrigin.Stars);
        Screen.coinsChance = 0;
        Assert.True(run.Host.RunUntil(() => Screen.collectButton.rewardButton.IsInteractable, 2f), "no video was offered");
        run.Host.TapNode(Screen.collectButton.rewardButton.Node);
        // Pressed while the video is still playing, when closing would leave the player without
        // the gift being earned.
        run.Host.PressBack();
        run.Host.Step();
        Assert.True(Screen.Node.ActiveSelf, "the back key closed the screen under a playing video");

        run.Screen.FinishVideo(watched: true);
        run.Host.Step(2);
        // The video is over, but the reveal has only just begun, so the key must still do nothing.
        run.Host.PressBack();
        run.Host.Step();
        Assert.True(Screen.Node.ActiveSelf, "the back key cut the reveal short");
        // The gift screen still holds the top modal layer, so the key cannot have reached what
        // lies beneath it.
        Assert.Same(Screen.Node.GetComponent<ModalLayer>(), ModalLayer.Top);

        EndReveal();
        run.Host.PressBack();
        run.Host.Step();
        Assert.False(Screen.Node.ActiveSelf);
        Assert.Null(ModalLayer.Top);
    }

    [Fact]
    public void The_keyboard_alone_opens_the_gift_and_puts_it_on()
    {
        GiftScreen.Earn(1, GiftOrigin.Stars);
        Screen.coinsChance = 0;
        Assert.True(run.Host.RunUntil(() => Screen.collectButton.rewardButton.IsInteractable, 2f), "no video was offered");
        // No Tab comes first, so the focus must already be on the collect button. After the reveal
        // it has to be on the use button.
        run.Host.PressKey(Key.Enter);
        run.Screen.FinishVideo(watched: true);
        run.Host.Step(2);
        var gift = Assert.NotNull(Screen.LastGift);
        EndReveal();

        run.Host.PressKey(Key.Enter);
        run.Host.Step();
        Assert.False(Screen.Node.ActiveSelf);
        run.Store.Restart();
        CustomPersistence.LoadData();
        Assert.Equal(gift.Id, CustomPersistence.data!.Selected(gift.Kind));
    }
}
