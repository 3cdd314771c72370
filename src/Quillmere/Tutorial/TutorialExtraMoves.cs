using Quillmere.Game.Board;

namespace Quillmere.Tutorial;

/// <summary>The game makes the opening move of the level, so the counter already shows one move.</summary>
public sealed class TutorialExtraMoves : Tutorial
{
    public const int FromBox = 1;
    public const int ToBox = 2;

    public GameBoard gameBoard = null!;

    public override void StartTutorial(int levelNumber) => gameBoard.DoMoveFromTo(FromBox, ToBox);
}
