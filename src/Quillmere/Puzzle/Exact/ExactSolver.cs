using System.Diagnostics;

namespace Quillmere.Puzzle.Exact;

/// <summary>
/// A* over positions with tube order merged, guided by <see cref="MoveLowerBound"/>. Within its budget of
/// expanded positions it returns a shortest solution and says so; past the budget it falls back to a
/// weighted search for a good solution that is not proven shortest. Deterministic: the same board and
/// budget always give the same answer. The game also gives it a time budget (checked every few hundred
/// expansions), so a board it cannot prove in time hands over to the tip's search instead of holding the player.
/// </summary>
sealed class ExactSolver
{
    const int FallbackWeight = 3;
    // The fallback only has to find some solution, which a weighted search does in few expansions; a
    // floor keeps a tiny proof budget from leaving the board without any answer.
    const long FallbackMinimumBudget = 100_000;
    const int DepthBits = 12;
    const int DepthMask = (1 << DepthBits) - 1;

    const int ClockEvery = 256;

    readonly long expansionBudget;
    readonly TimeSpan timeBudget;
    long deadline;
    readonly SearchNodes nodes = new();
    readonly PriorityQueue<int, int> open = new();
    TubeMove[] moves = [];
    uint[] current = [];
    uint[] next = [];

    public ExactSolver(long expansionBudget) : this(expansionBudget, Timeout.InfiniteTimeSpan)
    {
    }

    public ExactSolver(long expansionBudget, TimeSpan timeBudget)
    {
        this.expansionBudget = expansionBudget;
        this.timeBudget = timeBudget;
    }

    /// <summary>A shortest solution, or <see cref="SolveOutcome.NotFound"/> once either budget runs out first.</summary>
    public SolveResult SolveShortest(PuzzlePosition start)
    {
        StartClock();
        var bound = new MoveLowerBound(start.Tubes, start.Capacity);
        Prepare(start.Tubes.Length);
        return Search(start, bound, 1, expansionBudget);
    }

    public SolveResult Solve(PuzzlePosition start)
    {
        StartClock();
        var bound = new MoveLowerBound(start.Tubes, start.Capacity);
        Prepare(start.Tubes.Length);
        var exact = Search(start, bound, 1, expansionBudget);
        if (exact.Outcome != SolveOutcome.NotFound)
            return exact;
        var fallback = Search(start, bound, FallbackWeight, Math.Max(expansionBudget, FallbackMinimumBudget));
        return fallback with
        {
            Outcome = fallback.Outcome == SolveOutcome.BestFound ? SolveOutcome.BestFound : SolveOutcome.NotFound,
            LowerBound = exact.LowerBound,
            Expanded = exact.Expanded + fallback.Expanded,
            Generated = exact.Generated + fallback.Generated,
        };
    }

    void StartClock() =>
        deadline = timeBudget == Timeout.InfiniteTimeSpan ? long.MaxValue
            : Stopwatch.GetTimestamp() + (long)(timeBudget.TotalSeconds * Stopwatch.Frequency);

    bool OutOfTime(long expanded) => expanded % ClockEvery == 0 && Stopwatch.GetTimestamp() > deadline;

    void Prepare(int width)
    {
        if (moves.Length < width * width)
            moves = new TubeMove[width * width];
        if (current.Length != width)
        {
            current = new uint[width];
            next = new uint[width];
        }
    }

    /// <summary>
    /// Best-first on moves made + weight × estimate, deeper positions first among equals. With weight 1 the
    /// first solved position taken from the queue, or met with no more moves than the cost being expanded,
    /// is a shortest solution; the cost being expanded is then a proven floor.
    /// </summary>
    SolveResult Search(PuzzlePosition start, MoveLowerBound bound, int weight, long budget)
    {
        bool exact = weight == 1;
        nodes.Reset(start.Tubes.Length);
        open.Clear();
        start.Tubes.CopyTo(current, 0);
        PuzzlePosition.SortTubes(current);
        int root = nodes.Add(current, -1, 0, out _);
        int startEstimate = bound.Estimate(current);
        open.Enqueue(root, Priority(startEstimate * weight, 0));

        long expanded = 0;
        long generated = 0;
        int floor = startEstimate;
        while (open.TryDequeue(out int node, out int priority))
        {
            int depth = nodes.Depth(node);
            int cost = priority >> DepthBits;
            if (DepthMask - (priority & DepthMask) != depth || !nodes.Close(node))
                continue; // queued again with fewer moves, or already expanded
            if (exact)
                floor = Math.Max(floor, cost);
            if (cost == depth)
                return Found(start, node, exact, floor, expanded, generated);
            if (expanded == budget || (exact && OutOfTime(expanded)))
                return new SolveResult(SolveOutcome.NotFound, [], floor, expanded, generated);
            expanded++;

            nodes.Table[node].CopyTo(current);
            int count = MoveRules.ListDistinctMoves(current, start.Capacity, moves);
            int nextDepth = depth + 1;
            for (int i = 0; i < count; i++)
            {
                PuzzlePosition.Apply(current, moves[i], next);
                int child = nodes.Add(next, node, nextDepth, out bool added);
                if (!added)
                {
                    if (nodes.Depth(child) <= nextDepth)
                        continue;
                    nodes.Improve(child, node, nextDepth);
                }
                generated++;
                int estimate = bound.Estimate(next);
                if (estimate == 0 && (!exact || nextDepth <= cost))
                    return Found(start, child, exact, nextDepth, expanded, generated);
                open.Enqueue(child, Priority(nextDepth + estimate * weight, nextDepth));
            }
        }
        return new SolveResult(SolveOutcome.Unsolvable, [], floor, expanded, generated);
    }

    SolveResult Found(PuzzlePosition start, int goal, bool exact, int floor, long expanded, long generated)
    {
        var path = SolutionPath.Rebuild(nodes.Table, nodes.Parents, goal, start);
        return new SolveResult(exact ? SolveOutcome.Optimal : SolveOutcome.BestFound, path, exact ? path.Count : floor, expanded, generated);
    }

    static int Priority(int cost, int depth) => (cost << DepthBits) | (DepthMask - depth);
}
