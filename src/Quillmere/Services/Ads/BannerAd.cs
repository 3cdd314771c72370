using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;

namespace Quillmere.Services.Ads;

/// <summary>The bottom banner of a game screen, shown while the game flow allows it.</summary>
public sealed class BannerAd : Component
{
    const float InitializedPollSeconds = 1f;

    readonly WaitInstruction poll = Wait.Seconds(InitializedPollSeconds);
    bool OnAllowBannerChangedIsInitialized;

    protected override void Awake()
    {
        if (!OnAllowBannerChangedIsInitialized)
        {
            AdsConfiguration.Instance.OnAllowBannerChange += OnAllowBannerChanged;
            OnAllowBannerChangedIsInitialized = true;
        }
    }

    protected override void Start() => StartSequence(LoadWhenInitialized());

    protected override void OnDestroy()
    {
        if (OnAllowBannerChangedIsInitialized)
            AdsConfiguration.Instance.OnAllowBannerChange -= OnAllowBannerChanged;
        OnAllowBannerChangedIsInitialized = false;
        // The banner belongs to the game screens; it does not follow the player into the menus.
        HouseAds.Instance.DestroyBanner();
    }

    IEnumerator LoadWhenInitialized()
    {
        while (!ServicesInitialization.AdsInitialized)
            yield return poll;
        if (AdsConfiguration.Instance.AllowBanner)
            HouseAds.Instance.LoadBanner();
    }

    static void OnAllowBannerChanged(bool allowed)
    {
        if (!allowed)
            HouseAds.Instance.DestroyBanner();
        else if (ServicesInitialization.AdsInitialized)
            HouseAds.Instance.LoadBanner();
    }
}
