namespace Quillmere.Puzzle;

/// <summary>
/// Stored form of a board. In the level form only tubes with pieces are listed (the empty ones come last);
/// in the state form every tube is listed.
/// </summary>
public sealed class BoardModel
{
    public int boxSize;
    public int boxesAmount;
    public BoxModel[] boxes = [];
}
