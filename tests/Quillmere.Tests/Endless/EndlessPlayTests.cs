/*
 * Drives the endless menu and its game scene through a headless host, with key presses, taps and a
 * clipboard paste. A code typed or pasted in the menu, or a step button, sets
 * GameBoardEndless.CodeToPlay and loads the game scene, where the tests read the generated board
 * and, in one case, solve it. Time has to be advanced after each scene change before the new
 * scene's components are looked up. The store and the host are fresh for each test.
 */
using Quillmere.Economy;
using Quillmere.Endless;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Services.Ads;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Endless;

/// <summary>The endless screen by keyboard and mouse, to a won board and back.</summary>
[Collection(GameCollection.Name)]
public sealed class EndlessPlayTests : IDisposable
{
    readonly FreshStore store = new();
    readonly HeadlessHost host = new();

    public EndlessPlayTests()
    {
        GameStart.Prepare();
        SceneManager.Register(EndlessScene.Name, EndlessScene.Build);
        SceneManager.Register(EndlessGameScene.Name, EndlessGameScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
        // The main menu is registered as a scene with one node, since these tests never play in
        // it.
        SceneManager.Register("mainmenu", static scene => _ = new Node("Home"));
    }

    public void Dispose()
    {
        host.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// Looked up at each use, because loading another scene replaces the components and a kept
    /// reference would point at the old ones.
    /// </summary>
    EndlessMenu Menu => SceneManager.FindObjectOfType<EndlessMenu>()!;
    GameBoard Board => SceneManager.FindObjectOfType<GameBoard>()!;
    GameBoardEndless Flow => SceneManager.FindObjectOfType<GameBoardEndless>()!;

    void Open()
    {
        SceneManager.LoadScene(EndlessScene.Name);
        host.AdvanceSeconds(1);
    }

    /// <summary>
    /// Compares the button's own node name, not a path through the tree, and taps the first match.
    /// </summary>
    void Click(string path) => host.TapNode(SceneManager.FindObjectsOfType<Engine.UI.Button>().First(b => b.Node.Name == path).Node);

    [Fact]
    public void A_code_typed_on_the_keys_plays_its_board_and_its_win_is_kept_as_the_codes_best()
    {
        Open();
        // The dashes are skipped, as the menu holds just the nine characters. The letter o is sent
        // as its own key and must come out as 0, so "0oo" reads 000.
        foreach (char c in "0oo-01z-83k")
            if (c != '-')
                host.PressKey(char.IsDigit(c) ? Key.D0 + (c - '0') : Key.A + (char.ToUpperInvariant(c) - 'A'));
        Assert.Equal("000-01Z-83K", Menu.Typed.Insert(3, "-").Insert(7, "-"));
        Click("Play Code");
        host.AdvanceSeconds(1.5f);
        Assert.Equal(EndlessGameScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(14, Board.CurrentLevel!.minSteps);

        CoinPersistence.LoadData();
        int coins = CoinPersistence.data.Coins;
        // Plays the level's own solution, two selections to a move. It takes the fewest moves, 14,
        // so the win earns three stars and 3 coins.
        foreach (var (from, to) in AuthoredSteps.Of(Board.CurrentLevel))
        {
            Board.Select(from);
            Board.Select(to);
        }
        host.AdvanceSeconds(1);
        Assert.True(SceneManager.FindObjectOfType<EndlessWinCard>(includeInactive: true)!.IsShown);
        Assert.Equal(coins + 3, CoinPersistence.data.Coins);
        Assert.Equal((14, 3), (EndlessPersistence.data.Best("000-01Z-83K")!.moves, EndlessPersistence.data.Best("000-01Z-83K")!.stars));

        // A second report of the same win pays nothing.
        Flow.DoWinning();
        Assert.Equal(coins + 3, CoinPersistence.data.Coins);

        // Next board: the same step, another code, nothing to redo, no card.
        host.TapNode(SceneManager.FindObjectOfType<EndlessWinCard>(includeInactive: true)!.NextButton.Node);
        host.AdvanceSeconds(1);
        Assert.False(SceneManager.FindObjectOfType<EndlessWinCard>(includeInactive: true)!.IsShown);
        // The next board keeps step 3 but must not repeat the seed just played.
        Assert.Equal(3, GameBoardEndless.CodeToPlay.Step);
        Assert.NotEqual(2024, GameBoardEndless.CodeToPlay.Seed);
        Assert.False(Board.Resolved);
    }

    [Fact]
    public void A_mistyped_code_is_refused_on_the_screen_and_a_pasted_one_plays()
    {
        Open();
        // The same characters as the valid code of the test above except the last, M for K; that
        // alone must keep the menu scene open and put a message in Status.
        foreach (var key in new[] { Key.D0, Key.D0, Key.D0, Key.D0, Key.D1, Key.Z, Key.D8, Key.D3, Key.M })
            host.PressKey(key);
        Click("Play Code");
        host.Step(2);
        Assert.Equal(EndlessScene.Name, SceneManager.ActiveScene.Name);
        Assert.NotEqual("", SceneManager.FindObjectsOfType<Engine.UI.TextLabel>().First(l => l.Node.Name == "Status").Text);

        host.PressKey(Key.Backspace);
        Assert.Equal("00001Z83", Menu.Typed);
        ((HeadlessWindow)Engine.Hosting.Platform.Window).ClipboardText = " 000-000-72s\n";
        // Eight characters are still typed at this point. The paste replaces them, and the spaces,
        // dashes, line break and small letter of the clipboard text are cleaned up on the way in.
        host.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal("00000072S", Menu.Typed);
        Click("Play Code");
        host.AdvanceSeconds(1.5f);
        Assert.Equal(new LevelCode(2, 7), GameBoardEndless.CodeToPlay);
        Assert.Equal(11, Board.CurrentLevel!.minSteps);
    }

    [Fact]
    public void A_step_button_plays_a_new_board_of_its_step()
    {
        Open();
        Click("Step 5");
        host.AdvanceSeconds(1.5f);
        Assert.Equal(5, GameBoardEndless.CodeToPlay.Step);
        Assert.Equal(5, EndlessPersistence.data.step);
        var step = EndlessStep.Find(5)!;
        // A step button picks its own seed, so the exact board is unknown and only the step's
        // range of moves can be checked.
        Assert.InRange(Board.CurrentLevel!.minSteps, step.MinMoves, step.MaxMoves);
    }
}
