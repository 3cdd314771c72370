namespace Quillmere.Puzzle;

/// <summary>Stored form of one move: from tube, to tube, amount.</summary>
public sealed class MovementModel
{
    public int f;
    public int t;
    public int a;
}
