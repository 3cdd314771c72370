/*
 * Plays the lessons through the headless host's taps and key presses, so that focus and shortcuts
 * are tried along with the lesson itself. The test loops over what the lesson is waiting for,
 * either the next tube of a running sequence or a power-up button, and answers through TapTube or
 * PressLessonButton in the chosen way. When nothing is waiting any more, it checks the move count
 * and that the lesson's locks are released.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Game;
using Quillmere.Tests.Classic;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Tutorial;

/// <summary>Each of the six lessons finished by one kind of input alone: the mouse, the number keys, or the arrows with Space.</summary>
[Collection(GameCollection.Name)]
public sealed class LessonInputTests : IDisposable
{
    public enum Way { Mouse, NumberKeys, ArrowsAndSpace }

    /// <summary>
    /// Indexed by the tube's zero-based index: tube 0 is key 1 and tube 9 is key 0, so this way
    /// reaches ten tubes at most.
    /// </summary>
    static readonly Key[] NumberKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];

    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    TutorialManager Manager => SceneManager.FindObjectOfType<TutorialManager>()!;

    public static TheoryData<int, Way, int> Lessons()
    {
        var data = new TheoryData<int, Way, int>();
        // Moves on the board when each lesson ends, for levels 1 to 6; with three ways that makes
        // 18 cases.
        int[] movesAfter = [3, 2, 1, 1, 0, 0];
        for (int level = 1; level <= movesAfter.Length; level++)
            foreach (var way in Enum.GetValues<Way>())
                data.Add(level, way, movesAfter[level - 1]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_lesson_is_finished_by_one_kind_of_input_alone(int levelNumber, Way way, int movesAfter)
    {
        // Progress is the zero-based index of the last level won, so level 1 needs -1, nothing
        // won, and level 6 needs 4.
        run.SetProgress(levelNumber - 2);
        run.OpenGame();
        Assert.NotNull(Manager.Current);

        // The limit turns a lesson that never ends into a failed check below instead of a hang.
        for (int step = 0; step < 30; step++)
        {
            if (Manager.lessonTubes.FirstOrDefault(t => t.IsRunning) is { } tubes)
            {
                int tube = tubes.boxSequel[tubes.currentBoxSequel];
                // Read before the tap, which moves it on. After the last tube the sequence stops
                // running instead, so the check accepts either outcome.
                int before = tubes.currentBoxSequel;
                TapTube(way, tube);
                run.Host.AdvanceSeconds(0.6f);
                // The hand moves on with the lesson, to the next tube it names.
                Assert.True(!tubes.IsRunning || tubes.currentBoxSequel == before + 1, $"tube {tube + 1} did not take the {way} tap");
            }
            else if (Manager.lessonObjects.OfType<TutorialPowerup>().FirstOrDefault(p => p.IsAwaitingClick) is { } powerup)
            {
                PressLessonButton(way, powerup);
                // Waits out the lesson's own delay and a little more, so that the next pass sees
                // any tube sequence that follows the button.
                run.Host.AdvanceSeconds(powerup.tutorialTubesDelay + 0.5f);
                Assert.False(powerup.IsAwaitingClick, $"the lesson's button did not take the {way} press");
            }
            else
                break;
        }

        Assert.Equal(movesAfter, run.Board.MovesCount);
        Assert.DoesNotContain(Manager.lessonObjects, lesson => lesson.Node.ActiveSelf);
        Assert.All(run.Board.Boxes, box => Assert.True(box.Interactable));
        Assert.All(Manager.lessonTubes, tubes => Assert.DoesNotContain(tubes.noInteractableCanvases, group => !group.Interactable));
    }

    void TapTube(Way way, int tube)
    {
        switch (way)
        {
            case Way.Mouse:
                run.Host.TapNode(run.Board.Boxes[tube].Node);
                break;
            case Way.NumberKeys:
                run.Host.PressKey(NumberKeys[tube]);
                break;
            default:
                var keys = SceneManager.FindObjectOfType<BoardKeyboard>()!;
                // Stops after one press more than there are tubes, so a tube the arrows cannot
                // reach fails the check below rather than looping forever.
                for (int i = 0; i <= run.Board.Boxes.Count && keys.Focus != tube; i++)
                    run.Host.PressKey(Key.Right);
                Assert.Equal(tube, keys.Focus);
                run.Host.PressKey(Key.Space);
                break;
        }
    }

    void PressLessonButton(Way way, TutorialPowerup powerup)
    {
        switch (way)
        {
            case Way.Mouse:
                run.Host.TapNode(powerup.buttonAndMask.Find("Button")!);
                break;
            case Way.NumberKeys when powerup.shortcut == InputAction.Undo:
                // The power-up's own shortcut.
                run.Host.PressKey(Key.Z, KeyModifiers.Control);
                break;
            // The other power-ups are pressed with Enter here, which leaves Space to the arrows'
            // way.
            case Way.NumberKeys:
                run.Host.PressKey(Key.Enter);
                break;
            default:
                run.Host.PressKey(Key.Space);
                break;
        }
    }
}
