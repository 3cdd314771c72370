namespace Quillmere.Puzzle;

/// <summary>Stored form of one tube: piece types, bottom first.</summary>
public sealed class BoxModel
{
    public int[] types = [];
}
