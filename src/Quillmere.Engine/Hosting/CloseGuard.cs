namespace Quillmere.Engine.Hosting;

/// <summary>
/// Lets the game hold the desktop's close button while closing would lose something (saves failing): the window
/// stays open and the game asks the player. A close the game asks for itself, Ctrl+C or a polite kill is never held.
/// </summary>
public static class CloseGuard
{
    /// <summary>True while a close from the desktop must wait for the player's answer.</summary>
    public static Func<bool>? Holds { get; set; }

    /// <summary>A close was held: the game should ask the player (on the main thread, at the next frame).</summary>
    public static event Action? Held;

    /// <summary>The desktop asked to close: true when the close is held (and the game told).</summary>
    public static bool TryHold()
    {
        if (Holds?.Invoke() != true)
            return false;
        Held?.Invoke();
        return true;
    }
}
