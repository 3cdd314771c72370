using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>Plays moves on the game's own board through its taps, exactly as a player would make them.</summary>
static class LevelReplay
{
    /// <summary>Null when every move is a legal move and the board ends resolved; otherwise what went wrong.</summary>
    public static string? Play(SortBoard board, IReadOnlyList<(int From, int To)> moves)
    {
        for (int i = 0; i < moves.Count; i++)
        {
            var (from, to) = moves[i];
            string step = $"step {i + 1} ({from}->{to})";
            if (from < 0 || from >= board.BoxesCount || to < 0 || to >= board.BoxesCount)
                return $"{step} names a tube outside 0..{board.BoxesCount - 1}";
            if (board.SelectBox(from) is not SelectedCommand)
                return $"{step}: tube {from} cannot be picked up";
            if (board.SelectBox(to) is not MovedToCommand)
                return $"{step}: the board refuses the move";
        }
        return board.Resolved ? null : $"the board is not resolved after {moves.Count} steps";
    }
}
