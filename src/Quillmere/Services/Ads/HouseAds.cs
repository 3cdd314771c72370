using Quillmere.Engine.Core;
using Quillmere.Settings;

namespace Quillmere.Services.Ads;

/// <summary>
/// The ad layer of the desktop game: our own house ads instead of an ad network. It keeps the contract
/// the placements rely on: units started one by one with an app key, an interstitial that has to be
/// loaded before it is ready, a rewarded video that becomes available some seconds after the last one watched
/// (one skipped before its end is there again at once), and every event delivered on the main thread at the
/// start of a later frame. The cards themselves are drawn by <see cref="Screen"/>; with no screen every show fails.
/// </summary>
public sealed class HouseAds : IFrameStage
{
    enum InterstitialState { None, Loading, Ready, Showing }

    readonly AdSettings settings;
    readonly bool[] startedUnits = new bool[3];
    bool initialized;
    InterstitialState interstitial;
    double interstitialReadyAt;
    bool showingVideo;
    double videoAvailableAt = double.MaxValue;
    bool bannerWanted;

    public HouseAds(AdSettings settings, IAdScreen? screen = null)
    {
        this.settings = settings;
        Screen = screen;
    }

    /// <summary>The ad layer of this run; tests put in their own.</summary>
    public static HouseAds Instance
    {
        get
        {
            if (GameSession.Single<HouseAds>() is { } ads)
                return ads;
            var made = new HouseAds(GameSettings.Current.ads);
            GameSession.SetSingle(made);
            return made;
        }
        set => GameSession.SetSingle(value);
    }

    /// <summary>Draws the banner and the cards; set once the window's card layer exists.</summary>
    public IAdScreen? Screen { get; set; }

    /// <summary>Every unit was started.</summary>
    public event Action? InitializationCompleted;
    public event Action? InterstitialReady;
    public event Action? InterstitialClosed;
    /// <summary>An interstitial reported ready could not be put up.</summary>
    public event Action? InterstitialShowFailed;
    /// <summary>The player watched a rewarded video to its end (placement).</summary>
    public event Action<string>? RewardedVideoRewarded;
    /// <summary>A rewarded video could not be shown (placement).</summary>
    public event Action<string>? RewardedVideoShowFailed;
    /// <summary>The player closed a rewarded video before its end, so it earned nothing (placement).</summary>
    public event Action<string>? RewardedVideoClosedWithoutReward;

    public bool Consented { get; private set; }
    public bool Paused { get; private set; }
    public bool IsBannerShown => bannerWanted && initialized;

    public bool IsInterstitialReady => interstitial == InterstitialState.Ready;

    public bool IsRewardedVideoAvailable => !showingVideo && Now >= videoAvailableAt;

    FramePhase IFrameStage.Phase => FramePhase.Input;

    static double Now => Time.RealtimeSinceStartup;

    /// <summary>Starts one unit; an app key that is not one of ours fails the call.</summary>
    public void Init(string appKey, AdUnit unit)
    {
        if (appKey.Length != AdSettings.AppKeyLength || !appKey.All(Uri.IsHexDigit))
            throw new ArgumentException($"'{appKey}' is not an app key of the ad layer", nameof(appKey));
        EngineLoop.AddStage(this);
        startedUnits[(int)unit] = true;
        if (unit == AdUnit.RewardedVideo)
            videoAvailableAt = Now + settings.loadSeconds;
        if (!initialized && startedUnits.All(started => started))
        {
            initialized = true;
            MainThread.Post(() => InitializationCompleted?.Invoke());
        }
    }

    public void SetConsent(bool consented) => Consented = consented;

    public void OnApplicationPause(bool paused) => Paused = paused;

    public void LoadBanner()
    {
        if (!startedUnits[(int)AdUnit.Banner] || bannerWanted)
            return;
        bannerWanted = true;
        Screen?.ShowBanner();
    }

    public void DestroyBanner()
    {
        if (!bannerWanted)
            return;
        bannerWanted = false;
        Screen?.HideBanner();
    }

    public void LoadInterstitial()
    {
        if (!startedUnits[(int)AdUnit.Interstitial] || interstitial != InterstitialState.None)
            return;
        interstitial = InterstitialState.Loading;
        interstitialReadyAt = Now + settings.loadSeconds;
    }

    public void ShowInterstitial(string placement)
    {
        if (interstitial == InterstitialState.Ready
            && Screen?.ShowInterstitial(placement, settings.interstitialSeconds, OnInterstitialClosed) == true)
        {
            interstitial = InterstitialState.Showing;
            return;
        }
        if (interstitial == InterstitialState.Ready)
            interstitial = InterstitialState.None;
        Log.Warning($"Interstitial \"{placement}\" could not be shown");
        MainThread.Post(() => InterstitialShowFailed?.Invoke());
    }

    public void ShowRewardedVideo(string placement)
    {
        if (IsRewardedVideoAvailable
            && Screen?.ShowRewardedVideo(placement, settings.rewardedSeconds, watched => OnVideoFinished(placement, watched)) == true)
        {
            showingVideo = true;
            return;
        }
        Log.Warning($"Rewarded video \"{placement}\" could not be shown");
        MainThread.Post(() => RewardedVideoShowFailed?.Invoke(placement));
    }

    void IFrameStage.Run()
    {
        if (interstitial == InterstitialState.Loading && Now >= interstitialReadyAt)
        {
            interstitial = InterstitialState.Ready;
            InterstitialReady?.Invoke();
        }
    }

    void OnInterstitialClosed()
    {
        interstitial = InterstitialState.None;
        MainThread.Post(() => InterstitialClosed?.Invoke());
    }

    void OnVideoFinished(string placement, bool watched)
    {
        showingVideo = false;
        if (watched)
        {
            videoAvailableAt = Now + settings.loadSeconds;
            MainThread.Post(() => RewardedVideoRewarded?.Invoke(placement));
        }
        else
            // A video closed before its end was not used up: the offer that asked for it is ready again at once.
            MainThread.Post(() => RewardedVideoClosedWithoutReward?.Invoke(placement));
    }
}
