using System.Diagnostics;
using Quillmere.Endless;

namespace Quillmere.Benchmarks;

/// <summary>
/// "endless [codes per step]": the time to make the board of a level code, per difficulty step, as median,
/// 99th percentile and max over the codes of seeds 1 to n, with the fewest moves the boards came out at.
/// </summary>
static class EndlessSurvey
{
    public static void Run(int codesPerStep)
    {
        EndlessGenerator.Generate(new LevelCode(1, 0));
        foreach (var step in EndlessStep.All)
        {
            var times = new List<double>(codesPerStep);
            var moves = new List<int>(codesPerStep);
            for (int seed = 1; seed <= codesPerStep; seed++)
            {
                var watch = Stopwatch.StartNew();
                var level = EndlessGenerator.Generate(new LevelCode(step.Number, seed));
                times.Add(watch.Elapsed.TotalMilliseconds);
                moves.Add(level.Level.minSteps);
            }
            times.Sort();
            Console.WriteLine($"step {step.Number} ({step.Tubes} tubes of {step.Capacity}, {step.Colours} colours): {codesPerStep} codes, "
                + $"median {times[times.Count / 2]:F1} ms, 99th {times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))]:F1} ms, "
                + $"max {times[^1]:F1} ms; fewest moves {moves.Min()} to {moves.Max()}, mean {moves.Average():F1}");
        }
    }
}
