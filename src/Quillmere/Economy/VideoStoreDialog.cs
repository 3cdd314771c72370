using Quillmere.Engine.Core;
using Quillmere.Rewards;

namespace Quillmere.Economy;

/// <summary>The not-enough-coins dialog: coins for a video instead. It closes once the coins are paid.</summary>
public sealed class VideoStoreDialog : Component
{
    public RewardExecution? rewardExecution;

    protected override void Awake()
    {
        if (rewardExecution != null)
            rewardExecution.onReward += Close;
    }

    public void Show() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);
}
