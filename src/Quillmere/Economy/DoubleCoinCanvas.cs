/*
 * Switches the dialog between a video button and a countdown, depending on whether the stored
 * activation time is still within amountToWait minutes. Init makes that choice on each enable and
 * whenever the wait changes, then starts one polling sequence for the chosen state. A rewarded
 * video stores a new activation time, hides the dialog and has the assigned button refill its
 * timer.
 */
using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.UI;
using Quillmere.Rewards;
using Quillmere.Services.Ads;

using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The double-coin offer dialog: a video starts the offer; while it runs, a countdown shows the time left.</summary>
public sealed class DoubleCoinCanvas : Component
{
    const float CountdownSeconds = 1f;
    const float VideoPollSeconds = 0.05f;

    public RewardAdButton rewardAdButton = null!;
    public Node countdownButton = null!;
    public TextLabel? countdownText;
    public DoubleCoinButton? doubleCoinButton;
    public int amountToWait = DoubleCoinPersistence.OfferMinutes;

    protected override void Awake() => rewardAdButton.rewardButton.Clicked += ShowDoubleCoinRewardedVideo;

    protected override void OnEnable() => Init();

    public void SetAssignButton(DoubleCoinButton button) => doubleCoinButton = button;

    public void SetAmountToWait(int time)
    {
        amountToWait = time;
        Init();
    }

    public void Init()
    {
        // Init can run several times while the dialog is open, so the earlier loops end before a
        // new one starts.
        StopAllSequences();
        rewardAdButton.LoadingState(2);
        countdownText ??= countdownButton.GetComponentInChildren<TextLabel>(includeInactive: true);
        DoubleCoinPersistence.LoadData();
        bool active = DoubleCoinPersistence.data.IsDoubleCoin(amountToWait);
        rewardAdButton.Node.SetActive(!active);
        countdownButton.SetActive(active);
        if (active)
        {
            // False means the nested Init has already set up the video offer, so no countdown may
            // start over it.
            if (UpdateCountdown())
                StartSequence(CountDown());
        }
        else
            StartSequence(WaitForVideo());
    }

    public void ShowDoubleCoinRewardedVideo()
    {
        rewardAdButton.LoadingState(1);
        RewardedAd.Instance?.ShowAd(AdPlacement.DoubleCoin, OnRewarded, () => StartSequence(WaitForVideo()));
    }

    public void CloseCanva() => Node.SetActive(false);

    void OnRewarded()
    {
        // The new time is stored first, because the button's timer reads it once its refill
        // animation ends.
        DoubleCoinPersistence.SetDoubleCoinTime();
        PaymentTrail.Record("Double coins offer", PaymentTrail.Video, "coins doubled for a while");
        CloseCanva();
        doubleCoinButton?.StartDoubleCoin();
    }

    IEnumerator CountDown()
    {
        while (DoubleCoinPersistence.data.IsDoubleCoin(amountToWait))
        {
            yield return Wait.Seconds(CountdownSeconds);
            if (!UpdateCountdown())
                yield break;
        }
    }

    /// <summary>Writes the time left; false when the offer ran out and the dialog went back to the video offer.</summary>
    bool UpdateCountdown()
    {
        // An offer started at 12:00 for 30 minutes has, at 12:10, 12:00 minus 11:40 left: 20
        // minutes.
        var remaining = DoubleCoinCountdown.Remaining(DoubleCoinPersistence.data.DoubleCoinLastTime, GameClock.UtcNow, amountToWait);
        Log.Info($"Double coin seconds left: {(int)remaining.TotalSeconds}");
        if (remaining.TotalSeconds <= 0)
        {
            // Exactly at the limit IsDoubleCoin is still true while the remainder is 0, so Init
            // can come back here until the clock moves on.
            Init();
            return false;
        }
        if (countdownText != null)
            countdownText.Text = DoubleCoinCountdown.SteadyText(remaining);
        return true;
    }

    // Ends once a video can be shown, as the other reward dialogs do.
    IEnumerator WaitForVideo()
    {
        yield return Wait.Until(() => RewardedAd.isLoaded, VideoPollSeconds);
        rewardAdButton.FinishedLoading();
    }
}
