using Quillmere.Engine.Assets;

namespace Quillmere.Art;

/// <summary>
/// The canvas pictures by name. A picture with a slice sidecar comes nine-sliced; one that cannot be read is
/// reported by its path and drawn as a plain shape.
/// </summary>
public static class CanvasSprites
{
    /// <summary>A picture of sprites/ui: buttons, panels, controls, badges.</summary>
    public static Sprite? Ui(string name) => ArtLoader.UiSprite(ArtCatalog.UiSprite(name));

    public static Sprite? Icon(string name) => ArtLoader.UiSprite(ArtCatalog.Icon(name));

    public static Sprite? Glyph(string name) => ArtLoader.UiSprite(ArtCatalog.Glyph(name));

    public static Sprite? Avatar(string id) => ArtLoader.UiSprite(ArtCatalog.Avatar(id));

    public static Sprite? Background(string id) => ArtLoader.UiSprite(ArtCatalog.Background(id));

    public static Sprite? AchievementBadge(string badge, bool unlocked) => ArtLoader.UiSprite(ArtCatalog.AchievementBadge(badge, unlocked));

    public static Sprite? Piece(string set, int look) => ArtLoader.UiSprite(ArtCatalog.Piece(set, look));
}
