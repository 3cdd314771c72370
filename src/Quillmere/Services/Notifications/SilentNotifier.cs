namespace Quillmere.Services.Notifications;

/// <summary>Shows nothing: for runs that must not reach the desktop, such as tests.</summary>
public sealed class SilentNotifier : INotifier
{
    public void Schedule(int id, string title, string body, DateTime when, TimeSpan? repeat)
    {
    }

    public void Cancel(int id)
    {
    }
}
