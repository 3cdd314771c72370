using BenchmarkDotNet.Running;

namespace Quillmere.Benchmarks;

static class Program
{
    static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "first-answer")
        {
            FirstAnswerSurvey.Run(args.Length > 1 ? int.Parse(args[1]) : 10);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
