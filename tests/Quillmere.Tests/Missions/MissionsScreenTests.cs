/*
 * Drives the missions screen end to end and checks it against the stored records. A test seeds
 * missions through StoredMissions, then either plays a classic win to its end with ClassicRun or
 * loads a bare missions scene and calls its MissionsManager directly. Time moves through run.Host,
 * so a test can stop while a progress bar is still playing. Expected values are read back from
 * StoredRecord.Store, because what matters is when a win, its prizes and the gift count are
 * written, not just what is shown. Seeding has to come before the win or the screen, which work on
 * the missions stored at that moment.
 */
using Quillmere.Classic;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Storage;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Rewards;
using Quillmere.Shell;
using Quillmere.Tests.Classic;

using Quillmere.Tests.Support;
using Quillmere.Custom.Store;

namespace Quillmere.Tests.Missions;

/// <summary>The missions after a classic win and from a missions button: what is stored, paid and shown, and when.</summary>
[Collection(GameCollection.Name)]
public sealed class MissionsScreenTests : IDisposable
{
    /// <summary>
    /// A scene of the tests' own, so that the missions can be opened without a classic game behind
    /// them.
    /// </summary>
    const string ScreenWithMissions = "missions_test";
    /// <summary>
    /// Level indexes count from zero, so the third level is 2 and the one after it is LevelThree +
    /// 1.
    /// </summary>
    const int LevelThree = 2;
    // A first win completes the easy mission and moves the hard one; the normal one waits for a tube added.
    const string EasyAlmostDone = "2_levels_to_won";
    const string NormalUntouched = "1_extra_tubes";
    const string HardMoved = "10_levels_to_won";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the run of another.
    /// </summary>
    readonly ClassicRun run = new();

    public MissionsScreenTests()
    {
        // The factory runs at each load of the scene, so a test that loads it gets a newly built
        // missions screen.
        SceneManager.Register(ScreenWithMissions, static _ => MissionsManagerTemplate.Attach(new Node("Missions")));
    }

    public void Dispose()
    {
        run.Dispose();
    }

    /// <summary>
    /// Parses the stored text again at each call, so a value taken earlier does not follow later
    /// saves; tests call it anew after a step that should change the record.
    /// </summary>
    static MissionsData Stored() => JsonRecordOf(StoredRecord.Store.GetString(MissionsPersistence.MissionsKey, ""));

    static MissionsData JsonRecordOf(string text) => JsonRecord.FromJson<MissionsData>(text);

    /// <summary>
    /// A player whose coins were not saved yet has no coin text, and then the starting amount
    /// stands in, so that sums such as before + 35 hold from the very first win.
    /// </summary>
    static int StoredCoins() =>
        StoredRecord.Store.GetString(CoinPersistence.CoinKey, "") is { Length: > 0 } text ? JsonRecord.FromJson<CoinData>(text).Coins : CoinPersistence.StartingCoins;

    /// <summary>
    /// Plays index 2 to its win and presses Next, which is where the missions appear if the win
    /// moved one. The 2.5 seconds bring up the winning screen, whose button does not have to exist
    /// before that, and the two steps let the tap take effect.
    /// </summary>
    void WinLevelThreeAndPressNext()
    {
        // With index 1 as the last level won, the game opens on index 2.
        run.SetProgress(lastLevelWon: LevelThree - 1);
        run.OpenGame();
        run.Solve();
        run.Host.AdvanceSeconds(2.5f);
        run.Host.TapNode(run.WinningButton("Next"));
        run.Host.Step(2);
    }

    [Fact]
    public void The_first_win_ever_draws_three_missions_of_three_classes_and_shows_them()
    {
        WinLevelThreeAndPressNext();

        Assert.NotNull(run.Missions);
        var stored = Stored();
        Assert.False(stored.isEmpty);
        var tiers = MissionTiers.Shipped!;
        // The classes are compared, not the ids, since two ids can share a class. An id that its
        // tier does not know gives null and fails here at GetType.
        var classes = new[] { tiers.easy.ForId(stored.missionIdEasy), tiers.normal.ForId(stored.missionIdNormal), tiers.hard.ForId(stored.missionIdHard) }
            .Select(mission => mission!.GetType()).ToHashSet();
        Assert.Equal(3, classes.Count);
    }

    [Fact]
    public void A_win_that_moves_no_mission_on_the_same_day_leads_on_at_once()
    {
        StoredMissions.Quiet();
        // The raw text is kept, so that any change to the record shows, even in a field this test
        // does not name.
        string before = StoredRecord.Store.GetString(MissionsPersistence.MissionsKey, "");

        WinLevelThreeAndPressNext();

        // No missions screen came between: Next went straight from index 2 to index 3.
        Assert.Null(run.Missions);
        Assert.Equal(LevelThree + 1, run.Flow.levelIndex);
        Assert.Equal(before, StoredRecord.Store.GetString(MissionsPersistence.MissionsKey, ""));
    }

    [Fact]
    public void The_win_is_stored_with_its_prize_as_the_screen_opens_and_a_completed_mission_pays_once()
    {
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "4"), achieved: 0);
        // Read before the level is played, because the win itself already pays.
        int before = StoredCoins();

        WinLevelThreeAndPressNext();
        int afterFirstWin = StoredCoins();
        Assert.Equal(before + 15 + 20, afterFirstWin); // three new stars, then the easy prize
        var stored = Stored();

        // One win takes the easy mission from 1 to 2 of 2, which completes it and raises the
        // achieved count from 0 to 1; the hard one goes from 4 to 5 and the normal one stays at 0.
        Assert.Equal(("2", "0", "5", 1), (stored.missionDataEasy, stored.missionDataNormal, stored.missionDataHard, stored.missionsAchieved));
        // Next is still locked while the bars play, although the record above is already complete:
        // storing does not wait for the animation.
        Assert.False(run.Missions!.nextButton.IsInteractable);
        run.LeaveMissions();
        Assert.Equal(afterFirstWin, StoredCoins());

        run.Solve();
        run.Host.AdvanceSeconds(2.5f);
        // Taken with the second winning screen up, so what that win paid is already inside and a
        // further payment on the way through the missions would show.
        int beforeSecond = ClassicRun.Coins;
        run.Host.TapNode(run.WinningButton("Next"));
        run.Host.Step(2);
        run.LeaveMissions();

        Assert.Equal(beforeSecond, ClassicRun.Coins);
        // The second win moves the hard mission from 5 to 6, while the completed easy one stays at
        // 2 and is not counted as achieved again.
        Assert.Equal(("2", "6", 1), (Stored().missionDataEasy, Stored().missionDataHard, Stored().missionsAchieved));
    }

    /// <summary>
    /// Keeps the origin of each announcement in order, so a test can check both how many came and
    /// from where.
    /// </summary>
    sealed class Announcements : IUpdateChanges
    {
        public List<System.Numerics.Vector3> Origins { get; } = [];
        public void UpdateChanges(System.Numerics.Vector3 origin) => Origins.Add(origin);
    }

    [Fact]
    public void A_completed_mission_announces_its_coins_from_its_own_panel_when_its_bar_is_full()
    {
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "0"));
        WinLevelThreeAndPressNext();
        var heard = new Announcements();
        // Registered once the missions are open but before the bar is full, so the announcement
        // cannot be missed.
        IUpdateManager.FindOnScene()!.Register(heard);

        run.Host.AdvanceSeconds(0.5f);
        Assert.Empty(heard.Origins);
        run.Host.AdvanceSeconds(3f);

        // Comparing the whole list asks for exactly one announcement, and its origin must be the
        // coin position of the easy panel.
        var coinPoint = CanvasWorld.CentreOf(RectTransform.Of(run.Missions!.easyMissionPanel.coinStartPosition));
        Assert.Equal([coinPoint], heard.Origins);
    }

    [Fact]
    public void A_win_moving_only_the_hard_mission_plays_its_bar_then_frees_next_and_the_store_buttons()
    {
        // The hard mission starts at 1 of 5 wins with the default avatar and pieces, which a fresh
        // player wears, so this win makes it 2 of 5. The easy mission needs undos and the normal
        // one an added tube, so neither moves.
        StoredMissions.Set(("2_undos_to_use", "0"), (NormalUntouched, "0"), ("win_with_random_avatar_and_pieces5X", "default::default::1"), achieved: 0);
        WinLevelThreeAndPressNext();
        var missions = run.Missions!;
        var hard = missions.hardMissionPanel;

        run.Host.AdvanceSeconds(0.5f);
        Assert.False(missions.nextButton.IsInteractable);
        Assert.False(hard.avatarButton.IsInteractable);
        // Half a second in, the bar is on its way from 1/5 = 0.2 to 2/5 = 0.4, and the buttons
        // stay locked until it arrives.
        Assert.InRange(hard.percentageSlider.FillAmount, 0.2f, 0.4f);

        run.Host.AdvanceSeconds(0.7f);
        Assert.True(missions.nextButton.IsInteractable);
        Assert.True(hard.avatarButton.IsInteractable && hard.piecesButton.IsInteractable);
        Assert.Equal(0.4f, hard.percentageSlider.FillAmount, 3);
        Assert.Equal(0f, missions.easyMissionPanel.percentageSlider.FillAmount);
    }

    [Fact]
    public void Leaving_in_the_middle_of_the_missions_keeps_the_win_and_never_pays_it_again()
    {
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "4"), achieved: 0);
        WinLevelThreeAndPressNext();
        int coins = StoredCoins();
        // A few steps leave the bars in mid-play, so the screen is left before its animation could
        // finish anything.
        run.Host.Step(10);

        SceneManager.LoadScene(ClassicRun.HomeScene);
        // After the restart the records come from the file, as they would for a player who opens
        // the game again.
        run.Store.Restart();
        SceneManager.LoadScene(ScreenWithMissions);
        // Opens the missions with no win handed over, so neither progress nor prizes may change
        // from here on.
        SceneManager.FindObjectOfType<MissionsManager>()!.ShowDailyMissionDialog();
        run.Host.AdvanceSeconds(3f);

        Assert.Equal(coins, StoredCoins());
        Assert.Equal(("2", "5", 1), (Stored().missionDataEasy, Stored().missionDataHard, Stored().missionsAchieved));
        Assert.True(SceneManager.FindObjectOfType<DailyMissionsCanvas>()!.nextButton.IsInteractable);
    }

    [Fact]
    public void A_quit_on_the_winning_screen_keeps_the_wins_missions_prizes_and_gift_counter()
    {
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "4"), achieved: 0);
        // Next is not pressed in this test: the stars, the easy prize and the mission progress
        // must all be saved by the time the winning screen stands.
        int before = StoredCoins();
        run.SetProgress(lastLevelWon: LevelThree - 1);
        run.OpenGame();
        run.Solve();
        run.Host.AdvanceSeconds(2.5f);

        // The process ends on the winning screen: only what reached the file counts.
        run.Store.Restart();

        Assert.Equal(before + 15 + 20, StoredCoins());
        Assert.Equal(("2", "5", 1), (Stored().missionDataEasy, Stored().missionDataHard, Stored().missionsAchieved));
        Assert.Equal(LevelThree, LevelWonPersistence.GetLastLevelWon());
    }

    /// <summary>
    /// False both when no gift exists and when one exists but is not active.
    /// </summary>
    static bool GiftShown => SceneManager.FindObjectOfType<RewardCustomisation>() is { IsActiveAndEnabled: true };

    [Fact]
    public void The_fifth_completed_mission_opens_a_gift_once_its_bar_is_done_and_the_gift_takes_five()
    {
        // Four achieved plus the easy mission completed by this win make five, the price of a
        // gift.
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "0"), achieved: 4);
        WinLevelThreeAndPressNext();
        Assert.False(GiftShown);
        // The five is stored before the gift opens, so a quit in between would not lose the count.
        Assert.Equal(5, Stored().missionsAchieved);

        run.Host.AdvanceSeconds(4f);

        Assert.True(GiftShown);
        Assert.True(SceneManager.FindObjectOfType<RewardCustomisation>()!.afterMissionGift);
        // Opening the gift takes its five from the count: 5 - 5 = 0.
        Assert.Equal(0, Stored().missionsAchieved);
        Assert.True(run.Missions!.nextButton.IsInteractable);
    }

    [Fact]
    public void A_count_left_above_five_still_gives_its_gift_when_the_missions_are_shown()
    {
        // Six can give one gift and leave one over. No win is played here, so the gift must come
        // from showing the missions alone.
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "0"), achieved: 6);
        int coins = StoredCoins();
        SceneManager.LoadScene(ScreenWithMissions);

        SceneManager.FindObjectOfType<MissionsManager>()!.ShowDailyMissionDialog();
        run.Host.Step(2);

        Assert.True(GiftShown);
        var stored = Stored();
        // 6 - 5 = 1 remains, and the mission progress is as it was seeded.
        Assert.Equal((1, "1", "0"), (stored.missionsAchieved, stored.missionDataEasy, stored.missionDataHard));
        Assert.Equal(coins, StoredCoins());
    }

    [Fact]
    public void Next_on_a_kept_screen_runs_its_continuation_once()
    {
        SceneManager.LoadScene(ScreenWithMissions);
        var manager = SceneManager.FindObjectOfType<MissionsManager>()!;
        // Keeps the canvas alive after Next, which is what makes a second press possible at all.
        manager.SetDestroyCanvas(false);
        int runs = 0;

        manager.ShowDailyMissionsProgression(Win(), () => runs++, "daily_challenge");
        run.Host.AdvanceSeconds(4f);
        var canvas = SceneManager.FindObjectOfType<DailyMissionsCanvas>()!;
        // Two presses on the same canvas must run the continuation a single time, or the player
        // would be led on twice.
        canvas.Next();
        canvas.Next();
        run.Host.Step(2);

        Assert.Equal(1, runs);
        Assert.False(canvas.IsDestroyed);
        Assert.Equal("daily_challenge", canvas.sceneToGoBack);
    }

    [Fact]
    public void The_same_win_handed_over_twice_is_recorded_once()
    {
        StoredMissions.Set(("2_undos_to_use", "0"), (NormalUntouched, "0"), (HardMoved, "0"), achieved: 0);
        SceneManager.LoadScene(ScreenWithMissions);
        var manager = SceneManager.FindObjectOfType<MissionsManager>()!;
        // One context object is used for both calls, since the test is about the same win coming
        // in again, not about two equal wins.
        var win = Win();
        int runs = 0;

        manager.ShowDailyMissionsProgression(win, () => runs++, "");
        manager.ShowDailyMissionsProgression(win, () => runs++, "");

        Assert.Equal("1", Stored().missionDataHard);
        // No time passes and Next is not pressed, so one of the two calls has to run its
        // continuation straight away and the other must not.
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Without the wait the key is ignored: the missions stay and the index is still 2. After four
    /// seconds it acts like Next and the index becomes 3.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_waits_for_the_win_to_play_out_then_leads_on(bool waitFirst)
    {
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "0"), achieved: 0);
        WinLevelThreeAndPressNext();
        if (waitFirst)
            run.Host.AdvanceSeconds(4f);

        run.Host.PressBack();
        run.Host.Step(2);

        Assert.Equal(!waitFirst, run.Missions != null);
        Assert.Equal(waitFirst ? LevelThree + 1 : LevelThree, run.Flow.levelIndex);
    }

    [Fact]
    public void Enter_leads_on_from_the_missions_once_the_win_has_played_out()
    {
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "0"));
        WinLevelThreeAndPressNext();
        run.Host.AdvanceSeconds(4f);

        run.Host.PressKey(Key.Enter);
        run.Host.Step(2);

        Assert.Null(run.Missions);
        Assert.Equal(LevelThree + 1, run.Flow.levelIndex);
    }

    [Fact]
    public void Replay_after_the_missions_builds_the_same_level_afresh()
    {
        StoredMissions.Set((EasyAlmostDone, "1"), (NormalUntouched, "0"), (HardMoved, "0"), achieved: 0);
        run.SetProgress(lastLevelWon: LevelThree - 1);
        run.OpenGame();
        run.Solve();
        run.Host.AdvanceSeconds(2.5f);

        run.Host.TapNode(run.WinningButton("Replay"));
        run.Host.Step(2);
        // Replay passes through the missions first, and the solved board is still there behind
        // them; it is rebuilt on leaving.
        Assert.True(run.Board.Resolved);
        run.LeaveMissions();

        Assert.Equal(LevelThree, run.Flow.levelIndex);
        Assert.False(run.Board.Resolved);
        Assert.Equal(0, run.Board.MovesCount);
    }

    [Fact]
    public void A_mission_gone_from_its_list_is_drawn_again_for_its_tier_only()
    {
        // The normal id is in no list, so that tier alone has to be drawn again, while the others
        // keep id and progress and the achieved count stays at 2.
        StoredMissions.Set((EasyAlmostDone, "1"), ("removed_mission", "3"), (HardMoved, "4"), achieved: 2);
        SceneManager.LoadScene(ScreenWithMissions);

        SceneManager.FindObjectOfType<MissionsManager>()!.ShowDailyMissionDialog();

        var stored = Stored();
        Assert.Equal((EasyAlmostDone, "1", HardMoved, "4", 2), (stored.missionIdEasy, stored.missionDataEasy, stored.missionIdHard, stored.missionDataHard, stored.missionsAchieved));
        var normal = MissionTiers.Shipped!.normal.ForId(stored.missionIdNormal);
        Assert.NotNull(normal);
        // The kept missions count won levels, so the new one must be of another class to keep the
        // three different.
        Assert.NotEqual(typeof(MissionWinLevels), normal.GetType());
    }

    [Fact]
    public void Missions_of_another_day_are_replaced_and_the_gift_count_carries_over()
    {
        // Dated yesterday, so the whole set is out of date whatever its progress, but the count of
        // 3 belongs to the gift and must survive.
        StoredMissions.Set((EasyAlmostDone, "2"), (NormalUntouched, "1"), (HardMoved, "9"), achieved: 3, daysAgo: 1);
        SceneManager.LoadScene(ScreenWithMissions);

        SceneManager.FindObjectOfType<MissionsManager>()!.ShowDailyMissionDialog();

        var stored = Stored();
        // The stored day is turned into local time before the dates are compared; near midnight
        // the two could differ otherwise.
        Assert.Equal(Today.Instance.NowAlowNoInternet.Date, stored.Day.ToLocalTime().Date);
        Assert.Equal(3, stored.missionsAchieved);
    }

    [Theory]
    [InlineData("Tube", "boxes", "amber")]
    [InlineData("Avatar", "avatars", "av8")]
    public void A_mission_shows_a_store_button_for_each_item_it_asks_for_and_each_opens_the_store_on_its_item(string kind, string tab, string id)
    {
        // The hard data names its items before its count: avatar av8, tube amber, one win. Those
        // are the ids the store must be opened on.
        StoredMissions.Set(("2_undos_to_use", "0"), ("win_with_random_tube_3X", "amber::0"), ("win_with_random_avatar_and_tube5X", "av8::amber::1"));
        (string? Tab, string? Id) opened = default;
        // Puts a probe in place of the store, which notes the tab and item passed to it at the
        // moment the scene loads.
        SceneManager.Register(OpenCustomStore.StoreScene, _ => opened = (SceneStack.GetParameter("customType"), SceneStack.GetParameter("customId")));
        SceneManager.LoadScene(ScreenWithMissions);
        new Node("SceneStack").AddComponent<SceneStack>();
        SceneManager.FindObjectOfType<MissionsManager>()!.ShowDailyMissionDialog();
        var canvas = SceneManager.FindObjectOfType<DailyMissionsCanvas>()!;
        canvas.sceneToGoBack = "daily_challenge";
        canvas.UpdateMissionsOnScreen();
        run.Host.Step(2);
        var hard = canvas.hardMissionPanel;

        // The hard mission asks for an avatar and a tube, so just those two buttons show; the easy
        // one asks for no item and shows none.
        Assert.Equal((true, true, false, false), (hard.avatarButton.Node.ActiveSelf, hard.tubeButton.Node.ActiveSelf,
            hard.backgroundButton.Node.ActiveSelf, hard.piecesButton.Node.ActiveSelf));
        Assert.DoesNotContain(new[] { canvas.easyMissionPanel.avatarButton, canvas.easyMissionPanel.tubeButton,
            canvas.easyMissionPanel.backgroundButton, canvas.easyMissionPanel.piecesButton }, button => button.Node.ActiveSelf);
        run.Host.TapNode(hard.GetCustomButton(Enum.Parse<CustomType>(kind))!.Node);
        run.Host.Step(2);

        Assert.Equal((tab, id), opened);
        Assert.Equal(OpenCustomStore.StoreScene, SceneManager.ActiveScene.Name);
        Assert.Equal("daily_challenge", SceneStack.Scenes.First()); // where the store's back goes
    }

    /// <summary>
    /// A finished win made without playing: the listed box has size 2 and holds two pieces of the
    /// same type, and the pieces are the default set, which missions about looks may ask for.
    /// </summary>
    static WinningContext Win()
    {
        var context = new WinningContext();
        context.SetSortBoard(new SortBoard("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,0]}]}"""));
        context.SetPiecesSet(CustomCatalogue.Pieces.GetById(CustomData.DefaultId, CustomData.DefaultId));
        return context;
    }
}
