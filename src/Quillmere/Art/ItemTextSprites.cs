using Quillmere.Custom;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Graphics;

namespace Quillmere.Art;

/// <summary>
/// The customisation items as inline pictures of texts, by their sprite names (&lt;sprite name="av8"&gt;),
/// so a mission's description shows the avatar, tube, background or pieces it asks for.
/// </summary>
public static class ItemTextSprites
{
    /// <summary>Names every item's picture in the atlas texts use, loaded when a text first shows it; pictures that cannot be read are left out.</summary>
    public static void Register()
    {
        foreach (var item in CustomCatalogue.Avatars.Items)
            Add(item.TmpSpriteName, CustomType.Avatar, item.Id);
        foreach (var item in CustomCatalogue.Tubes.Items)
            Add(item.TmpSpriteName, CustomType.Tube, item.Id);
        foreach (var item in CustomCatalogue.Backgrounds.Items)
            Add(item.TmpSpriteName, CustomType.Background, item.Id);
        foreach (var set in CustomCatalogue.Pieces.collections)
            Add(set.TmpSpriteName, CustomType.Pieces, set.Id);
    }

    /// <summary>The small picture of an item of <paramref name="kind"/>; the kind's default item for an unknown id.</summary>
    public static Sprite? Of(CustomType kind, string id) => kind switch
    {
        CustomType.Avatar => ArtLoader.UiSprite(CustomCatalogue.Avatars.GetById(id, CustomData.DefaultId).Icon),
        CustomType.Tube => ArtLoader.UiSprite(CustomCatalogue.Tubes.GetById(id, CustomData.DefaultId).Icon),
        CustomType.Background => MiddleSquare(ArtLoader.UiSprite(ArtCatalog.BackgroundThumb(CustomCatalogue.Backgrounds.GetById(id, CustomData.DefaultId).Id))),
        _ => ArtLoader.UiSprite(CustomCatalogue.Pieces.GetById(id, CustomData.DefaultId).Pieces[0]),
    };

    /// <summary>A tall background as a square from its middle, so it reads at the size of the pictures beside it.</summary>
    static Sprite? MiddleSquare(Sprite? tall)
    {
        if (tall == null || tall.Source.Height <= tall.Source.Width)
            return tall;
        var source = tall.Source;
        float side = source.Width;
        return new Sprite(tall.Texture, new Rect(source.X, source.Y + (source.Height - side) / 2, side, side), name: tall.Name);
    }

    static void Add(string name, CustomType kind, string id) => SpriteAtlas.Default.Add(name, () => Of(kind, id));
}
