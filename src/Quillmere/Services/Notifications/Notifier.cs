namespace Quillmere.Services.Notifications;

/// <summary>The notifier of this run: the log's unless the platform or a test puts in another.</summary>
public static class Notifier
{
    public static INotifier Current { get; set; } = new LogNotifier();
}
