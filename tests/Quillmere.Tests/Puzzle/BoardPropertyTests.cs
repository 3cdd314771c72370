/*
 * Plays seeded random taps, undos and wildcards on generated boards and checks rules that must
 * hold in whatever state results. The first test keeps its own stack of board texts beside the
 * board's history and compares the two; the second sends the state through JSON and back after
 * each step. CountTypes and DescribeTubes recompute counts and text from the tubes themselves.
 * Seeds are fixed, so a failing row can be played again.
 */
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

public class BoardPropertyTests
{
    [Theory]
    [InlineData(1, 4, 5, 2, 3)]
    [InlineData(2, 3, 6, 1, 5)]
    [InlineData(3, 4, 9, 2, 7)]
    [InlineData(4, 5, 12, 2, 10)]
    [InlineData(5, 6, 14, 2, 12)]
    [InlineData(6, 2, 4, 1, 3)]
    public void Random_taps_never_create_or_lose_pieces_and_undo_walks_back_every_move(
        int seed, int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes)
    {
        var random = new Random(seed);
        SortBoard board = LevelBuilder.BuildRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes, random);
        string start = board.ToString();
        int[] pieces = CountTypes(board);
        var textsBeforeMoves = new Stack<string>();

        for (int step = 0; step < 400; step++)
        {
            // About one step in ten switches the wildcard on and one in ten undoes; the rest are
            // taps. A roll of 1 with no history falls through to a tap.
            int roll = random.Next(10);
            if (roll == 0)
            {
                board.SetActiveWildCard(true);
            }
            else if (roll == 1 && board.MovementsCount > 0)
            {
                board.Undo();
                Assert.Equal(textsBeforeMoves.Pop(), board.ToString());
            }
            else
            {
                // The text is taken before the tap but pushed only if a move came of it, so the
                // stack depth equals MovementsCount and its top is what the next Undo must
                // restore.
                string before = board.ToString();
                if (board.SelectBox(random.Next(boxesAmount)) is MovedToCommand)
                    textsBeforeMoves.Push(before);
            }

            Assert.Equal(pieces, CountTypes(board));
            Assert.Equal(DescribeTubes(board), board.ToString());
            Assert.Equal(textsBeforeMoves.Count, board.MovementsCount);
            Assert.All(board.Boxes, box => Assert.Equal(box.IsFull && box.IsAllSameType, box.Resolved));
        }

        // Unwinds what is left of the history; one recorded move too many would make Pop throw on
        // an empty stack.
        while (board.Undo() != null)
            Assert.Equal(textsBeforeMoves.Pop(), board.ToString());
        Assert.Equal(start, board.ToString());
    }

    [Theory]
    [InlineData(11, 3, 3, 1, 2)]
    [InlineData(12, 3, 4, 1, 2)]
    [InlineData(13, 4, 6, 2, 4)]
    [InlineData(14, 2, 5, 1, 2)]
    [InlineData(15, 5, 9, 2, 6)]
    public void Every_state_random_play_reaches_reads_back_from_its_own_json(
        int seed, int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes)
    {
        var random = new Random(seed);
        SortBoard board = LevelBuilder.BuildRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes, random);
        bool tubeAdded = false;

        for (int step = 0; step < 1_500; step++)
        {
            // Rolls 0 to 2 undo, 3 flips the wildcard, 4 adds a tube the first time and taps after
            // that, and the rest tap. Taps draw from BoxesCount, so the added tube comes into
            // play.
            int roll = random.Next(12);
            if (roll < 3)
                board.Undo();
            else if (roll == 3)
                board.SetActiveWildCard(!board.IsWildCardActive);
            else if (roll == 4 && !tubeAdded)
            {
                board.AddBox();
                tubeAdded = true;
            }
            else
                board.SelectBox(random.Next(board.BoxesCount));

            string state = board.ToStateJson();
            SortBoard restored = SortBoard.FromStateJson(state);
            // The restored board has its wildcard off, which does not upset the comparison because
            // the state text has no field for it.
            Assert.Equal(state, restored.ToStateJson());
            Assert.Equal(board.ToString(), restored.ToString());
        }
    }

    static int[] CountTypes(SortBoard board)
    {
        // Has room for types 0 to 15, while the rows ask for at most 12 types; a higher type would
        // throw IndexOutOfRangeException.
        var counts = new int[16];
        foreach (Box box in board.Boxes)
            foreach (int type in box.Types)
                counts[type]++;
        return counts;
    }

    // Built from the pieces themselves, never from the board's cached text.
    static string DescribeTubes(SortBoard board) =>
        string.Concat(board.Boxes.Select(box => "[" + string.Join(",", box.Pieces.Select(p => p.type)) + "]"));
}
