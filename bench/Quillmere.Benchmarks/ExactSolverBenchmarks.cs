using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Quillmere.Levels.Solving;
using Quillmere.Puzzle.Exact;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks;

/// <summary>
/// The level tool's exact solver against plain breadth-first search over the same moves, proving the
/// optimum of a fixed set of small boards; the ratio column compares their times in the same run, and the
/// positions columns say how much each one expands and how fast. The exact solver alone also proves the
/// last classic levels, boards of the catalogue's size, where its fixed cost no longer dominates.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PositionsConfig))]
public class ExactSolverBenchmarks
{
    // Sizes the breadth-first search can still finish: up to six colours in tubes of four.
    static readonly (int Capacity, int Colours, int Empty)[] shapes = [(3, 5, 1), (4, 4, 2), (4, 5, 2), (4, 6, 2), (5, 4, 2)];
    const int BoardsPerShape = 4;
    const int CatalogueBoards = 5;

    readonly ExactSolver exact = new(10_000_000);
    readonly BreadthFirstSolver breadthFirst = new();
    PuzzlePosition[] boards = [];
    PuzzlePosition[] catalogueBoards = [];

    static PuzzlePosition[] BenchmarkSet() =>
        shapes.SelectMany(shape => Enumerable.Range(0, BoardsPerShape).Select(seed =>
            PuzzlePosition.FromBoard(LevelBuilder.BuildRandom(shape.Capacity, shape.Colours + shape.Empty, shape.Empty, shape.Colours, new Random(seed)))))
        .ToArray();

    // The last classic levels: the catalogue's largest boards.
    static PuzzlePosition[] CatalogueSet() =>
        SolverPositions.ShippedLevels().Where(l => l.name.StartsWith("classic", StringComparison.Ordinal))
            .TakeLast(CatalogueBoards).Select(l => PuzzlePosition.FromBoard(l.board)).ToArray();

    [GlobalSetup]
    public void Setup()
    {
        boards = BenchmarkSet();
        catalogueBoards = CatalogueSet();
    }

    [Benchmark(Baseline = true, Description = "breadth-first")]
    public long BreadthFirst() => SolveAll(breadthFirst.Solve);

    [Benchmark(Description = "exact A*")]
    public long Exact() => SolveAll(exact.Solve);

    [Benchmark(Description = "exact A*, last classic levels")]
    public long ExactOnCatalogueBoards() => SolveAll(exact.Solve, catalogueBoards);

    long SolveAll(Func<PuzzlePosition, SolveResult> solve) => SolveAll(solve, boards);

    static long SolveAll(Func<PuzzlePosition, SolveResult> solve, PuzzlePosition[] set)
    {
        long expanded = 0;
        foreach (var board in set)
            expanded += solve(board).Expanded;
        return expanded;
    }

    sealed class PositionsConfig : ManualConfig
    {
        public PositionsConfig()
        {
            AddColumn(new PositionsColumn(perSecond: false), new PositionsColumn(perSecond: true));
        }
    }

    /// <summary>Positions expanded over the whole set (counted once, the searches being deterministic), and per second of the measured mean.</summary>
    sealed class PositionsColumn(bool perSecond) : IColumn
    {
        static readonly Lazy<(long BreadthFirst, long Exact, long Catalogue)> counts = new(() =>
        {
            var set = BenchmarkSet();
            var exact = new ExactSolver(10_000_000);
            var breadthFirst = new BreadthFirstSolver();
            return (set.Sum(b => breadthFirst.Solve(b).Expanded), set.Sum(b => exact.Solve(b).Expanded),
                CatalogueSet().Sum(b => exact.Solve(b).Expanded));
        });

        public string Id => perSecond ? "PositionsPerSecond" : "Positions";
        public string ColumnName => perSecond ? "Positions/s" : "Positions";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => perSecond ? 1 : 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => perSecond ? "Positions expanded per second" : "Positions expanded to prove every optimum of the set";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            long positions = benchmarkCase.Descriptor.WorkloadMethod.Name switch
            {
                nameof(Exact) => counts.Value.Exact,
                nameof(ExactOnCatalogueBoards) => counts.Value.Catalogue,
                _ => counts.Value.BreadthFirst,
            };
            if (!perSecond)
                return positions.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            var stats = summary[benchmarkCase]?.ResultStatistics;
            return stats == null ? "-" : (positions / (stats.Mean / 1e9)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;
    }
}
