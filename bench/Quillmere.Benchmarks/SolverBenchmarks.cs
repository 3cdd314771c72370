using BenchmarkDotNet.Attributes;
using Quillmere.Benchmarks.Baseline;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks;

/// <summary>
/// The tip solver's first answer (no budget to wait out, so the search itself is measured) against the
/// string-keyed baseline, on positions along the solutions of levels of every size. The same positions are
/// visited by both; the ratio column is the speed-up per position.
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MaxColumn]
public class SolverBenchmarks
{
    const int Levels = 8;

    SortBoard board = null!;

    public static IEnumerable<string> Positions() => SolverPositions.Along(Levels).Select(p => p.name);

    [ParamsSource(nameof(Positions))]
    public string Position { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        board = SolverPositions.Along(Levels).Single(p => p.name == Position).board;
    }

    [Benchmark(Baseline = true, Description = "string keys (baseline)")]
    public SortBoard? StringKeyed() => new StringKeyedTipSolver().Solve(board, 0);

    [Benchmark(Description = "packed keys")]
    public SortBoard? Packed() => new SolveSortPuzzle2().Solve(board, 0);
}
