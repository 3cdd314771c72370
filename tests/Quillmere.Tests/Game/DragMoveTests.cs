using Quillmere.Tests.Classic;
using Quillmere.Tests.Support;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Game;

/// <summary>A tube's top run dragged onto another tube moves as two taps would; let go elsewhere, it goes back down.</summary>
[Collection(GameCollection.Name)]
public sealed class DragMoveTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_run_dragged_onto_a_tube_moves_there_and_one_let_go_on_its_own_tube_goes_back()
    {
        run.SetProgress(lastLevelWon: TutorialLevels.Count + 2);
        run.OpenGame();
        var (from, to) = AuthoredSteps.Of(run.Board.CurrentLevel!).First();
        string start = run.Board.BoardState;
        var source = run.Host.ScreenPointOf(run.Board.Boxes[from].Node);

        // Let go over its own tube: nothing moves and nothing stays lifted.
        run.Host.Drag(source, source + new System.Numerics.Vector2(0, -60));
        run.Host.AdvanceSeconds(0.6f);
        Assert.False(run.Board.IsSelectedToPull);
        Assert.Equal(start, run.Board.BoardState);

        run.Host.Drag(source, run.Host.ScreenPointOf(run.Board.Boxes[to].Node));
        run.Host.AdvanceSeconds(0.6f);
        Assert.Equal(1, run.Board.MovesCount);
        Assert.False(run.Board.IsSelectedToPull);
    }
}
