using Quillmere.Engine.Core;

namespace Quillmere.Services.Notifications;

/// <summary>Writes what would be shown to the log, until the desktop has a notifier of its own.</summary>
public sealed class LogNotifier : INotifier
{
    public void Schedule(int id, string title, string body, DateTime when, TimeSpan? repeat) =>
        Log.Info($"Notification {id} scheduled for {when:yyyy-MM-dd HH:mm}{(repeat is { } every ? $", every {every}" : "")}: \"{title}\" - \"{body}\"");

    public void Cancel(int id) => Log.Info($"Notification {id} cancelled");
}
