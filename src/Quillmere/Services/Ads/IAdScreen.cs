namespace Quillmere.Services.Ads;

/// <summary>
/// What draws the house ads in the window: a banner at the bottom of the game screens and full-window
/// countdown cards. A card that cannot be put up is refused (false), which the ad layer reports as a
/// failure to show.
/// </summary>
public interface IAdScreen
{
    void ShowBanner();
    void HideBanner();

    /// <summary>Puts up an interstitial card; <paramref name="closed"/> runs once when the player closes it.</summary>
    bool ShowInterstitial(string placement, float seconds, Action closed);

    /// <summary>
    /// Puts up a rewarded card; <paramref name="finished"/> runs once, with true when the countdown ran out
    /// and false when the player skipped it.
    /// </summary>
    bool ShowRewardedVideo(string placement, float seconds, Action<bool> finished);
}
