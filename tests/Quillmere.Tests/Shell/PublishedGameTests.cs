using System.Diagnostics;
using Quillmere.Engine.Tests.Window;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Shell;

/// <summary>
/// The game ships compiled ahead of time, where code the compiler could not see is missing at run time (a
/// record shape, a reflected member). The other tests run the game as built; this one publishes it as it ships,
/// plays the first level to its winning screen in a real window and reads what it printed.
/// </summary>
[Trait("Category", "Slow")]
public sealed class PublishedGameTests : IDisposable
{
    readonly TempFolder output = new();

    public void Dispose() => output.Dispose();

    [WindowFact]
    public void The_published_game_plays_its_first_level_to_the_winning_screen_without_an_exception()
    {
        _ = new VirtualDisplay();
        var (published, publishLog) = Run(DotnetHost.Path, TimeSpan.FromMinutes(10), "publish",
            Path.Combine(RepositoryRoot.Path, "src", "Quillmere"), "-c", "Release", "-r", "linux-x64", "-o", output.Path,
            "--nologo");
        Assert.True(published == 0, $"publish failed:\n{publishLog}");

        var (exit, printed) = Run(Path.Combine(output.Path, "Quillmere"), TimeSpan.FromMinutes(2), "--bench-frames", "win", "0");

        Assert.True(exit == 0, $"the game ended with {exit}:\n{printed}");
        Assert.Contains("first frame drawn", printed, StringComparison.Ordinal);
        Assert.Contains("peak resident", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", printed, StringComparison.Ordinal);
    }

    static (int exit, string printed) Run(string program, TimeSpan limit, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var printed = new System.Text.StringBuilder();
        DataReceivedEventHandler keep = (_, e) =>
        {
            if (e.Data != null)
                lock (printed)
                    printed.AppendLine(e.Data);
        };
        process.OutputDataReceived += keep;
        process.ErrorDataReceived += keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"{printed}\n(stopped after {limit})");
        }
        process.WaitForExit();
        lock (printed)
            return (process.ExitCode, printed.ToString());
    }
}
