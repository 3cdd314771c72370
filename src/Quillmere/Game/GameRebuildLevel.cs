namespace Quillmere.Game;

/// <summary>The flow of the mode being played, asked to build the level on screen again from scratch.</summary>
public interface GameRebuildLevel
{
    void RebuildCurrentLevel();
}
