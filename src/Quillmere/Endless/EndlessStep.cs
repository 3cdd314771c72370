namespace Quillmere.Endless;

/// <summary>
/// One difficulty step of endless play: the tubes' capacity, the colours, the spare room (in tubes' worth,
/// spread over the tubes at the start) and the band of proven fewest moves a board of the step must fall in.
/// The table is part of every level code's meaning: a step, once shipped, is never changed.
/// </summary>
public sealed record EndlessStep(int Number, int Capacity, int Colours, int Spare, int MinMoves, int MaxMoves)
{
    public int Tubes => Colours + Spare;

    public static readonly IReadOnlyList<EndlessStep> All =
    [
        new(1, 3, 3, 2, 4, 8),
        new(2, 4, 4, 2, 7, 12),
        new(3, 4, 5, 2, 10, 16),
        new(4, 4, 6, 2, 13, 20),
        new(5, 4, 7, 2, 16, 24),
        new(6, 5, 6, 2, 18, 28),
        new(7, 4, 9, 2, 22, 32),
        new(8, 4, 10, 2, 25, 36),
        new(9, 4, 12, 2, 30, 44),
        new(10, 5, 10, 2, 32, 50),
    ];

    /// <summary>The step numbered <paramref name="number"/>, or nothing.</summary>
    public static EndlessStep? Find(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;
}
