using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Services.Ads;

/// <summary>Fills the bottom banner area: three times in ten it offers a doubled power-up.</summary>
public sealed class NoAdsPromoBanner : Component
{
    const float OfferChance = 0.3f;

    public GameBanner? otherGamesBanner;
    /// <summary>What else the area shows, hidden while the offer is up.</summary>
    public List<Node> otherContent = [];

    public void ActivateBanner()
    {
        if (otherGamesBanner == null || RandomSeed.RandomRange(0, 1_000_000) / 999_999f > OfferChance)
            return;
        foreach (var content in otherContent)
            content.SetActive(false);
        otherGamesBanner.Node.SetActive(true);
        otherGamesBanner.ShowPowerupButton();
    }
}
