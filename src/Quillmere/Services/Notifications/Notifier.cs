namespace Quillmere.Services.Notifications;

/// <summary>The notifier of this run: the log's unless the platform or a test puts in another.</summary>
public static class Notifier
{
    public static INotifier Current
    {
        get => GameSession.Of<Chosen>().current;
        set => GameSession.Of<Chosen>().current = value;
    }

    // The notifier of this run: a log line unless the game or a test puts in another.
    sealed class Chosen
    {
        public INotifier current = new LogNotifier();
    }
}
