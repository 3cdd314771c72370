namespace Quillmere.Services.Ads;

/// <summary>Whether the banner and the interstitials may show; both are off until a game flow allows them.</summary>
public sealed class AdsConfiguration
{
    bool _allowBanner;
    bool _allowInterstitial;

    /// <summary>The switches of this run.</summary>
    public static AdsConfiguration Instance => GameSession.Of<AdsConfiguration>();

    public event Action<bool>? OnAllowBannerChange;
    public event Action<bool>? OnAllowInterstitialChange;

    public bool AllowBanner
    {
        get => _allowBanner;
        set
        {
            if (_allowBanner == value)
                return;
            _allowBanner = value;
            OnAllowBannerChange?.Invoke(value);
        }
    }

    public bool AllowInterstitial
    {
        get => _allowInterstitial;
        set
        {
            if (_allowInterstitial == value)
                return;
            _allowInterstitial = value;
            OnAllowInterstitialChange?.Invoke(value);
        }
    }
}
