using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Services.Notifications;
using Quillmere.Settings;

namespace Quillmere.Shell;

/// <summary>
/// A second copy started on a data folder another copy holds: it says so in the log and as a desktop
/// notification, in the system's language, and ends without reading or writing a record.
/// </summary>
public static class AlreadyRunning
{
    public const int ExitCode = 3;
    public const string TitleKey = "already_running_title";
    public const string TextKey = "already_running_text";

    // The notification is given up after this; the copy ends well within five seconds either way.
    static readonly TimeSpan NotificationWait = TimeSpan.FromSeconds(3);

    /// <summary>Tells the player and returns the exit code of this copy.</summary>
    public static int Tell(string dataFolder, string assetsFolder)
    {
        Log.Warning($"{GameIdentity.Title} is already running with the saves in {dataFolder}; this copy closes without reading or writing them");
        // The player's language choice is a record, so the system's language speaks here.
        LocalizationSettings.Initialize(GameLanguages.Read(Path.Combine(assetsFolder, GameLanguages.Folder)), StartingLocale.SystemCulture(), null);
        string title = LocalizationSettings.GetText(ReminderNotification.Table, TitleKey);
        string text = LocalizationSettings.GetText(ReminderNotification.Table, TextKey);
        Log.Info($"{title}: {text}");
        if (FreedesktopNotifier.IsAvailable)
            new FreedesktopNotifier(GameIdentity.Title).ShowAsync(title, text).Wait(NotificationWait);
        return ExitCode;
    }
}
