using Quillmere.Engine.Storage;

namespace Quillmere.Custom.Store;

/// <summary>The authored price in coins of every item of each kind.</summary>
public sealed class StorePrices : IValidated
{
    public const string File = "data/custom/prices.json";

    public int avatars;
    public int tubes;
    public int backgrounds;
    public int pieces;

    // A store without prices would give everything away; it shows the items but sells none.
    static readonly ShippedRecord<StorePrices> shipped = new(File, "Store prices unreadable, nothing can be bought",
        () => new StorePrices { avatars = int.MaxValue, tubes = int.MaxValue, backgrounds = int.MaxValue, pieces = int.MaxValue });

    public static StorePrices Shipped => shipped.Value;

    public int Of(CustomType type) => type switch
    {
        CustomType.Avatar => avatars,
        CustomType.Tube => tubes,
        CustomType.Background => backgrounds,
        _ => pieces,
    };

    public string? FindProblem() => avatars <= 0 || tubes <= 0 || backgrounds <= 0 || pieces <= 0 ? "every price must be above 0" : null;
}
