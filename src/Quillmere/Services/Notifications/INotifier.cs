namespace Quillmere.Services.Notifications;

/// <summary>The desktop's notifications, as much as a daily reminder needs.</summary>
public interface INotifier
{
    /// <summary>
    /// Shows <paramref name="title"/> and <paramref name="body"/> at <paramref name="when"/> (device-local),
    /// then again every <paramref name="repeat"/> when given; replaces whatever was scheduled under <paramref name="id"/>.
    /// </summary>
    void Schedule(int id, string title, string body, DateTime when, TimeSpan? repeat);

    /// <summary>Removes what was scheduled under <paramref name="id"/>; nothing when there is none.</summary>
    void Cancel(int id);
}
