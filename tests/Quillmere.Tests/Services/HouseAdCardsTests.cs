/*
 * Plays the house ad cards on simulated time, from showing an ad to the callback it ends in. The
 * constructor builds the cards, starts the ads and waits for a loaded video, so each test begins
 * with one ready. ShowVideo writes the outcome into a list, which lets the tests check both which
 * callback came and that it came once. The cases cover the back key, skipping, watching to the end
 * and the interstitial's count.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Services.Ads;
using Quillmere.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class HouseAdCardsTests : IDisposable
{
    /// <summary>
    /// A load takes one simulated second; the waits of 3 and 1.5 seconds in this class are sized to
    /// it.
    /// </summary>
    readonly ServicesRun run = new(loadSeconds: 1f);
    readonly HouseAdCards cards;
    readonly RewardedAd rewarded;
    readonly List<string> heard = [];

    public HouseAdCardsTests()
    {
        cards = HouseAdCards.Build(run.Ads);
        run.StartAds();
        rewarded = run.Kept<RewardedAd>();
        Assert.True(run.Host.RunUntil(() => RewardedAd.isLoaded, 3f));
    }

    public void Dispose() => run.Dispose();

    void ShowVideo() => rewarded.ShowAd(AdPlacement.Coins, () => heard.Add("reward"), () => heard.Add("failure"));

    /// <summary>A screen's back arrow under the card, counting the times the back key reached it.</summary>
    int[] ScreenBackArrow()
    {
        // An array of one, because the click handler and the caller have to share the same
        // counter; a returned int would be a copy that stays at 0.
        var pressed = new int[1];
        var canvas = new Node("Screen");
        canvas.AddComponent<Canvas>();
        var arrow = new Node("Back", canvas);
        arrow.AddComponent<UIImage>();
        arrow.AddComponent<Button>().Clicked += () => pressed[0]++;
        arrow.AddComponent<BackButton>();
        // Lets the arrow come up before the card does, so the card is the later of the two to
        // claim the back key.
        run.Host.Step();
        return pressed;
    }

    // The card takes the back key first: a video is skipped as its button would, an interstitial stays until
    // its count ends; the screen underneath never moves.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyStaysWithTheCard(bool video)
    {
        var screenBack = ScreenBackArrow();
        if (video)
            ShowVideo();
        else
        {
            var interstitial = run.Kept<InterstitialAd>();
            interstitial.adsInterval = 0f;
            AdsConfiguration.Instance.AllowInterstitial = true;
            // The interval and the permission are set first, so that neither holds the
            // interstitial back during this wait.
            Assert.True(run.Host.RunUntil(() => run.Ads.IsInterstitialReady, 2f));
            interstitial.ShowAd(() => { }, AdPlacement.GameClassic);
        }
        run.Host.Step();
        Assert.True(cards.IsCardShown);

        run.Host.PressBack();
        run.Host.Step(2);
        Assert.Equal(!video, cards.IsCardShown);
        Assert.Equal(0, screenBack[0]);
        // The interstitial's callback writes nothing here, so its list stays empty, while the
        // skipped video must report failure and no reward.
        Assert.Equal(video ? ["failure"] : [], heard);
    }

    [Fact]
    public void SkippingTheVideoCardForfeitsTheRewardAndReportsItNotWatched()
    {
        ShowVideo();
        run.Host.Step();
        Assert.True(cards.IsCardShown);

        // Skip waits out a double click's second press before it counts.
        run.Host.AdvanceSeconds(HouseAdCards.SkipSettleSeconds);
        run.Host.TapNode(cards.CloseButton.Node);
        run.Host.Step(2);
        Assert.False(cards.IsCardShown);
        Assert.Equal(["failure"], heard);
    }

    [Fact]
    public void VideoCardWatchedToItsEndPaysAndTheNextVideoComesLater()
    {
        ShowVideo();
        // Runs just past the end of the video without touching the card, so the reward comes from
        // watching alone.
        run.Host.AdvanceSeconds(8.1f);
        run.Host.Step(2);
        Assert.Equal(["reward"], heard);
        Assert.False(RewardedAd.isLoaded);
        // Watching used up the loaded video. The next needs its one second of loading, which fits
        // within 1.5 seconds.
        Assert.True(run.Host.RunUntil(() => RewardedAd.isLoaded, 1.5f));
    }

    [Fact]
    public void InterstitialCardClosesOnlyAfterItsCount()
    {
        var interstitial = run.Kept<InterstitialAd>();
        interstitial.adsInterval = 0f;
        AdsConfiguration.Instance.AllowInterstitial = true;
        Assert.True(run.Host.RunUntil(() => run.Ads.IsInterstitialReady, 2f));
        int built = 0;
        // The callback counts its calls, so the check below catches a second call as well as a
        // missing one.
        interstitial.ShowAd(() => built++, AdPlacement.GameClassic);
        run.Host.Step();
        // Closing is locked while the count runs. The 5.1 seconds below carry it just past its
        // end, and only then is the tap expected to work.
        Assert.False(cards.CloseButton.IsInteractable);

        run.Host.AdvanceSeconds(5.1f);
        run.Host.TapNode(cards.CloseButton.Node);
        run.Host.Step(2);
        Assert.Equal(1, built);
        Assert.False(cards.IsCardShown);
    }
}
