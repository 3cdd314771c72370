using Quillmere.Engine.Core;

namespace Quillmere.Services.Notifications;

/// <summary>Where the desktop has no notification service: the reminder becomes a log line.</summary>
public sealed class LogNotifier : INotifier
{
    public void Show(string title, string text) => Log.Info($"Reminder: {title}: {text}");
}
