namespace Quillmere.Game;

/// <summary>Where the classic screen keeps the level left unfinished.</summary>
public sealed partial class GameBoardClassic
{
    /// <summary>Text: the board state of the unfinished level, empty when there is none.</summary>
    public const string lastStateKey = "lastState";
    /// <summary>Int: that level's index, -1 when there is none (absent reads 0).</summary>
    public const string lastLevelKey = "lastLevel";
    /// <summary>JSON <c>LevelState</c>: the power-ups used so far in that level.</summary>
    public const string lastWinningContext = "lastWinningContext";
}
