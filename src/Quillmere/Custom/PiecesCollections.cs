using Quillmere.Engine.Storage;

namespace Quillmere.Custom;

/// <summary>The authored piece sets, in store order.</summary>
public sealed class PiecesCollections : IValidated
{
    /// <summary>Levels use up to this many piece types, so every set needs a look for each.</summary>
    public const int MinimumLooks = 14;

    public PiecesSet[] piecesCollection = [];

    public PiecesSet[] collections => piecesCollection;

    public PiecesSet GetById(string id, string defaultId) => CatalogueRules.GetById(piecesCollection, id, defaultId, set => set.id);

    /// <summary>The sets of a damaged install: the default set alone, one picture per piece type.</summary>
    public static PiecesCollections OnlyDefault() => new()
    {
        piecesCollection =
        [
            new PiecesSet
            {
                id = CustomData.DefaultId,
                tmpSpriteName = "piece_default",
                pieces = [.. Enumerable.Range(0, MinimumLooks).Select(type => $"sprites/pieces/default/{type}.png")],
            },
        ],
    };

    public string? FindProblem() =>
        CatalogueRules.FindProblem(piecesCollection, "piecesCollection", set => set.id, (set, entry) => set.FindProblem(entry, MinimumLooks));
}
