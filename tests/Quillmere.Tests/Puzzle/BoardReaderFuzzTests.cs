/*
 * Feeds damaged copies of one level and one stored game to the board readers, 4,000 rounds from a
 * fixed seed. A level must build or throw InvalidLevelException, and a stored game must restore or
 * return false; any other exception fails the test. Boards that come back go through CheckSound,
 * and a restored game is also undone step by step to its start.
 */
using System.Text;
using Quillmere.Puzzle;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Puzzle;

/// <summary>Seeded damage to a level and a stored game: the readers build a board or refuse it as broken.</summary>
[Collection(GameCollection.Name)]
[Trait("Category", "Slow")]
public sealed class BoardReaderFuzzTests : IDisposable
{
    const int Cases = 4_000;

    readonly LogRecorder log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void Damaged_levels_and_stored_games_build_a_sound_board_or_are_refused()
    {
        var board = new SortBoard("""{"boxSize":4,"boxesAmount":5,"boxes":[{"types":[0,1,2,0]},{"types":[1,2,0,1]},{"types":[2,0,1,2]}]}""");
        // Two moves and a selection give the stored text a history and a selected tube for the
        // damage to hit.
        board.MoveFromTo(0, 3);
        board.MoveFromTo(1, 4);
        board.SelectBox(2);
        byte[] level = Encoding.UTF8.GetBytes(board.ToJson());
        byte[] state = Encoding.UTF8.GetBytes(board.ToStateJson());
        var mutator = new ByteMutator(seed: 20);

        for (int i = 0; i < Cases; i++)
        {
            string levelText = Encoding.UTF8.GetString(mutator.Mutate(level));
            try
            {
                CheckSound(new SortBoard(levelText));
            }
            catch (InvalidLevelException)
            {
                // Refused as broken: what a damaged level must give.
            }
            if (SortBoard.TryFromStateJson(Encoding.UTF8.GetString(mutator.Mutate(state)), out var restored))
            {
                CheckSound(restored);
                // Undo returns null when no move is left, which ends the loop.
                while (restored.Undo() != null)
                    CheckSound(restored);
            }
        }
    }

    static void CheckSound(SortBoard board)
    {
        Assert.InRange(board.BoxesCount, 0, BoardLimits.MaxTubes);
        Assert.All(board.Boxes, box => Assert.InRange(box.Count, 0, board.BoxSize));
        string json = board.ToStateJson();
        Assert.Equal(json, SortBoard.FromStateJson(json).ToStateJson());
    }
}
