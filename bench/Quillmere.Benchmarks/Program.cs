/*
 * Runs one job per process, chosen by the first argument: a survey, sized by an optional second
 * argument, or the BenchmarkDotNet switcher.
 */
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Quillmere.Benchmarks;

static class Program
{
    static void Main(string[] args)
    {
        // Surveys print spreads over many boards; everything else goes to BenchmarkDotNet.
        switch (args.FirstOrDefault())
        {
            case "first-answer":
                // The default applies only when the number is missing; text that is not an integer
                // makes int.Parse throw before the survey starts.
                SolverSurvey.FirstAnswer(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10);
                return;
            case "tip-compare":
                TipComparison.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3);
                return;
            case "way":
                WayAnswerSurvey.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1);
                return;
            case "endless":
                EndlessSurvey.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100);
                return;
            case "tip-positions":
                // Counts levels, not positions: each is taken at three stages, so with the
                // catalogues present 20 levels give 60 solves.
                SolverSurvey.TipPositions(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20);
                return;
            case "tip-memory":
                SolverSurvey.TipMemory(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100);
                return;
            // No arguments (null) or a survey name in another case also lands here; args is passed
            // whole, so switches such as --filter reach BenchmarkDotNet.
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return;
        }
    }
}
