/*
 * Plays the game as a desktop user would, with mouse, keyboard and Back, on top of a ClassicRun
 * that drives the host frame by frame. The tests cover the way back to the opening screen,
 * identical camera framing however a level is reached, keyboard-only play through the result and
 * missions screens, the number labels on the tubes, and the feedback after buying a power-up. Most
 * results arrive through animations, so time is advanced or polled before a check.
 */
using Quillmere.Tutorial;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Quillmere.Economy;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Shell;
using Quillmere.Tests.Classic;

namespace Quillmere.Tests.Desktop;

[Collection(GameCollection.Name)]
public sealed partial class DesktopPlayTests : IDisposable
{
    const string Opener = "levels";

    /// <summary>
    /// Not readonly, because the framing test swaps in a second run; Dispose closes whichever run
    /// the field holds at the end.
    /// </summary>
    ClassicRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Picks the moves out of a level's solution text: "(0-&gt;2)" gives source 0 and target 2.
    /// </summary>
    [GeneratedRegex(@"\((\d+)->(\d+)\)")]
    private static partial Regex Step();

    (Vector3 Camera, float Size, Vector3[] Tubes) SettledFraming()
    {
        run.Host.AdvanceSeconds(2f);
        var camera = Camera.Main!;
        return (camera.Node.Position, camera.OrthographicSize, run.Board.Boxes.Select(b => b.Node.Position).ToArray());
    }

    [Fact]
    public void Back_from_a_level_opened_as_a_new_history_returns_to_the_screen_that_opened_it()
    {
        // The opener is a bare scene with just a SceneStack, enough to start the game scene as a
        // new history and be returned to.
        SceneManager.Register(Opener, static _ => new Node("stack").AddComponent<SceneStack>());
        SceneManager.LoadScene(Opener);
        run.Host.Step();
        SceneManager.FindObjectOfType<SceneStack>()!.LoadRootSceneBackHere(GameScene.Name);
        run.Host.AdvanceSeconds(1.5f);

        run.Host.PressBack();
        run.Host.Step();
        Assert.Equal(Opener, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_same_level_is_framed_alike_after_play_and_after_next()
    {
        // With level 0 already won the game opens on level 1, the same level the second run
        // reaches by solving level 0 and pressing Next.
        run.SetProgress(lastLevelWon: 0);
        run.OpenGame();
        var fromPlay = SettledFraming();
        // The first run is closed before the next one is created, because both work on the same
        // static scenes and saved data.
        run.Dispose();

        run = new ClassicRun();
        run.OpenGame();
        run.Solve();
        run.Host.AdvanceSeconds(3f);
        run.Host.TapNode(run.WinningButton("Next"));
        run.Host.Step(2);
        // The missions screen stands between Next and the level, so it has to be left before the
        // board can be measured.
        run.LeaveMissions();
        run.Host.AdvanceSeconds(1.5f);
        Assert.Equal(1, run.Flow.levelIndex);
        var fromNext = SettledFraming();

        Assert.Equal(fromPlay.Size, fromNext.Size, 3);
        Assert.Equal(fromPlay.Camera.X, fromNext.Camera.X, 3);
        Assert.Equal(fromPlay.Camera.Y, fromNext.Camera.Y, 3);
        Assert.Equal(fromPlay.Tubes.Select(p => (p.X, p.Y)), fromNext.Tubes.Select(p => (p.X, p.Y)));
    }

    // A lesson holds the board to its own steps; these tests tap any tube.
    void PastTheLessons() => run.SetProgress(lastLevelWon: TutorialLevels.Count - 1);

    [Fact]
    public void A_tube_answers_a_press_and_release_in_one_frame()
    {
        PastTheLessons();
        run.OpenGame();
        var tube = run.Board.Boxes[0];
        // Both halves of the click land in the same frame, which input code that only compares the
        // button's state between frames would miss.
        run.Host.ClickInOneFrame(run.Host.ScreenPointOf(tube.Node));
        Assert.True(run.Board.IsSelectedToPull);
    }

    [Fact]
    public void The_keyboard_alone_wins_the_first_level_and_goes_on_to_the_second()
    {
        run.OpenGame();
        var numbers = SceneManager.FindObjectOfType<TubeKeyLabels>()!;
        Assert.Equal(0, numbers.Shown);
        foreach (Match step in Step().Matches(run.Board.CurrentLevel!.steps))
        {
            // Tube indexes start at 0 and the digit keys run on from D1, so "(0->2)" presses D1
            // and then D3.
            run.Host.PressKey(Key.D1 + int.Parse(step.Groups[1].Value, CultureInfo.InvariantCulture));
            run.Host.PressKey(Key.D1 + int.Parse(step.Groups[2].Value, CultureInfo.InvariantCulture));
        }
        // Waits for focus as well as for the panel, because Enter does nothing useful until a
        // button holds the keys.
        Assert.True(run.Host.RunUntil(() => run.Winning.IsShown && KeyboardFocus.Focused != null, 5f));
        run.Host.AdvanceSeconds(3f);

        // The result holds the keys, and the tubes' numbers give way to it.
        Assert.Equal("Next", KeyboardFocus.Focused!.Node.Name);
        Assert.Equal(0, numbers.Shown);
        run.Host.PressKey(Key.Enter);
        // The day's missions show first; the keys lead on from them too.
        Assert.True(run.Host.RunUntil(() => run.Missions != null, 1f));
        run.Host.AdvanceSeconds(4f);
        Assert.Equal("Next", KeyboardFocus.Focused!.Node.Name);
        run.Host.PressKey(Key.Enter);
        Assert.True(run.Host.RunUntil(() => run.Flow.levelIndex == 1 && !run.Winning.IsShown, 3f));
        run.Host.Step();
        // Once focus is released the digit keys belong to the board again, and the labels return,
        // one per tube.
        Assert.Null(KeyboardFocus.Focused);
        Assert.Equal(run.Board.Boxes.Count, numbers.Shown);
    }

    [Fact]
    public void The_tubes_numbers_show_while_the_keys_are_in_use_and_go_when_the_mouse_moves()
    {
        PastTheLessons();
        run.OpenGame();
        var numbers = SceneManager.FindObjectOfType<TubeKeyLabels>()!;
        run.Host.PressKey(Key.D1);
        Assert.Equal(run.Board.Boxes.Count, numbers.Shown);
        Assert.True(run.Board.IsSelectedToPull);

        // Moving the pointer, without a click, is enough to hide the labels.
        run.Host.Platform.Input.Move(0, new Vector2(300, 300));
        run.Host.Step();
        Assert.Equal(0, numbers.Shown);
    }

    [Fact]
    public void A_power_up_bought_from_its_pop_up_confirms_the_amount_over_its_button()
    {
        run.OpenGame();
        CoinPersistence.data.Coins = 1000;
        var tip = SceneManager.FindObjectsOfType<PowerupButton>().Single(b => b.powerUpType == PowerUpType.tip);
        // The offer lies inside a pop-up that has not been opened, so inactive nodes must be
        // searched too.
        var offer = tip.getPowerUpsPopUp!.GetComponentInChildren<AddPowerUpCoinsButton>(includeInactive: true)!;
        offer.PurchasePowerUp();
        run.Host.Step();
        Assert.True(tip.gain!.Node.ActiveSelf);
        Assert.Equal("+" + offer.addPowerUpCoins.PowerUpAmount, tip.gain.label.Text);
    }
}
