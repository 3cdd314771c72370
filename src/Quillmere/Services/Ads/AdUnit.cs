namespace Quillmere.Services.Ads;

/// <summary>The three kinds of ad the ad layer is started for, in the order they are started.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
