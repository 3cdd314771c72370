/*
 * Plays one calendar day to a win and follows it through the stored missions, the coins and the
 * way back. The win itself must save progress and prize; the buttons pressed later only show them
 * and change scene. Coins and scenes are therefore checked again after the extra presses.
 */
using Quillmere.Challenge;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Shell;
using Quillmere.Tests.Challenge;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Missions;

/// <summary>A daily challenge won reaches the missions as a first win, before the way back to the calendar.</summary>
[Collection(GameCollection.Name)]
public sealed class MissionsAfterChallengeTests : IDisposable
{
    readonly ChallengeRun run = new(new DateTime(2024, 3, 20, 12, 0, 0));

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_challenge_win_moves_the_challenge_and_level_missions_and_next_leads_back_to_the_calendar_once()
    {
        // Each pair is a mission id and its stored progress, in the order easy, normal, hard.
        StoredMissions.Set(("1_challenges_to_won", "0"), ("5_levels_to_won", "1"), ("5_widcards_to_use", "0"));
        run.OpenCalendar();
        ChallengeRun.Calendar.StartDayChallengeGame(15);
        run.Host.AdvanceSeconds(1.5f);
        // Read after the day has started, so only what the win pays is measured.
        int coinsBeforeWin = ChallengeRun.Coins;
        ChallengeRun.Solve();
        run.Host.AdvanceSeconds(1.5f);
        var winning = ChallengeRun.Winning;

        // The win's commit holds the missions and their prize; Next only replays them.
        var stored = JsonRecord.FromJson<MissionsData>(StoredRecord.Store.GetString(MissionsPersistence.MissionsKey, ""));
        // The challenge win also counts as a level won, taking 0 to 1 and 1 to 2; no wildcard was
        // used, so the third stays at 0.
        Assert.Equal(("1", "2", "0"), (stored.missionDataEasy, stored.missionDataNormal, stored.missionDataHard));
        Assert.Equal(coinsBeforeWin + ChallengeRun.Flow.coinsPerVictory + 20, ChallengeRun.Coins);
        winning.NextButtonAction();
        run.Host.Step(2);

        Assert.Equal(coinsBeforeWin + ChallengeRun.Flow.coinsPerVictory + 20, ChallengeRun.Coins);
        var missions = SceneManager.FindObjectOfType<DailyMissionsCanvas>()!;
        run.Host.AdvanceSeconds(4f);
        // The repeated presses must not stack a second calendar.
        missions.Next();
        missions.Next();
        winning.NextButtonAction();
        run.Host.Step(2);

        Assert.Equal(CalendarScene.Name, SceneManager.ActiveScene.Name);
        Assert.Single(SceneStack.Scenes, scene => scene == CalendarScene.Name);
    }
}
