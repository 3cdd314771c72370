/*
 * Drives the achievements through their static entry points and checks progress, unlocks, storage,
 * seasonal rules and the note shown on an unlock. Each test plays on a fresh MenuRun, which
 * supplies the host that moves time forward and the store that can be restarted. Calls to
 * AchievementManager or AchievementLibrary change shared static state, and Progress and IsUnlocked
 * read it back. Tests that need the note or analytics first add an AchievementsInitialization
 * node, and must do so before the unlock they watch.
 */
using System.Globalization;
using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;
using Quillmere.Achievements;

namespace Quillmere.Tests.Missions;

/// <summary>
/// xUnit builds a new instance for each test and runs the tests of one collection one after
/// another, which matters because the achievements and the stored records are static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// An unknown id makes Find return null, so a misspelt id fails the test with an exception and
    /// never reads as 0.
    /// </summary>
    static int Progress(string id) => AchievementManager.Find(id)!.CurrentProgress;

    /// <summary>
    /// One owned look counts as 1 but does not reach the target of pieces_1, so that achievement
    /// stays locked.
    /// </summary>
    [Fact]
    public void A_new_player_owns_one_of_each_look_and_has_won_no_level()
    {
        AchievementsCustom.SetCustomProgress();

        Assert.All(new[] { "pieces_1", "avatars_1", "tubes_1", "backgrounds_1" }, id => Assert.Equal(1, Progress(id)));
        Assert.Equal(0, Progress("level_1"));
        Assert.False(AchievementManager.IsUnlocked("pieces_1"));
    }

    [Fact]
    public void The_help_screen_recounts_the_achievements_though_the_refresh_ran_before()
    {
        // Marks the refresh as already done, so the counts asserted below cannot be owed to a
        // first refresh.
        StoredRecord.Store.SetInt(AchievementsRefresh.AchievementRefreshDone, 1);
        // The number is the last zero-based level, so 4 wins five levels; at three stars each that
        // makes the 5 and 15 expected below.
        MenuRun.WinLevels(4, _ => 3);
        // Puts the level counter out of step with the records, which opening the help screen has
        // to correct.
        AchievementManager.SetLevelProgress(0);

        run.Open(Quillmere.Tutorial.HelpScreen.Name);
        run.Host.AdvanceSeconds(3f);

        Assert.True(AchievementManager.IsUnlocked("help"));
        Assert.Equal(5, Progress("level_1"));
        Assert.Equal(15, Progress("star_1"));
    }

    /// <summary>
    /// Method name and the ids it must unlock, in order. The names are looked up by reflection, so
    /// renaming one of these methods breaks the test at run time and not at compile time.
    /// </summary>
    public static TheoryData<string, string> GroupCalls => new()
    {
        { "SetLevelProgress", "level_1 level_2 level_3 level_4 level_5" },
        { "AddStarProgress", "star_1 star_2 star_3 star_4 star_5" },
        { "AddCoinProgress", "coins_1 coins_2 coins_3 coins_4" },
        { "AddChallengeProgress", "challenge_1 challenge_2 challenge_3" },
        { "SetTrophyProgress", "trophy" },
        { "AddUndoProgress", "undo_1 undo_2 undo_3 undo_4" },
        { "AddTipProgress", "tip_1 tip_2 tip_3 tip_4" },
        { "AddWildcardProgress", "wildcard_1 wildcard_2 wildcard_3 wildcard_4" },
        { "AddAddTubeProgress", "add_box_1 add_box_2 add_box_3 add_box_4" },
        { "SetPiecesProgress", "pieces_1 pieces_2 pieces_3" },
        { "SetAvatarsProgress", "avatars_1 avatars_2 avatars_3 avatars_4" },
        { "SetTubesProgress", "tubes_1 tubes_2 tubes_3" },
        { "SetBackgroundsProgress", "backgrounds_1 backgrounds_2 backgrounds_3 backgrounds_4" },
    };

    // Every target at 1, so one call unlocks the whole group and the unlock order shows the order of the calls.
    [Theory]
    [MemberData(nameof(GroupCalls))]
    public void A_group_call_reaches_its_tiers_lowest_first_and_nothing_else(string call, string ids)
    {
        // Ids, badges and list order are kept from the shipped catalogue; only the targets change.
        var shipped = AchievementCatalogue.Shipped;
        AchievementLibrary.Load(new AchievementCatalogue
        {
            achievements = [.. shipped.achievements.Select(a => new AchievementDefinition { id = a.id, target = 1, badge = a.badge })],
        });
        var unlocked = new List<string>();
        AchievementLibrary.Unlocked += a => unlocked.Add(a.Id);

        // Calls a public static method with a single int of 1. A skipped tier, a foreign id or
        // another order all change the joined string.
        typeof(AchievementManager).GetMethod(call)!.Invoke(null, [1]);

        Assert.Equal(ids, string.Join(' ', unlocked));
    }

    /// <summary>
    /// Rows pair a date with looks on both sides of a limit: skin16 counts on 31 October and not on
    /// 1 November, and av16 counts in December but not in March. A null expectation means that none
    /// of the four seasonal achievements may unlock.
    /// </summary>
    [Theory]
    [InlineData("2026-12-10", "av16", null, "christmas")]
    [InlineData("2027-01-01", "av16", null, null)]
    [InlineData("2026-03-20", "av8", null, "animal")]
    [InlineData("2026-03-20", "av15", null, "animal")]
    [InlineData("2026-03-20", "av16", null, null)]
    [InlineData("2026-06-15", null, null, null)]
    [InlineData("2026-06-15", "av9", "skin9", "ocean")]
    [InlineData("2026-10-31", null, "skin16", "halloween")]
    [InlineData("2026-11-01", null, "skin16", null)]
    public void A_win_unlocks_a_seasonal_achievement_only_in_its_month_with_its_look(string date, string? avatar, string? background, string? expected)
    {
        var context = new WinningContext();
        // A null look is not set at all, so the context keeps what its constructor gave it.
        if (avatar != null)
            context.SetAvatar(CustomCatalogue.Avatars.GetById(avatar, CustomData.DefaultId));
        if (background != null)
            context.SetBackgroud(CustomCatalogue.Backgrounds.GetById(background, CustomData.DefaultId));

        AchievementsCommemorative.VerifyCommemorativesAchievements(DateTime.Parse(date, CultureInfo.InvariantCulture), context);

        string[] seasonal = [AchievementManager.ChristmasID, AchievementManager.AnimalID, AchievementManager.OceanID, AchievementManager.HalloweenID];
        // All four ids are filtered, so an extra seasonal unlock fails the row as well as a
        // missing one.
        Assert.Equal(expected == null ? [] : new[] { expected }, seasonal.Where(AchievementManager.IsUnlocked));
    }

    [Fact]
    public void The_refresh_sets_the_counters_from_the_records_and_counts_trophies_in_the_catalogue_years_only()
    {
        // Levels 0 to 3 are won with 3, 2, 3 and 1 stars: four levels and nine stars in the checks
        // below.
        MenuRun.WinLevels(3, level => new[] { 3, 2, 3, 1 }[level]);
        ChallengePersistence.SaveChallengesWon(12);
        // Two months solved in the catalogue's years, one in a year after its last month.
        foreach (var (year, month) in new[] { (2024, 7), (2025, 2), (2026, 1) })
        {
            // A month counts towards the trophies once its days are all completed, so each is
            // filled to its real length: 31, 28 and 31 days.
            for (int day = 1; day <= DateTime.DaysInMonth(year, month); day++)
                ChallengePersistence.GetYear(year).SetCompleted(month, day);
            ChallengePersistence.SaveYear(year);
        }
        // Twelve months from March 2024 end in February 2025, so the catalogue touches 2024 and
        // 2025. July 2024 and February 2025 give the 2 trophies; January 2026 lies outside.
        var catalogue = new ChallengeLevels { startYear = 2024, startMonth = 3, levelsByMonth = new LevelGroup[12] };

        // The catalogue is assigned before the component joins the node, so it is there when the
        // refresh first runs.
        new Node("Refresh").AddComponent(new AchievementsRefresh { challengeLevels = catalogue });
        run.Host.AdvanceSeconds(3f);

        Assert.Equal(9, Progress("star_1"));
        Assert.Equal(4, Progress("level_1"));
        Assert.Equal(12, Progress("challenge_2"));
        Assert.Equal(2, Progress("trophy"));
        // Four recounted wins do not stand in for the tutorial, which the refresh leaves locked.
        Assert.False(AchievementManager.IsUnlocked("tutorial"));
        Assert.Equal(1, StoredRecord.Store.GetInt(AchievementsRefresh.AchievementRefreshDone, 0));
    }

    [Fact]
    public void Progress_and_unlocks_survive_a_restart_and_a_damaged_record_starts_again()
    {
        // Seven undos pass the target of undo_1 and also count in undo_2, so one call tests both a
        // stored unlock and a stored count.
        AchievementManager.AddUndoProgress(7);
        run.Store.Restart();
        Assert.Equal(7, Progress("undo_2"));
        Assert.True(AchievementManager.IsUnlocked("undo_1"));

        // The JSON breaks off in the middle of a state. It is saved before the restart, so the
        // next read meets the damaged text and has to start from zero.
        run.Store.Preferences.SetString(AchievementStates.AchievementsKey, "{\"states\":[{\"id\":");
        run.Store.Preferences.Save();
        run.Store.Restart();
        Assert.Equal(0, Progress("undo_2"));
        // Unlocking after the damage shows that the achievements are usable again, not merely
        // readable.
        AchievementManager.UnlockHelp();
        Assert.True(AchievementManager.IsUnlocked("help"));
    }

    /// <summary>
    /// Both calls must also return quietly, since an exception would end the test before its
    /// checks.
    /// </summary>
    [Fact]
    public void An_unknown_id_is_never_unlocked_and_changes_nothing()
    {
        AchievementLibrary.Unlock("no_such_achievement");
        AchievementLibrary.AddProgress("no_such_achievement", 5);

        Assert.False(AchievementManager.IsUnlocked("no_such_achievement"));
        Assert.Null(AchievementManager.Find("no_such_achievement"));
        Assert.Equal("", run.Store.Preferences.GetString(AchievementStates.AchievementsKey, ""));
    }

    [Fact]
    public void Changing_the_language_retitles_every_achievement_and_the_unlock_note_on_show()
    {
        new Node("Achievements").AddComponent<AchievementsInitialization>();
        Assert.Equal("First Steps", AchievementManager.Find("tutorial")!.Title);
        AchievementManager.UnlockCollectGift();
        var note = SceneManager.FindObjectOfType<AchievementToast>()!;
        // Taken before the language changes, so the last comparison proves that the visible note
        // was rewritten.
        var english = note.title.Text;

        LocalizationSettings.SelectLocale("de");

        Assert.Equal("Erste Schritte", AchievementManager.Find("tutorial")!.Title);
        Assert.True(note.IsShowing);
        Assert.Equal(AchievementManager.Find("collect_gift")!.Title, note.title.Text);
        Assert.NotEqual(english, note.title.Text);
        // Text keys contain "_achievement_", so a description that shows its key in place of a
        // text is caught.
        Assert.All(AchievementLibrary.Achievements, a => Assert.DoesNotContain("_achievement_", a.Description));
    }

    [Theory]
    [InlineData(false, false, true, false)] // nothing in the way: under the top bar
    [InlineData(true, false, false, false)] // a control there: over the bottom banner
    [InlineData(true, true, false, false)] // controls at both: it waits, its time held
    [InlineData(true, false, false, true)] // words there: over the bottom banner
    [InlineData(true, true, false, true)] // words at both: it waits
    public void The_unlock_note_never_covers_a_control_or_the_screen_s_words(bool controlAtTop, bool controlAtBottom, bool atTop, bool words)
    {
        var canvas = new Node("Screen");
        canvas.AddComponent<Engine.UI.Canvas>();
        // Builds a box at the top (edge 1) or bottom (edge 0) of the canvas: a button, or a label
        // when words is set. The caller switches it on or off through the returned component's
        // node.
        Engine.Core.Component Control(string name, float edge)
        {
            var node = new Node(name, canvas);
            Engine.UI.RectTransform.Of(node).Place(new System.Numerics.Vector2(0.5f, edge), System.Numerics.Vector2.Zero,
                new System.Numerics.Vector2(1080, 900), new System.Numerics.Vector2(0.5f, edge));
            if (words)
            {
                // Paragraphs of help filling the box: nothing to press, but the note must not hide them.
                var text = node.AddComponent<Engine.UI.TextLabel>();
                text.Text = string.Concat(Enumerable.Repeat("Tap a tube to lift its top piece, then tap another to drop it there. ", 8));
                text.FontSize = 48;
                text.Wrap = true;
                text.VerticalAlignment = edge == 1 ? Engine.UI.VerticalAlignment.Top : Engine.UI.VerticalAlignment.Bottom;
                return text;
            }
            node.AddComponent<Engine.UI.UIImage>();
            return node.AddComponent<Engine.UI.Button>();
        }
        var top = Control("Top", 1);
        var bottom = Control("Bottom", 0);
        top.Node.SetActive(controlAtTop);
        bottom.Node.SetActive(controlAtBottom);
        new Node("Achievements").AddComponent<AchievementsInitialization>();
        // Lets the layout settle before the unlock, because the note's place depends on where the
        // controls are on the screen.
        run.Host.Step(2);

        AchievementManager.UnlockCollectGift();
        run.Host.Step(2);
        var note = SceneManager.FindObjectOfType<AchievementToast>()!;

        bool waits = controlAtTop && controlAtBottom;
        Assert.Equal(!waits, note.IsShowing);
        if (!waits)
        {
            var y = Engine.UI.RectTransform.Of(note.panel).ScreenCenter.Y;
            // Window Y grows downwards, so a centre above the middle has the smaller value.
            Assert.Equal(atTop, y < run.Host.Platform.Window.Height / 2f);
            return;
        }
        // Waits longer than a note is shown. Had its time run while it was blocked, it would be
        // over by now and would not appear when the bottom is cleared.
        run.Host.AdvanceSeconds(AchievementToast.ShowSeconds + 1);
        bottom.Node.SetActive(false);
        run.Host.Step(2);
        Assert.True(note.IsShowing);
        // The top is still occupied, so the note must come up in the lower half.
        Assert.True(Engine.UI.RectTransform.Of(note.panel).ScreenCenter.Y > run.Host.Platform.Window.Height / 2f);
    }

    [Fact]
    public void An_unlock_is_reported_to_analytics_once()
    {
        // Nothing here hands the recorder to the achievements; creating it before the unlocks is
        // what lets it collect their events.
        var analytics = new RecordingAnalytics();
        new Node("Achievements").AddComponent<AchievementsInitialization>();

        AchievementManager.UnlockCollectGift();
        AchievementManager.UnlockCollectGift();

        Assert.Equal(["AchievementEvent(collect_gift)"], analytics.Events);
    }
}
