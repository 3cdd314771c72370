/*
 * Each test sets its options in the callback given to Play, which then runs one of two components
 * in the window. Shooter works through the static list Steps, which the callback has to fill
 * before Shooter starts; Winner plays the level's solution and pictures the result. The symbols
 * test also reads its finished pictures back and writes a copy for each simulated deficiency.
 * Dispose puts the display settings back for the tests that follow.
 */
using System.Collections;
using Quillmere.Assets.Imaging;
using Quillmere.Custom;
using Quillmere.Custom.Look;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Shell;
using static Quillmere.Tests.Art.ColourVision;

namespace Quillmere.Tests.Window;

/// <summary>
/// The play options in the real window, kept as pictures to look at: a board with a symbol on every piece and
/// how it looks under each simulated dichromacy, high contrast on two backgrounds, and 200% at 16:9.
/// </summary>
[Trait("Category", "Slow")]
public sealed class PlayOptionsWindowTests : GameWindowTest
{
    /// <summary>
    /// Stored both as the last level won and as the level to play, so the board shown is one
    /// already won.
    /// </summary>
    const int LevelIndex = 41;

    public override void Dispose()
    {
        // These values are static and outlive the test, so a doubled interface or reduced motion
        // would otherwise carry over into later tests.
        Motion.Reduced = false;
        Canvas.InterfaceScale = 1f;
        TextLabel.Outlined = false;
        base.Dispose();
    }

    static void AtLevel()
    {
        StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, LevelIndex);
        LevelWonPersistence.SaveLevelToPlay(LevelIndex);
        Shell.MenuRun.ChoseFirstAvatar();
        // No review prompt over the pictures.
        Quillmere.Services.AskUserReview.IsInternetReachable = static () => false;
    }

    [WindowFact]
    public async Task A_board_of_fruit_with_symbols_under_each_simulation()
    {
        string[] shots = ["options-symbols-fruits.png", "options-symbols-default.png"];
        await Play<Shooter>(shots, () =>
        {
            AtLevel();
            CustomPersistence.data!.GivePiece("fruits");
            CustomPersistence.data.SelectPiece("fruits");
            PlayOptions.SetPieceSymbols(true);
            // The first picture comes at 1.8 seconds and is followed by a 0.1 second pause. The
            // pieces change at about 2.1, the game scene is loaded anew at 2.3, and the second
            // picture comes at 4.1, once the new board has had its own 1.8 seconds.
            Shooter.Steps = [(1.8f, null, shots[0]), (0.2f, SelectPieces("default"), null), (0.2f, () => SceneManager.LoadScene(GameScene.Name), null), (1.8f, null, shots[1])];
        });
        foreach (var shot in shots)
        {
            // Play has returned, so the pictures can be read from disk. Each of the two gets three
            // copies, such as options-symbols-fruits-protanopia.png.
            var (width, height, rgba) = Png.Read(Path.Combine(Folder, shot));
            foreach (var deficiency in new[] { Deficiency.Protanopia, Deficiency.Deuteranopia, Deficiency.Tritanopia })
                Png.Write(Path.Combine(Folder, shot.Replace(".png", $"-{deficiency.ToString().ToLowerInvariant()}.png")), width, height,
                    SimulatePicture(deficiency, rgba));
        }
    }

    [WindowFact]
    public Task High_contrast_on_the_default_and_the_brightest_background() =>
        Play<Shooter>(["options-contrast-default-game.png", "options-contrast-skin4-game.png", "options-contrast-skin4-home.png", "options-contrast-skin4-settings.png"], () =>
        {
            AtLevel();
            CustomPersistence.data!.GiveSkin("skin4");
            PlayOptions.SetHighContrast(true);
            // The first picture is taken before skin4 is selected, so it has the default
            // background. The skin is then applied to the open game screen without loading it
            // again, and the later scenes open with it already selected.
            Shooter.Steps =
            [
                (1.8f, null, "options-contrast-default-game.png"),
                (0.2f, SelectSkin("skin4"), null),
                (0.5f, null, "options-contrast-skin4-game.png"),
                (0.2f, () => SceneManager.LoadScene(SceneStack.MainMenuScene), null),
                (1.2f, null, "options-contrast-skin4-home.png"),
                (0.2f, () => SceneManager.LoadScene(SettingsScene.Name), null),
                (1.2f, null, "options-contrast-skin4-settings.png"),
            ];
        });

    [WindowFact]
    public Task Twice_the_interface_size_in_a_wide_window() =>
        Play<Shooter>(["options-scale200-16x9-game.png", "options-scale200-16x9-home.png", "options-scale200-16x9-settings.png", "options-scale200-16x9-options.png"], () =>
        {
            AtLevel();
            PlayOptions.SetInterfaceScale(2f);
            // Loading a scene and picturing it are separate steps, so each new screen has 1.2
            // seconds to settle before its picture.
            Shooter.Steps =
            [
                (1.8f, null, "options-scale200-16x9-game.png"),
                (0.2f, () => SceneManager.LoadScene(SceneStack.MainMenuScene), null),
                (1.2f, null, "options-scale200-16x9-home.png"),
                (0.2f, () => SceneManager.LoadScene(SettingsScene.Name), null),
                (1.2f, null, "options-scale200-16x9-settings.png"),
                (0.2f, () => SceneManager.LoadScene(PlayOptionsScene.Name), null),
                (1.2f, null, "options-scale200-16x9-options.png"),
            ];
        }, aspect: 16f / 9f);

    [WindowFact]
    public Task A_win_with_reduced_motion_is_still_clear() =>
        Play<Winner>(["options-reduced-motion-win.png"], () =>
        {
            AtLevel();
            PlayOptions.SetReducedMotion(true);
        });

    /// <summary>
    /// Returns an action and changes nothing yet; Shooter runs it when its step comes. The choice
    /// is stored first and then applied to the screen that is open.
    /// </summary>
    static Action SelectPieces(string id) => () =>
    {
        CustomPersistence.data!.SelectPiece(id);
        UpdateCustomManager.Instance.UpdateCustom(CustomData.Piece, id);
    };

    static Action SelectSkin(string id) => () =>
    {
        CustomPersistence.data!.SelectSkin(id);
        UpdateCustomManager.Instance.UpdateCustom(CustomData.Skin, id);
    };

    /// <summary>Plays the level's solution and takes a picture of its winning screen.</summary>
    sealed class Winner : Component
    {
        protected override void Start() => StartSequence(Run());

        IEnumerator Run()
        {
            yield return Wait.Seconds(1.8f);
            // Yielding the taps makes the sequence wait for them, so the three seconds for the
            // winning screen start after the last move.
            yield return TapSolution(SceneManager.FindObjectOfType<Quillmere.Game.Board.GameBoard>()!);
            yield return Wait.Seconds(3f);
            Shot("options-reduced-motion-win.png");
            yield return Wait.Seconds(0.1f);
            Platform.Window.RequestClose();
        }
    }

    /// <summary>Waits, acts and takes a picture, step by step, then closes the window.</summary>
    sealed class Shooter : Component
    {
        /// <summary>
        /// Each entry is a wait in seconds, then an optional action, then an optional picture. The
        /// list is static because Play creates the component itself and the test has no instance to
        /// hand it to.
        /// </summary>
        public static (float Wait, Action? Act, string? Shot)[] Steps = [];

        protected override void Start() => StartSequence(Run());

        IEnumerator Run()
        {
            foreach (var (wait, act, shot) in Steps)
            {
                yield return Wait.Seconds(wait);
                // A picture in the same step would follow the action with no wait between them, so
                // an action whose result should be seen goes in an earlier step.
                act?.Invoke();
                if (shot != null)
                {
                    Shot(shot);
                    // Gives the frame with the picture time to be drawn before the next action or
                    // the closing of the window.
                    yield return Wait.Seconds(0.1f);
                }
            }
            Platform.Window.RequestClose();
        }
    }
}
