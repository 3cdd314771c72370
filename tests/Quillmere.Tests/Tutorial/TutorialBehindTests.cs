/*
 * Covers the ways past the tutorial: skipping it, declining it at home, and leaving it during a
 * replay. They share one rule, that the stored level to play and the last level won may go forward
 * but never back, and that earned stars stay. Most tests write wins first, then open the home
 * screen and follow scene changes and dialogs, running a few frames after each action because a
 * scene change is not checked at once. Levels are stored by zero-based index, while names on
 * screen count from one.
 */
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tutorial;
using Quillmere.Achievements;

namespace Quillmere.Tests.Tutorial;

/// <summary>Skipping and declining the tutorial, and the first-run redirect from the home screen.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialBehindTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    static void SetLevelToPlay(int levelToPlay)
    {
        LevelWonPersistence.SaveLevelToPlay(levelToPlay);
    }

    [Fact]
    public void Skip_keeps_the_starred_levels_and_marks_the_rest_of_the_tutorial_played()
    {
        // The first argument is the last index won, not a count, so 1 wins indexes 0 and 1.
        MenuRun.WinLevels(1, level => level + 2); // levels 1 and 2 with 2 and 3 stars
        var skip = new Node("Skip").AddComponent(new SkipTutorial { firstGameLevel = 7 });

        skip.SkipToFirstGameLevel();

        // Any move count above zero is turned into 5, so the check asks only that moves are
        // recorded, but compares the stars exactly.
        Assert.Equal([(5, 2), (5, 3)], Enumerable.Range(0, 2).Select(i => (LevelWonPersistence.LoadData(i).Moves > 0 ? 5 : 0, LevelWonPersistence.LoadData(i).Stars)));
        // Indexes 2 to 5 become played with no moves and no stars, which differs from NeverWon;
        // index 6, the first level after the tutorial, stays untouched.
        Assert.All(Enumerable.Range(2, 4), i => Assert.Equal(new LevelWonStats(0, 0), LevelWonPersistence.LoadData(i)));
        Assert.Equal(LevelWonPersistence.NeverWon, LevelWonPersistence.LoadData(6));
        // The stored number is read directly, with -1 for a missing entry: level 7 is index 6.
        Assert.Equal(6, StoredRecord.Store.GetInt(LevelWonPersistence.LevelToPlay, -1));
        Assert.Equal(5, LevelWonPersistence.GetLastLevelWon());
        run.Host.Step(2);
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(-1, 0, 6)] // a new player: the first level after the tutorial
    [InlineData(20, 2, 21)] // far ahead, replaying level 3: back to where they were
    [InlineData(20, 21, 21)]
    [InlineData(3, 4, 6)]
    public void Putting_the_tutorial_behind_never_moves_a_player_back(int lastLevelWon, int levelToPlay, int expected)
    {
        // With -1 nothing is won at all, and there are no stars to compare at the end either.
        if (lastLevelWon >= 0)
            MenuRun.WinLevels(lastLevelWon, _ => 3);
        SetLevelToPlay(levelToPlay);

        TutorialProgress.PutBehind(TutorialLevels.Count);

        Assert.Equal(expected, StoredRecord.Store.GetInt(LevelWonPersistence.LevelToPlay, -1));
        // With a last win of 3 the skipped lessons count up to index 5, while a last win of 20
        // stays 20.
        Assert.Equal(Math.Max(lastLevelWon, TutorialLevels.Count - 1), LevelWonPersistence.GetLastLevelWon());
        if (lastLevelWon >= 0)
            Assert.Equal(3, LevelWonPersistence.LoadData(0).Stars);
    }

    [Fact]
    public void A_new_player_goes_from_home_into_the_first_lesson_and_back_home_is_asked_instead()
    {
        run.Open(SceneStack.MainMenuScene);
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.GameScene, 1f));

        // The redirect is for the first visit only. This second one stays at home and shows a
        // dialog, though no level has been won.
        run.Open(SceneStack.MainMenuScene);
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
        var thanks = Assert.Single(SimpleDialog.Open);
        Assert.Equal("Thank you for playing Quillmere!", thanks.title.Text);

        // Confirming the thanks brings up the question, and answering no to that puts the tutorial
        // behind without a scene change.
        thanks.DoOkAction();
        var question = Assert.Single(SimpleDialog.Open);
        question.DoNoAction();

        Assert.Empty(SimpleDialog.Open);
        // The number of tutorial levels is also the index of the first level after them.
        Assert.Equal(TutorialLevels.Count, StoredRecord.Store.GetInt(LevelWonPersistence.LevelToPlay, -1));
        run.Host.Step(2);
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_player_with_a_win_stays_home()
    {
        // Wins index 0 alone, with one star: a single win is enough to stop both the redirect and
        // the dialogs.
        MenuRun.WinLevels(0, _ => 1);

        run.Open(SceneStack.MainMenuScene);
        // Leaves some frames for a redirect to happen before its absence is checked.
        run.Host.Step(5);

        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
        Assert.Empty(SimpleDialog.Open);
    }

    [Fact]
    public void A_player_far_ahead_replays_the_tutorial_from_help_and_skip_keeps_their_place()
    {
        GameStart.Prepare(); // as the game starts: playing the tutorial again opens its first level
        MenuRun.WinLevels(20, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        run.Tap("Help Button");
        run.Host.Step(2);
        Assert.Equal(HelpScreen.Name, SceneManager.ActiveScene.Name);
        Assert.True(Quillmere.Achievements.AchievementManager.IsUnlocked("help"));

        run.Tap("Tutorial Button");
        run.Host.AdvanceSeconds(1f);
        // The replay opens the first level although the player has won up to index 20.
        Assert.Equal(0, run.Find<GameBoardClassic>().levelIndex);
        var manager = run.Find<TutorialManager>();
        Assert.NotNull(manager.Current);

        // Skip asks first: no goes on with the lesson, yes puts the lessons behind.
        run.Host.TapNode(manager.skipButton!);
        run.Host.Step(2);
        run.Host.TapNode(Assert.Single(SimpleDialog.Open).noButton.Node);
        run.Host.AdvanceSeconds(0.5f);
        Assert.Equal(SceneStack.GameScene, SceneManager.ActiveScene.Name);
        Assert.NotNull(manager.Current);
        run.Host.TapNode(manager.skipButton!);
        run.Host.Step(2);
        run.Host.TapNode(Assert.Single(SimpleDialog.Open).yesButton.Node);
        run.Host.Step(2);

        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
        // The place is the level after the last win, 20 + 1, not the first level after the
        // tutorial.
        Assert.Equal(21, StoredRecord.Store.GetInt(LevelWonPersistence.LevelToPlay, -1));
        Assert.Equal(20, LevelWonPersistence.GetLastLevelWon());
    }

    [Fact]
    public void A_player_far_ahead_who_leaves_the_replayed_lessons_finds_their_own_level_at_home()
    {
        GameStart.Prepare();
        MenuRun.WinLevels(60, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        run.Tap("Help Button");
        run.Host.Step(2);
        run.Tap("Tutorial Button");
        run.Host.AdvanceSeconds(1f);
        Assert.Equal(0, run.Find<GameBoardClassic>().levelIndex);

        // Leaves with the back key instead of skip, so the player's place must return without the
        // lessons being put behind.
        run.Host.PressBack();
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.MainMenuScene, 2f));
        run.Host.Step(2);

        Assert.Equal(61, LevelWonPersistence.LoadLevelToPlay());
        // Wins up to index 60 make index 61 the next level, which the button shows as 62.
        Assert.Equal("Level 62", run.Node("Level To Play").GetRequiredComponent<Engine.UI.TextLabel>().Text);
    }
}
