using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillmere.Benchmarks;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.TipHarness;

/// <summary>
/// "NATIVE-PROGRAM [rounds] [budget ms]": the tip's search against its native rendering
/// (bench/native-tip) on the same boards, in one session, board by board: each board is searched by the
/// native program and then by the game's search (the other way round on odd rounds), so both meet the
/// same load. Every round checks that both give the same answer, recursions, deepest level, level and
/// visited count on every board; a side's time on a board is the median of its repeats in a round, and the
/// figures are medians over the rounds with their ranges. The log is kept as the game ships it (console
/// lines, here to nowhere, and the log file, in a folder of its own); "--each" lists every board's times.
/// The game's side is timed as the tip calls it, for the first step of the answer.
/// </summary>
static class Program
{
    // The fixed cost a tip: a board one move from resolved visits two positions.
    const string OneMoveLeft = """{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,0]},{"types":[1,1]},{"types":[1]}]}""";
    const double RepeatMilliseconds = 3;

    static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Quillmere.TipHarness NATIVE-PROGRAM [rounds] [budget ms] [--each]");
            return 2;
        }
        bool each = args.Contains("--each");
        args = [.. args.Where(a => a != "--each")];
        string native = args[0];
        int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        long budget = args.Length > 2 ? long.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string folder = Path.Combine(Path.GetTempPath(), $"tip-harness-{Environment.ProcessId}");
        report = Console.Out;
        ShipLog(folder);

        var boards = SolverPositions.TipBoards();
        int catalogue = boards.Count;
        var along = SolverPositions.Along(40);
        boards.AddRange(along);
        boards.Add(("one move left", new SortBoard(OneMoveLeft)));
        var expected = boards.Select(b => Outcome(b.board, budget)).ToList();
        int[] repeats = expected.Select(e => (int)Math.Clamp(Math.Ceiling(RepeatMilliseconds / Math.Max(e.Ms, 1e-3)), 3, 300)).ToArray();
        string file = Path.Combine(folder, "boards.txt");
        File.WriteAllText(file, BoardsFile(boards, repeats));
        report.WriteLine($"{boards.Count} boards ({catalogue} catalogue, {along.Count} along solutions, one move left), "
            + $"{rounds} rounds, budget {budget} ms, {repeats.Sum()} searches a side a round");

        var nativeNs = boards.Select(_ => new List<double>()).ToList();
        var gameNs = boards.Select(_ => new List<double>()).ToList();
        var bytes = new List<long>();
        int differ = 0;
        using (var nativeSide = new NativeSide(native, file, budget))
            for (int round = 0; round < rounds; round++)
                for (int i = 0; i < boards.Count; i++)
                {
                    bool nativeFirst = round % 2 == 0;
                    if (nativeFirst)
                        differ += nativeSide.Time(i, boards[i].name, expected[i].Text, nativeNs[i]);
                    gameNs[i].Add(TimeGame(boards[i].board, budget, repeats[i], bytes));
                    if (!nativeFirst)
                        differ += nativeSide.Time(i, boards[i].name, expected[i].Text, nativeNs[i]);
                }
        Log.CloseFile();
        Directory.Delete(folder, recursive: true);

        report.WriteLine($"answers that differ: {differ}");
        Report(boards, nativeNs, gameNs, rounds, each);
        bytes.Sort();
        report.WriteLine($"allocated a tip's search: median {bytes[bytes.Count / 2]} B, max {bytes[^1]} B");
        return differ == 0 ? 0 : 1;
    }

    static TextWriter report = Console.Out;

    // The game's log as it ships: every line to the console and to the log file, flushed; the console here
    // goes nowhere, and the figures go to the harness's own output.
    static void ShipLog(string folder)
    {
        PlatformPaths.Identity = GameIdentity.Names;
        PlatformPaths.RootOverride = folder;
        Directory.CreateDirectory(folder);
        Console.SetOut(new StreamWriter(File.OpenWrite("/dev/null")) { AutoFlush = true });
        Log.WriteToConsole = true;
        Log.WriteToFile = true;
    }

    readonly record struct Result(string Text, double Ms);

    // What the native program prints of a search, from the game's own search.
    static Result Outcome(SortBoard board, long budget)
    {
        int visited = -1;
        Action<LogLevel, string> record = (_, line) =>
        {
            const string marker = " visited count = ";
            if (line.StartsWith("time to solve = ", StringComparison.Ordinal))
                visited = int.Parse(line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..], CultureInfo.InvariantCulture);
        };
        Log.LineWritten += record;
        var solver = new SolveSortPuzzle2();
        long start = Stopwatch.GetTimestamp();
        SortBoard? answer = solver.Solve(board, budget);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Log.LineWritten -= record;
        string moves = answer?.MovesAsString ?? "none";
        var first = answer?.FirstMovement is { } step ? (step.From.index, step.To.index) : ((int, int)?)null;
        if (new SolveSortPuzzle2().FirstStep(board, budget) != first)
            throw new InvalidOperationException("the tip's first step is not the answer's first move");
        return new Result($"{moves} {solver.recursions} {solver.maxLevel} {solver.level} {visited}", ms);
    }

    static string BoardsFile(List<(string name, SortBoard board)> boards, int[] repeats)
    {
        var text = new StringBuilder().Append(boards.Count).Append('\n');
        for (int i = 0; i < boards.Count; i++)
        {
            SortBoard board = boards[i].board;
            text.Append(repeats[i]).Append(' ').Append(board.BoxSize).Append(' ').Append(board.BoxesCount);
            foreach (Box box in board.Boxes)
            {
                text.Append(' ').Append(box.Count);
                foreach (int type in box.Types)
                    text.Append(' ').Append(type);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    // The native program, kept running for the session and asked for one board at a time.
    sealed class NativeSide : IDisposable
    {
        readonly Process process;

        public NativeSide(string program, string file, long budget)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(file);
            start.ArgumentList.Add(budget.ToString(CultureInfo.InvariantCulture));
            process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        }

        /// <summary>Adds the native median time of board <paramref name="i"/> to <paramref name="times"/>; 1 when its answer differs.</summary>
        public int Time(int i, string name, string expected, List<double> times)
        {
            process.StandardInput.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            process.StandardInput.Flush();
            string line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the native program stopped at board {i}");
            string[] fields = line.Split(' ');
            times.Add(double.Parse(fields[2], CultureInfo.InvariantCulture));
            string text = string.Join(' ', fields[3..]);
            if (text == expected)
                return 0;
            report.WriteLine($"DIFFERS {name}:\n  game   {expected}\n  native {text}");
            return 1;
        }

        public void Dispose()
        {
            process.StandardInput.Close();
            process.WaitForExit();
            process.Dispose();
        }
    }

    // The median of a board's repeats, in nanoseconds; the bytes the game allocated in each search go to bytes.
    static double TimeGame(SortBoard board, long budget, int repeats, List<long> bytes)
    {
        var ns = new double[repeats];
        for (int r = 0; r < repeats; r++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            new SolveSortPuzzle2().FirstStep(board, budget);
            ns[r] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        Array.Sort(ns);
        return ns[repeats / 2];
    }

    static void Report(List<(string name, SortBoard board)> boards, List<List<double>> nativeNs, List<List<double>> gameNs, int rounds, bool each)
    {
        int n = boards.Count;
        // The hardest tenth by the native program's median time.
        var hardest = Enumerable.Range(0, n).OrderByDescending(i => Median(nativeNs[i])).Take(Math.Max(1, n / 10)).ToList();
        var medianRatios = new List<double>();
        var hardRatios = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            medianRatios.Add(Median(Enumerable.Range(0, n).Select(i => gameNs[i][r] / nativeNs[i][r])));
            hardRatios.Add(hardest.Sum(i => gameNs[i][r]) / hardest.Sum(i => nativeNs[i][r]));
        }
        double[] nativeMedians = [.. Enumerable.Range(0, n).Select(i => Median(nativeNs[i]))];
        double[] gameMedians = [.. Enumerable.Range(0, n).Select(i => Median(gameNs[i]))];
        report.WriteLine($"median board, game / native: {Median(medianRatios):F2} (rounds {medianRatios.Min():F2}-{medianRatios.Max():F2}); "
            + $"board times median native {Median(nativeMedians) / 1000:F1} us, game {Median(gameMedians) / 1000:F1} us");
        report.WriteLine($"hardest tenth ({hardest.Count} boards), game / native: {Median(hardRatios):F2} (rounds {hardRatios.Min():F2}-{hardRatios.Max():F2}); "
            + $"total native {hardest.Sum(i => nativeMedians[i]) / 1e6:F1} ms, game {hardest.Sum(i => gameMedians[i]) / 1e6:F1} ms");
        if (each)
            foreach (int i in Enumerable.Range(0, n).OrderBy(i => nativeMedians[i]))
                report.WriteLine($"  {boards[i].name}: native {nativeMedians[i] / 1000:F1} us, game {gameMedians[i] / 1000:F1} us, {gameMedians[i] / nativeMedians[i]:F2}");
        int one = n - 1;
        report.WriteLine($"fixed cost a tip (one move left): native {nativeMedians[one] / 1000:F2} us ({nativeNs[one].Min() / 1000:F2}-{nativeNs[one].Max() / 1000:F2}), "
            + $"game {gameMedians[one] / 1000:F2} us ({gameNs[one].Min() / 1000:F2}-{gameNs[one].Max() / 1000:F2})");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
