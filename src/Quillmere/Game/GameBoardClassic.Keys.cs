namespace Quillmere.Game;

/// <summary>The keys of the level left unfinished, by their classic screen's names.</summary>
public sealed partial class GameBoardClassic
{
    public const string lastStateKey = UnfinishedClassicLevel.StateKey;
    public const string lastLevelKey = UnfinishedClassicLevel.LevelKey;
    public const string lastWinningContext = UnfinishedClassicLevel.UsedPowerUpsKey;
}
