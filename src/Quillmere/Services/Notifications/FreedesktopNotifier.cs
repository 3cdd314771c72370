using Quillmere.Engine.Core;
using Tmds.DBus.Protocol;

namespace Quillmere.Services.Notifications;

/// <summary>
/// Shows a desktop notification through the session bus's org.freedesktop.Notifications service. The bus is reached
/// off the main thread; a missing bus or service is a log line and the game goes on. Each one shown replaces the
/// last, so at most one is on the desktop.
/// </summary>
public sealed class FreedesktopNotifier(string applicationName)
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const int ServerDefaultTimeout = -1;
    // A themed icon name every desktop has.
    const string Icon = "appointment-soon";

    uint shownId;

    /// <summary>A session bus is announced on this desktop.</summary>
    public static bool IsAvailable => OperatingSystem.IsLinux() && !string.IsNullOrEmpty(DBusAddress.Session);

    /// <summary>Shows the notification now; it may be called from any thread.</summary>
    public void Show(string title, string text) => _ = ShowAsync(title, text);

    /// <summary>Shows the notification; the task ends once the desktop has it or has refused it.</summary>
    public async Task ShowAsync(string title, string text)
    {
        try
        {
            using var connection = new DBusConnection(DBusAddress.Session!);
            await connection.ConnectAsync().ConfigureAwait(false);
            shownId = await connection.CallMethodAsync(Notify(connection, title, text, shownId),
                static (Message message, object? _) => message.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusConnectionException or DBusErrorReplyException or DBusMessageException
                                      or DBusReadException or DBusUnexpectedValueException or IOException
                                      or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            Log.Warning($"No desktop notification ({e.Message}); reminder: {title}");
        }
    }

    MessageBuffer Notify(DBusConnection connection, string title, string text, uint replacesId)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify",
            signature: "susssasa{sv}i");
        writer.WriteString(applicationName);
        writer.WriteUInt32(replacesId);
        writer.WriteString(Icon);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ServerDefaultTimeout);
        return writer.CreateMessage();
    }
}
