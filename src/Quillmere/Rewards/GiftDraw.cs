using Quillmere.Custom;
using Quillmere.Puzzle;

namespace Quillmere.Rewards;

/// <summary>
/// What a gift box holds: coins six times in ten, otherwise an item the player does not own yet, of a kind
/// drawn among those that still have one; coins when the player owns everything.
/// </summary>
public static class GiftDraw
{
    public const double CoinsShare = 0.6;
    const int ShareSteps = 1000;

    /// <summary>The ids of every kind a gift can hold, in the catalogues' order.</summary>
    public static IReadOnlyList<(string kind, IReadOnlyList<string> ids)> Catalogues() =>
    [
        (CustomData.Avatar, CustomCatalogue.Avatars.Items.Select(i => i.Id).ToArray()),
        (CustomData.Skin, CustomCatalogue.Backgrounds.Items.Select(i => i.Id).ToArray()),
        (CustomData.Box, CustomCatalogue.Tubes.Items.Select(i => i.Id).ToArray()),
        (CustomData.Piece, CustomCatalogue.Pieces.collections.Select(s => s.Id).ToArray()),
    ];

    /// <summary>Coins with the chance <paramref name="coinsShare"/> (0 to 1), otherwise <see cref="RandomItem"/>.</summary>
    public static Gift Draw(CustomData owned, IReadOnlyList<(string kind, IReadOnlyList<string> ids)> catalogues, double coinsShare = CoinsShare)
    {
        bool coins = RandomSeed.RandomRange(0, ShareSteps) < coinsShare * ShareSteps;
        return coins ? Gift.Coins : RandomItem(owned, catalogues);
    }

    /// <summary>An unowned item of a kind drawn at random among the kinds that still have one; coins when none has.</summary>
    public static Gift RandomItem(CustomData owned, IReadOnlyList<(string kind, IReadOnlyList<string> ids)> catalogues)
    {
        var candidates = catalogues.ToList();
        while (candidates.Count > 0)
        {
            int pick = RandomSeed.RandomRange(0, candidates.Count);
            var (kind, ids) = candidates[pick];
            var unowned = ids.Where(id => !owned.Has(kind, id)).ToArray();
            if (unowned.Length > 0)
                return new Gift(kind, unowned[RandomSeed.RandomRange(0, unowned.Length)]);
            candidates.RemoveAt(pick);
        }
        return Gift.Coins;
    }
}
