/*
 * Runs one daily reward pop-up from filling to payout. DayToReward has to set the day, date and
 * amounts before a button can pay them. SimpleReward then pays at once, while
 * ShowVideoForTripleCoins hands the ad two callbacks: TripleReward pays, VideoNotWatched offers
 * the choice again. Both payments go through Give, where DailyRewardPayout records the day before
 * any coins move. While a video runs, the watching flag holds off the plain collect, the back key
 * and a second video press.
 */
using Quillmere.Missions;
using System.Collections;
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.UI;
using Quillmere.Services.Ads;
using Quillmere.Shell;
using Quillmere.Achievements;

namespace Quillmere.Rewards;

/// <summary>The daily reward pop-up: today's coins taken plain, or tripled after a video, and tomorrow's amount.</summary>
public sealed class DailyRewardCanvas : Component
{
    const float VideoPollSeconds = 0.05f;
    public const int TripleFactor = 3;

    public DailyRewardSequence dailyRewardSequence = null!;
    public TextLabel simpleCoinText = null!;
    public LocalizedText tripleCoinText = null!;
    public LocalizedText tomorrowCoinText = null!;
    public LocalizedText simpleButtonText = null!;
    public Button simpleButton = null!;
    public RewardAdButton tripleButton = null!;
    public LocalizedText titleDay = null!;
    public int dayToReward;
    public int simpleReward;
    public int tripleReward;
    public int tomorrowReward;
    DateTime now;
    IUpdateManager? updateManager;
    /// <summary>
    /// True from the video press until one of the ad's callbacks clears it, so a repeated
    /// TripleReward finds it false and pays nothing.
    /// </summary>
    bool watching;

    protected override void Awake()
    {
        simpleButton.Clicked += SimpleReward;
        tripleButton.rewardButton.Clicked += ShowVideoForTripleCoins;
    }

    protected override void Start()
    {
        updateManager = IUpdateManager.FindOnScene();
        WaitForVideo();
    }

    /// <summary>Fills the pop-up for <paramref name="day"/>; <paramref name="today"/> is the date it collects on.</summary>
    public void DayToReward(int day, DateTime today)
    {
        dayToReward = day;
        // Due and Give both use this date, so a press is judged by the day handed in here and not
        // by the clock at that moment.
        now = today;
        titleDay.Show("daily_reward_title", "day", day);
        simpleReward = dailyRewardSequence.GetRewardByDay(day);
        tripleReward = TripleFactor * simpleReward;
        // GetRewardByDay clamps into the authored days: if they ended at day 7, day 7 would show
        // its own amount again for tomorrow.
        tomorrowReward = dailyRewardSequence.GetRewardByDay(day + 1);
        simpleCoinText.Text = simpleReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        simpleButtonText.Show("collect_amount", "coins", simpleReward);
        tripleCoinText.Show("collect_amount", "coins", tripleReward);
        tomorrowCoinText.Show("tomorrow_reward", "coins", tomorrowReward);
    }

    bool Due => DailyRewardsPersistence.data.CanCollect(dayToReward, now);

    public void SimpleReward()
    {
        if (watching)
            return;
        Give(simpleReward);
        Close();
    }

    public void ShowVideoForTripleCoins()
    {
        if (watching || !tripleButton.rewardButton.IsInteractable)
            return;
        // Taken meanwhile elsewhere: nothing is left to triple.
        if (!Due)
        {
            Close();
            return;
        }
        // Set before ShowAd, because TripleReward drops a callback that finds it false.
        watching = true;
        // Ends the wait for a loaded video, which could otherwise call FinishedLoading while this
        // one is being shown.
        StopAllSequences();
        tripleButton.LoadingState(TripleFactor);
        if (RewardedAd.Instance is { } ad)
            ad.ShowAd(AdPlacement.DailyReward, TripleReward, VideoNotWatched);
        else
            VideoNotWatched();
    }

    void TripleReward()
    {
        if (!watching || IsDestroyed)
            return;
        watching = false;
        Give(tripleReward, byVideo: true);
        Close();
    }

    void VideoNotWatched()
    {
        watching = false;
        WaitForVideo();
    }

    /// <summary>
    /// Collect's result is not used: when the day is no longer due nothing is paid, and the callers
    /// close the pop-up all the same.
    /// </summary>
    void Give(int coins, bool byVideo = false) => DailyRewardPayout.Collect(dayToReward, now, coins, Vector3.Zero, updateManager, dayToReward, byVideo);

    /// <summary>The back key: closes the pop-up paying nothing, except while its video plays.</summary>
    public void Back()
    {
        if (!watching)
            Close();
    }

    public void Close()
    {
        if (!IsDestroyed)
            Node.Destroy();
    }

    void WaitForVideo()
    {
        if (IsDestroyed)
            return;
        // An earlier wait is ended first, so repeated calls leave a single poll running.
        StopAllSequences();
        tripleButton.LoadingState(TripleFactor);
        StartSequence(EnableWhenLoaded());
    }

    IEnumerator EnableWhenLoaded()
    {
        yield return Wait.Until(() => RewardedAd.isLoaded, VideoPollSeconds);
        tripleButton.FinishedLoading();
    }
}
