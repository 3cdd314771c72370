using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Services;
using Quillmere.Services.Ads;
using Quillmere.Services.Analytics;
using Quillmere.Settings;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Support;

/// <summary>
/// A fresh run with the services: a headless frame loop, a fresh store, house ads drawn on a scripted
/// screen and a data folder of its own. <see cref="StartAds"/> runs the start-up object until the ad
/// layer is ready.
/// </summary>
public sealed class ServicesRun : IDisposable
{
    readonly TempFolder root = new();

    public ServicesRun(float loadSeconds = 4f)
    {
        PlatformPaths.RootOverride = root.Path;
        Host = new HeadlessHost();
        var settings = GameSettings.Current.ads;
        Ads = new HouseAds(new AdSettings
        {
            androidAppKey = settings.androidAppKey,
            iosAppKey = settings.iosAppKey,
            loadSeconds = loadSeconds,
            interstitialSeconds = settings.interstitialSeconds,
            rewardedSeconds = settings.rewardedSeconds,
        }, Screen);
        HouseAds.Instance = Ads;
    }

    public HeadlessHost Host { get; }
    public FreshStore Store { get; } = new();
    public ScriptedAdScreen Screen { get; } = new();
    public HouseAds Ads { get; }
    public string DataFolder => PlatformPaths.DataFolder;

    /// <summary>Puts the start-up object on the open screen and runs frames until the ad layer reports ready.</summary>
    public ServicesInitialization StartAds()
    {
        var start = new Node("Services").AddComponent<ServicesInitialization>();
        Assert.True(Host.RunUntil(() => ServicesInitialization.AdsInitialized, 1f), "the ad layer did not start");
        return start;
    }

    public T Kept<T>() where T : Component, new() => new Node(typeof(T).Name).AddComponent<T>();

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
        PlatformPaths.RootOverride = TestRunRoot.Path;
        root.Dispose();
    }
}
