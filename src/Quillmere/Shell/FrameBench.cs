using System.Collections;
using System.Globalization;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Puzzle;
using Quillmere.Services;
using Quillmere.Sound;
using Quillmere.Engine.Hosting;

namespace Quillmere.Shell;

/// <summary>
/// For "--bench-frames home|level|win [seconds]": opens the screen on a throw-away store ("win" plays the level
/// to its end with the tip solver's moves and stays on the winning screen), keeps the time of every frame while
/// it comes in and settles, then measures the whole process's processor time over <c>seconds</c> of a settled
/// screen, prints both with the memory and closes the window.
/// </summary>
sealed class FrameBench : Component
{
    // Frames are timed while the screen comes in; its ambient motion is held after six still seconds.
    const double MotionSeconds = 5;
    const double SettleSeconds = 8;
    const float SecondsPerTap = 0.3f;

    static readonly List<double> frameSeconds = new(4096);
    static bool timing = true;

    double opened;
    double cpuFrom = -1, measureFrom;
    double measureSeconds;
    int framesAtMeasure;

    /// <summary>Given each frame's run-and-draw time by the host.</summary>
    public static void Record(double seconds)
    {
        if (frameSeconds.Count == 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"first frame drawn {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after launch"));
        if (timing)
            frameSeconds.Add(seconds);
    }

    /// <summary>Opens <paramref name="screen"/> ("home", "level" or "win") for a benchmark of <paramref name="seconds"/> settled seconds.</summary>
    public static void Open(string screen, double seconds)
    {
        GameServices.Start();
        GameMusic.Attach();
        SceneManager.LoadScene(screen == "home" ? SceneStack.MainMenuScene : GameScene.Name);
        var node = new Node("Frame bench");
        SceneManager.DontDestroyOnLoad(node);
        var bench = node.AddComponent<FrameBench>();
        bench.measureSeconds = seconds;
        bench.playToWin = screen == "win";
    }

    bool playToWin;

    protected override void Start()
    {
        opened = Time.RealtimeSinceStartup;
        if (playToWin)
            StartSequence(PlayToWin());
    }

    // Taps the tip solver's answer into the board once it has landed, so the winning screen comes up.
    IEnumerator PlayToWin()
    {
        yield return Wait.Seconds(1.5f);
        if (SceneManager.FindObjectOfType<GameBoard>() is not { Board: { } position } board
            || new SolveSortPuzzle2().Solve(position.Clone(), 1000) is not { } answer)
            yield break;
        foreach (var (from, to) in answer.Moves)
        {
            board.GetGameBox(from).Tap();
            board.GetGameBox(to).Tap();
            yield return Wait.Seconds(SecondsPerTap);
        }
    }

    protected override void Update()
    {
        double now = Time.RealtimeSinceStartup - opened;
        if (timing && now >= MotionSeconds)
        {
            timing = false;
            PrintFrames();
        }
        if (cpuFrom < 0 && now >= SettleSeconds)
        {
            cpuFrom = ProcessCpuSeconds();
            measureFrom = now;
            framesAtMeasure = Time.FrameCount;
        }
        else if (cpuFrom >= 0 && now - measureFrom >= measureSeconds)
        {
            double cpu = ProcessCpuSeconds() - cpuFrom;
            double wall = now - measureFrom;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"settled: {wall:F1} s, {Time.FrameCount - framesAtMeasure} frames run, process CPU {cpu:F2} s = {cpu / wall * 100:F1}% of one core"));
            PrintMemory();
            Platform.Window.RequestClose();
            Enabled = false;
        }
    }

    static void PrintFrames()
    {
        var sorted = frameSeconds.Order().ToList();
        if (sorted.Count == 0)
            return;
        double median = sorted[sorted.Count / 2] * 1000, p99 = sorted[(int)(sorted.Count * 0.99)] * 1000;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first {MotionSeconds:F0} s: {sorted.Count} frames, frame time median {median:F2} ms, 99th percentile {p99:F2} ms, max {sorted[^1] * 1000:F2} ms"));
    }

    static void PrintMemory()
    {
        var gc = GC.GetGCMemoryInfo();
        long live = GC.GetTotalMemory(false);
        string status = File.Exists("/proc/self/status") ? File.ReadAllText("/proc/self/status") : "";
        string Field(string name) => status.Split('\n').FirstOrDefault(l => l.StartsWith(name, StringComparison.Ordinal))?[(name.Length + 1)..].Trim() ?? "?";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"memory: peak resident {Field("VmHWM")}, now {Field("VmRSS")} (anonymous {Field("RssAnon")}, files {Field("RssFile")}); "
            + $"managed heap {live / 1048576.0:F1} MB, committed at the last collection {gc.TotalCommittedBytes / 1048576.0:F1} MB"));
    }

    // User and system time of every thread of the process, from /proc where there is one.
    static double ProcessCpuSeconds()
    {
        const string stat = "/proc/self/stat";
        if (!File.Exists(stat))
            return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        string text = File.ReadAllText(stat);
        string[] fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        // Fields 14 and 15 of the file (utime, stime), counted after the name; clock ticks of 1/100 s.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }
}
