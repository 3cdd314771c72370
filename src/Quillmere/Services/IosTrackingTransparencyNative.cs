using Quillmere.Engine.Core;

namespace Quillmere.Services;

/// <summary>The tracking permission asked on iPhone; there is nothing to ask on the desktop.</summary>
public sealed class IosTrackingTransparencyNative : Component
{
    protected override void Start()
    {
    }

    public void RequestAuthorizationTracking()
    {
    }

    public void SetupAnalyticsAndAdsConsent()
    {
    }
}
