using Quillmere.Engine.Core;

namespace Quillmere.Services.Ads;

/// <summary>
/// Interstitials between levels, at most one per <see cref="adsInterval"/> seconds of engine time; a
/// rewarded video restarts the interval too. One instance lives for the whole run.
/// </summary>
public sealed class InterstitialAd : Component
{
    public const float DefaultAdsInterval = 60f;

    public float adsInterval = DefaultAdsInterval;
    /// <summary>Engine seconds of the last interstitial shown or attempted, or of the last rewarded video.</summary>
    public float lastShowAdsTime;
    Action? onShowComplete;
    bool isLoading;

    public static InterstitialAd? Instance
    {
        get => GameSession.Single<InterstitialAd>();
        private set => GameSession.SetSingle(value);
    }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        SceneManager.DontDestroyOnLoad(Node);
        var ads = HouseAds.Instance;
        ads.InterstitialClosed += OnInterstitialClosed;
        ads.InterstitialShowFailed += OnInterstitialShowFailed;
        AdsConfiguration.Instance.OnAllowInterstitialChange += OnAllowInterstitialChange;
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        var ads = HouseAds.Instance;
        ads.InterstitialClosed -= OnInterstitialClosed;
        ads.InterstitialShowFailed -= OnInterstitialShowFailed;
        AdsConfiguration.Instance.OnAllowInterstitialChange -= OnAllowInterstitialChange;
    }

    static float Now => Time.TimeSinceStart;

    public void LoadInterstitialIfNot()
    {
        var ads = HouseAds.Instance;
        if (!ServicesInitialization.AdsInitialized || !AdsConfiguration.Instance.AllowInterstitial
            || ads.IsInterstitialReady || isLoading)
            return;
        ads.LoadInterstitial();
        isLoading = true;
    }

    /// <summary>
    /// Shows an interstitial when allowed and due; <paramref name="onShowComplete"/> runs exactly once,
    /// at once or when the ad is gone.
    /// </summary>
    public void ShowAd(Action onShowComplete, string placement)
    {
        LoadInterstitialIfNot();
        if (AdsConfiguration.Instance.AllowInterstitial && Now - lastShowAdsTime > adsInterval)
        {
            // An attempt restarts the interval even when no ad turns out to be ready.
            lastShowAdsTime = Now;
            var ads = HouseAds.Instance;
            if (ads.IsInterstitialReady)
            {
                this.onShowComplete = onShowComplete;
                ads.ShowInterstitial(placement);
                return;
            }
        }
        onShowComplete();
    }

    public void ResetTime() => lastShowAdsTime = Now;

    void OnInterstitialClosed()
    {
        RunKeptAction();
        lastShowAdsTime = Now;
        HouseAds.Instance.LoadInterstitial();
    }

    // The ad was reported ready and then could not be put up: the caller still gets its level.
    void OnInterstitialShowFailed()
    {
        RunKeptAction();
        HouseAds.Instance.LoadInterstitial();
    }

    void RunKeptAction()
    {
        var action = onShowComplete;
        onShowComplete = null;
        action?.Invoke();
    }

    void OnAllowInterstitialChange(bool allowed)
    {
        if (allowed)
            LoadInterstitialIfNot();
    }
}
