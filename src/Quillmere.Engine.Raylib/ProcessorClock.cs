using System.Runtime.InteropServices;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Processor seconds used so far by the calling thread or by the whole process, from the system's own clocks, so a
/// frame benchmark can tell the time a frame costs from the time it waited for a busy machine.
/// </summary>
static partial class ProcessorClock
{
    const int ProcessClock = 2, ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>Whether the system has these clocks (Linux and its kin).</summary>
    public static bool Exists => OperatingSystem.IsLinux();

    /// <summary>Processor seconds of the calling thread.</summary>
    public static double ThreadSeconds() => Read(ThreadClock);

    /// <summary>Processor seconds of every thread of the process.</summary>
    public static double ProcessSeconds() => Read(ProcessClock);

    static double Read(int clock) => GetTime(clock, out var t) == 0 ? t.Seconds + t.Nanoseconds / 1e9 : 0;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);
}
