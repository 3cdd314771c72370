using System.Numerics;

namespace Quillmere.Game.Board;

/// <summary>
/// Where a flying piece lands and whose flight sound it plays. Each piece keeps one, with its callbacks made
/// once, so a move allocates nothing for its animation.
/// </summary>
sealed class PieceFlight
{
    Vector3 landing;
    GameBox? target;

    public PieceFlight(BoardPiece piece)
    {
        PlaySound = () => target?.PlayLongMove();
        Landed = () =>
        {
            piece.Node.LocalPosition = landing;
            piece.SetPieceSortingOrder(BoardPiece.RestingOrder);
        };
    }

    /// <summary>Plays the target tube's flight sound.</summary>
    public Action PlaySound { get; }

    /// <summary>Sets the piece exactly on its slot (in its tube's piece space), back among the resting pieces.</summary>
    public Action Landed { get; }

    public void Land(Vector3 slot, GameBox tube)
    {
        landing = slot;
        target = tube;
    }
}
