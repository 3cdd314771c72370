using Quillmere.Engine.Storage;

namespace Quillmere.Custom;

/// <summary>The authored customisation catalogues, each read and checked on first use.</summary>
public static class CustomCatalogue
{
    public const string AvatarsFile = "data/custom/avatars.json";
    public const string TubesFile = "data/custom/tubes.json";
    public const string BackgroundsFile = "data/custom/backgrounds.json";
    public const string PiecesFile = "data/custom/pieces.json";

    public static CustomCollection Avatars => GameSession.ShippedFile(AvatarsFile, static () => AssetFiles.Read<CustomCollection>(AvatarsFile));
    public static CustomCollection Tubes => GameSession.ShippedFile(TubesFile, static () => AssetFiles.Read<CustomCollection>(TubesFile));
    public static CustomCollection Backgrounds => GameSession.ShippedFile(BackgroundsFile, static () => AssetFiles.Read<CustomCollection>(BackgroundsFile));
    public static PiecesCollections Pieces => GameSession.ShippedFile(PiecesFile, static () => AssetFiles.Read<PiecesCollections>(PiecesFile));

    /// <summary>The collection of avatars, tubes or backgrounds; piece sets live in <see cref="Pieces"/>.</summary>
    public static CustomCollection Collection(CustomType type) => type switch
    {
        CustomType.Avatar => Avatars,
        CustomType.Tube => Tubes,
        CustomType.Background => Backgrounds,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "piece sets are in CustomCatalogue.Pieces"),
    };
}
