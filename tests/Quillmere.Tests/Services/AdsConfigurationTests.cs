/*
 * Tests the switches that turn ads on and off: they raise their events when a value really
 * changes, and a banner obeys its switch. The banner also needs the ad layer, so the switch may be
 * on for a while before anything is shown.
 */
using Quillmere.Services.Ads;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class AdsConfigurationTests : IDisposable
{
    readonly ServicesRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void SettingASwitchToItsValueRaisesNothing()
    {
        var heard = new List<string>();
        var configuration = AdsConfiguration.Instance;
        configuration.OnAllowBannerChange += value => heard.Add($"banner {value}");
        configuration.OnAllowInterstitialChange += value => heard.Add($"interstitial {value}");

        // Both switches start off, so these two lines change nothing, nor does the second banner
        // true below; two real changes remain.
        configuration.AllowBanner = false;
        configuration.AllowInterstitial = false;
        configuration.AllowBanner = true;
        configuration.AllowBanner = true;
        configuration.AllowInterstitial = true;

        Assert.Equal(["banner True", "interstitial True"], heard);
    }

    [Fact]
    public void BannerFollowsTheSwitchOnceTheAdLayerIsReady()
    {
        new Engine.Core.Node("Banner").AddComponent<BannerAd>();
        AdsConfiguration.Instance.AllowBanner = true;
        // The switch is on but the ads have not started, so the banner has to wait and try again
        // later.
        run.Host.Step();
        Assert.False(run.Screen.BannerShown);

        run.StartAds();
        run.Host.AdvanceSeconds(1.1f);
        Assert.True(run.Screen.BannerShown);

        AdsConfiguration.Instance.AllowBanner = false;
        // No frame is run in between: switching off hides the banner at once.
        Assert.False(run.Screen.BannerShown);
    }
}
