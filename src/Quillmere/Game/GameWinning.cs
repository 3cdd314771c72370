namespace Quillmere.Game;

/// <summary>The flow of the mode being played, told when the board is resolved.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1715", Justification = "Named as the game's design names it")]
#pragma warning disable IDE1006 // named as the game's design names it
public interface GameWinning
#pragma warning restore IDE1006
{
    void DoWinning();
}
