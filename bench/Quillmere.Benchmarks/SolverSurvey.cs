using System.Diagnostics;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks;

/// <summary>
/// Spreads of solver times over many boards, which a benchmark per board cannot give:
/// "first-answer [boards per shape]": time to the tip solver's first answer over generated boards of every
/// catalogue shape (capacity 3 to 6, 2 to 12 colours, 1 or 2 empty tubes) and over every shipped level;
/// "tip-positions [levels]": the tip's 1000 ms solve on positions along the solutions of shipped levels,
/// time and bytes allocated;
/// "tip-memory [levels]": the first classic levels in order, one 1000 ms tip on each start as the benchmark session
/// plays them, with the managed memory left live after each (a full collection first) and the largest tip so far.
/// </summary>
static class SolverSurvey
{
    public static void FirstAnswer(int boardsPerShape)
    {
        Log.WriteToConsole = false;
        int ceilings = 0;
        Log.LineWritten += (_, line) => { if (line.StartsWith("search stopped after", StringComparison.Ordinal)) ceilings++; };

        var generated = new List<Run>();
        for (int size = 3; size <= 6; size++)
            for (int colours = 2; colours <= 12; colours++)
                for (int empty = 1; empty <= 2; empty++)
                {
                    var random = new Random(size * 10_000 + colours * 10 + empty);
                    for (int i = 0; i < boardsPerShape; i++)
                    {
                        SortBoard board = LevelBuilder.BuildRandom(size, colours + empty, empty, colours, random);
                        generated.Add(Time($"{size}x{colours + empty}-{empty}e-{colours}c", board, 0));
                    }
                }
        Report("generated, answered", generated.Where(r => r.answered));
        Report("generated, no answer", generated.Where(r => !r.answered));

        var shipped = SolverPositions.ShippedLevels().Select(level => Time(level.name, level.board, 0)).ToList();
        Report("shipped levels, answered", shipped.Where(r => r.answered));
        Report("shipped levels, no answer", shipped.Where(r => !r.answered));
        Console.WriteLine($"searches stopped by the ceiling: {ceilings}");
    }

    public static void TipPositions(int levels)
    {
        Log.WriteToConsole = false;
        var runs = SolverPositions.Along(levels).Select(p => Time(p.name, p.board, 1000)).ToList();
        Report("tip positions", runs);
        Report("tip positions, no answer", runs.Where(r => !r.answered));
    }

    public static void TipMemory(int levels)
    {
        Log.WriteToConsole = false;
        int visited = 0;
        Log.LineWritten += (_, line) =>
        {
            const string mark = "visited count = ";
            int at = line.IndexOf(mark, StringComparison.Ordinal);
            if (at >= 0)
                visited = int.Parse(line.AsSpan(at + mark.Length), System.Globalization.CultureInfo.InvariantCulture);
        };
        int most = 0;
        double live = GC.GetTotalMemory(true) / 1048576.0;
        Console.WriteLine($"before the first tip: live {live:F1} MB");
        foreach (var (name, board) in SolverPositions.ShippedLevels().Take(levels))
        {
            visited = 0;
            new SolveSortPuzzle2().Solve(board, 1000);
            most = Math.Max(most, visited);
            double now = GC.GetTotalMemory(true) / 1048576.0;
            // Only the steps are printed: a level that left the live memory as it was says nothing.
            if (Math.Abs(now - live) >= 0.5)
                Console.WriteLine($"{name}: visited {visited}, most so far {most}, live {live:F1} -> {now:F1} MB");
            live = now;
        }
        Console.WriteLine($"after {levels} levels: live {live:F1} MB, most positions one tip visited {most}");
    }

    readonly record struct Run(string name, double ms, long bytes, bool answered);

    static Run Time(string name, SortBoard board, long budget)
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        SortBoard? answer = new SolveSortPuzzle2().Solve(board, budget);
        double ms = watch.Elapsed.TotalMilliseconds;
        return new Run(name, ms, GC.GetAllocatedBytesForCurrentThread() - bytesBefore, answer != null);
    }

    static void Report(string what, IEnumerable<Run> runs)
    {
        var byTime = runs.OrderBy(r => r.ms).ToList();
        if (byTime.Count == 0)
        {
            Console.WriteLine($"{what}: none");
            return;
        }
        var bytes = byTime.Select(r => r.bytes).Order().ToList();
        Run slowest = byTime[^1];
        Console.WriteLine($"{what}: {byTime.Count} boards; time median {byTime[byTime.Count / 2].ms:F2} ms, "
            + $"99th {byTime[(int)(byTime.Count * 0.99)].ms:F1} ms, max {slowest.ms:F1} ms ({slowest.name}); "
            + $"allocated median {bytes[bytes.Count / 2] / 1024.0:F0} KB, max {bytes[^1] / 1048576.0:F1} MB");
    }
}
