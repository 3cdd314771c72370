namespace Quillmere.Services.Notifications;

/// <summary>Shows one notification of the game on the desktop now; the game's own reminder timer decides when.</summary>
public interface INotifier
{
    void Show(string title, string text);
}
