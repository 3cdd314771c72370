using Quillmere.Art;
using Quillmere.Engine.Assets;

namespace Quillmere.Challenge;

/// <summary>A golden and a plain trophy picture per month, loaded when a month's trophy is first shown.</summary>
public sealed class TrophiesSet
{
    readonly Func<int, bool, Sprite?> load;

    public TrophiesSet(Func<int, bool, Sprite?> load) => this.load = load;

    /// <summary>
    /// The trophies drawn for the game. Built on each call: the pictures are cached per window already, and a set
    /// kept from an earlier window would draw whatever now sits in its textures' place.
    /// </summary>
    public static TrophiesSet Shipped => new(static (month, gold) => ArtLoader.UiSprite(ArtCatalog.Trophy(month, gold)));

    public Sprite? Gold(int month) => At(month, gold: true);

    public Sprite? Plain(int month) => At(month, gold: false);

    Sprite? At(int month, bool gold) => month >= 1 && month <= 12 ? load(month, gold) : null;
}
