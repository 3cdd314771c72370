using Quillmere.Engine.Core;

using Quillmere.Persistence;

namespace Quillmere.Services.Notifications;

/// <summary>
/// The desktop has no service that keeps notifications for later, so the game's own clock does: what is scheduled
/// waits here and is shown when due (the window minimised too), then again at each repeat. Scheduling under an id
/// replaces what waited under it. A notification missed for days (the computer asleep) is shown once.
/// </summary>
public sealed class TimedNotifier(Action<string, string> show, Func<DateTime> deviceNow) : INotifier, IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);

    readonly Dictionary<int, (string title, string body, DateTime when, TimeSpan? repeat)> pending = [];
    readonly Lock gate = new();
    Timer? clock;

    /// <summary>Desktop notifications through the session bus on Linux when there is one; otherwise the log's.</summary>
    public static INotifier ForThisDesktop(string applicationName)
    {
        if (!FreedesktopNotifier.IsAvailable)
            return new LogNotifier();
        var notifier = new TimedNotifier(new FreedesktopNotifier(applicationName).Show, static () => GameClock.Now);
        notifier.StartClock();
        return notifier;
    }

    public void StartClock() => clock ??= new Timer(_ => Tick(), null, TickInterval, TickInterval);

    public void Schedule(int id, string title, string body, DateTime when, TimeSpan? repeat)
    {
        lock (gate)
            pending[id] = (title, body, when, repeat);
        Log.Info($"Notification {id} waits for {when:yyyy-MM-dd HH:mm}");
    }

    public void Cancel(int id)
    {
        lock (gate)
            pending.Remove(id);
    }

    /// <summary>Shows what is due now.</summary>
    public void Tick()
    {
        List<(string title, string body)>? due = null;
        var now = deviceNow();
        lock (gate)
        {
            foreach (var id in pending.Keys.ToArray())
            {
                var (title, body, when, repeat) = pending[id];
                if (now < when)
                    continue;
                (due ??= []).Add((title, body));
                if (repeat is { } every && every > TimeSpan.Zero)
                {
                    while (when <= now)
                        when += every;
                    pending[id] = (title, body, when, repeat);
                }
                else
                    pending.Remove(id);
            }
        }
        if (due != null)
            foreach (var (title, body) in due)
                show(title, body);
    }

    public void Dispose() => clock?.Dispose();
}
