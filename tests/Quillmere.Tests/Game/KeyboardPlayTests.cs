/*
 * Plays levels with keys only and checks that they act on the board as taps do. Most tests set the
 * last level won, open the game and then send keys to the host, taking the moves from the level's
 * authored solution. Tap adds a pause that lets the pieces come to rest; the timed test sets its
 * own pace. BoardKeyboard holds the marked tube that arrows move and Space or Enter taps.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Game;
using Quillmere.Puzzle;
using Quillmere.Tests.Support;
using Quillmere.Tests.Classic;

namespace Quillmere.Tests.Game;

/// <summary>A player without a mouse: number keys, arrows with Space, and Ctrl+Z reach the board through the taps.</summary>
[Collection(GameCollection.Name)]
public sealed class KeyboardPlayTests : IDisposable
{
    /// <summary>
    /// The index is the tube: D1 is tube 0, and D0 comes last because it stands for tube 9.
    /// </summary>
    static readonly Key[] NumberKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];

    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    IEnumerable<(int From, int To)> Solution() => AuthoredSteps.Of(run.Board.CurrentLevel!);

    /// <summary>Lets each tap's motion settle, so the next key meets a board ready for it.</summary>
    void Tap(Key key)
    {
        run.Host.PressKey(key);
        run.Host.AdvanceSeconds(0.6f);
    }

    /// <summary>Level 319 has eleven tubes: the eleventh is Shift+1.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_level_of_eleven_tubes_is_won_by_number_keys_at_a_steady_pace(float secondsPerKey)
    {
        // Levels are stored from zero: with 317 won, index 318 opens, which is level 319 counted
        // from one.
        run.SetProgress(lastLevelWon: 317);
        run.OpenGame();
        Assert.Equal(11, run.Board.Boxes.Count);
        foreach (var (from, to) in Solution())
            foreach (int tube in new[] { from, to })
            {
                // Tube 10 becomes NumberKeys[0] with Shift, that is Shift+1.
                run.Host.PressKey(tube < 10 ? NumberKeys[tube] : NumberKeys[tube - 10], tube < 10 ? KeyModifiers.None : KeyModifiers.Shift);
                run.Host.AdvanceSeconds(secondsPerKey);
            }

        Assert.True(run.Board.Resolved);
        // An equal count shows that no key was dropped and none made an extra move, even at 0.1 s
        // a key, well under the pause Tap allows.
        Assert.Equal(Solution().Count(), run.Board.MovesCount);
    }

    /// <summary>
    /// Shift adds ten to the tube of a number key and ends at Shift+5, tube 14; a key that names no
    /// tube gives null.
    /// </summary>
    [Theory]
    [InlineData(Key.D1, KeyModifiers.None, 0)]
    [InlineData(Key.D0, KeyModifiers.None, 9)]
    [InlineData(Key.D1, KeyModifiers.Shift, 10)]
    [InlineData(Key.D5, KeyModifiers.Shift, 14)]
    [InlineData(Key.D6, KeyModifiers.Shift, null)]
    [InlineData(Key.D1, KeyModifiers.Control, null)]
    [InlineData(Key.A, KeyModifiers.None, null)]
    public void Each_tube_has_a_key(Key key, KeyModifiers modifiers, int? tube) =>
        Assert.Equal(tube, BoardKeyboard.TubeOfKey(key, modifiers));

    [Fact]
    public void A_level_is_finished_with_the_number_keys_alone()
    {
        run.SetProgress(lastLevelWon: 8);
        run.OpenGame();
        foreach (var (from, to) in Solution())
        {
            Tap(NumberKeys[from]);
            Tap(NumberKeys[to]);
        }

        Assert.True(run.Board.Resolved);
        Assert.Equal(9, LevelWonPersistence.GetLastLevelWon());
    }

    [Fact]
    public void Arrows_and_space_make_a_move_and_ctrl_z_takes_it_back()
    {
        run.SetProgress(lastLevelWon: 8);
        run.OpenGame();
        var (from, to) = Solution().First();
        string start = run.Board.BoardState;

        run.Host.PressKey(Key.Right);
        // The first Right only brings the marker to tube 0, so tube 2 takes three presses in all.
        for (int i = 0; i < from; i++)
            run.Host.PressKey(Key.Right);
        Tap(Key.Space);
        // Counts presses to the right with the wrap: from tube 3 to tube 1 of 4 it is (1 - 3 + 4)
        // % 4 = 2, by way of tube 0.
        int steps = (to - from + run.Board.Boxes.Count) % run.Board.Boxes.Count;
        for (int i = 0; i < steps; i++)
            run.Host.PressKey(Key.Right);
        Tap(Key.Enter);
        Assert.Equal(1, run.Board.MovesCount);

        run.Host.PressKey(Key.Z, KeyModifiers.Control);
        run.Host.AdvanceSeconds(0.6f);
        Assert.Equal(0, run.Board.MovesCount);
        Assert.Equal(start, run.Board.BoardState);
    }

    [Fact]
    public void A_board_rebuilt_with_fewer_tubes_in_the_frame_of_an_arrow_keeps_the_keys_working()
    {
        run.SetProgress(lastLevelWon: 7);
        run.OpenGame();
        var keys = SceneManager.FindObjectOfType<BoardKeyboard>()!;
        int tubes = run.Board.Boxes.Count;
        Assert.True(tubes > 4);
        // One press goes on showing the marker, so as many presses as tubes end on the last one.
        for (int i = 0; i < tubes; i++)
            run.Host.PressKey(Key.Right);
        Assert.Equal(tubes - 1, keys.Focus);

        // Level 10 arrives with four tubes, and the Up press is read in the very next frame.
        run.Board.DestroyLevel();
        // Only two of the four tubes are listed; the others start empty. The old marker now points
        // past the last tube.
        run.Board.BuildLevel(new Level { jsonLevel = """{"boxSize":2,"boxesAmount":4,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""" }, null, 9, 0);
        run.Host.PressKey(Key.Up);

        Assert.True(keys.Enabled);
        // The marker is brought back into range, to the last of the four tubes, and Right then
        // wraps from there to tube 0.
        Assert.Equal(3, keys.Focus);
        run.Host.PressKey(Key.Right);
        Tap(Key.Space);
        Assert.Equal(0, run.Board.Board!.Selected);
    }
}
