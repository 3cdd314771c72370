namespace Quillmere.Game;

/// <summary>What the classic records hold in memory; -2 means not read yet.</summary>
public sealed class Wons
{
    public const int NotRead = -2;

    /// <summary>The highest classic level won in order; -1 when none.</summary>
    public int lastLevelWon = NotRead;
    public int levelToPlay = NotRead;
    /// <summary>The groups read so far, by group index.</summary>
    public readonly Dictionary<int, LevelWonData> levelWons = new();
}
