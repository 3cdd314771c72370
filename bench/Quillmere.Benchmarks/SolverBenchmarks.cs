using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks;

/// <summary>The tip's solve, with its 1000 ms budget, on positions along the solutions of levels of every size.</summary>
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

    [Benchmark]
    public SortBoard? Tip() => new SolveSortPuzzle2().Solve(board, 1000);
}
