/*
 * Plays the game with a simulated gamepad and checks what the board, the focus ring and the button
 * hints do in answer. The tests on the game start at the main menu with eight levels already won
 * and a pad connected, then press buttons through Pad, which can let game time pass after a press.
 * TapTube builds on that to steer the board's marker. Board and Keys search the live scene on each
 * use, so they have something to return only once the game scene is loaded.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;
using Quillmere.UiKit;

namespace Quillmere.Tests.Game;

/// <summary>A player on the sofa: a gamepad alone takes them from home through a level to its win.</summary>
[Collection(GameCollection.Name)]
public sealed class GamepadPlayTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose()
    {
        // Gamepad.Connected is static, so the pad is pulled out while the host is still there to
        // pass it on.
        run.Host.ConnectPad(null);
        run.Dispose();
    }

    GameBoard Board => SceneManager.FindObjectOfType<GameBoard>()!;
    BoardKeyboard Keys => SceneManager.FindObjectOfType<BoardKeyboard>()!;

    /// <summary>
    /// With settle at 0 no time passes beyond what PressPad itself runs.
    /// </summary>
    void Pad(PadButton button, float settle = 0f)
    {
        run.Host.PressPad(button);
        if (settle > 0)
            run.Host.AdvanceSeconds(settle);
    }

    /// <summary>Moves the board's marker to a tube with the D-pad and presses A on it.</summary>
    void TapTube(int tube)
    {
        int n = Board.Boxes.Count;
        // A focus below zero means no tube is marked yet; the first Right puts the marker on the
        // board.
        if (Keys.Focus < 0)
            Pad(PadButton.Right);
        // Goes the shorter way round, relying on the marker wrapping at the ends. With 11 tubes,
        // from tube 1 to tube 10, (10 - 1 + 11) % 11 is 9, more than 5, so it presses Left twice:
        // 1, 0, 10.
        while (Keys.Focus != tube)
            Pad((tube - Keys.Focus + n) % n <= n / 2 ? PadButton.Right : PadButton.Left);
        Pad(PadButton.South, 0.6f);
    }

    void OpenHomeWithAPad(string pad)
    {
        // The wins are stored before the menu opens, so Play leads to the level after them and
        // winning it leaves 9 as the last level won.
        MenuRun.WinLevels(8, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        run.Host.ConnectPad(pad);
    }

    [Fact]
    public void The_pad_alone_goes_from_home_through_a_level_to_its_win()
    {
        OpenHomeWithAPad("Xbox Wireless Controller");
        var play = run.Node("Play Button");
        // Window Y grows downwards, so a ring with the larger Y is below the button and needs Up.
        // With no ring yet the pattern fails and Down is pressed, which brings one. The cap of 12
        // turns a ring that never arrives into a failed assertion, not an endless loop.
        for (int i = 0; i < 12 && KeyboardFocus.Focused?.Node != play; i++)
            Pad(KeyboardFocus.Focused is { } ring && ring.RectTransform.ScreenCenter.Y > run.Host.ScreenPointOf(play).Y
                ? PadButton.Up : PadButton.Down);
        Assert.Equal("Play Button", KeyboardFocus.Focused?.Node.Name);
        Pad(PadButton.South);
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.GameScene, 2f));
        run.Host.AdvanceSeconds(1.5f);

        var solution = AuthoredSteps.Of(Board.CurrentLevel!).ToList();
        // A wrong move first, taken back with X.
        var (firstFrom, _) = solution[0];
        // Picks the lowest tube that is neither end of the first step: for a step 0 to 2 that is
        // tube 1.
        int wrong = Enumerable.Range(0, Board.Boxes.Count).First(t => t != firstFrom && t != solution[0].To && Board.MovesCount == 0);
        TapTube(firstFrom);
        TapTube(wrong);
        int afterWrong = Board.MovesCount;
        Pad(PadButton.West, 0.6f);
        // The wrong tap may be no legal move, leaving afterWrong at 0 with nothing to take back;
        // otherwise X has to lower the count.
        Assert.True(Board.MovesCount < afterWrong || afterWrong == 0);

        foreach (var (from, to) in solution)
        {
            TapTube(from);
            TapTube(to);
        }
        Assert.True(Board.Resolved);
        Assert.Equal(9, Quillmere.Game.LevelWonPersistence.GetLastLevelWon());
    }

    [Fact]
    public void Down_from_the_board_reaches_the_power_ups_up_comes_back_and_b_goes_home()
    {
        OpenHomeWithAPad("Xbox Wireless Controller");
        run.Tap("Play Button");
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.GameScene, 2f));
        run.Host.AdvanceSeconds(1.5f);

        Pad(PadButton.Right);
        // Focused stays null while the marker is on the board, so Down is pressed until a control
        // below takes the ring.
        for (int i = 0; i < 4 && KeyboardFocus.Focused == null; i++)
            Pad(PadButton.Down);
        var powerUp = KeyboardFocus.Focused;
        Assert.NotNull(powerUp);
        Assert.True(powerUp!.ScreenAbove);
        Pad(PadButton.Right);
        Assert.NotSame(powerUp, KeyboardFocus.Focused);
        Pad(PadButton.Up);
        // No ring and a marked tube together show that focus went back to the board and was not
        // just lost.
        Assert.Null(KeyboardFocus.Focused);
        Assert.True(Keys.Focus >= 0);

        Pad(PadButton.East, 0.5f);
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Hints_show_the_connected_pads_buttons_and_follow_it_in_and_out()
    {
        OpenHomeWithAPad("Xbox Wireless Controller");
        run.Tap("Play Button");
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.GameScene, 2f));
        run.Host.AdvanceSeconds(1.5f);
        var hints = SceneManager.FindObjectsOfType<PadHint>(includeInactive: true).ToList();
        Assert.Equal(3, hints.Count);
        // A connected pad is not enough: the level was opened by a tap, so the badges wait for the
        // first pad button.
        Assert.All(hints, hint => Assert.False(hint.badge.ActiveInHierarchy));

        Pad(PadButton.Right);
        Assert.All(hints, hint => Assert.True(hint.badge.ActiveInHierarchy));
        // Sorted, because the order in which the scene returns the hints does not matter.
        Assert.Equal(["B", "X", "Y"], hints.Select(hint => hint.letter.Text).Order());

        // The keys take over: the hints go.
        run.Host.PressKey(Key.Right);
        run.Host.Step();
        Assert.All(hints, hint => Assert.False(hint.badge.ActiveInHierarchy));

        // Pulled out mid-level, then another make plugged in: the game goes on, the hints in its own shapes.
        run.Host.ConnectPad(null);
        Assert.False(Gamepad.Connected);
        run.Host.ConnectPad("Sony Interactive Entertainment Wireless Controller (PS5 DualSense)");
        Assert.Equal(PadFamily.Shapes, Gamepad.Family);
        Pad(PadButton.Left);
        run.Host.Step();
        // A pad of the Shapes family has a picture for each button, so the letter must be empty or
        // both would show.
        Assert.All(hints, hint => Assert.True(hint.shape.Node.ActiveSelf && hint.shape.Sprite != null && hint.letter.Text == ""));
        Pad(PadButton.South, 0.6f);
        Assert.True(Board.Board!.IsSelectedToPull);
    }

    /// <summary>
    /// The generic joystick shows that a name of no known make falls back to Lettered.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", PadFamily.Lettered)]
    [InlineData("PS4 Controller", PadFamily.Shapes)]
    [InlineData("Nintendo Switch Pro Controller", PadFamily.Swapped)]
    [InlineData("Generic USB Joystick", PadFamily.Lettered)]
    public void A_pads_labels_are_told_from_its_name(string name, PadFamily family)
    {
        Assert.Equal(family, PadFamilies.FromName(name));
        // The same bottom button reads A on Lettered and B on Swapped pads; Shapes has no letter
        // for it, hence null.
        Assert.Equal(family == PadFamily.Swapped ? "B" : family == PadFamily.Shapes ? null : "A", PadHint.Label(family, PadButton.South));
    }

    [Fact]
    public void A_stick_held_over_repeats_its_direction_and_the_shoulders_turn_pages()
    {
        OpenHomeWithAPad("Xbox Wireless Controller");
        var device = run.Host.Platform.Input;
        int lefts = 0;
        device.LeanStick(new System.Numerics.Vector2(-0.9f, 0.1f));
        for (int frame = 0; frame < 60; frame++)
        {
            // WasFired speaks of the current frame, so it is read after each single step.
            run.Host.Step();
            if (InputActions.WasFired(InputAction.Left))
                lefts++;
        }
        device.LeanStick(System.Numerics.Vector2.Zero);
        // One at once, then one after 0.4 s and every 0.15 s: 1 + 1 + 4 in the second held.
        Assert.InRange(lefts, 5, 7);

        run.Host.PressPad(PadButton.RightShoulder);
        Assert.True(InputActions.WasFired(InputAction.NextPage));
    }
}
