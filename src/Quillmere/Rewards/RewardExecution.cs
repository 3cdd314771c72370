using System.Collections;
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.UI;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Achievements;

namespace Quillmere.Rewards;

/// <summary>A button that pays coins for watching a rewarded video.</summary>
public sealed class RewardExecution : Component
{
    public const int DefaultRewardedCoins = 100;
    public const string DefaultWonFrom = "ViewRewardedVideo";
    const float VideoPollSeconds = 0.05f;

    public int rewardedCoins = DefaultRewardedCoins;
    public string wonFrom = DefaultWonFrom;
    /// <summary>Raised after paying.</summary>
    public event Action? onReward;
    public Button button = null!;
    /// <summary>Asked when pressed: false shows no video, as when the reward is no longer due.</summary>
    public Func<bool>? mayShow;
    /// <summary>Records what the video earns before the coins are paid; false pays nothing.</summary>
    public Func<bool>? recordReward;
    IUpdateManager? updateManager;
    Node? rewardButton;
    Vector3 origin;
    WaitInstruction? videoReady;

    protected override void Awake()
    {
        button ??= GetComponent<Button>()!;
        button.Interactable = false;
        button.Clicked += ShowVideoForCoins;
    }

    protected override void Start() => updateManager = IUpdateManager.FindOnScene();

    // Hiding the button ends its waiting; shown again, it waits for a video afresh.
    protected override void OnEnable() => WaitForVideo();

    public void UpdateCoins(int coins) => rewardedCoins = coins;

    /// <summary>Remembers the pressed button, whose position is where the coins come from.</summary>
    public void SetRewardButton(Node pressed) => rewardButton = pressed;

    public void ShowVideoForCoins()
    {
        if (mayShow?.Invoke() == false)
            return;
        button.Interactable = false;
        origin = (rewardButton ?? Node).Position;
        rewardButton = null;
        RewardedAd.Instance?.ShowAd(AdPlacement.Coins, Pay, WaitForVideo);
    }

    void Pay()
    {
        bool recorded;
        using (StoreCommit.Action())
        {
            recorded = recordReward?.Invoke() != false;
            if (recorded)
            {
                CoinPayout.Pay(rewardedCoins, origin, updateManager, wonFrom, PaymentTrail.Video);
                AchievementManager.AddCoinProgress(rewardedCoins);
                AchievementManager.UnlockVideoCoins();
            }
        }
        WaitForVideo();
        if (recorded)
            onReward?.Invoke();
    }

    void WaitForVideo()
    {
        if (!IsActiveAndEnabled)
            return;
        button.Interactable = false;
        StopAllSequences();
        StartSequence(EnableWhenLoaded());
    }

    IEnumerator EnableWhenLoaded()
    {
        yield return videoReady ??= Wait.Until(() => RewardedAd.isLoaded, VideoPollSeconds);
        button.Interactable = true;
    }
}
