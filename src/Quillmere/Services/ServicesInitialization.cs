using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Services.Analytics;
using Quillmere.Settings;

namespace Quillmere.Services;

/// <summary>
/// Starts the services platform (with analytics) and the ad layer, once per run. The ad units are
/// started one per frame: rewarded video, interstitial, banner.
/// </summary>
public sealed class ServicesInitialization : Component
{
    const int AdUnitCount = 3;

    // How far this run's services and ad layer have started.
    sealed class Run
    {
        public bool isInitialized;
        public bool adsInitialized;
        public bool adsInitializing;
        public Task? servicesStart;
    }

    static Run ThisRun => GameSession.Of<Run>();

    int adUnitFrameCount;
    AdUnit adUnitType;

    /// <summary>The services platform start has been launched.</summary>
    public static bool IsInitialized => ThisRun.isInitialized;

    /// <summary>The ad layer reported that it is ready.</summary>
    public static bool AdsInitialized => ThisRun.adsInitialized;

    /// <summary>The services start of this run; it finishes on the main thread at the start of a later frame.</summary>
    public static Task? ServicesStart => ThisRun.servicesStart;

    protected override void Start()
    {
        if (!ThisRun.isInitialized)
        {
            ThisRun.servicesStart = StartServices();
            ThisRun.isInitialized = true;
        }
        if (!ThisRun.adsInitialized && !ThisRun.adsInitializing)
        {
            HouseAds.Instance.InitializationCompleted += OnAdsInitializationCompleted;
            ThisRun.adsInitializing = true;
            adUnitFrameCount = 0;
        }
    }

    protected override void Update()
    {
        if (!ThisRun.adsInitializing)
            return;
        if (adUnitFrameCount >= AdUnitCount)
        {
            ThisRun.adsInitializing = false;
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
            ThisRun.adsInitializing = false;
            return;
        }
        adUnitFrameCount++;
    }

    protected override void OnApplicationPause(bool paused) => HouseAds.Instance.OnApplicationPause(paused);

    protected override void OnDestroy() => HouseAds.Instance.InitializationCompleted -= OnAdsInitializationCompleted;

    void OnAdsInitializationCompleted()
    {
        ThisRun.adsInitialized = adUnitFrameCount > 1;
        Log.Info($"Ads initialization completed: {ThisRun.adsInitialized}");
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
}
