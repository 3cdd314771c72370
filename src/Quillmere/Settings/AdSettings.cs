namespace Quillmere.Settings;

/// <summary>The ad layer's app keys and the timings of the house ads drawn in the window.</summary>
public sealed class AdSettings
{
    public const int AppKeyLength = 9;

    public string androidAppKey = "";
    public string iosAppKey = "";
    /// <summary>Seconds an ad takes to become available after a load or after the last one was shown.</summary>
    public float loadSeconds = 4f;
    /// <summary>Seconds an interstitial card counts down before it can be closed.</summary>
    public float interstitialSeconds = 5f;
    /// <summary>Seconds a rewarded card counts down; skipping before the end forfeits the reward.</summary>
    public float rewardedSeconds = 8f;

    public string? FindProblem() =>
        !IsAppKey(androidAppKey) ? $"ads.androidAppKey must be {AppKeyLength} hexadecimal characters"
        : !IsAppKey(iosAppKey) ? $"ads.iosAppKey must be {AppKeyLength} hexadecimal characters"
        : !(loadSeconds >= 0f) ? "ads.loadSeconds must not be negative"
        : !(interstitialSeconds > 0f) ? "ads.interstitialSeconds must be positive"
        : !(rewardedSeconds > 0f) ? "ads.rewardedSeconds must be positive"
        : null;

    /// <summary>The key of the platform we run on: the iPhone key on iPhone, the Android key elsewhere.</summary>
    public string AppKeyInUse => OperatingSystem.IsIOS() ? iosAppKey : androidAppKey;

    static bool IsAppKey(string text) => text.Length == AppKeyLength && text.All(Uri.IsHexDigit);
}
