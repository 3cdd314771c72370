/*
 * Parse turns JSON text into a model without judging its content; the two Check overloads then
 * test the model against the board's rules. The overload for a stored game runs the board overload
 * first and relies on what it established to size and index its own per-tube counts. The first
 * broken rule ends the check with an InvalidLevelException, and the models are only read, never
 * repaired.
 */
using System.Text.Json;
using Quillmere.Engine.Storage;

namespace Quillmere.Puzzle;

/// <summary>
/// Checks stored boards before one is built, so a damaged level or saved game is refused whole instead of
/// producing a board that breaks later.
/// </summary>
static class BoardRules
{
    public static T Parse<T>(string json, string what) where T : new()
    {
        // Measured before parsing, so an oversized text is refused before any model is built from
        // it.
        if (json.Length > BoardLimits.MaxJsonLength)
            throw new InvalidLevelException($"{what} JSON is {json.Length} characters long, beyond the {BoardLimits.MaxJsonLength} a board can need");
        try
        {
            return JsonRecord.FromJson<T>(json);
        }
        catch (JsonException e)
        {
            // A syntax error leaves as the same exception type as a broken rule, with the parser's
            // exception kept as the inner one.
            throw new InvalidLevelException($"{what} JSON does not parse: {e.Message}", e);
        }
    }

    public static void Check(BoardModel? board)
    {
        if (board == null)
            throw new InvalidLevelException("the board is missing");
        if (board.boxSize < 1)
            throw new InvalidLevelException($"boxSize must be at least 1, found {board.boxSize}");
        if (board.boxSize > BoardLimits.MaxTubeCapacity)
            throw new InvalidLevelException($"boxSize must be at most {BoardLimits.MaxTubeCapacity}, found {board.boxSize}");
        if (board.boxesAmount < 0)
            throw new InvalidLevelException($"boxesAmount must not be negative, found {board.boxesAmount}");
        if (board.boxesAmount > BoardLimits.MaxTubes)
            throw new InvalidLevelException($"boxesAmount must be at most {BoardLimits.MaxTubes}, found {board.boxesAmount}");
        if (board.boxes == null)
            throw new InvalidLevelException("boxes must be an array");
        // Fewer entries than boxesAmount are accepted, since unlisted tubes count as empty.
        if (board.boxes.Length > board.boxesAmount)
            throw new InvalidLevelException(
                $"boxes lists {board.boxes.Length} tubes but boxesAmount is {board.boxesAmount}");
        for (int i = 0; i < board.boxes.Length; i++)
        {
            // A null entry and an entry without an array both give null here, so one test covers
            // both.
            int[]? types = board.boxes[i]?.types;
            if (types == null)
                throw new InvalidLevelException($"tube {i} has no types array");
            if (types.Length > board.boxSize)
                throw new InvalidLevelException(
                    $"tube {i} holds {types.Length} pieces but boxSize is {board.boxSize}");
            foreach (int type in types)
                if (type is < 0 or > BoardLimits.MaxPieceType)
                    throw new InvalidLevelException($"tube {i} holds the piece type {type}, outside 0 to {BoardLimits.MaxPieceType}");
        }
    }

    public static void Check(BoardStateModel? state)
    {
        if (state == null)
            throw new InvalidLevelException("the stored game is missing");
        // Must come first: the code below reads the tubes and their types without null tests.
        Check(state.board);
        BoardModel board = state.board;
        if (state.moves == null)
            throw new InvalidLevelException("moves must be an array");
        if (state.moves.Length > BoardLimits.MaxMoves)
            throw new InvalidLevelException($"the history holds {state.moves.Length} moves, beyond the {BoardLimits.MaxMoves} kept");

        // Sized by boxesAmount, not by the listed tubes, so a move may name an unlisted tube,
        // whose count starts at 0.
        var counts = new int[board.boxesAmount];
        for (int i = 0; i < board.boxes.Length; i++)
            counts[i] = board.boxes[i].types.Length;
        // Walk the history back from the stored tubes: every move must name real tubes and be undoable.
        for (int m = state.moves.Length - 1; m >= 0; m--)
        {
            MovementModel? move = state.moves[m];
            if (move == null)
                throw new InvalidLevelException($"move {m} is missing");
            // Both indexes are proven here before they are used on counts below.
            if (!IsTube(move.f, board) || !IsTube(move.t, board) || move.f == move.t)
                throw new InvalidLevelException(
                    $"move {m} goes from tube {move.f} to tube {move.t}, which are not two tubes of the board");
            if (move.a < 1)
                throw new InvalidLevelException($"move {m} carries {move.a} pieces; a move carries at least one");
            // Undoing returns the pieces from t to f. With boxSize 4, counts f = 1 and t = 2, a
            // move of 2 gives f = 3 and t = 0; with f = 3 it is refused, as 3 + 2 exceeds 4.
            // Testing t first also bounds move.a, so the sum cannot overflow.
            if (counts[move.t] < move.a || counts[move.f] + move.a > board.boxSize)
                throw new InvalidLevelException($"move {m} cannot be undone from the stored tubes");
            counts[move.t] -= move.a;
            counts[move.f] += move.a;
        }

        // -1 stands for no selection and skips these tests.
        if (state.selected != -1)
        {
            if (!IsTube(state.selected, board))
                throw new InvalidLevelException($"selected names tube {state.selected}, which does not exist");
            // The length test guards the array access, because a valid tube may be unlisted and
            // therefore empty.
            if (state.selected >= board.boxes.Length || board.boxes[state.selected].types.Length == 0)
                throw new InvalidLevelException($"selected names tube {state.selected}, which holds no pieces");
        }
    }

    static bool IsTube(int index, BoardModel board) => index >= 0 && index < board.boxesAmount;
}
