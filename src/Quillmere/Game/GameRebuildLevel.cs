namespace Quillmere.Game;

/// <summary>The flow of the mode being played, asked to build the level on screen again from scratch.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1715", Justification = "Named as the game's design names it")]
#pragma warning disable IDE1006 // named as the game's design names it
public interface GameRebuildLevel
#pragma warning restore IDE1006
{
    void RebuildCurrentLevel();
}
