using Quillmere.Persistence;

namespace Quillmere.Statistics;

/// <summary>The seconds the player has spent on the game's boards, in all runs.</summary>
public static class PlayTimePersistence
{
    public const string SecondsPlayedKey = "secondsPlayed";

    static readonly StoredInt seconds = new(SecondsPlayedKey, 0);

    public static int SecondsPlayed => seconds.Value;

    /// <summary>Adds whole seconds and writes them; a count that would overflow stays at its ceiling.</summary>
    public static void Add(int more)
    {
        if (more <= 0)
            return;
        seconds.Value = (int)Math.Min(int.MaxValue, (long)seconds.Value + more);
        seconds.Save();
    }
}
