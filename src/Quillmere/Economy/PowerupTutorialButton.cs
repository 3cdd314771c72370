using Quillmere.Game.Board;

namespace Quillmere.Economy;

/// <summary>
/// The power-up buttons of the power-up lesson: each tap lends one unit (in memory, unsaved) and uses it on the
/// board, which takes it back and saves, so the lesson costs the player nothing.
/// </summary>
public sealed class PowerupTutorialButton : Engine.Core.Component
{
    public const int oneLineOfTubes = 1;

    public GameBoard gameBoard = null!;

    public void Tip() => Lend(PowerUpType.tip, gameBoard.Tip);

    public void UseWildCard() => Lend(PowerUpType.wildCard, gameBoard.UseWildCard);

    public void AddBox() => Lend(PowerUpType.addTube, () => gameBoard.AddBox(oneLineOfTubes));

    public void Undo() => Lend(PowerUpType.undo, gameBoard.Undo);

    static void Lend(PowerUpType type, Action use)
    {
        PowerUpPersistence.LoadData();
        PowerUpPersistence.data.Add(type, 1);
        use();
    }
}
