using System.Diagnostics;

namespace Quillmere.Engine.Core;

/// <summary>A monotonic clock in seconds.</summary>
public interface IClock
{
    double Seconds { get; }
}

public sealed class StopwatchClock : IClock
{
    readonly long start = Stopwatch.GetTimestamp();
    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}

/// <summary>A clock that moves only when told to: the headless host and tests drive it.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }
    public void Advance(double seconds) => Seconds += seconds;
}
