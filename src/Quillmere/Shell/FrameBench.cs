using System.Collections;
using System.Globalization;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Services;
using Quillmere.Sound;
using Quillmere.Engine.Hosting;

using Quillmere.Persistence;

namespace Quillmere.Shell;

/// <summary>
/// For "--bench-frames SCREEN [seconds]": walks to the screen on a throw-away store as a player would (the walks
/// are in <see cref="BenchScreens"/>), keeps the time of every frame from the first opening until the screen has
/// settled, then measures the whole process's processor time over <c>seconds</c> of the settled screen, prints
/// the frames, the worst frame of any opening and the memory, and closes the window.
/// </summary>
sealed class FrameBench : Component
{
    // After the walk, frames are still timed while the last screen's motion plays out; its ambient motion is
    // held after six still seconds.
    const double MotionSeconds = 5;
    const double SettleSeconds = 8;

    // The frame times of this run, given by the host before the bench's screen object exists.
    sealed class Frames
    {
        public readonly List<double> drawnSeconds = new(16384);
        public bool timing;
        public bool firstFrame = true;
        public double openingUntil = -1;
        public double worstOpening;
        public double worstThisOpening;
        public readonly FrameCost worstCostThisOpening = new(), worstCost = new();
    }

    static Frames Times => GameSession.Of<Frames>();

    Func<FrameBench, IEnumerator> walk = null!;
    bool session;
    double walked = -1;
    double cpuFrom = -1, measureFrom;
    double measureSeconds;
    int framesAtMeasure;

    /// <summary>Given each frame's run-and-draw time by the host, and whether it drew anything.</summary>
    public static void Record(double seconds, bool drawn)
    {
        var t = Times;
        if (t.firstFrame && drawn)
        {
            t.firstFrame = false;
            var cost = new FrameCost();
            cost.TakeLatestFrame();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"first frame drawn {(GameClock.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after launch, itself {seconds * 1000:F0} ms{cost}"));
        }
        if (!t.timing)
            return;
        if (drawn)
            t.drawnSeconds.Add(seconds);
        // By when the frame began: the frame that opens a screen may itself outlast the opening's time.
        if (Time.RealtimeSinceStartup - seconds <= t.openingUntil && seconds > t.worstThisOpening)
        {
            t.worstThisOpening = seconds;
            t.worstCostThisOpening.TakeLatestFrame();
        }
    }

    /// <summary>Opens the screen called <paramref name="screen"/>, one of <see cref="BenchScreens.Names"/>, for a benchmark of <paramref name="seconds"/> settled seconds.</summary>
    public static void Open(string screen, double seconds)
    {
        var walk = BenchScreens.Find(screen) ?? throw new ArgumentException($"No screen to benchmark called {screen}", nameof(screen));
        GameServices.Start();
        GameMusic.Attach();
        var node = new Node("Frame bench");
        SceneManager.DontDestroyOnLoad(node);
        var bench = node.AddComponent<FrameBench>();
        bench.measureSeconds = seconds;
        bench.walk = walk;
        bench.session = screen == "session";
    }

    protected override void Start() => StartSequence(Walk());

    IEnumerator Walk()
    {
        yield return walk(this);
        walked = Time.RealtimeSinceStartup;
    }

    /// <summary>Whether the walk has opened anything yet (the start on home is not an opening of it).</summary>
    public bool HasOpened => Times.timing;

    /// <summary>
    /// Runs <paramref name="open"/> and waits while it opens; the frames meanwhile count as opening frames, and
    /// the worst of them is printed after <paramref name="what"/>.
    /// </summary>
    public IEnumerator Opening(string what, Action open)
    {
        var t = Times;
        t.timing = true;
        t.worstThisOpening = 0;
        t.openingUntil = Time.RealtimeSinceStartup + BenchScreens.OpeningSeconds;
        open();
        yield return Wait.Seconds(BenchScreens.OpeningSeconds);
        if (t.worstThisOpening > t.worstOpening)
        {
            t.worstOpening = t.worstThisOpening;
            t.worstCost.CopyFrom(t.worstCostThisOpening);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"opening {what}: worst frame {t.worstThisOpening * 1000:F0} ms{t.worstCostThisOpening}, peak resident so far {PeakResidentMegabytes():F1} MB"));
    }

    protected override void Update()
    {
        var t = Times;
        if (walked < 0)
            return;
        double now = Time.RealtimeSinceStartup - walked;
        if (t.timing && now >= MotionSeconds)
        {
            t.timing = false;
            PrintFrames();
            if (session)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"session peak: {PeakResidentMegabytes():F0} MB"));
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
            PrintMemory("settled");
            Platform.Window.RequestClose();
            Enabled = false;
        }
    }

    static void PrintFrames()
    {
        var t = Times;
        var sorted = t.drawnSeconds.Order().ToList();
        if (sorted.Count == 0)
            return;
        double median = sorted[sorted.Count / 2] * 1000, p99 = sorted[(int)(sorted.Count * 0.99)] * 1000;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"drawn frames: {sorted.Count}, frame time median {median:F2} ms, 99th percentile {p99:F2} ms, max {sorted[^1] * 1000:F2} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst opening frame: {t.worstOpening * 1000:F0} ms"));
        Console.WriteLine($"worst opening frame's cost:{t.worstCost}");
    }

    /// <summary>Prints the process's resident and managed memory, headed by <paramref name="when"/>.</summary>
    public static void PrintMemory(string when)
    {
        var gc = GC.GetGCMemoryInfo();
        long live = GC.GetTotalMemory(false);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"memory {when}: peak resident {Status("VmHWM")}, now {Status("VmRSS")} (anonymous {Status("RssAnon")}, files {Status("RssFile")}); "
            + $"managed heap {live / 1048576.0:F1} MB, committed at the last collection {gc.TotalCommittedBytes / 1048576.0:F1} MB"));
    }

    static double PeakResidentMegabytes() =>
        double.TryParse(Status("VmHWM").Split(' ')[0], CultureInfo.InvariantCulture, out double kilobytes) ? kilobytes / 1024 : 0;

    // A field of /proc/self/status ("123456 kB"), or "?" where there is none.
    static string Status(string name)
    {
        const string status = "/proc/self/status";
        string text = File.Exists(status) ? File.ReadAllText(status) : "";
        return text.Split('\n').FirstOrDefault(l => l.StartsWith(name + ":", StringComparison.Ordinal))?[(name.Length + 1)..].Trim() ?? "?";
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
