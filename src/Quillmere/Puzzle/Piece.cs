using System.Globalization;
namespace Quillmere.Puzzle;

/// <summary>One piece of a tube; its type indexes the piece set's looks.</summary>
public sealed class Piece
{
    public readonly int type;

    public Piece(int type) => this.type = type;

    public override string ToString() => type.ToString(CultureInfo.InvariantCulture);
}
