using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Economy;

/// <summary>
/// A power-up's video offer pressed as players press it, on the game screen with the real video card: a double click
/// gives one video and one reward, and a video skipped or backed out of leaves the offer ready for the next press.
/// The wildcard's and the extra tube's offers lie under the card's Skip in a portrait window, so the second click
/// of a double click lands on Skip as the card opens.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class VideoOfferPressTests : IDisposable
{
    readonly MenuRun run = new();
    readonly HouseAdCards cards;
    readonly CountedCards counted;

    public VideoOfferPressTests()
    {
        StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, Quillmere.Tutorial.TutorialLevels.Count);
        StoredRecord.Store.SetInt(LevelWonPersistence.LevelToPlay, Quillmere.Tutorial.TutorialLevels.Count + 1);
        MenuRun.ChoseFirstAvatar();
        PowerUpPersistence.LoadData();
        PowerUpPersistence.data = new PowerUpData();
        PowerUpPersistence.SaveData();
        cards = HouseAdCards.Build(run.Services.Ads);
        counted = new CountedCards(cards);
        run.Services.Ads.Screen = counted;
        run.Services.StartAds();
        run.Services.Kept<RewardedAd>();
        run.Open(GameScene.Name);
        run.Host.AdvanceSeconds(1.5f);
    }

    public void Dispose() => run.Dispose();

    /// <summary>The card layer, counting the videos put up.</summary>
    sealed class CountedCards(HouseAdCards cards) : IAdScreen
    {
        public int Videos;

        public void ShowBanner() => cards.ShowBanner();
        public void HideBanner() => cards.HideBanner();
        public bool ShowInterstitial(string placement, float seconds, Action closed) => cards.ShowInterstitial(placement, seconds, closed);

        public bool ShowRewardedVideo(string placement, float seconds, Action<bool> finished)
        {
            bool shown = cards.ShowRewardedVideo(placement, seconds, finished);
            Videos += shown ? 1 : 0;
            return shown;
        }
    }

    public enum Press { TwiceBeforeAFrameRuns, ClicksOnFollowingFrames, TwoTaps }

    static PowerupButton ButtonFor(PowerUpType type) => SceneManager.FindObjectsOfType<PowerupButton>().Single(b => b.powerUpType == type);

    /// <summary>Opens the empty power-up's pop-up and waits until its video offer can be pressed.</summary>
    AddPowerUpAdsButton OpenOffer(PowerUpType type)
    {
        var button = ButtonFor(type);
        run.Host.TapNode(button.Node);
        run.Host.AdvanceSeconds(0.5f);
        Assert.True(button.isPopUpOpen);
        var offer = button.getPowerUpsPopUp!.GetComponentInChildren<AddPowerUpAdsButton>()!;
        Assert.True(run.Host.RunUntil(() => offer.button!.IsInteractable, 10f), "the video offer never became pressable");
        return offer;
    }

    static int Stock(PowerUpType type) => PowerUpPersistence.data.GetAmount(type);

    void WatchToTheEnd() => run.Host.AdvanceSeconds(Quillmere.Settings.GameSettings.Current.ads.rewardedSeconds + 1f);

    [Theory]
    [InlineData(PowerUpType.undo, Press.TwiceBeforeAFrameRuns)]
    [InlineData(PowerUpType.wildCard, Press.TwiceBeforeAFrameRuns)]
    [InlineData(PowerUpType.wildCard, Press.ClicksOnFollowingFrames)]
    [InlineData(PowerUpType.wildCard, Press.TwoTaps)]
    [InlineData(PowerUpType.addTube, Press.ClicksOnFollowingFrames)]
    [InlineData(PowerUpType.addTube, Press.TwoTaps)]
    [InlineData(PowerUpType.tip, Press.TwoTaps)]
    public void A_double_click_on_a_video_offer_gives_one_video_and_one_reward(PowerUpType type, Press press)
    {
        var offer = OpenOffer(type);
        var at = run.Host.ScreenPointOf(offer.Node);
        switch (press)
        {
            case Press.TwiceBeforeAFrameRuns:
                // Two presses handed over before the first one's video has been put up by a frame.
                offer.ShowVideo();
                offer.ShowVideo();
                run.Host.Step();
                break;
            case Press.ClicksOnFollowingFrames:
                run.Host.ClickInOneFrame(at);
                run.Host.ClickInOneFrame(at);
                break;
            case Press.TwoTaps:
                run.Host.TapScreen(at);
                run.Host.TapScreen(at);
                break;
        }
        Assert.True(cards.IsCardShown, "the second press threw the video away");
        WatchToTheEnd();

        Assert.Equal(1, counted.Videos);
        Assert.Equal(PowerUpOffers.Video(type).PowerUpAmount, Stock(type));
        Assert.False(ButtonFor(type).isPopUpOpen);
    }

    [Theory]
    [InlineData(PowerUpType.wildCard, false)]
    [InlineData(PowerUpType.addTube, true)]
    public void A_video_skipped_or_backed_out_of_leaves_its_offer_ready_and_the_next_press_pays_once(PowerUpType type, bool byBackKey)
    {
        var offer = OpenOffer(type);
        run.Host.TapNode(offer.Node);
        run.Host.AdvanceSeconds(1f);
        if (byBackKey)
            run.Host.PressBack();
        else
            run.Host.TapNode(cards.CloseButton.Node);
        run.Host.Step(2);

        Assert.False(cards.IsCardShown);
        Assert.Equal(0, Stock(type));
        Assert.True(ButtonFor(type).isPopUpOpen);
        Assert.True(offer.button!.IsInteractable, "a skipped video left its offer dimmed");

        run.Host.TapNode(offer.Node);
        WatchToTheEnd();
        Assert.Equal(2, counted.Videos);
        Assert.Equal(PowerUpOffers.Video(type).PowerUpAmount, Stock(type));
    }
}
