/*
 * Runs two solvers over the same boards and prints how their answers, speed and allocation
 * compare. Run works in two phases: rounds with a budget of 0, which give the mismatch count and
 * the time per position, then a single pass with a budget of 1000 for throughput and memory.
 * Baseline and Current each wrap a new solver in delegates for Measure, which captures the log
 * while solving and folds everything comparable into one Outcome string. Measure hooks the shared
 * Log event, so measurements must run one after another.
 */
using System.Diagnostics;
using System.Globalization;
using Quillmere.Benchmarks.Baseline;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks;

/// <summary>
/// "tip-compare [rounds]": the tip's solver against the string-keyed baseline in one run, on catalogue
/// boards (every 20th classic level, the 20 with the longest fewest-moves, every 30th challenge day).
/// First answers must agree exactly (answer, recursions, deepest level, visited count and every log line but
/// the time); speed is compared per position visited, and the 1000 ms tip's allocations are measured.
/// </summary>
static class TipComparison
{
    public static void Run(int rounds)
    {
        Log.WriteToConsole = false;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var boards = SolverPositions.TipBoards();
        Console.WriteLine($"{boards.Count} catalogue boards, {rounds} rounds, alternating which solver goes first");

        int mismatches = 0;
        var baseTicks = new List<double>();
        var newTicks = new List<double>();
        long baseRecursions = 0, newRecursions = 0;
        double baseMs = 0, newMs = 0;
        var firstAnswerMs = new List<double>();
        for (int round = 0; round < rounds; round++)
            foreach (var (name, board) in boards)
            {
                Trial a, b;
                // Even rounds run the baseline first and odd rounds the current solver, so neither
                // gains throughout from running second.
                if (round % 2 == 0)
                {
                    a = Baseline(board, 0);
                    b = Current(board, 0);
                }
                else
                {
                    b = Current(board, 0);
                    a = Baseline(board, 0);
                }
                // Outcomes are compared in round 0 only, so a board counts at most once however
                // many rounds run.
                if (round == 0 && a.Outcome != b.Outcome)
                {
                    mismatches++;
                    Console.WriteLine($"MISMATCH {name}:\n  baseline {a.Outcome}\n  current  {b.Outcome}");
                }
                baseRecursions += a.Recursions;
                newRecursions += b.Recursions;
                baseMs += a.Ms;
                newMs += b.Ms;
                // A board solved without recursions has no time per position. Both lists grow
                // together, which lets Zip below pair the same board and round.
                if (a.Recursions > 0)
                {
                    // Milliseconds times 1e6 are nanoseconds: 2 ms over 1000 recursions gives
                    // 2000.
                    baseTicks.Add(a.Ms * 1e6 / a.Recursions);
                    newTicks.Add(b.Ms * 1e6 / b.Recursions);
                }
                // Only the last round is kept, one time a board; with rounds below 1 the list
                // stays empty and the indexing below throws.
                if (round == rounds - 1)
                    firstAnswerMs.Add(b.Ms);
            }
        Console.WriteLine($"first answers: {mismatches} boards differ");
        // The first ratio divides totals, so boards with many positions weigh most; the median
        // counts each board and round equally.
        Console.WriteLine(($"first answers, all boards: baseline {baseMs / baseRecursions * 1e6:F0} ns per position, "
            + $"current {newMs / newRecursions * 1e6:F0} ns per position, {baseMs / baseRecursions / (newMs / newRecursions):F2}x faster "
            + $"(median per board {Median(baseTicks.Zip(newTicks, (x, y) => x / y).ToList()):F2}x)"));
        firstAnswerMs.Sort();
        Console.WriteLine(($"current first answer: median {Median(firstAnswerMs):F2} ms, max {firstAnswerMs[^1]:F1} ms"));

        // The tip's table is handed from tip to tip; the first tip of a run pays for growing it.
        var largest = boards.MaxBy(b => b.board.BoxesCount * b.board.BoxSize).board;
        Console.WriteLine($"current 1000 ms tip on the largest board, the run's first 1000 ms tip: {Current(largest, 1000).Bytes / 1048576.0:F2} MB allocated");
        // ToList runs the whole baseline pass here, before any of the current solver's.
        var baseTips = boards.Select(b => Baseline(b.board, 1000)).ToList();
        var newTips = boards.Select(b => Current(b.board, 1000)).ToList();
        Report("baseline 1000 ms tip", baseTips);
        Report("current 1000 ms tip", newTips);
    }

    readonly record struct Trial(string Outcome, int Recursions, double Ms, long Bytes, int Collections);

    static Trial Baseline(SortBoard board, long budget)
    {
        var solver = new StringKeyedTipSolver();
        return Measure(() => solver.Solve(board, budget), () => (solver.recursions, solver.maxLevel, solver.level));
    }

    static Trial Current(SortBoard board, long budget)
    {
        var solver = new SolveSortPuzzle2();
        return Measure(() => solver.Solve(board, budget), () => (solver.recursions, solver.maxLevel, solver.level));
    }

    /// <summary>
    /// The counters come as a delegate because they are read only after solve has returned.
    /// </summary>
    static Trial Measure(Func<SortBoard?> solve, Func<(int recursions, int maxLevel, int level)> counters)
    {
        var lines = new List<string>();
        Action<LogLevel, string> record = (_, line) => lines.Add(TimeFree(line));
        Log.LineWritten += record;
        int collections = GC.CollectionCount(0);
        // Counts this thread's allocations only, including the stopwatch and the lines recorded on
        // it, whereas the collection count covers the whole process.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        SortBoard? answer = solve();
        double ms = watch.Elapsed.TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        collections = GC.CollectionCount(0) - collections;
        // Left subscribed, this handler would go on collecting lines from later solves.
        Log.LineWritten -= record;
        var (recursions, maxLevel, level) = counters();
        string outcome = $"answer {answer?.MovesAsString ?? "none"}; recursions {recursions}; deepest {maxLevel}; level {level}; log {string.Join(" | ", lines)}";
        return new Trial(outcome, recursions, ms, bytes, collections);
    }

    // The first log line carries the solve's time in ticks, which no two runs share.
    static string TimeFree(string line) =>
        line.StartsWith("time to solve = ", StringComparison.Ordinal) ? line[line.IndexOf(" visited", StringComparison.Ordinal)..] : line;

    static void Report(string what, List<Trial> tips)
    {
        var bytes = tips.Select(t => t.Bytes).Order().ToList();
        var gcs = tips.Select(t => t.Collections).Order().ToList();
        // Widened before summing, since an int Sum throws on overflow.
        long positions = tips.Sum(t => (long)t.Recursions);
        double ms = tips.Sum(t => t.Ms);
        Console.WriteLine(($"{what}: {positions / ms * 1000:F0} positions/s; allocated median {bytes[bytes.Count / 2] / 1048576.0:F2} MB, "
            + $"max {bytes[^1] / 1048576.0:F2} MB; gen-0 collections median {gcs[gcs.Count / 2]}, max {gcs[^1]}"));
    }

    static double Median(List<double> values)
    {
        // Sorts a copy, leaving the caller's order alone; an even count takes the upper middle, so
        // four values give the third.
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
