using Quillmere.Custom;
using Quillmere.Game;
using Quillmere.Puzzle;

namespace Quillmere.Missions;

/// <summary>
/// One item a mission asks the player to use: its kind and id. The picture's name for the description comes
/// from the kind's catalogue; an id the catalogue lacks shows the catalogue's default item.
/// </summary>
public sealed class MissionItem(CustomType kind)
{
    public CustomType Kind { get; } = kind;

    public string Id { get; set; } = "";

    /// <summary>The word of the kind in the text variables: "avatar", "tube", "background", "pieces".</summary>
    public string Word => Kind switch
    {
        CustomType.Avatar => "avatar",
        CustomType.Tube => "tube",
        CustomType.Background => "background",
        _ => "pieces",
    };

    public string SpriteName => Kind == CustomType.Pieces
        ? CustomCatalogue.Pieces.GetById(Id, CustomData.DefaultId).TmpSpriteName
        : CustomCatalogue.Collection(Kind).GetById(Id, CustomData.DefaultId).TmpSpriteName;

    /// <summary>Draws an item of the whole catalogue, owned or not, every one equally likely.</summary>
    public void Draw()
    {
        RandomSeed.RandomInitStateOnce();
        if (Kind == CustomType.Pieces)
        {
            var sets = CustomCatalogue.Pieces.collections;
            Id = sets[RandomSeed.RandomRange(0, sets.Length)].Id;
        }
        else
        {
            var items = CustomCatalogue.Collection(Kind).Items;
            Id = items[RandomSeed.RandomRange(0, items.Length)].Id;
        }
    }

    /// <summary>The win used this item.</summary>
    public bool IsUsedIn(WinningContext context) => IdIn(context, Kind) == Id;

    /// <summary>Whether <paramref name="id"/> names an item of the kind's catalogue.</summary>
    public static bool Exists(CustomType kind, string id) => kind == CustomType.Pieces
        ? Array.Exists(CustomCatalogue.Pieces.collections, set => set.Id == id)
        : Array.Exists(CustomCatalogue.Collection(kind).Items, item => item.Id == id);

    static string? IdIn(WinningContext context, CustomType kind) => kind switch
    {
        CustomType.Avatar => context.avatar?.Id,
        CustomType.Tube => context.box?.Id,
        CustomType.Background => context.background?.Id,
        _ => context.piecesSet?.Id,
    };
}
