using Quillmere.Art;
using Quillmere.Engine.Core;

namespace Quillmere.Custom;

/// <summary>One authored look for the pieces: one picture per piece type, in type order.</summary>
public sealed class PiecesSet
{
    public string id = "";
    public string tmpSpriteName = "";
    public string subject = "";
    public string[] pieces = [];
    /// <summary>Its pieces carry their own symbols, so none is drawn over them.</summary>
    public bool carriesSymbols;

    public string Id => id;
    public string TmpSpriteName => tmpSpriteName;
    public IReadOnlyList<string> Pieces => pieces;

    /// <summary>The symbol shown over a piece of this set on request; none where the set draws its own.</summary>
    public string? MarkOf(string piece)
    {
        int look = Array.IndexOf(pieces, piece);
        return carriesSymbols || look < 0 ? null : ArtCatalog.PieceMark(look);
    }

    /// <summary>
    /// The pictures shuffled for one level: the same seed always gives the same order, so a level keeps
    /// its look every time it is played. The set's own order is not changed. Reseeds the engine's global
    /// generator, which its other users then continue from.
    /// </summary>
    public string[] Randomize(int seed)
    {
        GlobalRandom.InitState(seed);
        string[] copy = (string[])pieces.Clone();
        for (int k = copy.Length; k >= 2; k--)
        {
            int j = GlobalRandom.Range(0, k);
            (copy[j], copy[k - 1]) = (copy[k - 1], copy[j]);
        }
        return copy;
    }

    internal string? FindProblem(string entry, int minimumLooks)
    {
        if (!CustomData.IsValidId(id))
            return $"{entry}.id \"{id}\" is empty or holds a bracket";
        if (string.IsNullOrEmpty(tmpSpriteName))
            return $"{entry}.tmpSpriteName is empty";
        if (pieces == null || pieces.Length < minimumLooks)
            return $"{entry}.pieces has {pieces?.Length ?? 0} looks, fewer than {minimumLooks}";
        int empty = Array.FindIndex(pieces, string.IsNullOrEmpty);
        return empty >= 0 ? $"{entry}.pieces[{empty}] is empty" : null;
    }
}
