/*
 * Drives the lessons on the classic board mostly by tapping boxes and clicking buttons directly,
 * without going through the pointer. A lesson is either a tube sequence, where boxSequel lists the
 * tubes to tap and currentBoxSequel is the position reached, or a power-up waiting for its button.
 * While one runs, it decides which boxes are interactable, and the tests check both that lock and
 * its release. Frames have to run after a tap before its result is read, which Settle does.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Game;
using Quillmere.Tests.Classic;
using Quillmere.Tutorial;
using Quillmere.Achievements;

namespace Quillmere.Tests.Tutorial;

/// <summary>The lessons on the classic game screen: what starts them, what the hand lets through, and their locks.</summary>
[Collection(GameCollection.Name)]
public sealed class LessonTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    TutorialManager Manager => SceneManager.FindObjectOfType<TutorialManager>()!;

    bool SkipShown => Manager.skipButton!.ActiveInHierarchy;

    /// <summary>
    /// Gives a tap's move and the lesson's step time to finish; it follows each tap that is meant
    /// to count.
    /// </summary>
    void Settle() => run.Host.AdvanceSeconds(0.6f);

    [Fact]
    public void A_fresh_profile_opens_the_first_lesson_with_the_hand_on_the_first_tube()
    {
        run.OpenGame();

        var tubes = Assert.IsType<TutorialBoard>(Manager.Current).tutorialTubes!;
        Assert.True(tubes.IsRunning);
        Assert.True(tubes.hand.ActiveInHierarchy);
        Assert.True(SkipShown);
        int first = tubes.boxSequel[0];
        // The lock is exact: the tube under the hand can be used and the others cannot.
        Assert.All(Enumerable.Range(0, run.Board.Boxes.Count), i => Assert.Equal(i == first, run.Board.Boxes[i].Interactable));
    }

    [Fact]
    public void The_first_lesson_is_finished_by_following_the_hand_and_wins_the_level()
    {
        run.OpenGame();
        var tubes = ((TutorialBoard)Manager.Current!).tutorialTubes!;

        // The sequence holds both ends of each move, the tube taken from and then the tube poured
        // into, so one pass over it plays the level.
        foreach (int box in tubes.boxSequel)
        {
            run.Board.Boxes[box].Tap();
            Settle();
        }

        Assert.False(tubes.IsRunning);
        Assert.True(run.Board.Resolved);
        // Zero is the index of level 1; a profile without wins would not give it.
        Assert.Equal(0, LevelWonPersistence.GetLastLevelWon());
        Assert.False(tubes.hand.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(8, false)] // level 10: past the lessons
    [InlineData(-1, true)] // level 1 with its entry emptied
    public void A_level_without_a_lesson_starts_nothing_and_hides_skip(int lastLevelWon, bool emptyEntry)
    {
        run.SetProgress(lastLevelWon);
        run.OpenGame();
        if (emptyEntry)
        {
            // The lesson is already running when its entry is emptied, so the level is changed to
            // itself to make the manager look again. The checks then also show that the old
            // sequence was stopped.
            Manager.tutorials[0] = null;
            run.Flow.ChangeLevel(0, false);
        }

        Assert.Null(Manager.Current);
        Assert.False(SkipShown);
        Assert.All(run.Board.Boxes, box => Assert.True(box.Interactable));
        Assert.All(Manager.lessonTubes, tubes => Assert.False(tubes.IsRunning));
    }

    [Fact]
    public void A_tube_sequence_takes_only_its_tubes_in_order()
    {
        run.OpenGame();
        var tubes = Manager.lessonTubes[0];
        // The opening lesson is already running on these tubes; it is ended before the sequence is
        // replaced and started anew.
        tubes.Abort();
        tubes.boxSequel = [2, 0];
        int finished = 0;
        tubes.OnTutorialFinished += () => finished++;
        tubes.StartTutorial();

        run.Board.Boxes[0].Tap(); // out of turn
        run.Board.Boxes[1].Tap(); // not in the sequence
        // Neither tap counted: the position is still 0 and no tube is lifted.
        Assert.Equal((0, false), (tubes.currentBoxSequel, run.Board.IsSelectedToPull));

        run.Board.Boxes[2].Tap();
        Settle();
        // Tube 1 is refused in the middle of the sequence too, so the position stays at 1 until
        // tube 0 is tapped.
        run.Board.Boxes[1].Tap();
        Assert.Equal(1, tubes.currentBoxSequel);
        run.Board.Boxes[0].Tap();
        Settle();

        // Counted rather than flagged, so a finish raised twice would fail.
        Assert.Equal(1, finished);
        Assert.False(tubes.IsRunning);
        Assert.All(run.Board.Boxes, box => Assert.True(box.Interactable));
    }

    [Theory]
    [InlineData(Key.Z, KeyModifiers.Control)]
    [InlineData(Key.D2, KeyModifiers.None)]
    [InlineData(Key.D3, KeyModifiers.None)]
    public void Keys_respect_the_lesson_lock(Key key, KeyModifiers modifiers)
    {
        run.OpenGame();
        var tubes = ((TutorialBoard)Manager.Current!).tutorialTubes!;
        // The first move made, so undo has something to take back; the hand now points at tube 1 (key 1).
        run.Board.Boxes[tubes.boxSequel[0]].Tap();
        Settle();
        // The second tap completes the move, which leaves the position at 2. The board is recorded
        // only after that has settled.
        run.Board.Boxes[tubes.boxSequel[1]].Tap();
        Settle();
        string before = run.Board.BoardState;

        run.Host.PressKey(key, modifiers);
        Settle();

        // Undo would change the board, and keys 2 and 3 would lift a tube the hand does not point
        // at; none of it may happen, nor may the lesson move on.
        Assert.Equal(before, run.Board.BoardState);
        Assert.False(run.Board.IsSelectedToPull);
        Assert.Equal(2, tubes.currentBoxSequel);
    }

    [Fact]
    public void The_lesson_power_up_button_pressed_twice_uses_the_power_up_once()
    {
        run.SetProgress(lastLevelWon: 3); // level 5: the add-tube lesson
        run.OpenGame();
        var lesson = Assert.IsType<TutorialPowerup>(Manager.Current);
        int tubesBefore = run.Board.Boxes.Count;
        var button = lesson.buttonAndMask.Find("Button")!.GetComponent<Engine.UI.Button>()!;
        // While the lesson waits for its button, no tube can be tapped.
        Assert.True(run.Board.Boxes.All(box => !box.Interactable));

        // Both clicks and the direct call come before another frame runs, so the lesson must
        // refuse the repeats by itself at once. Only one tube may be added.
        button.OnPointerClick(new PointerEvent());
        button.OnPointerClick(new PointerEvent());
        lesson.PowerUpClicked(5);
        run.Host.AdvanceSeconds(lesson.tutorialTubesDelay + 0.5f);

        Assert.Equal(tubesBefore + 1, run.Board.Boxes.Count);
        Assert.Null(Manager.lessonObjects.FirstOrDefault(l => l.Node.ActiveSelf));
        Assert.All(run.Board.Boxes, box => Assert.True(box.Interactable));
        Assert.True(lesson.noInteractableCanvases[0].Interactable);
    }

    [Theory]
    [InlineData(1, 3)] // the whole level by the hand
    [InlineData(2, 2)] // the opening move, then one by the hand
    [InlineData(3, 1)] // a move, undone, made again
    [InlineData(4, 1)] // the tip's move
    [InlineData(5, 0)] // a tube added
    [InlineData(6, 0)] // the wildcard armed
    public void Every_authored_lesson_can_be_followed_to_its_end(int levelNumber, int movesAfter)
    {
        // From the one-based level number to the zero-based last win: level 1 gives -1.
        run.SetProgress(levelNumber - 2);
        run.OpenGame();
        Assert.NotNull(Manager.Current);

        for (int step = 0; step < 30; step++)
        {
            // A lesson can mix both kinds of step, such as a move, an undo and the move again, so
            // each pass asks afresh what is waiting.
            if (Manager.lessonTubes.FirstOrDefault(t => t.IsRunning) is { } tubes)
            {
                run.Board.Boxes[tubes.boxSequel[tubes.currentBoxSequel]].Tap();
                Settle();
            }
            else if (Manager.lessonObjects.OfType<TutorialPowerup>().FirstOrDefault(p => p.IsAwaitingClick) is { } powerup)
            {
                powerup.buttonAndMask.Find("Button")!.GetComponent<Engine.UI.Button>()!.OnPointerClick(new PointerEvent());
                run.Host.AdvanceSeconds(powerup.tutorialTubesDelay + 0.5f);
            }
            else
                break;
        }

        Assert.Equal(movesAfter, run.Board.MovesCount);
        // Only the last tutorial level unlocks the achievement; after the earlier ones it must
        // still be locked.
        Assert.Equal(levelNumber == TutorialLevels.Count, Quillmere.Achievements.AchievementManager.IsUnlocked("tutorial"));
        Assert.DoesNotContain(Manager.lessonObjects, lesson => lesson.Node.ActiveSelf);
        Assert.All(run.Board.Boxes, box => Assert.True(box.Interactable));
        // The button groups a sequence blocks while it runs must all be usable again.
        Assert.All(Manager.lessonTubes, tubes => Assert.DoesNotContain(tubes.noInteractableCanvases, group => !group.Interactable));
    }
}
