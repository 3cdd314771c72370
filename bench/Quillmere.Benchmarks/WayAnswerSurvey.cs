using System.Diagnostics;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks;

/// <summary>
/// "way": the time to the first answer of "show me" (the exact solver within its time, else the tip's search)
/// on every shipped level from its start, as median, 99th percentile and max, with how many answers were
/// proven shortest and how many matched the catalogue's fewest moves. "way 200" takes every 200th board to
/// smoke the survey quickly.
/// </summary>
static class WayAnswerSurvey
{
    public static void Run(int every)
    {
        Log.WriteToConsole = false;
        var levels = SolverPositions.ShippedLevels().Where((_, i) => i % every == 0).ToList();
        var times = new List<(double ms, string name)>(levels.Count);
        int shortest = 0, longer = 0, none = 0;
        // One board before timing, so the first measured one does not pay for compiling the search.
        WayFinder.Find(levels[0].board, WayFinder.ExactTime, 1000);
        foreach (var (name, board) in levels)
        {
            var watch = Stopwatch.StartNew();
            var way = WayFinder.Find(board, WayFinder.ExactTime, 1000);
            times.Add((watch.Elapsed.TotalMilliseconds, name));
            if (way == null)
                none++;
            else if (way.IsShortest)
                shortest++;
            else
                longer++;
        }
        times.Sort();
        var slowest = times[^1];
        Console.WriteLine($"\"show me\" first answer on {times.Count} shipped boards: median {times[times.Count / 2].ms:F2} ms, "
            + $"99th {times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))].ms:F1} ms, max {slowest.ms:F1} ms ({slowest.name}); "
            + $"proven shortest {shortest}, tip's way {longer}, no way {none}");
    }
}
