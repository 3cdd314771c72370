using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillmere.Benchmarks;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.TipHarness;

/// <summary>
/// "NATIVE-PROGRAM [rounds] [budget ms]": the tip's search against its native rendering
/// (bench/native-tip) on the same boards, in one session with the rounds interleaved (the native program
/// first on even rounds, the game's search first on odd ones). Every round checks that both give the same
/// answer, recursions, deepest level, level and visited count on every board; the times are the median of
/// each board's repeats in a round, then the median of the rounds.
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
            Console.Error.WriteLine("usage: Quillmere.TipHarness NATIVE-PROGRAM [rounds] [budget ms]");
            return 2;
        }
        string native = args[0];
        int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        long budget = args.Length > 2 ? long.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        Log.WriteToConsole = false;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var boards = SolverPositions.TipBoards();
        int catalogue = boards.Count;
        var along = SolverPositions.Along(40);
        boards.AddRange(along);
        boards.Add(("one move left", new SortBoard(OneMoveLeft)));
        var expected = boards.Select(b => Outcome(b.board, budget)).ToList();
        int[] repeats = expected.Select(e => (int)Math.Clamp(Math.Ceiling(RepeatMilliseconds / Math.Max(e.Ms, 1e-3)), 3, 300)).ToArray();
        string file = Path.Combine(Path.GetTempPath(), $"tip-boards-{Environment.ProcessId}.txt");
        File.WriteAllText(file, BoardsFile(boards, repeats));
        Console.WriteLine($"{boards.Count} boards ({catalogue} catalogue, {along.Count} along solutions, one move left), "
            + $"{rounds} rounds, budget {budget} ms, {repeats.Sum()} searches a side a round");

        var nativeNs = boards.Select(_ => new List<double>()).ToList();
        var gameNs = boards.Select(_ => new List<double>()).ToList();
        var bytes = new List<long>();
        int differ = 0;
        for (int round = 0; round < rounds; round++)
        {
            bool nativeFirst = round % 2 == 0;
            if (nativeFirst)
                differ += RunNative(native, file, budget, boards, expected, nativeNs);
            for (int i = 0; i < boards.Count; i++)
                gameNs[i].Add(TimeGame(boards[i].board, budget, repeats[i], bytes));
            if (!nativeFirst)
                differ += RunNative(native, file, budget, boards, expected, nativeNs);
        }
        File.Delete(file);

        Console.WriteLine($"answers that differ: {differ}");
        Report(boards, nativeNs, gameNs, rounds);
        bytes.Sort();
        Console.WriteLine($"allocated a search (the answer board included): median {bytes[bytes.Count / 2]} B, max {bytes[^1]} B");
        return differ == 0 ? 0 : 1;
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

    // One run of the native program over every board; the boards whose answers differ from the game's.
    static int RunNative(string program, string file, long budget, List<(string name, SortBoard board)> boards,
        List<Result> expected, List<List<double>> times)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(file);
        start.ArgumentList.Add(budget.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        string[] lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode != 0 || lines.Length != boards.Count)
            throw new InvalidOperationException($"{program} exited with {process.ExitCode} after {lines.Length} of {boards.Count} boards");
        int differ = 0;
        foreach (string line in lines)
        {
            string[] fields = line.Split(' ');
            int i = int.Parse(fields[0], CultureInfo.InvariantCulture);
            times[i].Add(double.Parse(fields[2], CultureInfo.InvariantCulture));
            string text = string.Join(' ', fields[3..]);
            if (text != expected[i].Text)
            {
                if (differ++ < 5)
                    Console.WriteLine($"DIFFERS {boards[i].name}:\n  game   {expected[i].Text}\n  native {text}");
            }
        }
        return differ;
    }

    // The median of a board's repeats, in nanoseconds; the bytes the game allocated in each search go to bytes.
    static double TimeGame(SortBoard board, long budget, int repeats, List<long> bytes)
    {
        var ns = new double[repeats];
        for (int r = 0; r < repeats; r++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            new SolveSortPuzzle2().Solve(board, budget);
            ns[r] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        Array.Sort(ns);
        return ns[repeats / 2];
    }

    static void Report(List<(string name, SortBoard board)> boards, List<List<double>> nativeNs, List<List<double>> gameNs, int rounds)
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
        Console.WriteLine($"median board, game / native: {Median(medianRatios):F2} (rounds {medianRatios.Min():F2}-{medianRatios.Max():F2}); "
            + $"board times median native {Median(nativeMedians) / 1000:F1} us, game {Median(gameMedians) / 1000:F1} us");
        Console.WriteLine($"hardest tenth ({hardest.Count} boards), game / native: {Median(hardRatios):F2} (rounds {hardRatios.Min():F2}-{hardRatios.Max():F2}); "
            + $"total native {hardest.Sum(i => nativeMedians[i]) / 1e6:F1} ms, game {hardest.Sum(i => gameMedians[i]) / 1e6:F1} ms");
        int one = n - 1;
        Console.WriteLine($"fixed cost a tip (one move left): native {nativeMedians[one] / 1000:F2} us ({nativeNs[one].Min() / 1000:F2}-{nativeNs[one].Max() / 1000:F2}), "
            + $"game {gameMedians[one] / 1000:F2} us ({gameNs[one].Min() / 1000:F2}-{gameNs[one].Max() / 1000:F2})");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
