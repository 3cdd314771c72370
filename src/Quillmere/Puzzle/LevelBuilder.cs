using Quillmere.Engine.Core;

using Quillmere.Persistence;

namespace Quillmere.Puzzle;

/// <summary>Random boards: whole tubes' worth of each type, shuffled, with no tube already solved.</summary>
public static class LevelBuilder
{
    /// <summary>A random board from the engine's global generator, reseeded by the clock on every try.</summary>
    public static SortBoard BuildRandom(int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes)
    {
        CheckArguments(boxSize, boxesAmount, emptyBoxes, piecesTypes);
        return BuildUntilUnsolved(() => BuildLevelRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes));
    }

    /// <summary>
    /// The same board rules drawn from <paramref name="random"/> alone, so tools get the same boards for the
    /// same seed and can draw on several threads with a generator each.
    /// </summary>
    public static SortBoard BuildRandom(int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes, Random random)
    {
        CheckArguments(boxSize, boxesAmount, emptyBoxes, piecesTypes);
        return BuildUntilUnsolved(() =>
            FillBoard(boxSize, boxesAmount, emptyBoxes, Shuffle(Bag(boxSize, boxesAmount - emptyBoxes, piecesTypes), random.Next)));
    }

    static SortBoard BuildUntilUnsolved(Func<SortBoard> build)
    {
        while (true)
        {
            SortBoard board = build();
            if (!HasResolvedBox(board))
                return board;
        }
    }

    static SortBoard BuildLevelRandom(int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes) =>
        FillBoard(boxSize, boxesAmount, emptyBoxes, RandomPiecesTypes(boxSize, boxesAmount - emptyBoxes, piecesTypes));

    static List<int> RandomPiecesTypes(int boxSize, int boxesToFill, int piecesTypes)
    {
        List<int> bag = Bag(boxSize, boxesToFill, piecesTypes);
        GlobalRandom.InitState(GlobalRandom.Range(0, 1_000_000) + GameClock.Now.Millisecond);
        return Shuffle(bag, count => GlobalRandom.Range(0, count));
    }

    // Every type fills whole tubes; with more tubes than types the first types get more than one.
    static List<int> Bag(int boxSize, int boxesToFill, int piecesTypes)
    {
        var bag = new List<int>(boxSize * boxesToFill);
        for (int tube = 0; tube < boxesToFill; tube++)
            for (int i = 0; i < boxSize; i++)
                bag.Add(tube % piecesTypes);
        return bag;
    }

    static List<int> Shuffle(List<int> bag, Func<int, int> positionBelow)
    {
        var order = new List<int>(bag.Count);
        while (bag.Count > 0)
        {
            int position = positionBelow(bag.Count);
            order.Add(bag[position]);
            bag.RemoveAt(position);
        }
        return order;
    }

    static SortBoard FillBoard(int boxSize, int boxesAmount, int emptyBoxes, List<int> order)
    {
        var board = new SortBoard(boxesAmount, boxSize);
        for (int t = 0; t < boxesAmount - emptyBoxes; t++)
            board.SetBoxPieces(order.GetRange(t * boxSize, boxSize), t);
        return board;
    }

    static bool HasResolvedBox(SortBoard board)
    {
        foreach (Box box in board.Boxes)
            if (box.Resolved)
                return true;
        return false;
    }

    // A board that can only come out solved (one filled tube, one type, too few of the other types) would
    // be drawn forever.
    static void CheckArguments(int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(boxSize, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(emptyBoxes);
        ArgumentOutOfRangeException.ThrowIfLessThan(piecesTypes, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(boxesAmount - emptyBoxes, 2, nameof(boxesAmount));
        if (boxSize == 1)
            throw new ArgumentOutOfRangeException(nameof(boxSize), "tubes of one piece are always solved");
        // Every tube must hold a piece of another type than the most common one, so that type can fill
        // at most boxSize - 1 places in each tube.
        int boxesToFill = boxesAmount - emptyBoxes;
        long mostCommon = (long)((boxesToFill + piecesTypes - 1) / piecesTypes) * boxSize;
        if (mostCommon > (long)boxesToFill * (boxSize - 1))
            throw new ArgumentOutOfRangeException(nameof(piecesTypes),
                $"{boxesToFill} filled tubes of {boxSize} with {piecesTypes} types always hold a solved tube");
    }
}
