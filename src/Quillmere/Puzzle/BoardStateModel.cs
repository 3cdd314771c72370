namespace Quillmere.Puzzle;

/// <summary>A game in progress: the tubes as they are now, the history for undo, and the selection.</summary>
public sealed class BoardStateModel
{
    public BoardModel board = new();
    public MovementModel[] moves = [];
    public int selected = -1;
}
