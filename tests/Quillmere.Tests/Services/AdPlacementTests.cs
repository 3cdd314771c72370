/*
 * Checks when an interstitial may interrupt play and that the level waiting behind it gets built
 * whether or not an ad appears. Requests are made at chosen engine times, and a counter in the
 * callback shows how often the level was built. The fake ad screen records what was shown and lets
 * a test close, finish or refuse an ad. Rewarded videos are covered too, since they share the
 * interval and have callbacks of their own.
 */
using Quillmere.Services.Ads;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class AdPlacementTests : IDisposable
{
    readonly ServicesRun run;
    readonly InterstitialAd interstitial;
    readonly RewardedAd rewarded;
    int levelsBuilt;

    public AdPlacementTests()
    {
        run = new ServicesRun();
        run.StartAds();
        interstitial = run.Kept<InterstitialAd>();
        rewarded = run.Kept<RewardedAd>();
        // Interstitials have to be allowed first, or the requests would test the switch and not
        // the interval.
        AdsConfiguration.Instance.AllowInterstitial = true;
    }

    public void Dispose() => run.Dispose();

    void BuildLevel() => levelsBuilt++;

    /// <summary>
    /// Runs to a point on the engine clock, not for a length of time: At(61f) followed by At(91f)
    /// leaves thirty seconds between them. The limit is one second more than the target, enough
    /// from any starting time.
    /// </summary>
    void At(float engineSeconds) => run.Host.RunUntil(() => Engine.Core.Time.TimeSinceStart >= engineSeconds, engineSeconds + 1f);

    void Request() => interstitial.ShowAd(BuildLevel, AdPlacement.GameClassic);

    [Theory]
    [InlineData(59f, false)]
    [InlineData(61f, true)]
    public void FirstInterstitialOfARunOnlyAfterTheInterval(float requestAt, bool shown)
    {
        At(requestAt);
        Request();
        Assert.Equal(shown, run.Screen.Shown.Contains(AdPlacement.GameClassic));
        // Without an ad the level is built at once; with one it has to wait for the close, so the
        // count is still 0.
        Assert.Equal(shown ? 0 : 1, levelsBuilt);
    }

    [Fact]
    public void LevelIsBuiltWhenTheInterstitialClosesAndNotBefore()
    {
        At(61f);
        Request();
        // Thirty frames with the ad left open show that the build waits for the close and not for
        // a delay.
        run.Host.Step(30);
        Assert.Equal(0, levelsBuilt);

        run.Screen.CloseInterstitial();
        run.Host.Step(5);
        Assert.Equal(1, levelsBuilt);
    }

    [Fact]
    public void SecondRequestThirtySecondsLaterBuildsAtOnceWithoutAnAd()
    {
        At(61f);
        Request();
        run.Screen.CloseInterstitial();
        run.Host.Step();
        At(91f);
        Request();

        Assert.Equal([AdPlacement.GameClassic], run.Screen.Shown);
        // One build came from closing the first ad, the other directly from the second request,
        // which fell inside the interval.
        Assert.Equal(2, levelsBuilt);
    }

    [Fact]
    public void RewardedVideoTenSecondsBeforeHoldsTheInterstitialBack()
    {
        // At 70 seconds an interstitial would be past the first interval, so the video at 60 is
        // what holds it back.
        At(60f);
        bool rewardedCoins = false;
        rewarded.ShowAd(AdPlacement.Coins, () => rewardedCoins = true, null);
        run.Screen.FinishVideo(watched: true);
        run.Host.Step();
        At(70f);
        Request();

        Assert.True(rewardedCoins);
        Assert.Equal([AdPlacement.Coins], run.Screen.Shown);
        Assert.Equal(1, levelsBuilt);
    }

    [Fact]
    public void InterstitialReportedReadyThatFailsToShowStillBuildsTheLevelOnce()
    {
        At(61f);
        Assert.True(run.Ads.IsInterstitialReady);
        // The ad still reports ready but refuses to show, so no close will ever arrive to trigger
        // the build.
        run.Screen.Refuse = true;
        Request();
        Assert.Equal(0, levelsBuilt);

        // The failure is handled within these 120 frames; a count of exactly 1 also rules out a
        // second build from a late callback.
        run.Host.Step(120);
        Assert.Equal(1, levelsBuilt);
    }

    [Fact]
    public void ASkippedVideoRunsItsFailureOnceAndTheNextShowHasOnlyItsOwnCallbacks()
    {
        var heard = new List<string>();
        run.Host.RunUntil(() => RewardedAd.isLoaded, 10f);
        rewarded.ShowAd(AdPlacement.DoubleCoin, () => heard.Add("reward"), () => heard.Add("failure"));
        // Showing uses up the loaded video, which is why the test waits for another before the
        // second show.
        Assert.False(RewardedAd.isLoaded);
        run.Screen.FinishVideo(watched: false);
        run.Host.Step(5);
        Assert.Equal(["failure"], heard);

        Assert.True(run.Host.RunUntil(() => RewardedAd.isLoaded, 10f));
        rewarded.ShowAd(AdPlacement.DoubleCoin, () => heard.Add("second reward"), () => heard.Add("second failure"));
        run.Screen.FinishVideo(watched: true);
        run.Host.Step(5);
        // The second show must replace the old callbacks; leftovers would add "reward" or run the
        // failure again.
        Assert.Equal(["failure", "second reward"], heard);
    }

    [Fact]
    public void SecondInstanceRemovesItself()
    {
        // The first instance stays in charge and the newcomer is destroyed, so two of them never
        // answer the same request.
        var second = run.Kept<InterstitialAd>();
        run.Host.Step();
        Assert.Same(interstitial, InterstitialAd.Instance);
        Assert.True(second.IsDestroyed);
    }
}

/// <summary>
/// Uses a long ad load to reach a request that is due but has no ad ready, which the other tests do
/// not meet.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AdIntervalRestartTests : IDisposable
{
    readonly ServicesRun run = new(loadSeconds: 70f);

    public void Dispose() => run.Dispose();

    [Fact]
    public void RequestWithNoAdReadyRestartsTheInterval()
    {
        run.StartAds();
        var interstitial = run.Kept<InterstitialAd>();
        AdsConfiguration.Instance.AllowInterstitial = true;
        int built = 0;
        void RequestAt(float seconds)
        {
            run.Host.RunUntil(() => Engine.Core.Time.TimeSinceStart >= seconds, seconds + 1f);
            interstitial.ShowAd(() => built++, AdPlacement.GameChallenge);
        }

        // At 65 the interval has passed but no ad is loaded, so the level is built and the
        // interval starts again. At 100 just 35 seconds have gone by, so the level is built again.
        // At 126 it is 61 seconds since the first request and the ad shows, which proves that the
        // request at 100 did not restart the interval.
        RequestAt(65f);
        RequestAt(100f);
        Assert.Empty(run.Screen.Shown);
        RequestAt(126f);
        Assert.Equal([AdPlacement.GameChallenge], run.Screen.Shown);
        // Still 2, because the ad from the third request has not been closed.
        Assert.Equal(2, built);
    }
}
