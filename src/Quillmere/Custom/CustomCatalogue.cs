/*
 * Holds the shipped avatars, tube looks, backgrounds and piece sets, one static record per
 * catalogue file. Each record is built from a path, a message and a factory that makes a
 * default-only collection for when the file is unreadable. Callers that know the kind use its
 * property, while those holding a CustomType go through Collection, which hands back the same
 * shared instance.
 */
using Quillmere.Engine.Storage;

namespace Quillmere.Custom;

/// <summary>The authored customisation catalogues, each read and checked on first use.</summary>
public static class CustomCatalogue
{
    public const string AvatarsFile = "data/custom/avatars.json";
    public const string TubesFile = "data/custom/tubes.json";
    public const string BackgroundsFile = "data/custom/backgrounds.json";
    public const string PiecesFile = "data/custom/pieces.json";

    static readonly ShippedRecord<CustomCollection> avatars = new(AvatarsFile, "Avatars unreadable, only the first one is offered",
        () => CustomCollection.OnlyDefault("sprites/avatars/default.png", "av_default"));
    static readonly ShippedRecord<CustomCollection> tubes = new(TubesFile, "Tube looks unreadable, only the first one is offered",
        () => CustomCollection.OnlyDefault("sprites/tubes/default.png", "box_default"));
    static readonly ShippedRecord<CustomCollection> backgrounds = new(BackgroundsFile, "Backgrounds unreadable, only the first one is offered",
        () => CustomCollection.OnlyDefault("sprites/backgrounds/default.png", "skin_default"));
    /// <summary>
    /// Piece sets have their own collection type, so Collection cannot return them and throws for a
    /// kind other than its three. The method group serves as the factory here because OnlyDefault
    /// takes no picture or sprite name.
    /// </summary>
    static readonly ShippedRecord<PiecesCollections> pieces = new(PiecesFile, "Piece sets unreadable, only the first one is offered",
        PiecesCollections.OnlyDefault);

    public static CustomCollection Avatars => avatars.Value;
    public static CustomCollection Tubes => tubes.Value;
    public static CustomCollection Backgrounds => backgrounds.Value;
    public static PiecesCollections Pieces => pieces.Value;

    /// <summary>The collection of avatars, tubes or backgrounds; piece sets live in <see cref="Pieces"/>.</summary>
    public static CustomCollection Collection(CustomType type) => type switch
    {
        CustomType.Avatar => Avatars,
        CustomType.Tube => Tubes,
        CustomType.Background => Backgrounds,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "piece sets are in CustomCatalogue.Pieces"),
    };
}
