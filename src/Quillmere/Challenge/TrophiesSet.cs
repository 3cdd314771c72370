using Quillmere.Art;
using Quillmere.Engine.Assets;

namespace Quillmere.Challenge;

/// <summary>A golden and a plain trophy picture per month, entry 0 for January.</summary>
public sealed class TrophiesSet
{
    public Sprite?[] goldTrophies = [];
    public Sprite?[] blackAndWhiteTrophies = [];

    /// <summary>
    /// The trophies drawn for the game. Built on each call: the pictures are cached per window already, and a set
    /// kept from an earlier window would draw whatever now sits in its textures' place.
    /// </summary>
    public static TrophiesSet Shipped => new()
    {
        goldTrophies = [.. Enumerable.Range(1, 12).Select(m => ArtLoader.UiSprite(ArtCatalog.Trophy(m, gold: true)))],
        blackAndWhiteTrophies = [.. Enumerable.Range(1, 12).Select(m => ArtLoader.UiSprite(ArtCatalog.Trophy(m, gold: false)))],
    };

    public Sprite? Gold(int month) => At(goldTrophies, month);

    public Sprite? Plain(int month) => At(blackAndWhiteTrophies, month);

    static Sprite? At(Sprite?[] trophies, int month) => month >= 1 && month <= trophies.Length ? trophies[month - 1] : null;
}
