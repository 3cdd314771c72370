using Quillmere.Engine.Core;

namespace Quillmere.Persistence;

/// <summary>
/// The trusted date: taken once per run from a web time service and then advanced by the monotonic
/// clock, so moving the device's clock does not move it. Dates are device-local.
/// </summary>
public sealed class Today
{
    readonly Func<double> monotonicSeconds;
    readonly Func<DateTime> deviceNow;
    DateTime _today;
    double _readTime;
    Action? askedAgain;

    internal Today(Func<double> monotonicSeconds, Func<DateTime> deviceNow)
    {
        this.monotonicSeconds = monotonicSeconds;
        this.deviceNow = deviceNow;
    }

    /// <summary>The trusted date of this run.</summary>
    public static Today Instance => GameSession.Of<OfThisRun>().today;

    sealed class OfThisRun
    {
        public readonly Today today = new(() => Time.RealtimeSinceStartup, () => GameClock.Now);
    }

    /// <summary>A fetch has finished, with or without a date.</summary>
    public bool loaded { get; private set; }

    /// <summary>The fetch produced a date.</summary>
    public bool validResult { get; private set; }

    /// <summary>The fetched date advanced by the monotonic clock; meaningful only when <see cref="validResult"/>.</summary>
    public DateTime Now => _today.AddSeconds(monotonicSeconds() - _readTime);

    /// <summary>The device's own clock, whatever the fetch gave.</summary>
    public DateTime DeviceNow => deviceNow();

    /// <summary><see cref="Now"/> when the fetch gave a date, otherwise the device clock.</summary>
    public DateTime NowAlowNoInternet => validResult ? Now : deviceNow();

    /// <summary>How far <see cref="NowAlowNoInternet"/> runs ahead of the device clock (zero without a trusted
    /// date): what turns a time of the trusted date into the device clock's own.</summary>
    public TimeSpan AheadOfDevice => validResult ? Now - deviceNow() : TimeSpan.Zero;

    public void SetLoadedToday(DateTime today)
    {
        if (loaded)
            return;
        _today = today;
        _readTime = monotonicSeconds();
        loaded = true;
        validResult = true;
    }

    public void SetNoResult()
    {
        if (loaded)
            return;
        loaded = true;
        validResult = false;
    }

    public void Reset()
    {
        loaded = false;
        validResult = false;
    }

    /// <summary>Raised when a screen asks the time services again; the run's fetch listens and asks them.</summary>
    public event Action? AskedAgain
    {
        add => askedAgain += value;
        remove => askedAgain -= value;
    }

    /// <summary>
    /// A player's retry after no service answered: the date goes back to not loaded and the run's fetch asks
    /// again, so every screen waiting on <see cref="loaded"/> follows the new answer. False (and nothing
    /// changes) while a date is trusted or being fetched, or when no fetch is there to ask.
    /// </summary>
    public bool AskAgain()
    {
        if (!loaded || validResult || askedAgain == null)
            return false;
        Reset();
        askedAgain();
        return true;
    }
}
