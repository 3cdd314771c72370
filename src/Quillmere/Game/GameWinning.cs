namespace Quillmere.Game;

/// <summary>The flow of the mode being played, told when the board is resolved.</summary>
public interface GameWinning
{
    void DoWinning();
}
