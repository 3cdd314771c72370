using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Services.Analytics;
using Quillmere.Settings;

namespace Quillmere.Services;

/// <summary>
/// Starts the services platform (with analytics) and the ad layer, once per process. The ad units are
/// started one per frame: rewarded video, interstitial, banner.
/// </summary>
public sealed class ServicesInitialization : Component
{
    const int AdUnitCount = 3;

    static bool isInitialized;
    static bool adsInitialized;
    static bool adsInitializing;

    int adUnitFrameCount;
    AdUnit adUnitType;

    /// <summary>The services platform start has been launched.</summary>
    public static bool IsInitialized => isInitialized;

    /// <summary>The ad layer reported that it is ready.</summary>
    public static bool AdsInitialized => adsInitialized;

    /// <summary>The services start of this run; it finishes on the main thread at the start of a later frame.</summary>
    public static Task? ServicesStart { get; private set; }

    protected override void Start()
    {
        if (!isInitialized)
        {
            ServicesStart = StartServices();
            isInitialized = true;
        }
        if (!adsInitialized && !adsInitializing)
        {
            HouseAds.Instance.InitializationCompleted += OnAdsInitializationCompleted;
            adsInitializing = true;
            adUnitFrameCount = 0;
        }
    }

    protected override void Update()
    {
        if (!adsInitializing)
            return;
        if (adUnitFrameCount >= AdUnitCount)
        {
            adsInitializing = false;
            return;
        }
        adUnitType = (AdUnit)adUnitFrameCount;
        try
        {
            HouseAds.Instance.Init(GameSettings.Current.ads.AppKeyInUse, adUnitType);
        }
        catch (ArgumentException e)
        {
            Log.Error($"Ad unit {adUnitType} failed to start: {e.Message}");
            adsInitializing = false;
            return;
        }
        adUnitFrameCount++;
    }

    protected override void OnApplicationPause(bool paused) => HouseAds.Instance.OnApplicationPause(paused);

    protected override void OnDestroy() => HouseAds.Instance.InitializationCompleted -= OnAdsInitializationCompleted;

    void OnAdsInitializationCompleted()
    {
        adsInitialized = adUnitFrameCount > 1;
        Log.Info($"Ads initialization completed: {adsInitialized}");
    }

    static Task StartServices()
    {
        // Registered before anything is awaited, so events can be reported at once.
        GameAnalytics.Register(new AnalyticsEvents());
        Task start;
        try
        {
            start = ServicesPlatform.Current.InitializeAsync(GameSettings.Current.services.environment);
        }
        catch (Exception e)
        {
            start = Task.FromException(e);
        }
        return start.ContinueWith(done => MainThread.Post(() => OnServicesStarted(done)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    static void OnServicesStarted(Task start)
    {
        if (start.Exception?.GetBaseException() is { } failure)
        {
            if (failure is ConsentCheckException consent)
                Log.Warning($"Analytics consent check failed: {consent.Reason}");
            else
                Log.Error($"Services start failed: {failure.Message}");
            return;
        }
        ConfigurationPersistence.LoadData();
        if (ConfigurationPersistence.data.AnalyticsConsented)
            ServicesPlatform.Current.Analytics.StartDataCollection();
    }

    /// <summary>A fresh process, for tests.</summary>
    internal static void Reset()
    {
        isInitialized = false;
        adsInitialized = false;
        adsInitializing = false;
        ServicesStart = null;
    }
}
