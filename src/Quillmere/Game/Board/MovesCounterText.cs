namespace Quillmere.Game.Board;

/// <summary>
/// The moves counter's text, "moves/goal". The texts of small counts are made once, so a move does not
/// build a new string.
/// </summary>
static class MovesCounterText
{
    const int Cached = 128;
    static readonly string?[,] texts = new string?[Cached, Cached];

    public static string Of(int moves, int goal)
    {
        if (moves < Cached && goal >= 0 && goal < Cached)
            return texts[moves, goal] ??= Format(moves, goal);
        return Format(moves, goal);
    }

    static string Format(int moves, int goal) =>
        moves.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + goal.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
