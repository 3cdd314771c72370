using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmere.Engine.Core;

namespace Quillmere.Puzzle;

/// <summary>
/// The tip's solver: depth first over moves made and undone in place, a table of visited positions, the
/// completing move preferred, pruning by the best answer, and a time budget that only bounds the search
/// once a first answer exists. The depth is kept on an explicit stack, so a long path never exhausts the
/// thread's stack, and a hard ceiling ends a search that finds nothing for too long. The search works on a
/// flat copy of the board and its table, both handed from one solve to the next, so a tip allocates only
/// its answer.
/// </summary>
public sealed class SolveSortPuzzle2
{
    public const long DefaultHardLimitMilliseconds = 10_000;

    static Workspace? spare;

    public int recursions;
    public long msLimitToSolve;
    public int level;
    public int maxLevel;

    /// <summary>Past this the search stops with the best answer so far, usually none.</summary>
    public long HardLimitMilliseconds { get; init; } = DefaultHardLimitMilliseconds;

    /// <summary>
    /// Solves a copy of <paramref name="board"/>: a resolved board whose history is the board's own followed by
    /// the solution, or nothing when none was found.
    /// </summary>
    public SortBoard? Solve(SortBoard board, long miliSecondsLimit)
    {
        Workspace work = Search(board, miliSecondsLimit, out long started);
        try
        {
            return work.AnswerMoves < 0 ? null : Replay(board, work.Answer.AsSpan(0, work.AnswerMoves));
        }
        finally
        {
            Finish(work, started);
        }
    }

    /// <summary>
    /// The tip's question: the first step of the solution <see cref="Solve"/> would give, without building the
    /// resolved board, so a tip allocates nothing; nothing when there is no solution.
    /// </summary>
    public (int From, int To)? FirstStep(SortBoard board, long miliSecondsLimit)
    {
        Workspace work = Search(board, miliSecondsLimit, out long started);
        try
        {
            return work.AnswerMoves <= 0 ? null : (work.Answer[0].From, work.Answer[0].To);
        }
        finally
        {
            Finish(work, started);
        }
    }

    // The search of a copy of the board, in a workspace taken from the last solve.
    Workspace Search(SortBoard board, long miliSecondsLimit, out long started)
    {
        msLimitToSolve = miliSecondsLimit;
        started = Stopwatch.GetTimestamp();
        recursions = 0;
        Workspace work = Interlocked.Exchange(ref spare, null) ?? new Workspace();
        try
        {
            work.Board.Load(board);
            work.Visited.Reset(work.Board);
            work.AnswerMoves = -1;
            Run(work, board.MovementsCount, started);
            return work;
        }
        catch
        {
            Volatile.Write(ref spare, work);
            throw;
        }
    }

    // Logs the solve and hands the workspace to the next one.
    static void Finish(Workspace work, long started)
    {
        // A line per tip: built only when someone takes it, so a tip in play writes nothing.
        if (Log.WantsDetail)
            Log.Detail($"time to solve = {Stopwatch.GetTimestamp() - started} visited count = {work.Visited.Count}");
        Volatile.Write(ref spare, work);
    }

    // A copy of the board with the answer's moves played on it, so its history is the board's own and then the answer.
    static SortBoard Replay(SortBoard board, ReadOnlySpan<SearchBoard.Step> steps)
    {
        SortBoard answer = board.Clone();
        answer.Play(steps);
        return answer;
    }

    void Run(Workspace work, int history, long started)
    {
        SearchBoard board = work.Board;
        VisitedPositions visited = work.Visited;
        long budgetEnd = started + msLimitToSolve * (Stopwatch.Frequency / 1000);
        long hardEnd = started + HardLimitMilliseconds * (Stopwatch.Frequency / 1000);
        // One cursor per position on the current path; position k is reached by the first k moves made.
        int depth = 0;
        visited.KeyOf(board);
        if (Enter(work, history, budgetEnd))
            work.Push(ref depth);
        while (depth > 0)
        {
            if (Stopwatch.GetTimestamp() >= hardEnd)
            {
                level -= depth;
                Log.Warning($"search stopped after {(Stopwatch.GetTimestamp() - started) * 1000 / Stopwatch.Frequency} ms at depth {depth}"
                    + (work.AnswerMoves < 0 ? " with no answer" : " with an answer"));
                return;
            }
            if (!Next(board, ref work.Path[depth - 1], out int from, out int to))
            {
                level--;
                depth--;
                if (depth > 0)
                    board.TakeBack();
                continue;
            }
            if (!DoMove(work, from, to, history))
                continue;
            if (Enter(work, history, budgetEnd))
                work.Push(ref depth);
            else
                board.TakeBack();
        }
    }

    // The head of a search call: depth bookkeeping, the budget and depth cut, and marking the position, whose
    // key is the one last taken.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool Enter(Workspace work, int history, long budgetEnd)
    {
        level++;
        maxLevel = Math.Max(maxLevel, level);
        recursions++;
        if (work.AnswerMoves >= 0)
        {
            bool budgetLeft = Stopwatch.GetTimestamp() < budgetEnd;
            if (!budgetLeft || level > history + work.AnswerMoves)
            {
                level--;
                return false;
            }
        }
        work.Visited.Set(history + work.Board.Moves);
        return true;
    }

    // Makes the move in place; false when it was taken back because the position was reached as cheaply before.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool DoMove(Workspace work, int from, int to, int history)
    {
        SearchBoard board = work.Board;
        board.Move(from, to);
        if (board.IsResolved() && (work.AnswerMoves < 0 || board.Moves < work.AnswerMoves))
            work.KeepAnswer();
        VisitedPositions visited = work.Visited;
        visited.KeyOf(board);
        if (visited.TryGetValue(out int count))
        {
            if (history + board.Moves >= count)
            {
                board.TakeBack();
                return false;
            }
            visited.Remove();
        }
        return true;
    }

    // The moves tried from one position: sources in board order; for each source its completing move alone
    // when it has one, otherwise every accepted target in board order. Asked again after each child position
    // is taken back, so it sees the same position every time. The tubes are walked by address alone, between
    // the first and the end of the span (a tube's number is its distance from the first), which leaves the
    // loops few enough values to keep in registers inside the search loop.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Next(SearchBoard board, ref Cursor cursor, out int from, out int to)
    {
        ReadOnlySpan<SearchBoard.Tube> tubes = board.Tubes;
        ref SearchBoard.Tube first = ref MemoryMarshal.GetReference(tubes);
        ref SearchBoard.Tube end = ref Unsafe.Add(ref first, tubes.Length);
        int capacity = board.Capacity;
        for (int source = cursor.From; source < tubes.Length; source++)
        {
            ref SearchBoard.Tube tube = ref Unsafe.Add(ref first, source);
            int target = cursor.NextTo;
            if (target < 0)
            {
                int completing = CompletingTarget(ref first, ref end, ref tube, capacity);
                if (completing >= 0)
                {
                    cursor = new Cursor { From = source, NextTo = tubes.Length };
                    from = source;
                    to = completing;
                    return true;
                }
                target = 0;
            }
            // A resolved or empty tube is never left.
            if (!tube.Resolved && !tube.IsEmpty)
            {
                bool oneType = tube.IsAllSameType;
                int type = tube.TopType;
                for (ref SearchBoard.Tube other = ref Unsafe.Add(ref first, target); Unsafe.IsAddressLessThan(ref other, ref end); other = ref Unsafe.Add(ref other, 1))
                    if (!Unsafe.AreSame(ref other, ref tube) && Accepts(oneType, type, in other, capacity))
                    {
                        target = NumberOf(ref first, ref other);
                        cursor = new Cursor { From = source, NextTo = target + 1 };
                        from = source;
                        to = target;
                        return true;
                    }
            }
            cursor.NextTo = -1;
        }
        cursor.From = tubes.Length;
        from = to = -1;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int NumberOf(ref SearchBoard.Tube first, ref SearchBoard.Tube tube) =>
        (int)((nuint)Unsafe.ByteOffset(ref first, ref tube) / (nuint)Unsafe.SizeOf<SearchBoard.Tube>());

    // The first other tube the top run of the source fills to the brim while keeping it of one type.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int CompletingTarget(ref SearchBoard.Tube first, ref SearchBoard.Tube end, ref SearchBoard.Tube source, int capacity)
    {
        if (source.IsEmpty || source.Resolved)
            return -1;
        int type = source.TopType, needs = capacity - source.TopRun;
        for (ref SearchBoard.Tube item = ref first; Unsafe.IsAddressLessThan(ref item, ref end); item = ref Unsafe.Add(ref item, 1))
            if (!Unsafe.AreSame(ref item, ref source) && !item.IsEmpty && item.Count != capacity && item.TopType == type
                && item.Count >= needs && item.IsAllSameType)
                return NumberOf(ref first, ref item);
        return -1;
    }

    // For another target than a source with pieces and not resolved (of one type or not, showing a type): a
    // resolved tube is not filled, a tube of one type goes only onto a tube of one type, and the type rule holds.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Accepts(bool sourceOneType, int sourceType, in SearchBoard.Tube target, int capacity)
    {
        if (target.Resolved)
            return false;
        if (target.IsEmpty)
            return !sourceOneType;
        if (sourceOneType && !target.IsAllSameType)
            return false;
        return target.Count != capacity && sourceType == target.TopType;
    }

    struct Cursor
    {
        public int From;
        public int NextTo;
    }

    // What one solve works in, handed to the next solve.
    sealed class Workspace
    {
        public readonly SearchBoard Board = new();
        public readonly VisitedPositions Visited = new();
        public Cursor[] Path = new Cursor[64];
        public SearchBoard.Step[] Answer = new SearchBoard.Step[64];
        /// <summary>Moves of the best answer so far; -1 for none.</summary>
        public int AnswerMoves;

        public void Push(ref int depth)
        {
            if (depth == Path.Length)
                Array.Resize(ref Path, depth * 2);
            Path[depth++] = new Cursor { From = 0, NextTo = -1 };
        }

        public void KeepAnswer()
        {
            ReadOnlySpan<SearchBoard.Step> history = Board.History;
            if (Answer.Length < history.Length)
                Answer = new SearchBoard.Step[history.Length];
            history.CopyTo(Answer);
            AnswerMoves = history.Length;
        }
    }
}
