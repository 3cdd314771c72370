/*
 * Checks the solver's fast structures against plain ones, mostly while a seeded random walk
 * changes a board. Packed keys are compared with the board's text, PositionTable with a
 * Dictionary, tube run properties with a recount of the pieces, and SearchBoard's own moves with a
 * copy loaded afresh. Two of the walks also demand a minimum number of positions or moves, so a
 * walk that gets stuck cannot pass.
 */
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

/// <summary>The tip solver's packed position key and its table, against the board text they stand in for.</summary>
public class PositionKeyTests
{
    // capacity, tubes, empty tubes, colours, seed
    [Theory]
    [InlineData(3, 5, 2, 3, 1)]
    [InlineData(4, 9, 2, 7, 2)]
    [InlineData(4, 14, 2, 12, 3)]
    [InlineData(5, 12, 2, 10, 4)]
    [InlineData(6, 10, 2, 8, 5)]
    [InlineData(4, 17, 2, 15, 6)]
    public void Keys_are_equal_exactly_when_board_texts_are_equal(int capacity, int tubes, int empty, int colours, int seed)
    {
        // One generator builds the board and then drives the walk, so a case repeats from its
        // seed.
        var random = new Random(seed);
        SortBoard board = LevelBuilder.BuildRandom(capacity, tubes, empty, colours, random);
        AssertKeysMatchTexts(board, random, steps: 60_000, atLeast: 800);
    }

    [Theory]
    // Types whose bit width does not divide a word, up to the widest type a board may hold.
    [InlineData("""{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,31,31]},{"types":[31,0,5]},{"types":[5,5,0]}]}""")]
    [InlineData("""{"boxSize":4,"boxesAmount":5,"boxes":[{"types":[255,7,7,255]},{"types":[7,255,7]},{"types":[255,7]}]}""")]
    public void Keys_tell_positions_apart_with_large_piece_types(string level)
    {
        AssertKeysMatchTexts(new SortBoard(level), new Random(7), steps: 5_000, atLeast: 100);
    }

    // Walks the board at random (moves, undos, a wildcard now and then) and checks every position met.
    static void AssertKeysMatchTexts(SortBoard board, Random random, int steps, int atLeast)
    {
        var search = new SearchBoard();
        search.Load(board);
        // The key writer is built from the loaded search board, so Load has to come first. One
        // buffer of keys.Words words is reused for each position, so the maps store its text and
        // not the array.
        var keys = new PositionKey(search);
        // One map for each direction: the first catches a text that gets two keys, the second a
        // key shared by two texts.
        var keyOfText = new Dictionary<string, string>();
        var textOfKey = new Dictionary<string, string>();
        var key = new ulong[keys.Words];
        for (int step = 0; step < steps; step++)
        {
            search.Load(board);
            keys.Write(search, key);
            string text = board.ToString(), packed = string.Join(':', key);
            // On a first meeting the default is the value itself, so the check passes; after that
            // the stored partner must come back.
            Assert.Equal(keyOfText.GetValueOrDefault(text, packed), packed);
            Assert.Equal(textOfKey.GetValueOrDefault(packed, text), text);
            keyOfText[text] = packed;
            textOfKey[packed] = text;

            if (random.Next(6) == 0 && board.MovementsCount > 0)
                board.Undo();
            else
            {
                // The two tubes may be the same one or a pair that allows no move, so MoveFromTo
                // must take any pair without throwing.
                board.SetActiveWildCard(random.Next(8) == 0);
                board.MoveFromTo(random.Next(board.BoxesCount), random.Next(board.BoxesCount));
            }
        }
        Assert.True(keyOfText.Count >= atLeast, $"the walk met only {keyOfText.Count} positions");
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(3, 12)]
    [InlineData(5, 13)]
    public void The_table_agrees_with_a_dictionary_through_sets_removes_and_reuse(int words, int seed)
    {
        var random = new Random(seed);
        var table = new PositionTable(words);
        for (int round = 0; round < 3; round++)
        {
            // Reuse for another board's keys, as one tip hands the table to the next.
            table.Reset(words);
            var expected = new Dictionary<string, int>();
            for (int op = 0; op < 30_000; op++)
            {
                // Few distinct values per word, so keys often share words and differ in one.
                var key = new ulong[words];
                // Each word is a number from 0 to 39, left in the low half or shifted to the high
                // half: 3 stays 3 or becomes 3 * 2^32. Keys can thus differ in either half of a
                // word, and the table must tell them apart by both.
                for (int w = 0; w < words; w++)
                    key[w] = (ulong)random.Next(40) << (random.Next(2) * 32);
                string name = string.Join(':', key);
                uint hash = PositionTable.Hash(key);
                switch (random.Next(3))
                {
                    case 0:
                        int value = random.Next(100);
                        table.Set(key, hash, value);
                        expected[name] = value;
                        break;
                    case 1:
                        table.Remove(key, hash);
                        expected.Remove(name);
                        break;
                    default:
                        bool found = table.TryGetValue(key, hash, out int got);
                        Assert.Equal(expected.TryGetValue(name, out int want), found);
                        if (found)
                            Assert.Equal(want, got);
                        break;
                }
            }
            // Overwriting a key must not count it twice, and removing an absent one must not lower
            // the count.
            Assert.Equal(expected.Count, table.Count);
        }
    }

    [Theory]
    [InlineData(1, 4, 7, 2, 5)]
    [InlineData(2, 6, 10, 2, 8)]
    [InlineData(3, 3, 11, 2, 9)]
    public void A_tube_s_top_run_stays_true_to_its_pieces_through_moves_and_undos(int seed, int capacity, int tubes, int empty, int colours)
    {
        var random = new Random(seed);
        SortBoard board = LevelBuilder.BuildRandom(capacity, tubes, empty, colours, random);
        for (int step = 0; step < 3_000; step++)
        {
            if (random.Next(5) == 0 && board.MovementsCount > 0)
                board.Undo();
            else
            {
                board.SetActiveWildCard(random.Next(4) == 0);
                board.MoveFromTo(random.Next(tubes), random.Next(tubes));
            }
            foreach (Box box in board.Boxes)
            {
                int[] types = box.Types;
                // The top is the last piece. For [1,2,2] the reversed pieces are 2,2,1, so the run
                // is 2; an empty tube has a run of 0.
                int run = types.Length == 0 ? 0 : types.Reverse().TakeWhile(t => t == types[^1]).Count();
                Assert.Equal(run, box.PiecesToMove);
                // An empty tube counts as all one type, since 0 equals 0, but it is not resolved:
                // that takes a full tube.
                Assert.Equal(run == types.Length, box.IsAllSameType);
                Assert.Equal(types.Length == capacity && run == capacity, box.Resolved);
                if (types.Length > 0)
                    Assert.Equal(types[^1], box.TopType);
            }
        }
    }

    [Theory]
    [InlineData(1, 4, 7, 2, 5)]
    [InlineData(2, 6, 10, 2, 8)]
    [InlineData(3, 3, 11, 2, 9)]
    [InlineData(4, 2, 6, 1, 5)]
    public void The_search_board_s_moves_and_take_backs_keep_it_equal_to_the_board(int seed, int capacity, int tubes, int empty, int colours)
    {
        var random = new Random(seed);
        SortBoard board = LevelBuilder.BuildRandom(capacity, tubes, empty, colours, random);
        // This board is loaded once and then kept up by Move and TakeBack, while fresh is reloaded
        // from the board after each change and gives the expected tubes.
        var search = new SearchBoard();
        search.Load(board);
        var fresh = new SearchBoard();
        int moves = 0;
        for (int step = 0; step < 5_000; step++)
        {
            if (random.Next(4) == 0 && board.MovementsCount > 0)
            {
                board.Undo();
                search.TakeBack();
            }
            else
            {
                int from = random.Next(tubes), to = random.Next(tubes);
                // An illegal pair is skipped before either board changes, so the two histories
                // stay in step and the checks below run after real changes.
                if (!board.Boxes[from].CanMove(board.Boxes[to]))
                    continue;
                board.MoveFromTo(from, to);
                search.Move(from, to);
                moves++;
                Assert.Equal(board.LastMovement!.Amount, search.History[^1].Amount);
            }
            fresh.Load(board);
            Assert.Equal(board.MovementsCount, search.Moves);
            Assert.Equal(board.Resolved, search.IsResolved());
            for (int t = 0; t < tubes; t++)
            {
                SearchBoard.Tube expected = fresh.Tubes[t], actual = search.Tubes[t];
                Assert.Equal((expected.Count, expected.TopRun, expected.Resolved), (actual.Count, actual.TopRun, actual.Resolved));
                // The top type is compared for tubes that hold something; an empty tube has no top
                // piece.
                if (expected.Count > 0)
                    Assert.Equal(expected.TopType, actual.TopType);
                for (int slot = 0; slot < expected.Count; slot++)
                    Assert.Equal(fresh.TypeAt(t, slot), search.TypeAt(t, slot));
            }
        }
        Assert.True(moves > 300, $"the walk made only {moves} moves");
    }
}
