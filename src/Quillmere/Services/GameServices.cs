using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Services.Notifications;

namespace Quillmere.Services;

/// <summary>
/// The services of a run, kept across every screen: their start-up, the trusted date (a fetch that may outlive
/// the first screen), the two ad placements and the house ad cards.
/// </summary>
public static class GameServices
{
    /// <summary>Puts the services on the first screen; a second call finds them there and does nothing.</summary>
    public static void Start()
    {
        if (RewardedAd.Instance != null)
            return;
        var node = new Node("Services");
        SceneManager.DontDestroyOnLoad(node);
        node.AddComponent<ServicesInitialization>();
        node.AddComponent<WwwGetToday>();
        node.AddComponent<FirstPlayRecord>();
        node.AddComponent<RewardedAd>();
        node.AddComponent<InterstitialAd>();
        node.AddComponent<DesktopNotifications>();
        Shell.SaveFailureNotice.Build(node);
        Tutorial.MouseHand.Attach(node);
        HouseAdCards.Build(HouseAds.Instance);
    }
}
