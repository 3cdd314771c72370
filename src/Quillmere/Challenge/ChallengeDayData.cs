using Quillmere.Puzzle;

namespace Quillmere.Challenge;

/// <summary>A challenge day left before it was won: its board as it was and the power-ups spent so far.</summary>
public sealed class ChallengeDayData
{
    public int month;
    public int day;
    public BoardStateModel boardState = new();
    public LevelState usedPowerUps = new();

    /// <summary>The day key of a month and day: 3 March is 303, 25 December 1225.</summary>
    public static int DayKey(int month, int day) => month * 100 + day;

    public int Key => DayKey(month, day);
}
