/*
 * Plays one scripted session in the real window and checks two facts from it. The test names a
 * component type to Play; once that component starts, its sequence walks through the first lesson,
 * the undo lesson and the help screen, then asks the window to close. It leaves its findings in
 * two public flags, which the test asserts after Play returns. The fixed waits give scenes and
 * animations time to settle before anything is read or pictured.
 */
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Tutorial;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>A new player's first lesson in the real window (the hand over the tube to tap, the text, skip), the undo lesson and the help screen.</summary>
[Trait("Category", "Slow")]
public sealed class TutorialWindowTests : GameWindowTest
{
    /// <summary>
    /// Indexed by position in the sequence below, so the order here must follow the order of the
    /// screens.
    /// </summary>
    static readonly string[] Shots = ["tutorial-first-lesson.png", "tutorial-undo-lesson.png", "help-screen.png"];

    [WindowFact]
    public async Task A_fresh_profile_opens_the_first_lesson_with_the_hand()
    {
        var pupil = await Play<Pupil>(Shots);

        Assert.True(pupil.HandShown, "the first lesson did not show its hand");
        Assert.True(pupil.PowerupShown, "the undo lesson did not point at its button");
    }

    sealed class Pupil : Component
    {
        public bool HandShown;
        public bool PowerupShown;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.5f);
            var manager = SceneManager.FindObjectOfType<TutorialManager>()!;
            // A missing manager or lesson makes these lines throw, since the ! marks only quiet
            // the compiler.
            var tubes = ((TutorialBoard)manager.Current!).tutorialTubes!;
            HandShown = tubes.IsRunning && tubes.hand.ActiveInHierarchy;
            Shot(Shots[0]);
            yield return Wait.Frames(2);

            // Level 3's lesson: the move to take back, then the undo button pointed at.
            manager.gameBoardClassic.gameBoard.DestroyLevel();
            // Results for indexes 0 and 1 are stored before index 2, the third level, is opened.
            Quillmere.Game.LevelWonPersistence.SaveData(0, 3, 3);
            Quillmere.Game.LevelWonPersistence.SaveData(1, 5, 3);
            manager.gameBoardClassic.ChangeLevel(2, false);
            yield return Wait.Seconds(1f);
            var before = (TutorialPrePowerup)manager.Current!;
            // Taps the lesson's own boxes in their listed order, pausing after each so the move
            // can play before the next tap.
            foreach (int box in before.tutorialTubes.boxSequel)
            {
                manager.gameBoardClassic.gameBoard.Boxes[box].Tap();
                yield return Wait.Seconds(0.7f);
            }
            yield return Wait.Seconds(0.5f);
            PowerupShown = before.tutorialPowerup.IsAwaitingClick;
            Shot(Shots[1]);
            yield return Wait.Frames(2);

            SceneManager.LoadScene(HelpScreen.Name);
            yield return Wait.Seconds(1f);
            Shot(Shots[2]);
            Platform.Window.RequestClose();
        }
    }
}
