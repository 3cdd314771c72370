using Quillmere.Engine.Core;

namespace Quillmere.Services.Ads;

/// <summary>Rewarded videos for every reward placement. One instance lives for the whole run.</summary>
public sealed class RewardedAd : Component
{
    Action? onRewarded;
    Action? onFailure;
    bool showing;

    public static RewardedAd? Instance
    {
        get => GameSession.Single<RewardedAd>();
        private set => GameSession.SetSingle(value);
    }

    /// <summary>A rewarded video is available now.</summary>
    public static bool isLoaded => HouseAds.Instance.IsRewardedVideoAvailable;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        var ads = HouseAds.Instance;
        ads.RewardedVideoRewarded += OnRewarded;
        ads.RewardedVideoShowFailed += OnShowFailed;
        ads.RewardedVideoClosedWithoutReward += OnShowFailed;
        SceneManager.DontDestroyOnLoad(Node);
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        var ads = HouseAds.Instance;
        ads.RewardedVideoRewarded -= OnRewarded;
        ads.RewardedVideoShowFailed -= OnShowFailed;
        ads.RewardedVideoClosedWithoutReward -= OnShowFailed;
    }

    /// <summary>
    /// Shows a video. <paramref name="reward"/> runs when the player earned it, <paramref name="failure"/>
    /// when it could not be shown or was closed before its end, so every caller re-arms its button.
    /// </summary>
    public void ShowAd(string placementName, Action? reward, Action? failure)
    {
        // A second press that reaches here before the first video has ended (a double click handled twice) is
        // refused on its own: it must not take over the first video's reward, nor end it with its own failure.
        if (showing)
        {
            Log.Info($"Rewarded video \"{placementName}\" asked for while another is on: refused");
            if (failure != null)
                MainThread.Post(failure);
            return;
        }
        showing = true;
        onRewarded = reward;
        onFailure = failure;
        HouseAds.Instance.ShowRewardedVideo(placementName);
    }

    void OnRewarded(string placement) => Finish(onRewarded);

    void OnShowFailed(string placement) => Finish(onFailure);

    void Finish(Action? callback)
    {
        showing = false;
        onRewarded = null;
        onFailure = null;
        callback?.Invoke();
        // No interstitial straight after a video.
        InterstitialAd.Instance?.ResetTime();
    }
}
