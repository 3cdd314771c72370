using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Services.Ads;

namespace Quillmere.Economy;

/// <summary>A power-up offer paid with a rewarded video: pressable exactly while a video is available.</summary>
public abstract class VideoOfferButton : Component
{
    public AddPowerUpAds addPowerUpAds = null!;
    public PowerupButton? powerupButton;
    public Button? button;

    protected abstract string Placement { get; }

    protected override void Awake()
    {
        if (button == null)
            return;
        button.Interactable = false;
        button.Clicked += ShowVideo;
    }

    protected override void Update()
    {
        // Touched only when it differs, so a pressed look is not reset every frame.
        if (button != null && button.Interactable != RewardedAd.isLoaded)
            button.Interactable = RewardedAd.isLoaded;
    }

    public void ShowVideo()
    {
        if (button != null)
            button.Interactable = false;
        RewardedAd.Instance?.ShowAd(Placement, Rewarded, null);
    }

    protected abstract void Rewarded();
}
