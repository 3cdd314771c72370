using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Services;

namespace Quillmere.Rewards;

/// <summary>
/// Opens the daily reward pop-up by itself, once, when a reward is due on the trusted date, the player is
/// past the first hour of play and, where asked, past the tutorial.
/// </summary>
public sealed class GiftButton : Component
{
    public static readonly TimeSpan FirstHour = TimeSpan.FromHours(1);
    const float RetryPollSeconds = 0.5f;

    public Func<Node> dailyRewardCanvas = DailyRewardCanvasTemplate.Build;
    public bool tutorialRequired;
    public DailyRewardCanvas? instatiatedDailyRewardsCanvas;
    bool created;

    /// <summary>The date waited for; the run's trusted date unless a test gives another.</summary>
    internal Today Today { get; set; } = Today.Instance;

    protected override void Start()
    {
        DailyRewardsPersistence.LoadData();
        UserReviewPersistence.LoadData();
        CheckDailyRewards();
    }

    /// <summary>Looks again whether the pop-up is due (the classic game asks while it builds its first levels).</summary>
    public void CheckDailyRewards()
    {
        if (!IsActiveAndEnabled || created)
            return;
        StopAllSequences();
        StartSequence(OpenWhenDue());
    }

    IEnumerator OpenWhenDue()
    {
        while (!Today.validResult)
        {
            while (!Today.loaded)
                yield return Wait.EndOfFrame;
            // Without a trusted date nothing opens, unless a player's retry brings one while the button lives.
            if (!Today.validResult)
                yield return Wait.Until(() => !Today.loaded || Today.validResult, RetryPollSeconds);
        }
        if (created)
            yield break;
        var now = Today.Now;
        int day = DailyRewardsPersistence.data.DayDue(now);
        if (day == 0 || InFirstHour(UserReviewPersistence.data.FirstPlayGame, Today.NowAlowNoInternet)
            || !TutorialPassed(tutorialRequired, LevelWonPersistence.LoadLevelToPlay(), GameBoardClassic.TutorialLength))
            yield break;
        created = true;
        var popup = dailyRewardCanvas().GetComponent<DailyRewardCanvas>()!;
        popup.DayToReward(day, Today.NowAlowNoInternet);
        instatiatedDailyRewardsCanvas = popup;
    }

    /// <summary>A player whose first play is not recorded yet counts as in the first hour.</summary>
    public static bool InFirstHour(DateTime firstPlayUtc, DateTime now) =>
        firstPlayUtc == DateTime.MinValue || now.ToUniversalTime() - DateTime.SpecifyKind(firstPlayUtc, DateTimeKind.Utc) < FirstHour;

    /// <summary>The level to play must lie past the tutorial.</summary>
    public static bool TutorialPassed(bool required, int levelToPlay, int tutorialLength) =>
        !required || levelToPlay > tutorialLength;
}
